/*
 * Covers the reading of the game modes' tuning in two ways. Small JSON snippets check the
 * fallbacks, the logged errors and the rebuilding of lookups, while the later tests load the
 * shipped tuning files and check rules that hold between them, such as bows against lessons and
 * challenges against the component catalogue. Those cross-checks gather their findings in a list
 * and assert that it is empty at the end, so one run names each broken row. A change to the
 * shipped tuning can therefore fail a test here without any change in code.
 */
using System.Globalization;
using Gameplay;
using Keystane.Serialization.Json;
using Modes;

namespace Quiverhall.Game.Tests.Match;

public class GameModesConfigTests : EngineTest
{
    static T Read<T>(string json) => Json.DeserializeFromString<T>(json)!;

    [IsolatedFact]
    public void AFriendlyBattleRowIsAlwaysMarkedAsOne()
    {
        // The row says false on purpose: the name alone has to turn the flag on.
        var config = Read<GameModesConfig>("""{"modes": [{"Name": "FriendlyBattle", "FriendlyBattle": false}]}""");
        Assert.True(config.GetGameMode("FriendlyBattle")?.FriendlyBattle);
        Assert.Null(config.GetGameMode("Nothing"));
    }

    [IsolatedFact]
    public void ATuningWithoutTheStandardModeIsLoggedOnceAndHasNoArenas()
    {
        ExpectError("The game modes' tuning has no \"StandardMode\"");
        var config = Read<GameModesConfig>(
            """{"modes": [{"Name": "Tutorial", "Stakes": [{"SceneName": "Meadow"}]}]}"""
        );
        Assert.Empty(config.Standard.Stakes);
        // Asked a second time so that the single failure asserted next proves the error is not
        // logged again on each access.
        Assert.Empty(config.Standard.Stakes);
        Assert.Single(Logged, entry => entry.IsFailure);
        var shipped = Read<GameModesConfig>(File.ReadAllText(Tuning("GameModesConfig")));
        Assert.Same(shipped.GetGameMode("StandardMode"), shipped.Standard);
        Assert.Equal(6, shipped.Standard.Stakes.Count);
    }

    /// <summary>
    /// The three cases are a missing key, a value that is no number, and a readable one; only the
    /// last replaces the 3 seconds.
    /// </summary>
    [IsolatedTheory]
    [InlineData("""[]""", 3f)]
    [InlineData("""[{"Key": "shortBowTargetTime", "Value": "soon"}]""", 3f)]
    [InlineData("""[{"Key": "shortBowTargetTime", "Value": "2.5"}]""", 2.5f)]
    public void TheShortBowTargetTimeFallsBackToThreeSeconds(string data, float seconds)
    {
        var mode = Read<GameMode>($$"""{"Name": "x", "Stakes": [{"SceneName": "Meadow", "stakeDatas": {{data}}}]}""");
        Assert.Equal(seconds, mode.Stakes[0].ShortBowTargetTime);
    }

    [IsolatedFact]
    public void ARepeatedStakeKeyKeepsTheFirstValueAndNamesTheStake()
    {
        // The error is announced beforehand because the duplicate is reported while the stake's
        // data is built; the first value, 10, must survive the later 20.
        ExpectError("[Meadow] Already contains key entryFee");
        var mode = Read<GameMode>(
            """{"Name": "x", "Stakes": [{"SceneName": "Meadow", "stakeDatas": [{"Key": "entryFee", "Value": "10"}, {"Key": "entryFee", "Value": "20"}]}]}"""
        );
        Assert.Equal("10", mode.Stakes[0].StakeDatas["entryFee"]);
    }

    [IsolatedFact]
    public void ModeDataChangedByAPatchIsSeenAfterTheRebuild()
    {
        var mode = Read<GameMode>("""{"Name": "x", "gameModeDatas": [{"Key": "firstFree", "Value": "true"}]}""");
        // Reading once before the change makes sure the key was true, and that any lookup built by
        // then has to give way after the notification.
        Assert.True(mode.IsModeDataTrue("firstFree"));
        mode.gameModeDatas[0].Value = "no";
        ((Keystane.IExternalUpdateNotifier)mode).UpdatedExternally();
        Assert.False(mode.IsModeDataTrue("firstFree"));
    }

    [IsolatedFact]
    public void TheShippedTuningEndsEveryArenaWithTheTieBreakAndPlaysNoBowTwice()
    {
        var bows = Read<BowModesConfig>(File.ReadAllText(Tuning("BowModesConfig")));
        var modes = Read<GameModesConfig>(File.ReadAllText(Tuning("GameModesConfig")));
        // Compares the sequence, so the order of the standard bows matters as well as their names.
        Assert.Equal(["CompositeBow", "LongBow", "ParallelShortBow"], bows.GetStandardArenaModes().Select(m => m.Name));
        foreach (var row in bows.modes)
        {
            Assert.True(row.turnsNumber > 0 && row.turnTime > 0 && row.pullAnimationTime > 0, row.Name);
            // A row that is turn-based must also have its camera follow the arrow; the other rows
            // are free to choose.
            Assert.True(!row.isTurnbased || row.cameraFollowsArrow, row.Name);
        }
        foreach (string name in new[] { "StandardMode", "FriendlyBattle" })
        {
            var stakes = modes.GetGameMode(name)!.Stakes;
            Assert.Equal(6, stakes.Count);
            Assert.All(stakes, stake => Assert.Equal("TieBreakerLongBow", stake.BowModes[^1].bowGameModeName));
            // A match keeps one score for each bow, so a bow that came twice would lose its first round's score.
            Assert.All(
                stakes,
                stake =>
                {
                    // Open slots have an empty name and may repeat, so they are left out before
                    // looking for doubles.
                    var named = stake.BowModes.Select(round => round.bowGameModeName).Where(name => name != "");
                    Assert.InRange(stake.BowModes.Count, 2, 3);
                    // Distinct keeps first occurrences in order, so the two sequences match only
                    // without a repeat: LongBow, CompositeBow, LongBow would shrink to two names
                    // and fail.
                    Assert.Equal(named.Distinct(), named);
                }
            );
        }
        Assert.Equal(6, modes.GetGameMode("Tutorial")!.Stakes.Count);
        // The expected 0 differs from the 0.05 passed in, so the first arena's own value is the
        // one that counts.
        Assert.Equal(0f, modes.GetGameMode("StandardMode")!.Stakes[0].GetFloat("maxWindForce", "0.05"));
    }

    [IsolatedFact]
    public void EveryArenaPlaysOnlyTheBowsWhoseLessonsItOrAnEarlierArenaGives()
    {
        var bows = Read<BowModesConfig>(File.ReadAllText(Tuning("BowModesConfig")));
        var modes = Read<GameModesConfig>(File.ReadAllText(Tuning("GameModesConfig")));
        var tutorial = Read<Quiverhall.Game.Tutorial.TutorialConfig>(File.ReadAllText(Tuning("TutorialConfig")));
        // Goes from the mode's name to its bow's index, and from there to the arena whose lesson
        // unlocks that bow. A name missing from the bow modes fails here with an exception, not
        // with a listed fault.
        int LessonArena(string mode) => tutorial.GetArenaNumberToUnlockBow(bows.GetGameMode(mode)!.BowIndex);
        // An open slot, or one that opens after the first match, draws from every bow of the standard arenas.
        int openSlotArena = bows.GetStandardArenaModes().Max(mode => LessonArena(mode.Name));
        var faults = new List<string>();
        var stakes = modes.GetGameMode("StandardMode")!.Stakes;
        for (int arena = 0; arena < stakes.Count; arena++)
            foreach (var round in stakes[arena].BowModes)
            {
                // A named round that is replaced after the first match counts as open too, so it
                // has to pass both checks: the one for any bow and the one for its own.
                bool open = round.bowGameModeName == "" || round.replaceWithRandomAfterFirstMatch;
                // Arenas count from 0. If the last standard bow were taught in arena 2, open
                // rounds in arenas 0 and 1 would be faults and one in arena 2 would not.
                if (open && openSlotArena > arena)
                    faults.Add($"arena {arena} draws a round of any bow before the lesson of arena {openSlotArena}");
                if (round.bowGameModeName != "" && LessonArena(round.bowGameModeName) > arena)
                    faults.Add($"arena {arena} plays {round.bowGameModeName} before its lesson");
            }
        Assert.Empty(faults);
    }

    [IsolatedFact]
    public void TheShippedChallengesLoadoutsCanBeFilledAndTheirMilestonesDrawParts()
    {
        var modes = Read<GameModesConfig>(File.ReadAllText(Tuning("GameModesConfig")));
        var catalogue = Read<Items.ComponentsConfig>(File.ReadAllText(Tuning("ComponentsConfig")));
        // A milestone is examined only if it splits at its dashes into exactly three pieces with
        // one of these names in the middle; other rewards are passed over.
        string[] rarities = ["Common", "Rare", "Epic", "Legendary"];
        var faults = new List<string>();
        foreach (var mode in modes.modes.Where(mode => mode.Challenge != GameMode.ChallengeType.None))
        {
            var data = mode.GameModesDatas;
            if (mode.IsModeDataTrue("requiredSets"))
            {
                // One set in each of the loadout's slots, of the rarities it demands, from the sets it lists.
                int maxArena = int.Parse(data["requiredMaxArena"], CultureInfo.InvariantCulture);
                // Splitting an empty text gives one empty entry, not none. It excludes no set that
                // has a rarity, and the loop over required rarities skips it by name.
                var disabled = data.GetValueOrDefault("disabledRarities", "").Split(';');
                var sets = catalogue
                    .AllSets.Where(set => set.Arena <= maxArena && !disabled.Contains(set.Rarity))
                    .ToList();
                // Each default item stands for one slot of the loadout, so fewer eligible sets
                // than that would leave a slot unfilled.
                if (sets.Count < catalogue.DefaultItems.Count)
                    faults.Add($"{mode.Name} lists {sets.Count} sets for {catalogue.DefaultItems.Count} slots");
                // Repeats in the list are the demand: "Rare;Rare;Epic" asks for two Rare sets and
                // one Epic.
                foreach (
                    var (rarity, count) in data.GetValueOrDefault("requiredRarities", "").Split(';').CountBy(r => r)
                )
                    if (rarity != "" && sets.Count(set => set.Rarity == rarity) < count)
                        faults.Add($"{mode.Name} asks for {count} {rarity} sets, and lists fewer");
            }
            // A milestone of a rarity draws from the arena below the one joined at, the challenge's own at the least.
            foreach (string milestone in data.GetValueOrDefault("oneTimeRewards", "").Split(';'))
                if (
                    milestone.Split('-') is [_, var rarity, _]
                    && rarities.Contains(rarity)
                    && catalogue
                        .GetComponentsByRarityAndArena(
                            rarity,
                            mode.RequiredArena - 1,
                            mode.IsModeDataTrue("allowUnreleased")
                        )
                        .Count == 0
                )
                    faults.Add($"{mode.Name} pays {milestone}, and arena {mode.RequiredArena} draws no such part");
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// The compiler fills in the path of this source file when the caller leaves the second
    /// argument out. Four steps up from its folder lead to the root that holds src, so moving the
    /// file to another depth breaks the lookup, as does running the tests where the sources are not
    /// at their compiled path.
    /// </summary>
    static string Tuning(string node, [System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "../../../../src/content/tuning", node + ".json"));
}
