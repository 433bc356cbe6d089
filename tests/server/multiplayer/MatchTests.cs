namespace Quiverhall.Server.Tests;

public class MatchTests : ServerTest
{
    static readonly (string, string) InFirstArena = ("C", Archer.FirstArena);

    [Fact]
    public async Task AResultCountsOnceAndSurvivesACrash()
    {
        Archer archer = await Archer.Register(this);
        var won = Archer.Result(await archer.DrawBot(), "me");

        Reply[] copies = await Task.WhenAll(
            Enumerable.Range(0, 4).Select(_ => archer.Send("ReportArcheryBattleResult", "stamp", won))
        );
        Crash();
        await archer.Ask("ReportArcheryBattleResult", won);

        Assert.All(copies, copy => Assert.Equal("""{"S":30,"AATrp":30,"AGGain":40}""", copy.Data.ToString()));
        Assert.Equal(30, await archer.Trophies());
    }

    [Fact]
    public async Task TrophiesOpenArenasForGoodAndAFullArenaPaysAToken()
    {
        Archer archer = await Archer.Register(this);

        await archer.PlayBot("opponent");
        await archer.PlayBot("draw");
        Assert.Equal(0, await archer.Trophies());
        await archer.PlayBot(times: 6);
        Assert.Equal(5 * 30 + 5, await archer.Trophies());
        await archer.PlayBot("opponent", times: 5, "StandardMode__1__1");

        Reply standing = await archer.Ask("GetArenasTrophies");
        Assert.Equal(155 - 5 * 13, standing["S"].Number);
        Assert.Equal([150, 0], standing["AATrp"].Items.Take(2).Select(arena => arena["UserTrp"].Number));
        Assert.Equal([true, true, false], standing["AATrp"].Items.Take(3).Select(arena => arena["Unlocked"].Flag));
    }

    [Fact]
    public async Task ChallengesAndOtherPlayersRoomsPayNothing()
    {
        Archer archer = await Archer.Register(this);
        Archer other = await Archer.Register(this);

        Reply challenge = await archer.Ask("ArcheryRandomForce", ("C", "Classic__0__1"), ("NoH", "1"));
        await archer.Ask("ReportArcheryBattleResult", Archer.Result(challenge, "me"));
        Reply stolen = await archer.Send("ReportArcheryBattleResult", Archer.Result(await other.DrawBot(), "me"));

        Assert.Equal(("Bot", "Classic__0__1"), (challenge["A"].Text, challenge["C"].Text));
        Assert.All(["WTrp", "LTrp", "OWTrp", "OLTrp"], key => Assert.True(challenge[key].Number > 0));
        Assert.Equal("A02", stolen.Error);
        Assert.Equal("420", (await archer.Send("ArcheryRandomSlot", ("C", "StandardMode__6__1"))).Error);
        Assert.Equal(0, await archer.Trophies());
    }

    [Fact]
    public async Task PairsTwoSearchersWhoEachReportTheirOwnResult()
    {
        Archer first = await Archer.Register(this, "Marian");
        Archer second = await Archer.Register(this, "Robin", ("AD", """-1|||{"A":2}"""));
        await second.PlayBot();
        using ChannelSocket socket = await first.Listen();

        await first.Send("ArcheryRandomSlot", "earlier", InFirstArena);
        Assert.Equal("Wait", (await first.Send("ArcheryRandomSlot", "latest", InFirstArena)).Data["A"].Text);
        await first.Ask("CancelRandomSlot", ("past_request_id", "earlier"));
        Reply match = (await second.Send("ArcheryRandomSlot", "stamp", InFirstArena)).Data;
        Reply repeated = (await second.Send("ArcheryRandomSlot", "stamp", InFirstArena)).Data;

        Assert.Equal(match.ToString(), repeated.ToString());
        Assert.Equal(
            ["Play", first.PublicId, "Marian", "eu", Archer.FirstArena],
            Texts(match, "A", "O", "N", "Rg", "C")
        );
        Reply message = Assert.Single(await socket.TakeMessages());
        Assert.Equal(
            [
                "random",
                match["R"].Text,
                Archer.FirstArena,
                "eu",
                first.Id,
                second.PublicId,
                "Robin",
                """-1|||{"A":2}""",
                "latest",
            ],
            Texts(message, "type", "room", "category", "region", "receiver", "id", "name", "ud", "ReqId")
        );
        string[] points =
        [
            "pa_add_pts",
            "opp_current_points",
            "my_win_points",
            "my_loose_points",
            "opponent_win_points",
            "opponent_loose_points",
        ];
        Assert.Equal([0, 30, 30, 10, 30, 10], points.Select(key => message[key].Number));

        await first.Ask("ReportArcheryBattleResult", Archer.Result(match, "me"));
        await second.Ask("ReportArcheryBattleResult", Archer.Result(match, "opponent"));
        Assert.Equal((30, 20), (await first.Trophies(), await second.Trophies()));
    }

    [Theory]
    [InlineData("never", 20)]
    [InlineData("in time", 30)]
    [InlineData("too late", 20)]
    public async Task AWinOverASideThatNeverReportsBooksItsLossOnceItsSeatIsGone(string reports, int lost)
    {
        Archer winner = await Archer.Register(this);
        Archer silent = await Archer.Register(this);
        await silent.PlayBot();
        using ChannelSocket socket = await winner.Listen();
        await winner.Send("ArcheryRandomSlot", InFirstArena);
        Reply match = (await silent.Send("ArcheryRandomSlot", InFirstArena)).Data;

        await winner.Ask("ReportArcheryBattleResult", Archer.Result(match, "me"));
        Time.Advance(TimeSpan.FromSeconds(29));
        Assert.Equal(30, await silent.Trophies());
        // Its own word, given while its seat may still be held, stands.
        if (reports == "in time")
            await silent.Ask("ReportArcheryBattleResult", Archer.Result(match, "draw"));
        Time.Advance(TimeSpan.FromSeconds(2));
        int booked = await silent.Trophies();
        if (reports == "too late")
            await silent.Ask("ReportArcheryBattleResult", Archer.Result(match, "opponent"));

        Assert.Equal((30, lost, lost), (await winner.Trophies(), booked, await silent.Trophies()));
    }

    [Theory]
    [InlineData("another category")]
    [InlineData("wants a bot")]
    [InlineData("cancelled")]
    [InlineData("cancelled before it arrived")]
    [InlineData("not listening")]
    [InlineData("long ago")]
    public async Task DoesNotPairWithASearchThatIs(string flaw)
    {
        Archer waiting = await Archer.Register(this);
        Archer newcomer = await Archer.Register(this);
        using ChannelSocket? socket = flaw == "not listening" ? null : await waiting.Listen();
        Task Cancel() => waiting.Ask("CancelRandomSlot", ("past_request_id", "stamp"));
        Task Search() =>
            waiting.Send(
                "ArcheryRandomSlot",
                "stamp",
                ("C", flaw == "another category" ? "StandardMode__0__2" : Archer.FirstArena),
                ("FBot", flaw == "wants a bot" ? "1" : "0")
            );

        if (flaw == "cancelled before it arrived")
            await Cancel();
        await Search();
        if (flaw.StartsWith("cancelled"))
            await Cancel();
        await Search();
        if (flaw == "long ago")
            Time.Advance(TimeSpan.FromMinutes(3));

        Assert.Equal("Bot", (await newcomer.Ask("ArcheryRandomForce", InFirstArena))["A"].Text);
    }

    [Fact]
    public async Task CarriesAnInvitationToAFriend()
    {
        Archer robin = await Archer.Register(this);
        Archer marian = await Archer.Register(this, "Marian");
        using ChannelSocket socket = await marian.Listen();
        Task<Reply> Invite(string id) =>
            robin.Send("NotifyFriend", ("O", id), ("Rid", "glade"), ("C", "Friendly__2__1"));

        Reply reply = (await Invite(marian.PublicId)).Data;

        Assert.Equal(["glade", "Friendly__2__1", marian.PublicId], Texts(reply, "R", "C", "O"));
        Assert.Equal(
            ["direct", "request", "glade", "Friendly__2__1", "eu", robin.PublicId, "Robin"],
            Texts(
                Assert.Single(await socket.TakeMessages()),
                "type",
                "request",
                "room",
                "category",
                "region",
                "id",
                "name"
            )
        );
        // Only the id that others see names a friend; a rival is nobody to invite.
        Assert.Equal(["430", "430"], [(await Invite("r_001")).Error, (await Invite(marian.Id)).Error]);
        Assert.Equal("408", (await Invite(robin.PublicId)).Error);
    }

    static IEnumerable<string> Texts(Reply reply, params string[] keys) => keys.Select(key => reply[key].Text);
}
