/*
 * Shows one ranking at a time, chosen by tab, or the list of leagues in its place. SelectTab sets
 * the kind of ranking, then either replays a cached reply or queues a request; both ways end in
 * OnReply, which fills the list and the pinned row. Each reply's ranks are saved for a later
 * comparison, while the rows compare against copies taken in Initialize, so the changes stay
 * visible as long as the window lives. A promotion clears the league's part of this memory and its
 * cached reply.
 */
using Keystane;
using Keystane.Data;
using Keystane.UI;
using ORVEX;
using ORVEX.Lists;
using Quiverhall.Engine.Ui;
using SocialIncentive;
using SolvaryStore;
using UI.Menu;
using UI.ScrollList;

namespace Quiverhall.Game.Leagues;

/// <summary>
/// The rankings: the world, the player's country, friends and this week's league, each with the player's own row
/// pinned; and the list of leagues with the player's place among them.
/// </summary>
public class LeaderboardsWindow : StandardWindow
{
    /// <summary>
    /// The first four numbers double as tab positions: GetLeagueListRequest casts a number to this
    /// type, and SelectTab matches it against the index in tabBgImages.
    /// </summary>
    public enum RankingType
    {
        Global = 0,
        Local = 1,
        Friends = 2,
        League = 3,
        LeagueEnd = 4,
    }

    const string Category = "trophies";

    public required ScrollableList leaderboardsList;
    public required LeaderboardsPanel userPanel;
    public required ScrollableListAnchor userAnchor;
    public required SceneObject loadingIcon;
    public Picture[] tabBgImages = [];

    /// <summary>Selected, other.</summary>
    public Sprite[] tabBgSprites = [];
    public required Label tierTimeLeftLabel;
    public required TierIcon tierIcon;
    public required SceneObject facebookPanel;

    /// <summary>Says why the friends tab lists nobody but the player, and how friends come to it.</summary>
    public required SceneObject noFriendsNote;
    public required SceneObject tiersInfoPanel;
    public required SceneObject tiersPanel;
    public required SceneObject rankingListPanel;
    public required Template<TierInfo> tierPrefab;
    public required float tierHeight;
    public required ScrollRectWithTreshold tierListScrollRect;

    readonly List<TierInfo> tiers = [];
    /// <summary>
    /// The latest reply of each kind, so that going back to a tab needs no new request. Friends is
    /// dropped on each Show and after a Facebook login, League on a promotion.
    /// </summary>
    readonly Dictionary<RankingType, GetRankingsArgs> cachedRankings = [];
    RankingType currentRanking = RankingType.League;
    bool showTierInfo;
    /// <summary>
    /// Ranks by player id from the latest reply of each kind, stored locally and overwritten by
    /// Remember.
    /// </summary>
    SmartProperty<Dictionary<string, int>> savedDisplayGlobalChanges = new([]);
    SmartProperty<Dictionary<string, int>> savedDisplayLocalChanges = new([]);
    SmartProperty<Dictionary<string, int>> savedDisplayLeagueChanges = new([]);
    /// <summary>
    /// Ranks as they stood when the window was initialized, which GetRankingChange reads. New
    /// replies do not touch them.
    /// </summary>
    Dictionary<string, int> toDisplayGlobalChanges = [];
    Dictionary<string, int> toDisplayLocalChanges = [];
    Dictionary<string, int> toDisplayLeagueChanges = [];

    protected override void Initialize()
    {
        base.Initialize();
        string local = Core.Data.DefaultLocalContainerKey;
        savedDisplayGlobalChanges = Core.Data.GetProperty(
            "Game-SavedDisplayGlobalChanges",
            new Dictionary<string, int>(),
            local
        );
        savedDisplayLocalChanges = Core.Data.GetProperty(
            "Game-SavedDisplayLocalChanges",
            new Dictionary<string, int>(),
            local
        );
        savedDisplayLeagueChanges = Core.Data.GetProperty(
            "Game-SavedDisplayLeagueChanges",
            new Dictionary<string, int>(),
            local
        );
        // Copied, not shared: Remember clears and refills the saved dictionaries in place, and a
        // shared one would make each row compare its rank with itself.
        toDisplayGlobalChanges = new(savedDisplayGlobalChanges.Value);
        toDisplayLocalChanges = new(savedDisplayLocalChanges.Value);
        toDisplayLeagueChanges = new(savedDisplayLeagueChanges.Value);
        BuildTierList();
        Betting.PromotedToLeague += OnPromotedToLeague;
        // The week's flag is none before the tiers have read their data.
        if (Core.Require<TiersController>().WeekEnded?.Value == true)
            ClearLeagueMemory();
    }

    /// <summary>
    /// Lets go of what outlives the window: the event subscription, which would otherwise still
    /// call it, and the static reward ranges that the rows read.
    /// </summary>
    protected override void Deinitialize()
    {
        base.Deinitialize();
        Betting.PromotedToLeague -= OnPromotedToLeague;
        LeaderboardsPanel.RewardRanges = null;
        userPanel.Owner.SetActive(false);
        cachedRankings.Clear();
        leaderboardsList.Clear();
    }

    /// <summary>
    /// Lays the cards out by hand from the highest league at the top to the lowest at the bottom.
    /// With 10 leagues, index 9 sits at 0 and index 0 at nine card heights below it.
    /// </summary>
    void BuildTierList()
    {
        var leagues = LeagueCalculator.Config.leagues;
        tierListScrollRect.Content.SizeDelta = tierListScrollRect.Content.SizeDelta with
        {
            Y = tierHeight * leagues.Count,
        };
        for (int i = leagues.Count - 1; i >= 0; i--)
        {
            var card = tierPrefab.Instantiate(tierListScrollRect.Content);
            card.SetTierInfo(leagues[i]);
            card.Rect.AnchoredPosition = new(0, -tierHeight * (leagues.Count - 1 - i));
            tiers.Add(card);
        }
    }

    /// <summary>Opens on this week's league, or on the list of leagues.</summary>
    public void Show(bool tierInfo)
    {
        showTierInfo = tierInfo;
        // Makes the friends tab ask again in each opening of the window, while the other kinds may
        // still come from the cache.
        cachedRankings.Remove(RankingType.Friends);
        SelectTab(RankingType.League, hideTiers: !tierInfo);
        if (tierInfo)
            ShowTiersList();
        Show();
    }

    public void GetLeagueListRequest(int ranking)
    {
        // Stops a pending ReloadFriends, which would otherwise pull the player back to the friends
        // tab after another one was chosen.
        StopRoutines();
        SelectTab((RankingType)ranking, hideTiers: true);
    }

    /// <summary>
    /// Switches to a ranking and gets its rows. hideTiers is false only when the caller goes on to
    /// show the list of leagues.
    /// </summary>
    void SelectTab(RankingType ranking, bool hideTiers)
    {
        facebookPanel.SetActive(ranking == RankingType.Friends && !Core.Plugins.Social.Facebook.IsLoggedIn());
        noFriendsNote.SetActive(false);
        // Both are set before anything below: HideTiersList and OnReply read currentRanking, and
        // the rows read the static kind as they are drawn.
        currentRanking = ranking;
        LeaderboardsPanel.rankingType = ranking;
        if (hideTiers)
            HideTiersList();
        if (ranking == RankingType.League)
            UpdateTimeLeft();
        for (int i = 0; i < tabBgImages.Length; i++)
            if (tabBgSprites.Length >= 2)
                tabBgImages[i].Sprite = tabBgSprites[i == (int)ranking ? 0 : 1];
        if (cachedRankings.TryGetValue(ranking, out var cached))
        {
            // A cached reply takes the same path as a fresh one, so the list, the pinned row and
            // the reward ranges are all set anew.
            OnReply(cached, ranking);
            return;
        }
        loadingIcon.SetActive(true);
        leaderboardsList.Owner.SetActive(false);
        userPanel.Owner.SetActive(false);
        if (Client.initialized)
            Client.Instance.requestQueue.Add(Request(ranking));
    }

    /// <summary>
    /// Global and Local differ only in the fifth argument, true for Local. Each callback carries
    /// its own kind, so a late reply is filed under the tab that asked for it and not the one now
    /// open. Any kind not named here asks for the league list.
    /// </summary>
    ORVEXRequest<GetRankingsArgs> Request(RankingType ranking) =>
        ranking switch
        {
            RankingType.Global => ORVEXRequests.GetHighscores(
                args => OnReply(args, ranking),
                Category,
                "x100",
                "x1",
                false,
                false
            ),
            RankingType.Local => ORVEXRequests.GetHighscores(
                args => OnReply(args, ranking),
                Category,
                "x100",
                "x1",
                true,
                false
            ),
            RankingType.Friends => ORVEXRequests.GetFriendsHighscores(args => OnReply(args, ranking), Category),
            _ => ORVEXRequests.GetLeagueList(args => OnReply(args, RankingType.League), null, null, false),
        };

    /// <summary>
    /// Takes a reply, fresh or cached, and shows it if its tab is still the open one.
    /// </summary>
    void OnReply(GetRankingsArgs args, RankingType ranking)
    {
        // The window may have been destroyed while the request was under way.
        if (!Owner.IsAlive())
            return;
        // Stored before the check on the open tab, so a reply that comes after the player has
        // moved on still serves the next visit.
        cachedRankings[ranking] = args;
        if (ranking != currentRanking)
            return;
        loadingIcon.SetActive(false);
        var rows = args.rankings ?? [];
        // Prefers the player's row within the list; userRanking covers a player who is not among
        // the rows sent.
        var player = Array.Find(rows, row => row.isUser) ?? args.userRanking;
        List<object> entries = [.. rows];
        // A list that holds no row of the player's, and names none, puts the player first.
        int playerIndex = player?.realRank ?? 0;
        switch (ranking)
        {
            case RankingType.Global or RankingType.Local:
                Remember(ranking == RankingType.Global ? savedDisplayGlobalChanges : savedDisplayLocalChanges, rows);
                break;
            case RankingType.Friends:
                // Ranks count from 1 and list entries from 0, so rank 4 is entry 3.
                playerIndex = player is null ? 0 : player.rank - 1;
                // All is true for an empty array as well, so the note appears both when the player
                // is the only row and when there are no rows.
                noFriendsNote.SetActive(Core.Plugins.Social.Facebook.IsLoggedIn() && rows.All(row => row.isUser));
                break;
            case RankingType.League:
                // Set before the list gets its entries below, because the rows look up their
                // chests in these ranges while drawing.
                LeaderboardsPanel.RewardRanges = args.GetRewardRanges();
                Remember(savedDisplayLeagueChanges, rows);
                // The insertion adds entries to the list, so the player's index has to be taken
                // from its result and not from the rank.
                var league = LeagueCalculator.Config.leagues[TiersController.GetClampedPlayerTier()];
                (entries, playerIndex) = LeagueLines.Insert(rows, player, league.promotionRanges);
                break;
        }
        leaderboardsList.Owner.SetActive(true);
        // The anchor gets the index in the final entries, zone lines included.
        ShowPinnedRow(userPanel, userAnchor, leaderboardsList, player, playerIndex);
        leaderboardsList.SetValue(entries);
    }

    /// <summary>The player's own row, held level with the player's entry or at the list's edge when out of sight.</summary>
    public static void ShowPinnedRow(
        LeaderboardsPanel pinned,
        ScrollableListAnchor anchor,
        ScrollableList list,
        Ranking? player,
        int index
    )
    {
        // Without a player the row is hidden and also given null, which clears the ranking it held
        // before.
        pinned.Owner.SetActive(player is not null);
        pinned.DisplayValue(player);
        if (player is not null)
            anchor.SetAt(list, index);
    }

    /// <summary>
    /// Replaces the whole saved memory with this reply's ranks, so players no longer listed are
    /// forgotten. Rows without an id are skipped.
    /// </summary>
    static void Remember(SmartProperty<Dictionary<string, int>> saved, Ranking[] rows)
    {
        saved.Value.Clear();
        foreach (var row in rows)
            if (row.id is { } id)
                saved.Value[id] = row.rank;
        // The dictionary was changed in place rather than assigned, so the update is announced by
        // hand.
        saved.SendUpdateEvent(saved.Value);
    }

    /// <summary>
    /// Returns the rank remembered for the player, not the change; the row does the subtraction.
    /// When found is false the result is 0, which is no real rank, so callers must check found
    /// first.
    /// </summary>
    public int GetRankingChange(string userId, out bool found)
    {
        var memory = currentRanking switch
        {
            RankingType.Global => toDisplayGlobalChanges,
            RankingType.Local => toDisplayLocalChanges,
            RankingType.League => toDisplayLeagueChanges,
            _ => null,
        };
        // A ranking of no kind remembers no changes.
        found = memory?.TryGetValue(userId, out int rank) == true;
        return found ? memory![userId] : 0;
    }

    /// <summary>
    /// Ranks from the former league mean nothing in the new one, so they are forgotten even if the
    /// window is closed. If the league tab is on screen or opening, the window hides and the check
    /// for the week's end follows.
    /// </summary>
    void OnPromotedToLeague(PromotedToLeagueEventArgs args)
    {
        ClearLeagueMemory();
        if ((IsVisible || IsShowing) && currentRanking == RankingType.League)
            Hide(CheckWeekEnded, CheckWeekEnded);
    }

    static void CheckWeekEnded() => LeaguePopups.CheckWeekEnded(null);

    /// <summary>
    /// With the remembered ranks gone, league rows show as unchanged, and without the cached reply
    /// the next visit to the tab sends a request.
    /// </summary>
    void ClearLeagueMemory()
    {
        toDisplayLeagueChanges.Clear();
        savedDisplayLeagueChanges.Value.Clear();
        cachedRankings.Remove(RankingType.League);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Keeps the countdown running while the tab is open; SelectTab writes the first value,
        // before the window is visible.
        if (currentRanking == RankingType.League && IsVisible)
            UpdateTimeLeft();
    }

    void UpdateTimeLeft()
    {
        // Below one second the week is over and the label says that rewards are being calculated
        // instead of showing a zero or negative time.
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
    /// Puts the league cards in place of the ranking and refreshes each card's view of the player's
    /// tier, which may have changed since the cards were built.
    /// </summary>
    public void ShowTiersList()
    {
        tiersInfoPanel.SetActive(false);
        rankingListPanel.SetActive(false);
        tiersPanel.SetActive(true);
        foreach (var tier in tiers)
            tier.UpdatePlayerTier();
        float content = tierListScrollRect.Content.Size.Y;
        float view = tierListScrollRect.View.Size.Y;
        // The tier is also the number of cards beneath the player's own; one less leaves a single
        // card in view under it. The lowest tier would give -1, so it is held at 0.
        int below = Math.Max(TiersController.GetClampedPlayerTier() - 1, 0);
        // 0 is the bottom and 1 the top. With cards 200 high, content 2000, a view of 800 and tier
        // 4, this is 3 * 200 / 1200 = 0.5. Content no taller than the view goes to the top, which
        // also avoids dividing by zero.
        tierListScrollRect.VerticalPosition =
            content > view ? Math.Clamp(below * tierHeight / (content - view), 0, 1) : 1;
    }

    /// <summary>
    /// Reads currentRanking, so SelectTab must set that first; the league's header and icon belong
    /// to the league tab alone.
    /// </summary>
    public void HideTiersList()
    {
        tiersInfoPanel.SetActive(currentRanking == RankingType.League);
        if (currentRanking == RankingType.League)
            tierIcon.SetTier(PlayerProfile.league);
        tiersPanel.SetActive(false);
        rankingListPanel.SetActive(true);
    }

    public void LoginFacebook() =>
        Facebook.Login(
            (success, awarded) =>
            {
                // The login may finish after the window is gone, and a failed one leaves the tab
                // as it was.
                if (!success || !Owner.IsAlive())
                    return;
                if (awarded)
                    MenuCommands.ShowFacebookBribePopup(Facebook.LoginIncentive.RewardCount, null);
                // The cached reply dates from before the login; left in place, SelectTab would
                // show it again instead of asking for the friends.
                cachedRankings.Remove(RankingType.Friends);
                // Shows the loading state at once, since SelectTab runs only after the wait in
                // ReloadFriends.
                loadingIcon.SetActive(true);
                leaderboardsList.Owner.SetActive(false);
                facebookPanel.SetActive(false);
                StartRoutine(ReloadFriends());
            }
        );

    /// <summary>
    /// Waits two seconds before asking for the friends again. Choosing another tab or hiding the
    /// window stops it.
    /// </summary>
    IEnumerator<Wait> ReloadFriends()
    {
        yield return Wait.RealSeconds(2);
        SelectTab(RankingType.Friends, hideTiers: true);
    }

    public void ShowLeaderboards() => Core.Plugins.GameServices.ShowLeaderboard("leaderboard_highest_trophies");

    protected override void OnWillHide()
    {
        base.OnWillHide();
        // Drops a pending ReloadFriends, so that it does not switch tabs and send a request for a
        // closed window.
        StopRoutines();
    }
}
