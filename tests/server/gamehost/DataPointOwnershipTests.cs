/*
 * Plays a victim and a stranger against the game host to show that an account's name alone leads
 * to neither its save nor its alias. The victim saves, signs in and ties the save to an alias made
 * from the player id in the reply. The stranger knows only the account and tries to sign in, to
 * look up the alias and to take it over; the victim then checks that nothing moved. Alias, Update
 * and Send build the form fields, and Send signs them.
 */
using System.Net;

namespace Quiverhall.Server.Tests;

/// <summary>
/// A cloud save is found on another phone by an alias that the game makes from the game services' player id, which the
/// sign-in tells only to whoever holds the account's key.
/// </summary>
public class DataPointOwnershipTests : ServerTest
{
    const string Account = "g12345678901234";
    const string AliasType = "game-game_services_3";

    [Fact]
    public async Task KnowingAnAccountGivesAStrangerNeitherTheSaveNorItsAlias()
    {
        string victim = await StartSession();
        string save = (await Send(victim, "GetDatapoint")).Data["DataPoint"].Text;
        await Send(victim, "UpdateDatapoint", Update(save, """{"coins":900}"""));
        // The alias is built from this player id, not from Account, so the guesses further down
        // hash to a different alias.
        string player = (await SignIn(Account, new string('v', 64)))["player"].Text;
        await Send(victim, "ManageDatapointAlias", [("DataPoint", save), .. Alias(player), ("UpdateMode", "Add")]);

        string stranger = await StartSession();
        string own = (await Send(stranger, "GetDatapoint")).Data["DataPoint"].Text;
        using HttpResponseMessage signIn = await TrySignIn(Account, new string('s', 64));
        // The guess names an alias that nobody has added, so the answer is 801, the same as for
        // any unknown alias.
        Reply guessed = await Send(stranger, "GetDatapoint", [.. Alias(Account), ("RetMode", "contents")]);
        await Send(
            stranger,
            "ManageDatapointAlias",
            [("DataPoint", own), .. Alias(Account), ("UpdateMode", "Replace")]
        );

        Assert.Equal((HttpStatusCode.Unauthorized, "801"), (signIn.StatusCode, guessed.Error));
        // Looked up by alias, the reply names the save but shows its contents as empty; the 900
        // coins come back when the data point is asked for by its own id.
        Reply found = (await Send(victim, "GetDatapoint", [.. Alias(player), ("RetMode", "contents")])).Data;
        Assert.Equal((save, "{}"), (found["DataPoint"].Text, found["Contents"].ToString()));
        Assert.Equal(900, (await Send(victim, "GetDatapoint", ("DataPoint", save))).Data["Contents/coins"].Number);
    }

    static (string, string)[] Alias(string player) =>
        [("DataPointXType", AliasType), ("DataPointXId", "alias_cloud_" + Md5(player))];

    static (string, string)[] Update(string point, string contents) =>
        [("DataPoint", point), ("UpdateMode", "full"), ("Contents", contents)];

    async Task<string> StartSession() => (await Send("", "StartSession")).Data["sessid"].Text;

    /// <summary>
    /// Each request needs a fresh nonce, with an auth hash made from the same nonce and the host's
    /// secret.
    /// </summary>
    Task<Reply> Send(string session, string operation, params (string, string)[] fields)
    {
        string nonce = NewStamp();
        return Post(
            "/host/api/" + operation,
            [
                ("AppID", "game"),
                ("sessid", session),
                .. fields,
                ("r", nonce),
                ("auth", Md5($"a:{Keys.GameHostSecret}:{nonce}")),
            ]
        );
    }
}
