using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.App;

/// <summary>Journeys of a player who has had the first lesson: the fixture records it, then the game starts again.</summary>
public abstract class ReturningPlayer : Journey
{
    protected ReturningPlayer(Func<Host, Host>? adjust = null)
        : base(adjust) { }

    /// <param name="menuTourDone">Also records the tour of the menu as finished, so that the menu's popups come.</param>
    /// <param name="history">Records more of the player's past with the lesson, such as matches played.</param>
    /// <param name="device">Runs on the relaunched copy before its game starts, as a phone's settings do.</param>
    protected void LaunchAfterFirstLesson(
        Action then,
        bool menuTourDone = false,
        Action? history = null,
        Action? device = null
    )
    {
        Launch();
        RunUntil(() => Core.States.CurrentState?.Key == "game");
        DefinedProperties.SetBowModeTutorialPassed(Quiverhall.Game.Tutorial.TutorialConfig.Instance.FirstBowMode, true);
        if (menuTourDone)
            Quiverhall.Game.Tutorial.TutorialConfig.Instance.FinishMenuTutorial();
        history?.Invoke();
        Core.Data.SaveAllImmediately();
        Run(1);
        Relaunch(then, first: device);
    }

    /// <summary>From the home page through the mode and the arena to the search, until the match scene runs.</summary>
    protected void StartAMatchFromHome()
    {
        Tap("Play");
        Tap("Start");
        Run(2);
        Tap("Play");
        RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
    }

    /// <summary>
    /// Whether the turn's targets have risen from where they lie flat at its start and stand to be shot: the moment
    /// the player looks at before drawing.
    /// </summary>
    protected static bool TargetsHaveRisen() =>
        Quiverhall.Game.Match.Targets.TargetsManager.Instance?.GetTargetsProvider()?.Targets is { } targets
        && targets
            .Where(target => target.Owner.IsActiveInScene)
            .Select(target => target.Movement.currentAnimationType)
            .ToList()
            is { Count: > 0 } poses
        && poses.Contains(Quiverhall.Game.Match.Targets.TARGET_ANIMATION_TYPE.ACTIVE)
        && !poses.Contains(Quiverhall.Game.Match.Targets.TARGET_ANIMATION_TYPE.OPEN);

    /// <summary>Chooses the language in the settings by the name that they list it by, and closes them.</summary>
    protected void ChooseLanguage(string language)
    {
        Tap("settingsButton");
        Tap("languageSetting");
        Run(1);
        Tap(language);
        Run(1);
        Escape();
        Run(1.5f);
    }

    /// <summary>Taps through the opening chest's cards until its summary's button closes it.</summary>
    protected void OpenTheChest()
    {
        var modal = Core.UI.RequireWindow<UI.Chests.OpenChestModal>();
        bool screenshotTaken = false;
        for (int tap = 0; tap < 40 && (modal.IsVisible || modal.IsShowing); tap++)
        {
            if (CanTap("Continue"))
            {
                if (!screenshotTaken)
                    Screenshot("chest-summary");
                screenshotTaken = true;
                Tap("Continue");
            }
            else
                Tap(new Vector2(540, 700));
            Run(1);
        }
        Assert.False(modal.IsVisible, "The opened chest never let the player go on.");
    }

    /// <summary>Gives every player so far these trophies, as matches won long ago would have.</summary>
    protected static void BookTrophies(string serverFolder, int trophies)
    {
        using var database = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(serverFolder, "server.db")};Pooling=False"
        );
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText =
            "UPDATE players SET trophies = $t, best_trophies = $t;"
            + "INSERT OR REPLACE INTO arena_trophies SELECT id, 0, $t FROM players;";
        command.Parameters.AddWithValue("$t", trophies);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Waits for the menu and answers its first question, the archer's name: the one suggested, or this one typed over it.
    /// </summary>
    protected void NameTheArcher(string? name = null)
    {
        WaitFor<UI.Menu.MenuHud>();
        WaitFor("Create your archer", limit: 40);
        if (name is not null)
        {
            Tap("TextField");
            for (int i = 0; i < 20; i++)
                Press(Quiverhall.Engine.Key.Backspace);
            Type(name);
        }
        Tap("Confirm");
        WaitUntilGone("Create your archer");
    }

    /// <summary>
    /// Closes whatever the menu put up on the way back, such as a new chest's or a level's window, or the league's climb,
    /// which covers the menu as soon as it opens.
    /// </summary>
    protected void ReachTheMenu()
    {
        RunUntil(
            () =>
                Core.States.CurrentState?.Key == "menu" && Core.UI.GetWindow<UI.Menu.MenuHud>() is { IsVisible: true },
            limit: 60
        );
        Run(2);
        for (int i = 0; i < 10 && !CanTap("homeTab"); i++)
        {
            GoOnFromTheTopWindow();
            Run(1.5f);
        }
    }

    /// <summary>Goes on from the window on top where it lets the player go on, and leaves it by the back key otherwise.</summary>
    protected void GoOnFromTheTopWindow()
    {
        if (CanTap("Continue"))
            Tap("Continue");
        else if (CanTap("Collect"))
            Tap("Collect");
        else
            Escape();
    }

    /// <summary>
    /// From the home page, past any popups, through the game modes' carousel to the practice card, and opens its window.
    /// </summary>
    protected Quiverhall.Game.Rewards.PracticeModeWindow OpenPractice()
    {
        while (CanTap("ui/close button"))
        {
            Tap("ui/close button");
            Run(2);
        }
        Tap("Play");
        Run(1);
        for (int card = 0; card < 2; card++)
        {
            var middle = WaitFor("Carousel").Area.Center;
            Drag(middle, middle - new Vector2(700, 0));
            Run(1);
        }
        Tap("Start");
        return WaitFor<Quiverhall.Game.Rewards.PracticeModeWindow>();
    }

    /// <summary>
    /// Taps an opening chest through its cards until it has ended; <paramref name="afterTap"/> looks at each step before
    /// a shown card is passed.
    /// </summary>
    protected void TapThroughTheChest(UI.Chests.OpenChestModal opening, Action? afterTap = null)
    {
        while (opening.State != UI.Chests.AnimationState.Ended)
        {
            Tap(Quiverhall.Engine.Display.Size / 2);
            Run(opening.State == UI.Chests.AnimationState.Ready ? 2 : 1.2f);
            afterTap?.Invoke();
            if (opening.State == UI.Chests.AnimationState.ShowCards)
                Tap("Continue");
        }
    }

    /// <summary>
    /// What is amiss with a question's answers, by their texts' keys: as every question of the game answers, and as
    /// the phone's own do, the no comes first in the reading order on a blue button, and the yes after it on a green one.
    /// </summary>
    protected static List<string> AnswerFaults(string yes, string no)
    {
        var answers = new List<(float Middle, Quiverhall.Engine.Ui.Sprite? Face)>();
        foreach (string key in (string[])[yes, no])
        {
            string shown = Sight.Plain(Core.Locale.ApplyBiDi(Core.Locale.GetString(key)));
            if (
                new Glance().Find(shown).FirstOrDefault(sight => sight.Item?.IsActiveInScene == true)
                is not { Item: { } label } answer
            )
                return [$"no \"{key}\" to tap"];
            var face = label;
            while (face is not null && face.Name != "Face")
                face = face.Parent;
            answers.Add((answer.Area.Center.X, face?.Get<Quiverhall.Engine.Ui.Picture>()?.Sprite));
        }
        var faults = new List<string>();
        bool noFirst = Quiverhall.Engine.Ui.Layouts.RightToLeft
            ? answers[1].Middle > answers[0].Middle
            : answers[1].Middle < answers[0].Middle;
        if (!noFirst)
            faults.Add($"\"{yes}\" comes before \"{no}\"");
        if (answers[0].Face != Quiverhall.Content.Shapes.Button(Quiverhall.Content.Tone.Go))
            faults.Add($"\"{yes}\" is not on a green button");
        if (answers[1].Face != Quiverhall.Content.Shapes.Button(Quiverhall.Content.Tone.Neutral))
            faults.Add($"\"{no}\" is not on a blue button");
        return faults;
    }
}
