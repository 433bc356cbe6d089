using GameStates;
using Keystane;
using Keystane.UI;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;
using UI.ScrollList;

namespace UI.Menu;

/// <summary>The main menu: a pager of four pages (shop, bow parts, home, challenges) over a bar of page tabs.</summary>
public partial class MenuHud : HudWindow, Quiverhall.Game.Tutorial.IMenuSurface
{
    public const int ShopPageIndex = 0;
    public const int DartsPageIndex = 1;
    public const int PlayPageIndex = 2;
    public const int ChallengesPageIndex = 3;

    public required ScrollSnapRect PageScroll;
    public required MenuPage[] pages;

    public string? waitForWindow;
    public string previousStateName = "";

    /// <summary>Suppresses the next run of the popup queue, once.</summary>
    public bool BlockPopups;

    /// <summary>Whether the menu should open on the challenges page.</summary>
    public static Func<bool> OpensOnChallenges { get; set; } =
        () => DefinedProperties.ShowChallengesAtStart.Value || HasUnseenChallengeGames();

    /// <summary>A challenge match has been played whose result the joined panel has not animated yet.</summary>
    static bool HasUnseenChallengeGames() =>
        Core.Require<Quiverhall.Game.Challenges.ChallengesController>().CurrentJoinedChallenge.Value is { } joined
        && joined.LastSeenGames != joined.CurrentGames;

    public void ShowShop(int focusIndex)
    {
        PageScroll.LerpToPage(ShopPageIndex);
        if (DefinedProperties.TutorialMenuPassed.Value)
            pages[ShopPageIndex].FocusOnElement(focusIndex);
    }

    public void ShowChallenges() => PageScroll.LerpToPage(ChallengesPageIndex);

    public Quiverhall.Game.Shop.ShopPage GetShopPage() => Page<Quiverhall.Game.Shop.ShopPage>(ShopPageIndex);

    public UI.Parts.DartsPage GetDartPage() => Page<UI.Parts.DartsPage>(DartsPageIndex);

    public UI.Menu.Play.PlayPage GetPlayPage() => Page<UI.Menu.Play.PlayPage>(PlayPageIndex);

    public Quiverhall.Game.Challenges.ChallengesPage GetChallengePage() =>
        Page<Quiverhall.Game.Challenges.ChallengesPage>(ChallengesPageIndex);

    // The pager always holds the four pages in this order; CheckPages says so once, as the menu sets itself up.
    T Page<T>(int index)
        where T : MenuPage => (T)pages[index];

    static readonly Type[] PageTypes =
    [
        typeof(Quiverhall.Game.Shop.ShopPage),
        typeof(UI.Parts.DartsPage),
        typeof(UI.Menu.Play.PlayPage),
        typeof(Quiverhall.Game.Challenges.ChallengesPage),
    ];

    // The menu's scene also holds the bows' stage, which the bow-parts page and the shop draw on.
    void CheckPages()
    {
        for (int index = 0; index < PageTypes.Length; index++)
        {
            if (!PageTypes[index].IsInstanceOfType(pages.ElementAtOrDefault(index)))
                EngineLog.Error($"The menu's page {index} is not its {PageTypes[index].Name}.");
        }
        if (UI.Parts.ItemsRenderer.Instance is null)
            EngineLog.Error("The menu's scene has no stage for the bows.");
    }

    protected override void Initialize()
    {
        base.Initialize();
        CheckPages();
        PageScroll.startingPage = OpensOnChallenges() ? ChallengesPageIndex : PlayPageIndex;
        foreach (var page in pages)
            page.Initialize();
        PageScroll.PageChanged += OnPageChanged;
        UI.Controls.CurrencyCounter.ShopRequested += ShowShop;
        MenuState.ReturnHome = ReturnHome;
        ForceClickHud.PageScrollAllowed += HoldSwipes;
    }

    /// <summary>A step of the tour that keeps the player on its page holds the pages still under a drag.</summary>
    void HoldSwipes(bool allowed) => PageScroll.SwipesHeld = !allowed;

    protected override void Deinitialize()
    {
        base.Deinitialize();
        foreach (var page in pages)
            page.Deinitialize();
        PageScroll.PageChanged -= OnPageChanged;
        UI.Controls.CurrencyCounter.ShopRequested -= ShowShop;
        MenuState.ReturnHome = () => false;
        ForceClickHud.PageScrollAllowed -= HoldSwipes;
        ClearWaitForWindow();
    }

    bool ReturnHome()
    {
        if (!IsVisible || PageScroll.CurrentPage == PlayPageIndex)
            return false;
        PageScroll.LerpToPage(PlayPageIndex);
        return true;
    }

    protected override void OnShown()
    {
        base.OnShown();
        PageScroll.ExternalInitialize();
    }

    void OnPageChanged(int page)
    {
        for (int i = 0; i < pages.Length; i++)
            pages[i].OnPageSelected(i == page);
    }
}
