namespace Quiverhall.Server.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public async Task DescribesTheCalendarAndOneEntryForEachArena()
    {
        Archer archer = await Archer.Register(this);

        Reply info = await archer.Ask("GetApplicationInfo");
        Reply[] arenas = (await archer.Ask("GetArenasTrophies"))["AATrp"].Items;

        int[] bounds = [0, 100, 300, 600, 1000, 1500];
        Assert.Equal(bounds, info["DartsConfig/LowRanges"].Items.Select(bound => bound.Number));
        Assert.Equal(bounds, info["ArcheryConfig/AAInfo"].Items.Select(arena => arena["ReqTrp"].Number));
        Assert.Equal([true, false, false, false, false, false], arenas.Select(arena => arena["Unlocked"].Flag));
        Assert.Equal(TimeSpan.FromDays(5.5).TotalSeconds, info["Config/EndOfTime"].Number);
        Assert.Matches(@"^\d+(,\d+)+$", info["Config/Leagues"].Text);
    }

    [Fact]
    public async Task ARepeatedRegistrationMakesOneAccount()
    {
        Archer archer = await Archer.Register(this);

        Reply first = await archer.Send("GetGuestId", "stamp");
        Reply again = await archer.Send("GetGuestId", "stamp");

        Assert.Equal(first.Data["GId"].Text, again.Data["GId"].Text);
    }

    [Fact]
    public async Task FriendsSeeWhatWasLastSentButNotTheCloudSavesId()
    {
        Archer marian = await Archer.Register(
            this,
            "Marian",
            ("AD", """-1|||{"A":4,"S":{"W":2,"CI":"Yew-1"},"DP":"private"}""")
        );
        await Archer.Register(this, "Guy", ("FId", "guy"));
        Archer robin = await Archer.Register(this);
        foreach (string socialId in (string[])["marian", "robin"])
            await Post("/social/users", ("id", socialId), ("name", socialId));
        await marian.Ask("SetPlayerData", ("FId", "marian"), ("Ulvl", "3"));
        await marian.PlayBot();
        await robin.Ask("SetPlayerData", ("FId", "robin"), ("Fs", "marian,nobody"));
        await robin.Ask("SetPlayerData", ("Co", "GB"));
        async Task<Reply[]> Friends() => (await robin.Ask("GetFriendsHighscores", ("C", "trophies")))["Hs"].Items;

        Reply[] rows = await Friends();
        Assert.Equal([marian.PublicId, robin.Id], rows.Select(row => row["Id"].Text));
        Assert.Equal(("Marian", 3, "offline"), (rows[0]["N"].Text, rows[0]["Lvl"].Number, rows[0]["USt"].Text));
        Assert.Equal("""-1|||{"A":4,"S":{"W":2,"CI":"Yew-1"},"DP":null}""", rows[0]["UD"].Text);

        using ChannelSocket online = await marian.Listen();
        await marian.Ask("SetStatus", ("Us", "playing"));
        Assert.Equal("playing", (await Friends())[0]["USt"].Text);

        // Marian signed in before Robin and never named him, yet she sees him, and Guy, who has a social id but never
        // joined the social network, stays out.
        async Task<string[]> MarianSees() =>
            (await marian.Ask("GetFriendsHighscores", ("C", "trophies")))["Hs"]
                .Items.Select(row => row["Id"].Text)
                .ToArray();
        Assert.Equal([marian.Id, robin.PublicId], await MarianSees());

        await robin.Ask("SetPlayerData", ("FId", ""));
        Assert.Single(await Friends());
        Assert.Equal([marian.Id], await MarianSees());
    }

    /// <summary>
    /// A friends list is the client's word and decides nothing: the server's social network, which makes friends of all
    /// who join it, does. Naming somebody makes no friend of a player who is not on it, and naming nobody loses none.
    /// </summary>
    [Fact]
    public async Task OnlyTheSocialNetworkMakesFriends()
    {
        Archer marian = await Archer.Register(this, "Marian", ("FId", "marian"));
        Archer intruder = await Archer.Register(this, "Intruder", ("FId", "intruder"), ("Fs", "marian,ghost"));
        Archer ghost = await Archer.Register(this, "Ghost", ("FId", "ghost"), ("Fs", "intruder"));
        Archer quiet = await Archer.Register(this, "Quiet", ("FId", "quiet"), ("Fs", ""));
        foreach (string socialId in (string[])["marian", "quiet"])
            await Post("/social/users", ("id", socialId), ("name", socialId));
        async Task<string[]> Sees(Archer archer) =>
            [
                .. (await archer.Ask("GetFriendsHighscores", ("C", "trophies")))["Hs"]
                    .Items.Select(row => row["N"].Text)
                    .Order(),
            ];
        string[] Of(params string[] names) => [.. names.Order()];

        Assert.Equal(Of("Marian", "Quiet"), await Sees(marian));
        Assert.Equal(Of("Marian", "Quiet"), await Sees(quiet));
        Assert.Equal(Of("Intruder"), await Sees(intruder));
        Assert.Equal(Of("Ghost"), await Sees(ghost));

        // Once the intruder has joined the network, it is everybody's friend there, but still not the ghost's.
        await Post("/social/users", ("id", "intruder"), ("name", "Intruder"));
        Assert.Equal(Of("Marian", "Intruder", "Quiet"), await Sees(marian));
        Assert.Equal(Of("Marian", "Intruder", "Quiet"), await Sees(intruder));
        Assert.Equal(Of("Ghost"), await Sees(ghost));
    }

    [Theory]
    [InlineData("auth", "wrong", "101")]
    [InlineData("Ap", "another game", "200")]
    [InlineData("sessid", "", "105")]
    [InlineData("P", "", "102")]
    [InlineData("P", "g_1' OR '1'='1", "300")]
    [InlineData("Ulvl", "NaN", "100")]
    [InlineData("Ulvl", "-1", "100")]
    [InlineData("AD", "-1|||{broken", "100")]
    [InlineData("AD", """-1|||{"A":null}""", "100")]
    [InlineData("AD", """-1|||{"S":{"W":1.5}}""", "100")]
    [InlineData("AD", """-1|||{"S":{"CI":7}}""", "100")]
    public async Task RefusesABadFieldAndChangesNothing(string field, string value, string code)
    {
        Archer archer = await Archer.Register(this);

        Assert.Equal(code, (await archer.Send("SetPlayerData", ("SHP", "changed"), (field, value))).Error);
        Assert.Equal("", (await archer.Ask("SetPlayerData"))["SHP"].Text);
    }

    [Fact]
    public async Task RefusesHugeFieldsAndOperationsOfOtherGamesWithoutKeepingHalfOfIt()
    {
        Archer archer = await Archer.Register(this);

        Assert.Equal("100", (await archer.Send("SetPlayerData", ("Nnam", new string('n', 400_000)))).Error);
        Assert.Equal(
            "100",
            (await archer.Send("SetPlayerData", ("SHP", "changed"), ("AD", new string('a', 10_000)))).Error
        );
        Assert.Equal("200", (await archer.Send("CreateClan")).Error);
        Assert.Equal("", (await archer.Ask("SetPlayerData"))["SHP"].Text);
    }
}
