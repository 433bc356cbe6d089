using Keystane;
using Keystane.UI;
using Quiverhall.Game.App;

namespace Quiverhall.Game.Progression;

/// <summary>One popup waiting to announce progress.</summary>
public sealed class AchievementQueueElement
{
    public required Achievement Achievement;
    public int Level;
    public float PreviousProgress;
    public float CurrentProgress;
}

/// <summary>
/// Queues the progress of achievements and shows it one popup after another: in the menu at once, and in a match only
/// when one of the configured windows shows.
/// </summary>
[RequiredModules(typeof(AchievementsController))]
[InitializeAfterServices(typeof(IUIService), typeof(IEngineHostService))]
public class AchievementsNotificationController : CoreModule
{
    public const string achievementNotificationWindowPath = "UIGame/AchievementNotification";
    const string MenuState = "menu";
    const string GameState = "game";

    readonly List<AchievementQueueElement> queue = [];
    AchievementsController achievementsController = null!;
    AchievementNotification? notificationWindow;
    bool queueInProgress;
    int queueIndex;

    // A popup held back while the menu's tour points the way; it comes once the tour has let go.
    bool heldForTheTour;

    public IReadOnlyList<AchievementQueueElement> Queue => queue;

    public bool QueueInProgress => queueInProgress;

    protected override void Initialize()
    {
        achievementsController = Core.Require<AchievementsController>();
        achievementsController.OnAchievementProgressUpdate += Enqueue;
        Core.EngineHost.Update += OnUpdate;
        Core.UI.WindowShown += OnWindowShown;
    }

    protected override void Deinitialize()
    {
        achievementsController.OnAchievementProgressUpdate -= Enqueue;
        Core.EngineHost.Update -= OnUpdate;
        Core.UI.WindowShown -= OnWindowShown;
    }

    public AchievementQueueElement? GetFromQueue(AchievementType type) =>
        queue.Find(element => element.Achievement.Type == type);

    void Enqueue(Achievement achievement, float previous, float current)
    {
        float shown = Math.Clamp(current, previous, Math.Max(previous, achievement.Parameter));
        var queued = GetFromQueue(achievement.Type);
        if (queued is null)
            queue.Add(
                new AchievementQueueElement
                {
                    Achievement = achievement,
                    Level = achievement.Level,
                    PreviousProgress = previous,
                    CurrentProgress = shown,
                }
            );
        else if (queued.Level == achievement.Level)
            queued.CurrentProgress = shown;
        else if (queued.Level > achievement.Level)
        {
            queued.Achievement = achievement;
            queued.Level = achievement.Level;
            queued.PreviousProgress = previous;
            queued.CurrentProgress = shown;
        }
    }

    void OnUpdate()
    {
        // A popup held in the menu comes in the menu: the match shows popups only over its chosen windows.
        if (heldForTheTour && StateIs(MenuState) && !TourHoldsPopups())
        {
            heldForTheTour = false;
            Show();
        }
        else if (!queueInProgress && queue.Count > 0 && StateIs(MenuState))
            StartQueue();
    }

    /// <summary>
    /// Whether the menu's tour is under way, its pointer on the screen or about to come: a popup would then lie over
    /// the hand and the control it points at, and take the player's eye off the step.
    /// </summary>
    static bool TourHoldsPopups() =>
        StateIs(MenuState)
        && (
            !DefinedProperties.TutorialMenuPassed.Value
            || Core.UI.GetWindow<Quiverhall.Game.Tutorial.ForceClickHud>() is { IsVisible: true } or { IsShowing: true }
        );

    void OnWindowShown(IWindow window)
    {
        var gameplayWindows = achievementsController.Config.NotificationGameplayDefinedWindows;
        if (!queueInProgress && StateIs(GameState) && gameplayWindows.Contains(window.Key))
            StartQueue();
    }

    // Asked every frame, also while the framework starts and stops: no state service or no state then is no match.
    static bool StateIs(string identifier) =>
        Core.GetService<Keystane.States.IStateService>()?.CurrentState?.Identifier == identifier;

    public void LaunchShowQueue()
    {
        if (!queueInProgress)
            StartQueue();
    }

    void StartQueue()
    {
        queueInProgress = true;
        queueIndex = 0;
        Show();
    }

    public void Show()
    {
        if (!queueInProgress || queueIndex >= queue.Count || GetAchievementNotification() is not { } popup)
        {
            EndQueue();
            return;
        }
        if (TourHoldsPopups())
        {
            heldForTheTour = true;
            return;
        }
        var element = queue[queueIndex];
        popup.Hidden += OnNotificationHidden;
        popup.Show(element.Achievement, element.PreviousProgress, element.CurrentProgress, StateIs(GameState));
    }

    void OnNotificationHidden()
    {
        if (notificationWindow is not null)
            notificationWindow.Hidden -= OnNotificationHidden;
        queueIndex++;
        Core.EngineHost.InvokeAfterRealtime(Show, 0.1f);
    }

    public void EndQueue()
    {
        heldForTheTour = false;
        queue.Clear();
        queueIndex = 0;
        queueInProgress = false;
    }

    public AchievementNotification? GetAchievementNotification() =>
        notificationWindow ??=
            Core.UI.GetWindow<AchievementNotification>()
            ?? Core.UI.LoadAndRegisterWindow(achievementNotificationWindowPath, "") as AchievementNotification;
}
