/*
 * Runs the menu page that lists challenges and switches between that list and the joined run.
 * Initialize prepares the classic cards and refreshes at once, or waits for a single DataLoaded
 * event. A refresh lets the controller check the challenge's status, picks the list or the joined
 * panel, and then fills the cards. Special cards are created as needed and kept for reuse until
 * Deinitialize, and the page also updates the notification badge after changes that can affect it.
 */
using Keystane;
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Game.Challenges;

/// <summary>
/// Page 3 of the menu: the classic challenge cards and a section of the active special challenges, or, while a
/// challenge is joined, the joined-challenge panel in their place.
/// </summary>
public class ChallengesPage : MenuPage
{
    public required SceneObject specialChallengesPanel;
    public ChallengePanel[] challengePanels = [];
    public required SceneObject challengeListParent;
    public required Template<ChallengePanel> specialChallengePrefab;
    public required SceneObject specialChallengesListParent;
    public required ChallengeNotification challengeNotification;
    public required JoinedChallengePanel JoinedChallengePanel;

    /// <summary>
    /// Looked up on first use and kept afterwards.
    /// </summary>
    ChallengesController challengesController => field ??= Core.Require<ChallengesController>();
    /// <summary>
    /// Grows to the largest number of special challenges shown so far; cards that are not needed
    /// are hidden, not removed.
    /// </summary>
    readonly List<ChallengePanel> specialChallengePanels = [];

    public override void Initialize()
    {
        base.Initialize();
        foreach (var panel in challengePanels)
            panel.Initialize();
        if (challengesController is { IsDataLoaded: true } controller)
            Refresh(controller);
        else if (challengesController is not null)
            challengesController.DataLoaded += OnDataLoaded;
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        if (challengesController is not null)
            challengesController.DataLoaded -= OnDataLoaded;
        // Hidden special cards are included, because they too subscribed to the picture events
        // when they were created.
        foreach (var panel in challengePanels.Concat(specialChallengePanels))
            panel.Deinitialize();
    }

    void OnDataLoaded()
    {
        // One refresh is enough, so the handler removes itself before it does the work.
        challengesController.DataLoaded -= OnDataLoaded;
        Refresh(challengesController);
    }

    void Refresh(ChallengesController controller)
    {
        // Comes first, so that the panel choice and the list below read the state the check leaves
        // behind.
        controller.CheckChallengeStatus();
        ShowJoinedChallenge();
        UpdateList();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The page can be enabled before Initialize or before the data is there; both of those
        // paths do their own refresh later.
        if (Initialized && challengesController is { IsDataLoaded: true } controller)
        {
            controller.CheckChallengeStatus();
            UpdateList();
        }
    }

    /// <summary>Selecting the page marks the running special challenges as seen; the page's scroll is left as it is.</summary>
    public override void OnPageSelected(bool thisPage)
    {
        if (!Initialized || challengesController is not { IsDataLoaded: true } controller)
            return;
        if (thisPage)
        {
            // Marking comes before the badge update, which counts the unseen challenges again.
            controller.SetCurrentChallengesAsSeen(false);
            challengeNotification.UpdateFrame();
        }
        else
            ResetScroll();
    }

    /// <summary>
    /// Matches the special cards to the present ids and refreshes the classic ones. It does nothing
    /// before the page is initialized and the data is loaded.
    /// </summary>
    public void UpdateList()
    {
        if (!Initialized || challengesController is not { IsDataLoaded: true } controller)
            return;
        var ids = SpecialIds(controller);
        specialChallengesPanel.SetActive(ids.Count > 0);
        while (specialChallengePanels.Count < ids.Count)
            specialChallengePanels.Add(CreateCard());
        // With three cards and two ids, the first two are filled and the third is hidden. A card
        // that keeps its id does not load its picture again.
        for (int i = 0; i < specialChallengePanels.Count; i++)
        {
            specialChallengePanels[i].Owner.SetActive(i < ids.Count);
            if (i < ids.Count)
                specialChallengePanels[i].SetChallenge(ids[i]);
        }
        // The classic cards keep their challenge, so only their level, fee and progress need a
        // refresh.
        foreach (var panel in challengePanels)
            panel.UpdateLevelData();
        challengeNotification.UpdateFrame();
    }

    /// <summary>The joined special challenge first, then every active one in schedule order.</summary>
    static List<string> SpecialIds(ChallengesController controller)
    {
        List<string> ids = [];
        // None is joined before the player joins one.
        string? joined = controller.CurrentJoinedChallenge.Value?.ChallengeId;
        // The joined challenge is listed even if it is no longer among the active ones. A joined
        // classic challenge is not added, since it has a card of its own.
        if (
            joined is not null
            && Modes.GameModesConfig.Instance.GetGameMode(joined)
                is { Challenge: Modes.GameMode.ChallengeType.SpecialChallenge }
        )
            ids.Add(joined);
        // The joined id is left out here so that it does not get a second card.
        ids.AddRange(
            controller.GetActiveSpecialChallenges().Select(challenge => challenge.ChallengeId).Where(id => id != joined)
        );
        return ids;
    }

    ChallengePanel CreateCard()
    {
        var card = specialChallengePrefab.Instantiate(specialChallengesListParent);
        // Must come before SetChallenge, since the picture's arrival is heard only after
        // Initialize has subscribed.
        card.Initialize();
        if (card.Owner.GetInChildren<UI.ScrollList.IBeginScrollHandler>(includeInactive: true) is { } handler)
        {
            // A page without a scroll of its own hands drags to the pager alone.
            pageScroll?.RegisterBeginScrollHandler(handler);
            Core.UI.RequireWindow<MenuHud>().PageScroll.RegisterBeginScrollHandler(handler);
        }
        return card;
    }

    /// <summary>
    /// Refreshes only lock, fee and progress, without choosing the special challenges again. Hidden
    /// special cards are skipped; UpdateList fills them when they are needed.
    /// </summary>
    public void UpdateListAfterJoin()
    {
        foreach (var panel in specialChallengePanels.Where(panel => panel.Owner.IsActive).Concat(challengePanels))
            panel.UpdateLevelData();
    }

    /// <summary>
    /// The list and the joined panel exclude each other. The panel is activated before Show fills
    /// it.
    /// </summary>
    public void ShowJoinedChallenge()
    {
        bool joined = challengesController.CurrentJoinedChallenge.Value is not null;
        challengeListParent.SetActive(!joined);
        JoinedChallengePanel.Owner.SetActive(joined);
        if (joined)
            JoinedChallengePanel.Show();
    }

    /// <summary>
    /// Shows the list even while a challenge is joined; the joined run itself is not changed, and
    /// ShowJoinedChallenge brings its panel back.
    /// </summary>
    public void ShowChallengesList()
    {
        challengeListParent.SetActive(true);
        JoinedChallengePanel.Owner.SetActive(false);
    }

    /// <summary>
    /// The id supplies the win limit, rules and icon, while true selects the general texts.
    /// </summary>
    public void OpenChallengeInfo() => Core.UI.RequireWindow<ChallengeInfoWindow>().Show("ClassicChallenge", true);

    public void OpenSpecialChallengeInfo()
    {
        var controller = challengesController;
        // With no special challenge joined, the info is of the first that runs, if any does.
        string? id = controller.CurrentJoinedChallenge.Value?.ChallengeId;
        // None while no special challenge is on.
        if (
            id is null
            || Modes.GameModesConfig.Instance.GetGameMode(id)?.Challenge
                != Modes.GameMode.ChallengeType.SpecialChallenge
        )
            id = controller.GetActiveSpecialChallenges().FirstOrDefault()?.ChallengeId;
        if (id is not null)
            Core.UI.RequireWindow<ChallengeInfoWindow>().Show(id, false);
    }
}
