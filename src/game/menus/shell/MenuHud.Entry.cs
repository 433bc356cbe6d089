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

        var input = Core.Input.EventSystem;
        if (input is not null)
            input.Enabled = false;
        if (OpensOnChallenges())
        {
            (GetPlayPage() as PlayPage)?.UpdateCrownChestSlot();
            if (GetChallengePage() is Quiverhall.Game.Challenges.ChallengesPage { JoinedChallengePanel: var panel })
                yield return Wait.For(panel.ShowAnimation());
            if (Core.GetModule<Quiverhall.Game.Challenges.ChallengesController>()?.CurrentJoinedChallenge.Value is null)
                MenuState.PlayMenuMusic();
        }
        else
        {
            MenuState.PlayMenuMusic();
            if (GetPlayPage() is PlayPage home)
                yield return Wait.For(home.TryShowAfterGameRewards());
        }
        if (TryShowPopup())
            yield return Wait.Seconds(PauseAfterPopup);
        if (input.IsAlive())
            input.Enabled = true;
    }

    /// <summary>One run of the queue: the first due popup shows, and the queue goes on when it hides.</summary>
    public bool TryShowPopup()
    {
        if (BlockPopups)
        {
            BlockPopups = false;
            return false;
        }
        if (Quiverhall.Game.Leagues.LeaguePopups.CheckWeekEnded(this))
            return true;
        foreach (var popup in PopupQueue)
            if (popup(this))
                return true;
        if (!DefinedProperties.TutorialMenuPassed.Value)
            return false;
        return TryShowAndAwait(Core.UI.GetWindow<ChangeNameModal>(), modal => modal.TryShow());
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
