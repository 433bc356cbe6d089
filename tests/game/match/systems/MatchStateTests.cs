/*
 * Checks the seeded generator, the league worked out from an arenas reply, and the start record
 * carried as text. Each test compares with something independent: .NET's own Random, a hand-made
 * list of unlock flags, or the values put into the record. The arenas reply and the level live in
 * static state, so the league test relies on the order of its assignments.
 */
using Gameplay;
using ORVEX;

namespace Quiverhall.Game.Tests.Match;

public class MatchStateTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(161803398)]
    [InlineData(2147483646)]
    [InlineData(-5)]
    public void TheMatchGeneratorIsTheClassicSubtractiveOneThatBothDevicesShare(int seed)
    {
        var ours = new MatchRandom(seed);
        var reference = new Random(seed);
        // Three kinds of draw are interleaved, so a generator that uses up a different number of
        // steps for one of them falls out of line and fails on a later draw.
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(reference.Next(1000), ours.Next(1000));
            Assert.Equal(reference.NextDouble(), ours.NextDouble());
            Assert.Equal(reference.Next(-7, 9), ours.Next(-7, 9));
        }
    }

    [Fact]
    public void TheLeagueIsTheArenaBeforeTheFirstLockedOne()
    {
        GameStateData.getArenasTrophiesArgs.Value = null;
        Assert.Null(GameStateData.league);
        Assert.Null(GameStateData.GetTrophiesForCurrentVenue());

        GameStateData.getArenasTrophiesArgs.Value = Reply(true, true, true, false, false);
        Assert.Equal(2, GameStateData.league);
        GameStateData.getArenasTrophiesArgs.Value = Reply(true, true, true);
        // With no locked arena the last index, 2, is the league, the same answer as when index 3
        // is the first locked one.
        Assert.Equal(2, GameStateData.league);
        GameStateData.CurrentLevel = 3;
        Assert.Null(GameStateData.GetTrophiesForCurrentVenue());
    }

    [Fact]
    public void AStartRecordIsReadOnlyFromText()
    {
        var record = new GameInitData { randomSeed = 4, networkTimestamp = 1.5f };
        var copy = new GameInitData();
        // An argument that is not text leaves the fields at their defaults.
        copy.Deserialize(12);
        Assert.Equal(0, copy.randomSeed);
        copy.Deserialize(record.Serialize());
        Assert.Equal((4, 1.5f), (copy.randomSeed, copy.networkTimestamp));
    }

    static GetArenasTrophiesArgs Reply(params bool[] unlocked) =>
        new() { trophies = [.. unlocked.Select(open => new GetArenasTrophiesArgs.ArenaTrophies { unlocked = open })] };
}
