using Keystane;
using UI.Common;

namespace GameStates;

// The back key in the menu: it closes what is open, and with nothing open asks whether to quit.
public sealed partial class MenuState
{
    public override void ProcessBackRequest()
    {
        if (Core.Input.EventSystem is null || Core.UI.GetTopHistoryWindow() is LoadingWindow)
            return;
        if (MenuBlockers.ForcedClickShown() && !MenuBlockers.BackAllowedDuringTutorialStep())
            return;
        if (
            Core.UI.GetWindow<Quiverhall.Game.Leagues.TierWeekEndsHud>() is { } weekEnd
            && (weekEnd.IsVisible || weekEnd.IsShowing)
        )
        {
            weekEnd.Next();
            return;
        }
        if (
            Core.UI.GetWindow<Quiverhall.Game.Challenges.ItemsRequirmentHud>() is { } loadout
            && (loadout.IsVisible || loadout.IsShowing)
        )
        {
            loadout.Cancel();
            return;
        }
        // The mode cards and the arena list are heads-up windows, outside the history, and their own back arrows close them.
        if (
            Core.UI.GetWindow<Quiverhall.Game.Entry.GameModeSelectHud>() is { } modes
            && (modes.IsVisible || modes.IsShowing)
        )
        {
            modes.Hide();
            return;
        }
        if (
            Core.UI.GetWindow<Quiverhall.Game.Entry.BettingSelectHud>() is { } arenas
            && (arenas.IsVisible || arenas.IsShowing)
        )
        {
            arenas.Hide();
            return;
        }
        if (Core.UI.GetTopHistoryWindow() is not null)
        {
            base.ProcessBackRequest();
            return;
        }
        Core.UI.ShowWindow("Exit");
    }
}
