using Keystane;
using Keystane.UI;
using Quiverhall.Engine;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Tutorial;
using UI.Parts;

namespace Quiverhall.Game.Tests.Parts;

/// <summary>The tour's routines that wait on the engine's host, which outlives the menu's scene and its windows.</summary>
public class TourRoutineTests : GameGallery
{
    public TourRoutineTests() => StartMenus(typeof(Keystane.Input.InputService));

    [IsolatedFact]
    public void A_pointer_due_once_the_menu_has_gone_shows_nowhere_and_gives_input_back()
    {
        // A canvas of its own, as no menu is loaded: the input's event system comes with the first one.
        Show(new RectObject("canvas"));
        var input = Core.Require<Keystane.Input.IInputService>().EventSystem;
        Assert.NotNull(input);
        var panel = new ComponentSelectedPanel
        {
            animationTransform = new SceneObject("animation"),
            componentParent = new SceneObject("part"),
            infoButton = new SceneObject("info"),
            compareButton = new SceneObject("compare"),
            upgradeButton = new SceneObject("upgrade"),
            upgradeCostLabel = new SceneObject("cost").Add<Label>(),
        };
        SceneObject.Spawn("panel").Add(panel);
        Assert.Null(Core.UI.GetWindow<ForceClickHud>());

        Core.EngineHost.StartCoroutine(panel.WaitAndShowForceClick(new TutorialMenuStep(), upgrade: true));
        Assert.False(input.Enabled);
        Run(0.5f);

        Assert.True(input.Enabled);
    }
}
