using GameStates;
using Keystane;
using Keystane.UI;
using Quiverhall.Game.App;
using UI.Menu.Play;

namespace UI.Menu;

// Each entry into the menu: the cloud save link, the after-match animations, then the due popups one at a time.
public partial class MenuHud
{
    const float PauseAfterPopup = 0.2f;

    /// <summary>The popups the menu offers on entry, in their order of priority; each shows itself when it is due.</summary>
    public static List<Func<MenuHud, bool>> PopupQueue { get; } = [];

    static readonly Dictionary<Func<MenuHud, bool>, MenuPopupStep> popupSteps = new()
    {
        [NameChangePopup] = MenuPopupStep.NameChange,
    };

    /// <summary>Puts a popup into the queue at its place; registering it again moves it.</summary>
    public static void RegisterPopup(MenuPopupStep step, Func<MenuHud, bool> popup)
    {
        PopupQueue.Remove(popup);
        popupSteps[popup] = step;
        int place = PopupQueue.FindIndex(other => StepOf(other) > step);
        PopupQueue.Insert(place < 0 ? PopupQueue.Count : place, popup);
    }

    static MenuPopupStep StepOf(Func<MenuHud, bool> popup) =>
        popupSteps.TryGetValue(popup, out var step) ? step : MenuPopupStep.Other;

    static bool WeekEndPopup(MenuHud menu) => Quiverhall.Game.Leagues.LeaguePopups.CheckWeekEnded(menu);

    static bool NameChangePopup(MenuHud menu) =>
        menu.TryShowAndAwait(Core.UI.GetWindow<ChangeNameModal>(), modal => modal.TryShow());

    public IEnumerator<Wait> ProcessMenuEnter(string prevStateKey)
    {
        previousStateName = prevStateKey;
        if (!MenuState.WaitForGameServices && Core.Plugins.GameServices.IsLoggedIn())
        {
            MenuState.WaitForGameServices = true;
            MenuState.GameServicesOnLoginSuccess();
        }
        while (MenuState.WaitForGameServices)
            yield return Wait.NextFrame;

        HoldInputForEntry(true);
        if (OpensOnChallenges())
        {
            GetPlayPage().UpdateCrownChestSlot();
            yield return Wait.For(GetChallengePage().JoinedChallengePanel.ShowAnimation());
            if (Core.Require<Quiverhall.Game.Challenges.ChallengesController>().CurrentJoinedChallenge.Value is null)
                MenuState.PlayMenuMusic();
        }
        else
        {
            MenuState.PlayMenuMusic();
            yield return Wait.For(GetPlayPage().TryShowAfterGameRewards());
        }
        if (TryShowPopup())
            yield return Wait.Seconds(PauseAfterPopup);
        HoldInputForEntry(false);
        // A friend's challenge that came while no window could answer it, as during a match, is offered now.
        if (ORVEX.Matchmaking.IsStarted)
            ORVEX.Matchmaking.Instance.CheckForPendingInvitations();
    }

    bool entryHoldsInput;

    /// <summary>
    /// Takes touches away while the entry plays, or gives them back. The menu may be left before the entry is over,
    /// as when a match is started straight away, so leaving gives them back too.
    /// </summary>
    public void HoldInputForEntry(bool held)
    {
        if (!held && !entryHoldsInput)
            return;
        entryHoldsInput = held;
        if (Core.Input.EventSystem is { } input && input.IsAlive())
            input.Enabled = !held;
    }

    /// <summary>One run of the queue: the first due popup shows, and the queue goes on when it hides.</summary>
    public bool TryShowPopup()
    {
        if (BlockPopups)
        {
            BlockPopups = false;
            return false;
        }
        if (!PopupQueue.Contains(NameChangePopup))
            RegisterPopup(MenuPopupStep.NameChange, NameChangePopup);
        if (!PopupQueue.Contains(WeekEndPopup))
            RegisterPopup(MenuPopupStep.WeekEnd, WeekEndPopup);
        // Until the menu's tour is over, only the skill shot and the lesson's reward may interrupt it.
        foreach (var popup in PopupQueue.ToList())
        {
            if (StepOf(popup) > MenuPopupStep.TutorialReward && !DefinedProperties.TutorialMenuPassed.Value)
                return false;
            if (popup(this))
                return true;
        }
        return false;
    }

    /// <summary>Shows a popup that is due and waits for it to hide; a popup that the scene lacks is passed over.</summary>
    bool TryShowAndAwait<T>(T? popup, Func<T, bool> tryShow)
        where T : class, IWindow
    {
        if (popup is null || !tryShow(popup))
            return false;
        AwaitWindow(popup.Key);
        return true;
    }

    /// <summary>Waits for the window of that key to hide before the queue runs again.</summary>
    /// <summary>Awaits the window of that type by its own key, so that no copy of the key can drift from it.</summary>
    public void AwaitWindow<T>()
        // A window that is not registered yet is awaited by its type's name, the key it is registered under.
        where T : class, IWindow => AwaitWindow(Core.UI.GetWindow<T>()?.Key ?? typeof(T).Name);

    public void AwaitWindow(string key)
    {
        ClearWaitForWindow();
        waitForWindow = key;
        Core.UI.WindowHidden += WaitForWindowHidden;
    }

    public void WaitForWindowHidden(IWindow window)
    {
        if (!string.Equals(window.Key, waitForWindow, StringComparison.Ordinal))
            return;
        ClearWaitForWindow();
        TryShowPopup();
    }

    public void ClearWaitForWindow()
    {
        waitForWindow = null;
        if (Core.GetService<IUIService>() is { } ui)
            ui.WindowHidden -= WaitForWindowHidden;
    }

    /// <summary>The special offer may show once the player has won on the first arena after enough matches there.</summary>
    public static bool CanShowSpecialOffer(int minimumGames) =>
        DefinedProperties.SeenSpecialOffer.Value
        || (
            DefinedProperties.GetMatchesOnArena(0) >= minimumGames
            && DefinedProperties.GetLastResultOnArena(0) == ORVEX.EloWinner.Player
        );
}

/// <summary>The places of the menu's popups in its queue, first the most urgent.</summary>
public enum MenuPopupStep
{
    SkillShot = 2,
    TutorialReward = 3,
    WeekEnd = 5,
    ComingBack = 6,
    Preregister = 7,
    NameChange = 8,
    TierPosition = 9,
    ArenaUnlocked = 10,
    NewFeature = 11,
    SpecialOffer = 12,
    SkillShotUnlocked = 13,
    SpecialChallenge = 14,
    RemoteMessage = 15,
    Other = 99,
}
