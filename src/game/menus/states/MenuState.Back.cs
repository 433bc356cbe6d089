using Keystane;
using UI.Common;

namespace GameStates;

// The back key in the menu: it closes what is open, goes back to the home page from another page, as a phone's back
// button does, and only on the home page with nothing open asks whether to quit.
public sealed partial class MenuState
{
    /// <summary>The menu shell turns to its home page when another page is showing, and says whether it did.</summary>
    public static Func<bool> ReturnHome { get; set; } = () => false;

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
        // A bow's parts, open over the loadout, close before the loadout does.
        if (
            Core.UI.GetWindow<Quiverhall.Game.Challenges.ItemComponentsInfoWindow>() is { } parts
            && (parts.IsVisible || parts.IsShowing)
        )
        {
            parts.Hide();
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
        // The arena list is a heads-up window, outside the history, and its own back arrow closes it; the chests window
        // that its cards open lies above it, so that goes first.
        if (
            Core.UI.GetWindow<Quiverhall.Game.Entry.BettingSelectHud>() is { } arenas
            && (arenas.IsVisible || arenas.IsShowing)
            && Core.UI.GetTopHistoryWindow() is not UI.Menu.ArenaChestsInfo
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
        // The mode cards and the overview of all arenas are heads-up windows as well, but ones that a window of the
        // history may cover.
        if (
            new Keystane.UI.HudWindow?[]
            {
                Core.UI.GetWindow<Quiverhall.Game.Entry.GameModeSelectHud>(),
                Core.UI.GetWindow<Quiverhall.Game.Entry.ArenasInfoHud>(),
            }.FirstOrDefault(hud => hud is { IsVisible: true } or { IsShowing: true }) is
            { } open
        )
        {
            open.Hide();
            return;
        }
        if (ReturnHome())
            return;
        Core.UI.ShowWindow("Exit");
    }
}
