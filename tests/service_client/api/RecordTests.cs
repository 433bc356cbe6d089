/*
 * Checks how JSON from the service turns into the client's records, and what the records work out
 * from it. Most tests pass a literal through Read, which parses it, maps it to the record type and
 * insists on exactly that type. They cover nested and alternative keys, values of the wrong shape,
 * damaged player data, rewards and their ranges, and ghost recordings that go to text and back.
 */
using System.Globalization;

namespace Quiverhall.ServiceClient.Tests;

public sealed class RecordTests : EngineTest
{
    /// <summary>
    /// In German the point groups digits and the comma marks decimals, so a parse by the current
    /// culture would not read "1.5" as 1.5.
    /// </summary>
    public RecordTests() => CultureInfo.CurrentCulture = new CultureInfo("de-DE");

    [IsolatedFact]
    public void PathsAlternativeKeysAndSettersLandOnFlatRecords()
    {
        // Announced before the read that causes it. The unknown key is reported but does not stop
        // the mapping, as the values checked below show.
        ExpectError("with key \"Extra\" in class ReportScoreArgs");
        var ranks = Read<ReportScoreArgs>("""{"CC":{"G":{"is":5,"was":"9"},"Co":null},"Extra":1}""");
        // With both EndOfTime and E present, secondsToEnd takes the 2 of EndOfTime although E
        // comes later.
        var list = Read<GetRankingsArgs>(
            """{"EndOfTime":2,"E":1,"Ll":[{"S":"1.5","Rk":4,"USt":"PLAYING","Pm":"toaster","UD":"x|||{\"A\":7}|||y"}]}"""
        );
        var clan = Read<Clan>("""{"CT":2,"CHR":{"CPos":"heir"},"CMEM":[{"USt":2},{"USt":1}]}""");

        // Values nested under CC land directly on the record: the text "9" is read as a number,
        // and the null country leaves its rank at -1.
        Assert.Equal((5, 9, -1), (ranks.globalRank, ranks.oldGlobalRank, ranks.countryRank));
        Assert.Equal(2, list.secondsToEnd);
        Assert.True(
            list.rankings
                is [
                    {
                        // The text "1.5" becomes a number, rank 4 is kept as 3, an unknown
                        // platform becomes Unknown instead of failing, and the avatar comes from
                        // the JSON between the bars.
                        score: 1.5f,
                        realRank: 3,
                        status: UserStatus.Playing,
                        playerPlatform: Ranking.PlayerPlatform.Unknown,
                        userData.avatarId: 7
                    },
                ]
        );
        Assert.True(
            clan
                is { ClanType: Clan.Type.Open, CoLeaders: [{ PlayerRole: ClanMember.Role.CoLeader }], OnlineMembers: 1 }
        );
    }

    [IsolatedFact]
    public void ValuesOfTheWrongShapeFailTheMapping()
    {
        // None of these may be bent to fit: 4294967296, for one, is too big for an int and would
        // wrap to 0 in an unchecked cast.
        string[] misfits =
        [
            """{"Rk":null}""",
            """{"Rk":1.5}""",
            """{"Rk":4294967296}""",
            """{"N":7}""",
            """{"SCh":1}""",
            """{"Rwd":[]}""",
        ];
        Assert.All(misfits, json => Assert.Throws<FormatException>(() => Read<Ranking>(json)));
        Assert.Throws<FormatException>(() => Read<GetApplicationInfoArgs>("""{"Config":3}"""));
        Assert.Throws<FormatException>(() => Read<GetApplicationInfoArgs>("""{"Config":{"Leagues":"1,x"}}"""));
        // A float ends near 3.4e38, so 1e39 must fail and not become infinity; 2.5 shows that an
        // ordinary double passes.
        Assert.Throws<FormatException>(() => JsonSerializer.Deserialize<float>(1e39));
        Assert.Equal(2.5f, JsonSerializer.Deserialize<float>(2.5));
        // Two keys that read as one: the map cannot hold both.
        Assert.Throws<FormatException>(() =>
            JsonSerializer.Deserialize<Dictionary<int, int>>(PlainJson.ParseMap("""{"1":1,"01":2}"""))
        );
        Assert.Throws<FormatException>(() =>
            JsonSerializer.Deserialize<Dictionary<int, int>>(PlainJson.ParseMap("""{"x":1}"""))
        );
    }

    [IsolatedFact]
    public void AnotherPlayersDamagedDataReadsAsTheDefaults()
    {
        // Damage at each stage of reading: no text, no separators, an empty middle, JSON that is
        // no object, and a field of the wrong type. All end in the same defaults without an
        // exception.
        string?[] damaged = [null, "plain", "-1|||", "-1|||[1]", """-1|||{"A":"first"}"""];
        Assert.All(
            damaged,
            text => Assert.Equal("""-1|||{"A":-1,"S":null,"DP":null,"CD":null}""", new UserData(text).ToString())
        );
    }

    [IsolatedFact]
    public void RewardsAreListedWithWhateverInfoTheyHave()
    {
        // Rewards under Rwd are named by their key, which also finds their info in RwdI. Those in
        // RwdCat have no key, so the name is empty and the info null. A null RwdBoss still gives
        // "{}" as its JSON.
        var reply = Read<CheckRewardArgs>(
            """{"Rwd":{"a":{"COINS":5}},"RwdI":{"a":{"Rk":2}},"RwdCat":[{"COINS2":1}],"RwdBoss":null}"""
        );

        Assert.True(
            reply.GetRewardList()
                is [
                    { name: "a", primaryCurrencyAmount: 5, info.rank: 2 },
                    { name: "", secondaryCurrencyAmount: 1, info: null },
                ]
        );
        Assert.Equal(("""{"a":{"COINS":5}}""", "{}"), (reply.rewardsJson, reply.bossRewardJson));
    }

    [IsolatedFact]
    public void RowsWithEqualRewardsFormRanges()
    {
        // Rows count from 1. The two rows of 100 form range 1 to 2. Row 4 has no coins and gets no
        // range, but it keeps rows 3 and 5 apart although both hold 50. The last ranking has no
        // rewards at all and adds nothing.
        int[] coins = [100, 100, 50, 0, 50];
        var list = new GetRankingsArgs
        {
            rankings =
            [
                .. coins.Select(amount => new Ranking { rewards = new() { ["COINS"] = amount } }),
                new Ranking(),
            ],
        };

        Assert.Equal(
            [(1, 2, 100), (3, 3, 50), (5, 5, 50)],
            list.rewardRanges.Select(range => (range.beginning, range.end, range.amount))
        );
        Assert.Equal(
            [(1, 2, 100), (3, 3, 50), (5, 5, 50)],
            list.GetRewardRanges().Select(range => (range.beginning, range.end, range.rewards["COINS"]))
        );
    }

    /// <summary>
    /// Null and an empty recording must stay distinct on the way to text and back. A ghost marked
    /// version 2, above the 1 that is written, gives null data and no exception, even though its
    /// text is not Base64.
    /// </summary>
    [IsolatedFact]
    public void AGhostComesBackWholeUnlessItsVersionIsNewer()
    {
        byte[]?[] recordings = [null, [], [7], new byte[100_000]];
        Assert.All(recordings, data => Assert.Equal(data, Read<Ghost>(JsonSerializer.ToText(new Ghost(data))).data));
        Assert.Equal("""{"AD":"","GV":1}""", JsonSerializer.ToText(new TransitiveGhost([])));
        Assert.Null(Read<Ghost>("""{"AD":"not even Base64","GV":2}""").data);
    }

    static T Read<T>(string json) => Assert.IsType<T>(JsonSerializer.Deserialize<T>(PlainJson.Parse(json)));
}
