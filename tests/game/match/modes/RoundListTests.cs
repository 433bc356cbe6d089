/*
 * Checks how a match's list of rounds is built, filled and walked. The constructor installs a
 * shared table of four modes, which must be in place before Rounds looks names up in it. Rounds
 * puts null where a slot is left open, Shuffle fills those slots from a seed, and Names turns the
 * result back into strings for comparison.
 */
using Gameplay;
using Keystane.Serialization.Json;

namespace Quiverhall.Game.Tests.Match;

public class RoundListTests : EngineTest
{
    public RoundListTests()
    {
        BowModesConfig.Instance = Json.DeserializeFromString<BowModesConfig>(
            """
            {"modes": [
              {"Name": "CompositeBow", "includeInStandardArenaModes": true},
              {"Name": "LongBow", "includeInStandardArenaModes": true},
              {"Name": "ParallelShortBow", "includeInStandardArenaModes": true},
              {"Name": "TieBreakerLongBow"}
            ]}
            """
        )!;
    }

    static GameModesList Rounds(params string[] slots) =>
        new([.. slots.Select(name => name == "" ? null : BowModesConfig.Instance.GetGameMode(name)!.CreateGameMode())]);

    static string[] Names(GameModesList list) => [.. list.GameModes.Select(mode => mode?.BowModeName ?? "")];

    [IsolatedTheory]
    [InlineData(7)]
    [InlineData(123456)]
    public void TheSeededShuffleGivesBothDevicesTheSameRoundsAndRepeatsNoFixedOne(int seed)
    {
        // LongBow is already fixed in slot 1, so only CompositeBow and ParallelShortBow are left
        // for slots 0 and 2; TieBreakerLongBow lacks the flag and is never drawn.
        var mine = Rounds("", "LongBow", "", "TieBreakerLongBow");
        var theirs = Rounds("", "LongBow", "", "TieBreakerLongBow");
        mine.Shuffle(seed);
        theirs.Shuffle(seed);

        Assert.Equal(Names(mine), Names(theirs));
        string[] names = Names(mine);
        Assert.Equal(["LongBow", "TieBreakerLongBow"], [names[1], names[3]]);
        Assert.Equal(["CompositeBow", "ParallelShortBow"], new[] { names[0], names[2] }.Order());
        Assert.Same(mine.GameModes[0], mine.Current);
    }

    [IsolatedFact]
    public void TheShuffleOrdersTheFirstThreeModesByThreeDrawsOfTheSeed()
    {
        // Rebuilds the shuffle by hand: one draw for each flagged mode in table order, narrowed to
        // float, with the smallest key first. An extra draw or a reordered table would change the
        // rounds that a seed gives.
        var random = new MatchRandom(99);
        float[] keys = [(float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble()];
        string[] expected =
        [
            .. new[] { "CompositeBow", "LongBow", "ParallelShortBow" }
                .Zip(keys)
                .OrderBy(pair => pair.Second)
                .Select(pair => pair.First),
        ];

        var list = Rounds("", "", "");
        list.Shuffle(99);
        Assert.Equal(expected, Names(list));
    }

    /// <summary>
    /// With three rounds listed, 1:1 after the second leads to the tie break, 2:1 does not, and
    /// after the third no round is left.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1, false, 1, 0, true)]
    [InlineData(1, true, 2, 0, false)]
    [InlineData(2, false, 1, 1, true)]
    [InlineData(2, false, 2, 1, false)]
    [InlineData(3, false, 1, 1, false)]
    public void TheNextRoundIsPlayedUnlessTheMatchIsDecidedAndTheTieBreakOnlyOnALevelScore(
        int roundsPlayed,
        bool advantage,
        int player,
        int opponent,
        bool expected
    )
    {
        var list = Rounds("CompositeBow", "LongBow", "TieBreakerLongBow");
        for (int i = 1; i < roundsPlayed; i++)
            list.GoToNextMode();
        Assert.Equal(expected, list.CanGoToNextMode(false, advantage, player, opponent));
        // A true first argument overrides both a decided score and the end of the list, and asking
        // does not move the index.
        Assert.True(list.CanGoToNextMode(true, true, 3, 0));
        Assert.Equal(roundsPlayed - 1, list.GetCurrentModeIndex());
    }

    [IsolatedFact]
    public void AnUnknownModeNameIsLoggedAndGivesNoRound()
    {
        // The expected error is declared before the call that logs it; the logged name is the
        // mode's name with "GameMode" appended.
        ExpectError("Mode NowhereGameMode is not correct BowGameMode name.");
        Assert.Null(new BowMode { Name = "Nowhere" }.CreateGameMode());
        Assert.Null(new BowMode().CreateGameMode());
        Assert.IsType<TieBreakerLongBowGameMode>(new BowMode { Name = "TieBreakerLongBow" }.CreateGameMode());
    }
}
