/*
 * Builds the whole menu scene: one box with the shell, the top bar and the menu's windows, and
 * beside it the stage from ItemsRendererContent. The shell loads four page templates, lines them
 * up in a horizontal pager and ties each tab of the bottom bar to that pager by page index. Once
 * everything stands in the box, the tutorial's pointer is connected to two of the tabs. Page order
 * therefore has to agree between PagePaths, Tabs and the page constants.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Tutorial;
using UI.Menu;
using UI.ScrollList;

namespace Quiverhall.Content;

/// <summary>The menu scene: the shell with its four pages and tabs, the top bar and the menu's own popups.</summary>
static class MenuSceneContent
{
    public const float BottomBarHeight = 208;
    public const float TopBarHeight = 216;

    /// <summary>How far the chosen tab's icon rises above the bar, where no page may show a text under it.</summary>
    const float RaisedIcon = 32;
    /// <summary>
    /// Positions in PagePaths, where "Darts" is 1 and "Play" is 2. PointAtTheTabs compares them
    /// with each button's activeWithPage, so reordering the pages means changing these as well.
    /// </summary>
    const int PartsPage = 1;
    const int PlayPage = 2;

    /// <summary>
    /// Runs parallel to PagePaths: a tab's index here becomes the page it opens. Moving an entry in
    /// one array without the other would put a tab's name and icon on the wrong page.
    /// </summary>
    static readonly (string Icon, string Key)[] Tabs =
    [
        ("tabs/shop", "shopTab"),
        ("tabs/parts", "partsTab"),
        ("tabs/home", "homeTab"),
        ("tabs/challenges", "challengesTab"),
    ];

    /// <summary>The catalog paths of the four pages, in pager order; each page's screen provides its own.</summary>
    public static readonly string[] PagePaths =
    [
        "UI/Menu/Pages/Shop",
        "UI/Menu/Pages/Darts",
        "UI/Menu/Pages/Play",
        "UI/Menu/Pages/Challenges",
    ];

    [Resource("Menu")]
    static IEnumerable<SceneObject> Build()
    {
        // The windows come as ready-built nodes, some from single builders and some as whole sets
        // spread into the list. A new menu window has to be added here or to one of those sets to
        // become part of the scene.
        var windows = Kit.Box([
                Shell(),
                TopBarContent.Bar(),
                SettingsContent.Settings(),
                SettingsContent.Languages(),
                SettingsContent.DebugOffers(),
                PopupsContent.ChangeName(),
                BowAttributesContent.Window(),
                Exit(),
                NoInternet(),
                .. TutorialMenuContent.MenuWindows(),
                .. ProgressionContent.MenuWindows(),
                .. SkillShotContent.MenuWindows(),
                .. ChallengesContent.MenuWindows(),
                .. LeaguesContent.MenuWindows(),
                .. HomeWindows.Build(),
                .. PartsWindowsContent.MenuWindows(),
                .. RewardsWindows.Build(),
                .. ShopWindows.Build(),
                (RectObject)Catalog.Load<Template>(DesignValuesContent.Path).Build(),
            ])
            .Named("Menu windows")
            .Fill();
        windows.Add<WindowGroup>();
        // Has to come after the box is filled, because it searches the box's children for both the
        // pointer and the tab buttons.
        PointAtTheTabs(windows);
        return [windows, ItemsRendererContent.Stage()];
    }

    /// <summary>The tour's pointer shows the way to the bow-parts page and back home by the menu bar's buttons.</summary>
    static void PointAtTheTabs(SceneObject windows)
    {
        // Inactive nodes are included in both searches, since a window may be closed while the
        // scene is being built. Without a pointer in the scene there is nothing to connect, and
        // the method returns.
        var pointer = windows.GetInChildren<ForceClickHud>(includeInactive: true);
        if (pointer is null)
            return;
        var tabs = windows.GetAllInChildren<BottomBarButton>(includeInactive: true);
        // Tabs are matched by page index, not by name or position in the search result. If none
        // matches, the pointer's field becomes null instead of the lookup failing.
        pointer.dartsPageButtonTransform = tabs.Find(tab => tab.activeWithPage == PartsPage)?.Owner;
        pointer.playPageButtonTransform = tabs.Find(tab => tab.activeWithPage == PlayPage)?.Owner;
    }

    static RectObject Shell() =>
        Kit.Window<MenuHud>(
            "MenuHud",
            menu =>
            {
                // ToList matters because the pages are used twice, for their MenuPage components
                // and as the pager's content. A lazy query would build a second set, and
                // menu.pages would then refer to pages that are not the ones on screen.
                var pages = PagePaths.Select(path => (RectObject)Catalog.Load<Template>(path).Build()).ToList();
                menu.pages = [.. pages.Select(page => page.Require<MenuPage>())];
                // The pages keep clear of both bars: 216 at the top, and 208 + 32 = 240 at the
                // bottom, where the raised icon needs its share.
                var pager = Pager(pages).Fill(new Insets(0, TopBarHeight, 0, BottomBarHeight + RaisedIcon));
                menu.PageScroll = pager.Require<ScrollSnapRect>();
                return Kit.Box(Kit.Backdrop(), pager, BottomBar(menu.PageScroll));
            }
        );

    /// <summary>
    /// The pages go into a content box that the ScrollSnapRect moves sideways, and the outer box
    /// clips whatever lies outside it. Inertia is off and the wheel step is 0, so neither momentum
    /// nor the mouse wheel carries the pages along.
    /// </summary>
    static RectObject Pager(List<RectObject> pages)
    {
        var content = Kit.Box(pages).Named("Content");
        return Kit.Box(content)
            .Named("Pager")
            .Having<TouchArea>()
            .Clipped()
            .Add(
                new ScrollSnapRect
                {
                    Content = content,
                    Horizontal = true,
                    Vertical = false,
                    WheelStep = 0,
                    HasInertia = false,
                    Limit = ScrollLimit.Elastic,
                }
            )
            .Rect;
    }

    static RectObject BottomBar(ScrollSnapRect pager) =>
        Kit.Row(Tabs.Select((tab, index) => Tab(pager, index, tab.Icon, tab.Key)))
            .Named("Bottom bar")
            .Backed(Shapes.Slab(Palette.Panel, 8))
            .Pad(new Insets(Metrics.Gap, 8, Metrics.Gap, 16))
            .High(BottomBarHeight)
            .Dock(Alignment.Bottom);

    static RectObject Tab(ScrollSnapRect pager, int page, string icon, string key) =>
        Kit.Widget<BottomBarButton>(button =>
            {
                // The button gets the same ScrollSnapRect that MenuHud holds as PageScroll,
                // together with its own page index, so tabs and menu work on one pager.
                button.scroll = pager;
                button.activeWithPage = page;
                var highlight = Kit.Shape(Shapes.Button(Tone.Neutral, 32)).Named("Highlight").Fill(new Insets(6, 10));
                var picture = Kit.Picture(icon, 128).Named("Icon");
                var label = Kit.Text(key).Outlined().FontSize(TypeScale.Small).At(Alignment.Bottom, y: 12);
                button.selectedHighlightImage = highlight;
                button.selectedTransform = picture;
                button.nameLabel = label;
                // Two tabs carry a badge, the shop's at index 0 and the one at
                // MenuHud.DartsPageIndex. For the others the badge is null, and Kit.Box is given
                // that null among its children.
                var badge = page switch
                {
                    0 => ShopBadgeContent.Badge(),
                    MenuHud.DartsPageIndex => ComponentCardContent.UpgradesBadge().On(Alignment.TopRight, -36, -28),
                    _ => null,
                };
                return Kit.Box(highlight, picture.At(Alignment.Center, y: 8), label, badge)
                    .Named($"{key} button")
                    .GrowX()
                    .High(184);
            })
            .Named(key);

    /// <summary>
    /// Uses the plain ModalWindow, since the popup keeps no state: "no" hides it and "yes" calls
    /// MenuCommands.ExitApplication.
    /// </summary>
    static RectObject Exit() =>
        Kit.Modal<ModalWindow>(
            "Exit",
            "exitTitle",
            modal =>
                Kit.Column(
                    Kit.Paper(Kit.Paragraph("exitQuestion", lines: 2)),
                    // As every question of the game answers, and as the phone's own do: no first, in blue, then
                    // yes in green.
                    Kit.Row(
                        Kit.Button(Tone.Neutral, "no", modal.Hide).GrowX(),
                        Kit.Button(Tone.Go, "yes", MenuCommands.ExitApplication).GrowX()
                    )
                )
        );

    /// <summary>
    /// There is no answer button in the content, and the icon is kept in a field so that the modal
    /// can work with it while the popup is shown.
    /// </summary>
    static RectObject NoInternet() =>
        Kit.Modal<NoInternetModal>(
            "NoInternetModal",
            "noInternetTitle",
            modal =>
                Kit.Column(
                    Kit.Picture("ui/connection_lost", 240).Into(out modal.iconImage),
                    Kit.Paper(Kit.Paragraph("noInternetText", lines: 3))
                )
        );
}
