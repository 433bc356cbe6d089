namespace Quiverhall.Server.Tests;

public class RankingTests : ServerTest
{
    static readonly TimeSpan Week = TimeSpan.FromDays(7);

    [Theory]
    [InlineData(null)]
    [InlineData("IS")]
    public async Task APlayerClimbsARankingFullOfRivals(string? country)
    {
        Archer archer = await Archer.Register(this, "Robin", ("Co", "IS"));
        (string, string)[] query = [("C", "trophies"), ("T", "x100"), ("F", "x1")];
        Task<Reply> List() => archer.Ask("GetHighscores", country is null ? query : [.. query, ("Co", country)]);
        int before = (await List())["HP/Rk"].Number;

        Reply moved = await archer.Ask("ReportHighscore", ("C", "trophies"), ("S", "1.8E+03"));

        Reply list = await List();
        Reply[] rows = list["Hs"].Items;
        int rank = list["HP/Rk"].Number;
        Assert.InRange(rows.Length, 50, 100);
        Assert.InRange(rank, 2, before - 1);
        Assert.Equal((archer.Id, 1800), (rows[rank - 1]["Id"].Text, rows[rank - 1]["S"].Number));
        Assert.Equal($$"""{"was":{{before}},"is":{{rank}}}""", moved[country is null ? "HC/G" : "HC/Co"].ToString());
        Assert.Equal(Enumerable.Range(1, rows.Length), rows.Select(row => row["Rk"].Number));
        Assert.Equal(rows.OrderByDescending(row => row["S"].Number), rows);
        Assert.Distinct(rows.Select(row => row["N"].Text));
        Assert.All(rows, row => Assert.True(Reply.Parse(row["UD"].Text.Split("|||")[1])["S/CI"].Exists));
    }

    [Fact]
    public async Task ALeagueIsAssignedOnlyOnRequestAndOnlyForTheWeek()
    {
        Archer archer = await Archer.Register(this);
        await archer.PlayBot();

        Reply unassigned = await archer.Ask("ManageLeagueLevel");
        Assert.False(
            unassigned["LC"].Exists || unassigned["Lwr"].Exists || (await archer.Ask("SetPlayerData"))["CL"].Exists
        );
        Assert.Empty((await archer.Ask("GetLeagueList"))["Ll"].Items);

        Reply assigned = (await archer.Ask("ManageLeagueLevel", ("Lvl", "2")))["LC"];
        Assert.Equal((2, 30), (assigned["CL"].Number, assigned["S"].Number));
        Assert.Equal(2, (await archer.Ask("SetPlayerData"))["CL"].Number);
        await archer.PlayBot("opponent");
        Assert.Equal(35, (await archer.Ask("AddLeaguePoints", ("S", "5")))["S"].Number);

        Time.TurnCalendar(3 * Week);
        Reply afterwards = await archer.Ask("ManageLeagueLevel");
        Reply[] finalList = (await archer.Ask("GetLeagueList", ("WA", "3")))["Ll"].Items;
        Assert.False(afterwards["LC"].Exists || (await archer.Ask("SetPlayerData"))["CL"].Exists);
        Assert.Equal(
            (2, 35, assigned["Wk"].Number),
            (afterwards["Lwr/CL"].Number, afterwards["Lwr/S"].Number, afterwards["Lwr/Wk"].Number)
        );
        Assert.Equal(archer.Id, finalList[afterwards["Lwr/Rk"].Number - 1]["Id"].Text);
        Assert.Equal(5, (await archer.Ask("ManageLeagueLevel", ("Lvl", "9")))["LC/CL"].Number);
    }

    [Fact]
    public async Task RivalsGainPointsThroughTheWeekAndMakeRoomForPlayers()
    {
        Archer archer = await Archer.Register(this);
        await archer.Ask("ManageLeagueLevel", ("Lvl", "0"));
        async Task<Dictionary<string, int>> Points() =>
            (await archer.Ask("GetLeagueList"))["Ll"].Items.ToDictionary(row => row["Id"].Text, row => row["S"].Number);
        var tuesday = await Points();

        for (int joiner = 0; joiner < 12; joiner++)
            await (await Archer.Register(this)).Ask("ManageLeagueLevel", ("Lvl", "0"));
        Time.TurnCalendar(TimeSpan.FromDays(4));
        var saturday = await Points();

        Assert.Equal((30, 30), (tuesday.Count, saturday.Count));
        Assert.Equal(
            (1, 9),
            (saturday.Keys.Count(id => id == archer.Id), saturday.Keys.Count(id => id.StartsWith("p_")))
        );
        Assert.All(saturday, entry => Assert.True(entry.Value >= tuesday.GetValueOrDefault(entry.Key)));
        Assert.True(saturday.Values.Max() > tuesday.Values.Max());
    }

    [Fact]
    public async Task TheWeeksChestIsOfferedUntilItIsConfirmed()
    {
        Archer winner = await Archer.Register(this);
        Archer idler = await Archer.Register(this);
        await winner.Ask("ManageLeagueLevel", ("Lvl", "0"));
        await idler.Ask("ManageLeagueLevel", ("Lvl", "0"));
        await winner.Ask("AddLeaguePoints", ("S", "5000"));
        Reply list = await winner.Ask("GetLeagueList");
        Assert.Equal("""{"GoldenChest":1}""", list["Ll"].Items[0]["Rwd"].ToString());
        Assert.Equal("{}", (await winner.Ask("CheckReward"))["Rwd"].ToString());

        Time.TurnCalendar(Week);
        await winner.Send("CheckReward", "lost");
        Reply check = (await winner.Send("CheckReward", "check")).Data;

        string rewards = $$$"""{"league_{{{list["WE"].Number}}}":{"GoldenChest":1}}""";
        Assert.Equal(rewards, check["Rwd"].ToString());
        Assert.Equal(Md5(rewards + Keys.ApplicationCode + Keys.RewardSalt + "check"), check["RwdC"].Text);
        Assert.Equal("{}", (await idler.Ask("CheckReward"))["Rwd"].ToString());
        Assert.Equal("200", (await idler.Send("AuthReward", ("RI", "check"))).Error);

        Reply confirmed = (await winner.Send("AuthReward", "confirm", ("RI", "check"))).Data;
        Crash();
        Assert.Equal(Md5("check" + Keys.ApplicationCode + "confirm" + Keys.RewardSalt), confirmed["C"].Text);
        Assert.Equal("200", (await winner.Send("AuthReward", ("RI", "check"))).Error);
        Assert.Equal("{}", (await winner.Ask("CheckReward"))["Rwd"].ToString());
    }
}
