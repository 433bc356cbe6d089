using Items;
using Quiverhall.Content;
using UI.Parts;

namespace Quiverhall.Game.Tests.Parts;

/// <summary>The menus with the inventory and levels on the shipped tuning, the parts' models and the preview stage.</summary>
public abstract class PartsScreenTest : GameGallery
{
    /// <param name="modules">What the screens need beyond the inventory and levels.</param>
    protected PartsScreenTest(params Type[] modules)
    {
        Type[] own =
        [
            typeof(Keystane.Input.InputService),
            typeof(Quiverhall.Game.Progression.LevelingController),
            typeof(Quiverhall.Game.Progression.AchievementsController),
            typeof(Inventory),
        ];
        StartMenus([.. own.Union(modules)]);
        Bundle.Open("""{ "name": "parts", "folder": "Bundles/parts" }""");
    }

    protected static Inventory Inventory => Keystane.Core.Require<Inventory>();

    protected static Component Part(string name) =>
        ComponentsConfig.Instance.GetComponent(name) ?? throw new InvalidOperationException($"No part '{name}'.");

    /// <summary>The preview stage in the scene, initialised as entering the menu does.</summary>
    protected static ItemsRenderer Stage()
    {
        var stage = ItemsRendererContent.Stage();
        Scenes.Active.Add(stage);
        var renderer = stage.Require<ItemsRenderer>();
        renderer.Initialize();
        return renderer;
    }
}
