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
        // A menu started without the game's modules, as on its own, has no challenges.
        Core.GetModule<Quiverhall.Game.Challenges.ChallengesController>()?.CurrentJoinedChallenge.Value
            is { } joined
        && joined.LastSeenGames != joined.CurrentGames;

    public void ShowShop(int focusIndex)
    {
        PageScroll.LerpToPage(ShopPageIndex);
        if (DefinedProperties.TutorialMenuPassed.Value)
            pages[ShopPageIndex].FocusOnElement(focusIndex);
    }

    public void ShowChallenges() => PageScroll.LerpToPage(ChallengesPageIndex);

    public T? GetPage<T>(int index)
        where T : MenuPage => pages.ElementAtOrDefault(index) as T;

    public Quiverhall.Game.Shop.ShopPage? GetShopPage() => GetPage<Quiverhall.Game.Shop.ShopPage>(ShopPageIndex);

    public UI.Parts.DartsPage? GetDartPage() => GetPage<UI.Parts.DartsPage>(DartsPageIndex);

    public MenuPage? GetPlayPage() => GetPage<MenuPage>(PlayPageIndex);

    public MenuPage? GetChallengePage() => GetPage<MenuPage>(ChallengesPageIndex);

    protected override void Initialize()
    {
        base.Initialize();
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
