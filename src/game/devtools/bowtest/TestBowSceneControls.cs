using Items;
using Quiverhall.Engine;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.DevTools;

/// <summary>The bow test scene's two buttons: put the bow together from its parts, and swap in the waiting part.</summary>
public sealed class TestBowSceneControls : Behaviour, IGuiDrawer
{
    public Component[] parts = [];

    public void OnGui()
    {
        if (Owner.Get<TestBowScene>() is not { } scene)
            return;
        var look = Gui.Skin.Button with { FontSize = (int)(Display.Height * 0.022f) };
        float height = Display.Height * 0.06f;
        if (Gui.Button(new Area(0, Display.Height - height, Display.Width / 2f, height), "Assemble bow", look))
            scene.UpdateBow([
                [.. parts.Select(part => new OwnedComponent(part))],
            ]);
        if (
            Gui.Button(
                new Area(Display.Width / 2f, Display.Height - height, Display.Width / 2f, height),
                "Replace part",
                look
            )
        )
            scene.ReplaceElement();
    }
}
