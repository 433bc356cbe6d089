using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Entry;
using Quiverhall.Journeys.Match;
using UI.Menu;

namespace Quiverhall.Journeys.Soak;

/// <summary>
/// Bot matches one after another in one game, over every arena, in the standard mode, in practice and in the skill
/// shot, by players who aim, shoot wildly or never shoot: each ends in its result and leads back to the menu, and the
/// memory that the game holds does not grow with the number played.
/// </summary>
/// <remarks>
/// The held memory is the whole process's, so <c>./test soak</c>, whose long form alone compares it, runs this test in
/// a process of its own.
/// </remarks>
public class BotMatchSoak : Archer
{
    static readonly SoakRun Soak = SoakRun.FromEnvironment(shortFrames: 0, longFrames: 0);

    /// <summary>Enough for the second arena and not for the third.</summary>
    const int SecondArenaTrophies = 150;

    static readonly string[] PracticeBows = ["LongBow", "CompositeBow", "ParallelShortBow"];

    [IsolatedFact]
    public void MatchAfterMatchEndsInAResultAndTheHeldMemoryStaysLevel() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                var random = new Random(Soak.Seed);
                int matches = Soak.Count(shortCount: 3, longCount: 500);
                long? afterFive = null;
                for (int match = 0; match < matches; match++)
                {
                    Core.Store.AddCurrency("coins", 5_000);
                    int arena = match % 6;
                    int kind = random.Next(10);
                    var shooter = (Shooter)random.Next(3);
                    string what = $"match {match} (seed {Soak.Seed}): kind {kind}, arena {arena}, {shooter}";
                    if (kind < 6)
                        PlayAStandardMatch(arena, shooter, random, what);
                    else
                        PlayATrainingRound(kind == 9 ? null : PracticeBows[kind % 3], arena, shooter, random, what);
                    if (match == 4)
                        afterFive = HeldMemory();
                    if (match == 49)
                    {
                        long afterFifty = HeldMemory();
                        Console.WriteLine($"Held memory after 5 matches {afterFive} B, after 50 {afterFifty} B");
                        Assert.True(
                            afterFifty <= afterFive!.Value * 1.1,
                            $"The game held {afterFive} B after 5 matches and {afterFifty} B after 50 (seed {Soak.Seed})."
                        );
                    }
                }
            },
            menuTourDone: true,
            // The shop's offers and their large pictures come as a player reaches the first two arenas and wins on the
            // first; the run does that within a dozen matches and keeps them, so its first five start from there, and
            // the memory after five holds what all the later matches hold.
            history: () =>
            {
                DefinedProperties.SeenSpecialOffer.Value = true;
                Core.Require<GameShopOffer.LiveOpsDataModule>().SetTriggerForType("arena_0");
                BookTrophies(ServerFolder, SecondArenaTrophies);
            }
        );

    void PlayAStandardMatch(int arena, Shooter shooter, Random random, string what)
    {
        ReachTheHomePage(what);
        Core.UI.GetWindow<DrawingOpponentWindow>()!.PlayBettingMatch(arena, false);
        RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60, what);
        RunUntil(() => References is not null, what: what);
        PlayUntil(() => Core.UI.GetWindow<ResultModal>() is { IsVisible: true }, shooter, random, what);
        Tap("Continue");
        WaitFor<MenuHud>(limit: 60);
    }

    /// <summary>A practice round on one bow, left from the pause menu after a few shots; or, with no bow, the skill shot.</summary>
    void PlayATrainingRound(string? bow, int arena, Shooter shooter, Random random, string what)
    {
        ReachTheHomePage(what);
        var communication = Core.GetModule<Keystane.Networking.CommunicationModule>()!;
        if (bow is null)
            communication.StartSkillShotGame();
        else
            communication.StartTrainingGame(bow, arena);
        RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60, what);
        RunUntil(() => References is not null, what: what);
        int shots = 0;
        References!.MyPlayerBowReference.OnShootResult += (_, _) => shots++;
        var kind = shooter == Shooter.Idle ? Shooter.Steady : shooter;
        PlayUntil(
            () => bow is null ? GameStateData.CurrentGameState == GameState.Finished : shots >= 3,
            kind,
            random,
            what
        );
        if (bow is not null)
        {
            Run(2);
            Tap("ExitButton");
            Tap("Yes");
        }
        WaitFor<MenuHud>(limit: 60);
    }

    /// <summary>What the process holds once all garbage is gone, less what the test itself has kept of the log and reports.</summary>
    long HeldMemory()
    {
        ForgetTheLog();
        Reports.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
