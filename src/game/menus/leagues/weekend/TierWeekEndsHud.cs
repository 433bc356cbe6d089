using Keystane;
using Keystane.UI;
using ORVEX;
using ORVEX.Lists;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.Leagues;

/// <summary>
/// Shown once after a league week: whether the player went up, stayed or went down, the avatar moving across three
/// league cards, and then the final ranking of the week that ended.
/// </summary>
public class TierWeekEndsHud : HudWindow, IBackRequestHandler
{
    public required CanvasGroup tiersPanel;
    public required CanvasGroup rankingPanel;
    public required Label nextButtonLabel;
    public Picture[] nextButtonImages = [];

    /// <summary>While the button says "continue", while it says "close".</summary>
    public Sprite[] nextButtonSprites = [];
    public TierInfo[] tiersInfo = [];
    public required Label bannerLabel;
    public required TierIcon tierIcon;
    public required ScrollableListAnchor userAnchor;
    public required ScrollableList leaderboardsList;
    public required LeaderboardsPanel userPanel;
    public required SceneObject loadingIcon;
    public required SceneObject noDataLabel;

    int currentStep;

    /// <summary>The tiers' change, while it plays.</summary>
    Sequence? tierChangeSequence;

    protected override void OnWillShow()
    {
        base.OnWillShow();
        currentStep = 0;
        noDataLabel.SetActive(false);
        // The tiers' last tier and week are none before they have read their data.
        var tiers = Core.Require<TiersController>();
        int current = TiersController.GetClampedTier(PlayerProfile.league);
        int previous = TiersController.GetClampedTier(tiers.LastTier?.Value ?? 0);
        tierIcon.SetTier(previous);
        rankingPanel.Owner.SetActive(true);
        rankingPanel.Alpha = 1;
        tiersPanel.Owner.SetActive(false);
        tiersPanel.Alpha = 0;
        SetButton("continue", 0);
        leaderboardsList.Owner.SetActive(false);
        loadingIcon.SetActive(true);
        userPanel.DisplayValue(null);
        RequestEndedWeek(tiers.LastWeek?.Value ?? 0, previous);
        var (banner, step, start) = Change(current, previous);
        bannerLabel.SetText(banner);
        ShowCards(current, start, step);
    }

    void RequestEndedWeek(int lastWeek, int previous)
    {
        int weeks = MultiplayerState.week - lastWeek;
        if (weeks < 1)
        {
            Log.Error("WA is " + weeks + " lastWeek: " + lastWeek + " currentWeek: " + MultiplayerState.week);
            weeks = 1;
        }
        // Without the service, or when it cannot answer, the page says that it has no standings rather than
        // turning its spinner for ever.
        if (!Client.initialized)
        {
            ShowNoStandings();
            return;
        }
        var request = ORVEXRequests.GetLeagueList(args => OnLeagueList(args, previous), weeks, null, false);
        request.RequestFailed += (_, _, _) =>
        {
            if (Owner.IsAlive())
                ShowNoStandings();
        };
        Client.Instance.requestQueue.Add(request);
    }

    void ShowNoStandings()
    {
        loadingIcon.SetActive(false);
        noDataLabel.SetActive(true);
    }

    /// <summary>The banner, the cards the marker moves (at most two) and the tier it starts from.</summary>
    public static (string Banner, int Step, int Previous) Change(int current, int previous)
    {
        int change = current - previous;
        return change switch
        {
            >= 3 => ("promotedUp", 2, current - 2),
            >= 1 => ("promotedUp", change, previous),
            0 => ("stayInDivision", 0, previous),
            <= -3 => ("downgrade", -2, current + 2),
            _ => ("downgrade", change, previous),
        };
    }

    /// <summary>The league shown on the top card of three, so that both the old and the new league are among them.</summary>
    public static int TopCard(int current, int previous, int step, int leagues) =>
        Math.Min(Math.Max(Math.Max(current, previous), 1) + (Math.Abs(step) < 2 ? 1 : 0), leagues - 1);

    void ShowCards(int current, int previous, int step)
    {
        var leagues = LeagueCalculator.Config.leagues;
        int top = TopCard(current, previous, step, leagues.Count);
        for (int i = 0; i < tiersInfo.Length; i++)
            if (top - i >= 0)
                tiersInfo[i].SetTierInfo(leagues[top - i]);
        int card = top - current;
        if (card < 0 || card >= tiersInfo.Length)
            return;
        var marker = tiersInfo[card].PlayerImagePanel;
        var sequence = Tween.Sequence();
        sequence.Append(
            rankingPanel
                .TweenAlpha(0, 0.15f)
                .Eased(Ease.OutCubic)
                .OnComplete(() =>
                {
                    rankingPanel.Owner.SetActive(false);
                    tiersPanel.Owner.SetActive(true);
                })
        );
        sequence.Append(tiersPanel.TweenAlpha(1, 0.15f).Eased(Ease.OutCubic));
        int from = card + step;
        if (step != 0 && from >= 0 && from < tiersInfo.Length)
        {
            // The places are read once the cards stand laid out: the marker comes from the same place on the card
            // that the player left.
            Vector3 home = default;
            Vector3 start = default;
            sequence.AppendCallback(() =>
            {
                Layouts.Refresh(tiersPanel.Owner);
                home = marker.Position;
                start = home + tiersInfo[from].Owner.Position - tiersInfo[card].Owner.Position;
                marker.Position = start;
            });
            sequence.Append(
                Tween
                    .Progress(1f, done => marker.Position = Vector3.Lerp(start, home, done))
                    .Eased(Ease.InOutCubic)
                    .For(marker)
            );
            sequence.Join(marker.TweenScale(2, 0.5f).Eased(Ease.InCubic));
            sequence.Insert(sequence.Duration - 0.5f, marker.TweenScale(1, 0.5f).Eased(Ease.OutCubic));
        }
        sequence.OnComplete(() => tierChangeSequence = null);
        tierChangeSequence = sequence;
    }

    void OnLeagueList(GetRankingsArgs args, int previous)
    {
        if (!Owner.IsAlive())
            return;
        var rows = args.rankings ?? [];
        if (rows.Length == 0)
        {
            ShowNoStandings();
            return;
        }
        loadingIcon.SetActive(false);
        LeaderboardsPanel.rankingType = LeaderboardsWindow.RankingType.LeagueEnd;
        LeaderboardsPanel.RewardRanges = args.GetRewardRanges();
        var player = Array.Find(rows, row => row.id == ORVEXRequests.playerID) ?? args.userRanking;
        var league = LeagueCalculator.Config.leagues[previous];
        var (entries, index) = LeagueLines.Insert(rows, player, league.promotionRanges);
        leaderboardsList.Owner.SetActive(true);
        LeaderboardsWindow.ShowPinnedRow(userPanel, userAnchor, leaderboardsList, player, index);
        leaderboardsList.SetValue(entries);
    }

    public void ProcessBackRequest() => Next();

    public void Next()
    {
        if (currentStep != 0)
        {
            Hide();
            return;
        }
        SetButton("close", 1);
        currentStep = 1;
        tiersPanel.TweenAlpha(0, 0.5f);
        rankingPanel.Owner.SetActive(true);
        rankingPanel.TweenAlpha(1, 0.5f);
    }

    void SetButton(string key, int sprite)
    {
        nextButtonLabel.SetText(key);
        if (nextButtonSprites.Length > sprite)
            foreach (var image in nextButtonImages)
                image.Sprite = nextButtonSprites[sprite];
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        Core.Require<TiersController>().SetWeekEndedSeen();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Clear();
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        Clear();
    }

    void Clear()
    {
        LeaderboardsPanel.RewardRanges = null;
        // Only while it plays.
        tierChangeSequence?.Kill();
        tierChangeSequence = null;
    }
}
