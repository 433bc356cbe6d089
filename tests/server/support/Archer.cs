/*
 * Plays the part of a game client against the cloud API, so that tests can register, play and
 * listen in a few calls. Register opens a session and obtains the ids, and must come first, since
 * later requests carry them. Every operation after that goes through Send, which adds a stamp, a
 * signature and the session; Ask is the same but returns just the Data of the reply.
 */
namespace Quiverhall.Server.Tests;

/// <summary>A player who speaks the multiplayer service's protocol by hand.</summary>
sealed class Archer(ServerTest test, string session)
{
    public const string FirstArena = "StandardMode__0__1";

    static readonly ServiceKeys Keys = ServiceKeys.Shipped;

    public string Session => session;

    public string Id { get; private set; } = "";

    /// <summary>The id by which other players know this one.</summary>
    public string PublicId { get; private set; } = "";

    public static async Task<Archer> Register(ServerTest test, string name = "Robin", params (string, string)[] profile)
    {
        // The stamp is sent and also hashed, so the same value has to be used for both.
        string stamp = ServerTest.NewStamp();
        Reply started = await test.Post(
            "/cloud/api/StartSession",
            ("r", stamp),
            ("auth", ServerTest.Md5($"a:{Keys.SessionSecret}:{stamp}"))
        );
        var archer = new Archer(test, started.Data["sessid"].Text);
        // This request goes out while Id is still empty; its answer supplies both ids. The profile
        // fields follow the name, so they can add to the registration.
        Reply account = await archer.Ask("GetGuestId", [("Nnam", name), .. profile]);
        (archer.Id, archer.PublicId) = (account["GId"].Text, account["Pub"].Text);
        return archer;
    }

    public async Task<Reply> Ask(string operation, params (string, string)[] fields) =>
        (await Send(operation, fields)).Data;

    /// <summary>
    /// Takes a fresh stamp for each request. The overload below accepts one from the caller, so a
    /// test can repeat or choose it.
    /// </summary>
    public Task<Reply> Send(string operation, params (string, string)[] fields) =>
        Send(operation, ServerTest.NewStamp(), fields);

    /// <summary>The given fields come last, so they can also falsify the signed ones.</summary>
    public Task<Reply> Send(string operation, string stamp, params (string, string)[] fields) =>
        test.Post(
            "/cloud/api/" + operation,
            [
                ("r", stamp),
                ("auth", ServerTest.Md5($"a:{Keys.ApplicationId}:{stamp}:{Keys.ApplicationCode}")),
                ("Ap", Keys.ApplicationId),
                ("sessid", session),
                ("P", Id),
                .. fields,
            ]
        );

    public async Task<int> Trophies() => (await Ask("GetArenasTrophies"))["S"].Number;

    public Task<Reply> DrawBot(string category = FirstArena) =>
        Ask("ArcheryRandomSlot", ("C", category), ("FBot", "1"));

    public async Task PlayBot(string winner = "me", int times = 1, string category = FirstArena)
    {
        // Each round draws a new bot before it reports, because the report must name the room of
        // that draw. The rounds run one after another, and zero times sends nothing.
        for (int match = 0; match < times; match++)
            await Ask("ReportArcheryBattleResult", Result(await DrawBot(category), winner));
    }

    /// <summary>
    /// Builds the report from the reply of DrawBot, whose R names the room.
    /// </summary>
    public static (string, string)[] Result(Reply match, string winner) =>
        [("O", "bot"), ("Winner", winner), ("Room", match["R"].Text), ("AGGain", "40")];

    public async Task<ChannelSocket> Listen()
    {
        ChannelSocket socket = await ChannelSocket.Open(test, session);
        // Joins the topic of the player's own id, so the archer must be registered; a refused join
        // fails here and not later in the test.
        Assert.Equal("ok", (await socket.Push("user:" + Id, "phx_join"))["status"].Text);
        return socket;
    }
}
