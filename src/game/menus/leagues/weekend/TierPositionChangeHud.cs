/*
 * Plays the player's rise in the league ranking as a menu popup, scrolling a cached list past a
 * panel that stays at one slot. The menu calls Popup, which opens the window only when TryShow
 * accepts the change held by CachedLeagueListModule. OnWillShow fills the list and places it at
 * the old position; OnShown then pins the panel and starts Climb, which scrolls to the new one.
 * The reward ranges on LeaderboardsPanel are static and also used by TierWeekEndsHud, so they are
 * cleared when this window hides or is torn down.
 */
using Keystane;
using Keystane.Networking;
using Keystane.UI;
using ORVEX;
using ORVEX.Lists;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using SolvaryStore;
using UI.Menu;
using UI.ScrollList;

namespace Quiverhall.Game.Leagues;

/// <summary>After a league match that lifted the player two places or more: the ranking scrolls from the old place to the new.</summary>
public class TierPositionChangeHud : HudWindow
{
    const int PinnedSlot = 3;
    /// <summary>
    /// Bounds both ends of the climb: a rise from place 250 to place 80 scrolls from 100 to 80.
    /// </summary>
    const int Highest = 100;

    public required Label nextButtonLabel;
    public Picture[] nextButtonImages = [];
    public Sprite[] nextButtonSprites = [];
    public required Label tierTimeLeftLabel;
    public required ScrollableListAnchor userAnchor;
    public required ScrollableList leaderboardsList;
    public required LeaderboardsPanel userPanel;
    public required SceneObject loadingIcon;
    public required SceneObject noDataLabel;
    public required ScrollRectWithTreshold scrollRect;
    public required Toggle alwaysShowRanking;

    static CachedLeagueListModule Cached => Core.Require<CachedLeagueListModule>();

    protected override void Initialize()
    {
        base.Initialize();
        MenuHud.RegisterPopup(MenuPopupStep.TierPosition, Popup);
    }

    static bool Popup(MenuHud menu)
    {
        if (Core.UI.GetWindow<TierPositionChangeHud>() is not { } hud || !hud.TryShow())
            return false;
        // TryShow has already opened the window by now, so the menu waits only for one that was
        // really shown.
        menu.AwaitWindow(hud.Key);
        return true;
    }

    /// <summary>Shown when the player's place rose by two or more since the list before the last match.</summary>
    public bool TryShow()
    {
        // A change held back here, by the tutorial or by the player's setting, is not marked as
        // seen, so a later call can still show it.
        if (
            !DefinedProperties.TutorialMenuPassed.Value
            || Cached is not { ShouldShowTierPositionChangeHud: true, PlayerRanking: { } player } cached
            || !DefinedProperties.AlwaysShowRankingChange.Value
        )
            return false;
        int last = cached.LastPlayerPosition;
        // A smaller rank is a better place. With a last position of 12, rank 9 opens the window,
        // while rank 12 or 15 falls through and is marked as seen without being shown.
        if (player.rank < last && last != CachedLeagueListModule.LAST_POSITION)
        {
            Show();
            return true;
        }
        cached.SetShowTierPositionChangeHudShown();
        return false;
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        noDataLabel.SetActive(false);
        nextButtonLabel.SetText("continue");
        if (nextButtonSprites.Length > 0)
            foreach (var image in nextButtonImages)
                image.Sprite = nextButtonSprites[0];
        leaderboardsList.Owner.SetActive(false);
        loadingIcon.SetActive(true);
        alwaysShowRanking.IsOn = DefinedProperties.AlwaysShowRankingChange.Value;
        // Must come before the slot position and the scroll below, which work on the filled list.
        // With nothing cached it returns early and the spinner stays on.
        ShowCachedList();
        userPanel.Owner.Position = userPanel.Owner.Position with { Y = leaderboardsList.GetSlotPosition(PinnedSlot).Y };
        int last = Cached.LastPlayerPosition;
        // No row of the player's is known before the league's list has come.
        leaderboardsList.ScrollTo(last < 1 ? Cached.PlayerRanking?.rank ?? -1 : last, true, false);
    }

    void ShowCachedList()
    {
        if (Cached.CurrentRankingsArgs is not { } args)
            return;
        loadingIcon.SetActive(false);
        var rows = args.rankings ?? [];
        if (rows.Length == 0)
        {
            noDataLabel.SetActive(true);
            return;
        }
        LeaderboardsPanel.rankingType = LeaderboardsWindow.RankingType.League;
        LeaderboardsPanel.RewardRanges = args.GetRewardRanges();
        // The flagged row among the list's own rows wins; userRanking serves only when no row is
        // flagged.
        var player = Array.Find(rows, row => row.isUser) ?? args.userRanking;
        leaderboardsList.Owner.SetActive(true);
        // A list without the player's row puts the player first.
        LeaderboardsWindow.ShowPinnedRow(userPanel, userAnchor, leaderboardsList, player, player?.realRank ?? 0);
        leaderboardsList.SetValue(rows);
    }

    protected override void OnShown()
    {
        base.OnShown();
        // Until Climb ends, the anchor stays off and vertical scrolling is blocked, so the panel
        // holds its slot while the routine moves the list.
        userAnchor.Enabled = false;
        userPanel.Owner.Position = userPanel.Owner.Position with { Y = leaderboardsList.GetSlotPosition(PinnedSlot).Y };
        foreach (var row in leaderboardsList.elements.OfType<LeaderboardsPanel>())
            row.disableWhenUser = true;
        // Comes after the loop, so that rows already displayed are drawn again with the new flag.
        leaderboardsList.RefreshElements();
        Cached.SetShowTierPositionChangeHudShown();
        scrollRect.Vertical = false;
        StartRoutine(Climb());
    }

    IEnumerator<Wait> Climb()
    {
        int start = Math.Clamp(Cached.LastPlayerPosition, 1, Highest);
        // No row of the player's is known before the league's list has come.
        int end = Math.Clamp((Cached.PlayerRanking?.realRank ?? 0) + 1, 1, Highest);
        userPanel.positionLabel.SetText(LeaderboardsPanel.PlaceKey, LeaderboardsPanel.PlaceNumber(start));
        yield return Wait.RealSeconds(0.5f);
        // Longer climbs scroll faster: from 30 to 12 the speed is 18 / 3 + 3 = 9, and it is never
        // below 3.
        leaderboardsList.scrollingSpeed = Math.Abs(start - end) / 3f + 3;
        leaderboardsList.ScrollTo(start, true, false);
        leaderboardsList.ScrollTo(end, true, true);
        yield return Wait.NextFrame;
        // Each frame the label takes the place of the row at slot 4, until the scroll rect is
        // enabled. A slot without a ranking leaves the last text standing. The label set after the
        // loop is not clamped, so it can show a place beyond 100.
        while (!scrollRect.Enabled)
        {
            if (
                leaderboardsList.GetElementAtSlot(PinnedSlot + 1) is LeaderboardsPanel { DisplayedRanking: { } passing }
            )
                userPanel.positionLabel.SetText(
                    LeaderboardsPanel.PlaceKey,
                    LeaderboardsPanel.PlaceNumber(passing.realRank)
                );
            yield return Wait.NextFrame;
        }
        // No ranking of the player's own until the leagues' list has answered.
        userPanel.positionLabel.SetText(
            LeaderboardsPanel.PlaceKey,
            LeaderboardsPanel.PlaceNumber(Cached.PlayerRanking?.rank ?? 0)
        );
        scrollRect.Vertical = true;
        userAnchor.Enabled = true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        int seconds = MultiplayerState.remainingLeagueTime;
        if (seconds < 1)
            tierTimeLeftLabel.SetText("calculatingRewards");
        else
            tierTimeLeftLabel.SetText(
                "endsInFormat",
                MoreUtils.GetFormattedTimeLeft(TimeSpan.FromSeconds(seconds), false)
            );
    }

    /// <summary>
    /// Turning this off makes TryShow refuse later changes; the window now open plays on.
    /// </summary>
    public void ShowRankingsToggleChanged(bool enabled) => DefinedProperties.AlwaysShowRankingChange.Value = enabled;

    public void Next() => Hide();

    protected override void OnHidden()
    {
        base.OnHidden();
        LeaderboardsPanel.RewardRanges = null;
        foreach (var row in leaderboardsList.elements.OfType<LeaderboardsPanel>())
            row.disableWhenUser = false;
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        // Popup is static, so this delegate equals the one registered in Initialize and the
        // removal finds it.
        MenuHud.PopupQueue.Remove(Popup);
        LeaderboardsPanel.RewardRanges = null;
    }
}
