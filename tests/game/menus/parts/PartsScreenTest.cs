using Items;
using Keystane;
using Keystane.Audio;
using Keystane.Data;
using Keystane.Engine;
using Keystane.Localization;
using Keystane.TestPlugins;
using Keystane.UI;
using Quiverhall.Content;
using Quiverhall.Harness;
using UI.Parts;

namespace Quiverhall.Game.Tests.Parts;

/// <summary>The framework with the store, the inventory and levels on the shipped tuning, and the preview stage.</summary>
public abstract class PartsScreenTest : ScreenTest
{
    protected PartsScreenTest()
    {
        bool? started = null;
        Core.Boot(
            new()
            {
                Services =
                [
                    typeof(EngineHostService),
                    typeof(UIService),
                    typeof(LocaleService),
                    typeof(DataService),
                    typeof(AudioService),
                    typeof(TestPluginsService),
                    typeof(SolvaryStore.StoreService),
                    typeof(Keystane.Input.InputService),
                    typeof(Quiverhall.Game.Progression.LevelingController),
                    typeof(Inventory),
                ],
                ConfigOverlays =
                [
                    """{"servicesFacade": {"initializeCoreAutomatically": false, "remoteConfigHandlerTypeName": ""}}""",
                    Tests.ProgressTest.LocalCloud,
                ],
            }
        );
        Core.Initialize(result => started = result);
        RunUntil(() => started is not null);
        Bundle.Open("""{ "name": "parts", "folder": "Bundles/parts" }""");
    }

    protected static Inventory Inventory => Core.Require<Inventory>();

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
