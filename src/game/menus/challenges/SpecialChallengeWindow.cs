/*
 * Takes a step in the menu's popup queue and, when that step runs, opens with the special
 * challenges not yet seen. Popup returns false if there is nothing to show; otherwise it has the
 * menu wait for this window. TryShow binds the panels, and Clear releases them before the next
 * fill or after ShowMe hides the window.
 */
using Keystane;
using Keystane.UI;
using UI.Menu;

namespace Quiverhall.Game.Challenges;

/// <summary>Announces, once each, the special challenges that have opened since the player last saw a popup.</summary>
public class SpecialChallengeWindow : StandardWindow
{
    public List<ChallengePanel> panels = [];

    ChallengesController? challengesController;
    bool clearOnHidden;

    protected override void Initialize()
    {
        base.Initialize();
        challengesController = Core.GetModule<ChallengesController>();
        MenuHud.RegisterPopup(MenuPopupStep.SpecialChallenge, Popup);
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        MenuHud.PopupQueue.Remove(Popup);
    }

    static bool Popup(MenuHud menu)
    {
        if (Core.UI.GetWindow<SpecialChallengeWindow>() is not { } window || !window.TryShow())
            return false;
        menu.AwaitWindow(window.Key);
        return true;
    }

    public bool TryShow()
    {
        Clear();
        clearOnHidden = false;
        if (challengesController is not { IsDataLoaded: true } controller)
            return false;
        var fresh = controller.IsNewChallengeAvailable(true);
        if (fresh.Count == 0)
            return false;
        // Only challenges that get a panel are marked as seen: with 3 fresh ones and 2 panels, the
        // third is left unmarked.
        for (int i = 0; i < panels.Count; i++)
        {
            panels[i].Owner.SetActive(i < fresh.Count);
            if (i >= fresh.Count)
                continue;
            panels[i].Initialize();
            panels[i].SetChallenge(fresh[i].ChallengeId);
            controller.SetChallengeAsSeen(fresh[i], true);
        }
        Show();
        return true;
    }

    public void ShowMe()
    {
        // Set before Hide so that OnHidden finds it, however soon it runs.
        clearOnHidden = true;
        var menu = Core.UI.RequireWindow<MenuHud>();
        menu.ClearWaitForWindow();
        Hide();
        menu.ShowChallenges();
    }

    public void Clear()
    {
        foreach (var panel in panels)
            panel.Deinitialize();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        if (clearOnHidden)
            Clear();
    }
}
