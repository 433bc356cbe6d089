using Gameplay;
using Keystane;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;
using Quiverhall.Journeys.Match;
using UI.Menu;

namespace Quiverhall.Journeys.Soak;

/// <summary>
/// A monkey at the screen taps, drags, presses the back key and minimises at random, for a new player and for one well
/// on in the game. Nothing it does may log an error, and afterwards a player can always find the home page again.
/// </summary>
public class MonkeySoak : Archer
{
    static readonly SoakRun Soak = SoakRun.FromEnvironment(shortFrames: 6_000, longFrames: 200_000);

    static readonly string[] GoingOn =
    [
        "Let's start",
        "Continue",
        "Collect",
        "Got it",
        "OK",
        "Arena 1 - Long bow",
        "Tap to open",
        "Confirm",
    ];

    /// <summary>What the sheet of a video that pays a reward says while it plays.</summary>
    const string WatchedForAReward = "Watch to earn your reward";

    /// <summary>How often one way on is taken in a row before the player tries the back key.</summary>
    const int MostSameTaps = 20;

    int frames;

    protected override void BeforeFrame()
    {
        frames++;
        base.BeforeFrame();
    }

    [IsolatedFact]
    public void AnAdvancedPlayerSurvivesTheMonkeyAndFindsTheHomePage() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                Core.Store.AddCurrency("coins", 50_000);
                Core.Store.AddCurrency("gems", 2_000);
                Monkey(new Random(Soak.Seed + 1), Soak.Frames);
                ReachTheHomePage();
            },
            menuTourDone: true
        );

    [IsolatedFact]
    public void ANewPlayerSurvivesTheMonkeyAndFindsTheHomePage()
    {
        Launch();
        var random = new Random(Soak.Seed);
        // Random taps hardly ever land the first lesson's shot, so halfway through the player is shown the way out of
        // it, and the monkey has the rest of its time in the menu and the tour that a new player comes to next.
        Monkey(random, Soak.Frames / 2);
        ReachTheHomePage();
        Monkey(random, Soak.Frames - Soak.Frames / 2);
        ReachTheHomePage();
    }

    void Monkey(Random random, int count)
    {
        int until = frames + count;
        while (frames < until)
        {
            switch (random.Next(100))
            {
                case < 55:
                    Tap(RandomPoint(random));
                    break;
                case < 70:
                    Drag(RandomPoint(random), RandomPoint(random), 0.1f + random.NextSingle() * 0.8f);
                    break;
                case < 80:
                    Escape();
                    break;
                case < 83:
                    LeaveFor(TimeSpan.FromSeconds(random.Next(1, 3_600)));
                    break;
                default:
                    Run(random.NextSingle() * 2);
                    break;
            }
            Step();
        }
    }

    static Vector2 RandomPoint(Random random) => new(random.Next(0, 1080), random.Next(0, 1920));

    /// <summary>
    /// What a player does to get home from wherever the monkey left the game: closes what is open, goes on where only
    /// going on is possible, follows the tour's pointer, and plays a match or lesson out.
    /// </summary>
    void ReachTheHomePage()
    {
        var pointer = Core.UI.GetWindow<ForceClickHud>();
        int asked = 0;
        // Shots that miss go a little higher or further aside, as a lesson that asks for drop or wind wants.
        Vector2[] aims =
        [
            .. from above in (float[])[0, 0.5f, 1f, 2f, 3f]
            from aside in (float[])[0, -0.7f, 0.7f]
            select new Vector2(aside, above),
        ];
        int shots = 0;
        string? lastTap = null;
        int sameTaps = 0;
        for (int second = 0; !AtHome(); second++)
        {
            if (second == 1_200)
                Screenshot("monkey-home-not-reached");
            Assert.True(second < 1_200, $"The home page was not reached again (seed {Soak.Seed}).\n{Seen()}");
            pointer ??= Core.UI.GetWindow<ForceClickHud>();
            // A reward's video is watched to its end and its reward collected, as a player who asked for it does;
            // any other sheet is closed.
            if (Sees(WatchedForAReward))
            {
                if (CanTap("Collect reward"))
                    Tap("Collect reward");
            }
            else if (Quiverhall.Phone.Sheets.Top is { } sheet)
                sheet.Escape();
            else if (Sees("Leave?"))
            {
                // Staying is answered either way, in turn.
                if (asked++ % 2 == 0 && CanTap("No"))
                    Tap("No");
                else
                    Escape();
            }
            else if (pointer is { IsVisible: true })
                TapTheHole(pointer);
            else if (sameTaps >= MostSameTaps)
            {
                // A player whose taps change nothing goes back instead, and then tries again.
                sameTaps = 0;
                lastTap = null;
                Escape();
            }
            else if (GoingOn.FirstOrDefault(text => CanTap(text)) is { } next)
            {
                sameTaps = next == lastTap ? sameTaps + 1 : 0;
                lastTap = next;
                Tap(next);
            }
            else if (CanTap("homeTab"))
                Tap("homeTab");
            else if (IsPlayersToShoot() && GameStateData.IsWhileTutorial && TargetInView() is not null)
                LessonShot(aims[shots++ % aims.Length].Y * 0.3f);
            else if (IsPlayersToShoot())
                AimedShot(aims[shots++ % aims.Length]);
            else if (Core.States.CurrentState?.Key != "game")
                Escape();
            Run(1);
        }
    }

    /// <summary>A lesson's shot; when the target goes out of sight while the bow is drawn, the player lets go.</summary>
    void LessonShot(float above)
    {
        try
        {
            AimAndShoot(new Vector3(0, above, 0));
        }
        catch (InvalidOperationException)
        {
            Release();
        }
    }

    void TapTheHole(ForceClickHud pointer)
    {
        Vector3 hole = Core.UI.Camera.WorldToScreen(pointer.hole.HolePosition);
        Tap(new Vector2(hole.X, hole.Y));
    }

    static bool AtHome() =>
        Core.States.CurrentState?.Key == "menu"
        && Core.UI.GetWindow<MenuHud>() is { IsVisible: true } menu
        && menu.PageScroll.CurrentPage == MenuHud.PlayPageIndex
        && CanTap("homeTab");

    static string Seen() =>
        $"state {Core.States.CurrentState?.Key}, match {GameStateData.CurrentGameState}, "
        + $"turn {GameDIContainer.Instance?.GetReference<GameModesList>()?.Current?.whosTurn}, "
        + $"target {TargetInView()?.Owner.Name ?? "none"} of "
        + $"{Scenes.FindAll<Quiverhall.Game.Match.Targets.TargetController>().Count(t => t.Owner.IsActiveInScene)} up, "
        + $"bow {GameDIContainer.Instance?.GetReference<GameSceneReferences>()?.MyGamePlayer.Bow.BowState}, "
        + $"window {Core.UI.GetTopHistoryWindow()?.GetType().Name}, shown {ShownWindows()}, "
        + $"menu step {Quiverhall.Game.App.DefinedProperties.TutorialMenuSteps.Value}, "
        + $"pointer at {PointedAt()}, "
        + $"sheet {Quiverhall.Phone.Sheets.Top?.Title}: "
        + string.Join(", ", Labels.Take(30));

    /// <summary>The windows that show or are on their way, by name.</summary>
    static string ShownWindows() =>
        Core.UI is Keystane.UI.UIService ui
            ? string.Join(
                " ",
                ui.GetWindows()
                    .OfType<Keystane.UI.UIElement>()
                    .Where(window => window.IsVisible || window.IsShowing)
                    .Select(window => window.GetType().Name)
            )
            : "";

    static string PointedAt() =>
        Core.UI.GetWindow<ForceClickHud>() is { IsVisible: true } pointer
            ? pointer.hole.HolePosition.ToString()
            : "none";
}
