using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Harness;
using UI.Menu;
using UI.Parts;

namespace Quiverhall.Game.Tests.Parts;

/// <summary>The bow-parts page in the menu, with the preview stage, on a profile that owns a few parts.</summary>
public class DartsPageGallery : PartsScreenTest
{
    MenuHud OpenMenu()
    {
        Scenes.Load("Menu");
        Core.UI.LookForNewWindows();
        ItemsRenderer.Instance!.Initialize();
        var menu = Core.UI.RequireWindow<MenuHud>();
        menu.ShowWithoutTransition();
        Run(0.5f);
        menu.PageScroll.LerpToPage(MenuHud.DartsPageIndex);
        Run(1.5f);
        return menu;
    }

    [IsolatedFact]
    public void ThePageShowsTheTurningBowItsPartsAndTheCollection()
    {
        Quiverhall.Game.App.DefinedProperties.LongbowTutorialPassed.Value = true;
        foreach (string name in new[] { "RiverreedQuiver", "YewwardenLongbow", "HedgerowLongbow", "SeawatchString" })
            Inventory.IncreaseComponentCount(Part(name), 6, "test");
        Core.Store.AddCurrency("coins", 500);
        var menu = OpenMenu();
        var page = menu.GetDartPage()!;
        Run(2);
        Screenshot("parts-page");
        page.pageScroll!.VerticalPosition = 0;
        Run(1);
        Screenshot("parts-page-collection");
        Assert.Equal(4, page.equipedComponentSlots.Count(slot => slot.ComponentButton is not null));
        Assert.Contains(
            page.CollectionSlots,
            slot => slot.CurrentComponent?.Name == "RiverreedQuiver" && slot.Owner.IsActive
        );
    }
}
