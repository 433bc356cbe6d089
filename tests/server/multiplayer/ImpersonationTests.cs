namespace Quiverhall.Server.Tests;

/// <summary>What a stranger who reads the rankings can do with them: see, but never act.</summary>
public class ImpersonationTests : ServerTest
{
    [Fact]
    public async Task ARankingsRowNamesAPlayerByAnIdThatCannotActForThem()
    {
        Archer victim = await Archer.Register(this, "Marian");
        await victim.Ask("ReportHighscore", ("C", "trophies"), ("S", "1800"));
        Archer stranger = await Archer.Register(this, "Mallory");
        string seen = await IdInRankings(stranger, "Marian");

        Reply renamed = await stranger.Send("SetPlayerData", ("P", seen), ("Nnam", "Mallory's"));
        Reply raised = await stranger.Send("ReportHighscore", ("P", seen), ("C", "trophies"), ("S", "9999999"));

        using ChannelSocket socket = await ChannelSocket.Open(this, stranger.Session);
        Assert.Equal(
            ("Marian", 1800, false, false, "error", "error"),
            (
                await NameOf(victim),
                await victim.Trophies(),
                renamed["Ss"].Flag,
                raised["Ss"].Flag,
                (await socket.Push("user:" + seen, "phx_join"))["status"].Text,
                (await socket.Push("user:" + victim.Id, "phx_join"))["status"].Text
            )
        );
    }

    [Fact]
    public async Task ASessionActsOnlyForThePlayerItWasOpenedFor()
    {
        Archer victim = await Archer.Register(this, "Marian");
        Archer stranger = await Archer.Register(this, "Mallory");

        Reply renamed = await stranger.Send("SetPlayerData", ("P", victim.Id), ("Nnam", "Mallory's"));

        Assert.Equal(("Marian", false), (await NameOf(victim), renamed["Ss"].Flag));
        Assert.Equal("105", renamed.Error);
        using ChannelSocket socket = await ChannelSocket.Open(this, stranger.Session);
        Assert.Equal("error", (await socket.Push("user:" + victim.Id, "phx_join"))["status"].Text);
        Assert.Equal("ok", (await socket.Push("user:" + stranger.Id, "phx_join"))["status"].Text);
    }

    static async Task<string> NameOf(Archer archer) =>
        (await archer.Ask("GetHighscores", ("C", "trophies")))["HP/N"].Text;

    static async Task<string> IdInRankings(Archer viewer, string name) =>
        (await viewer.Ask("GetHighscores", ("C", "trophies"), ("T", "x200")))["Hs"]
            .Items.Single(row => row["N"].Text == name)["Id"]
            .Text;
}
