using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>A developer's switch that hides and shows the whole canvas of the match.</summary>
public sealed class DebugHud : HudWindow
{
    public const string WindowKey = "DebugHud";

    public void HudeHud()
    {
        if (Owner.GetInParents<Canvas>() is not { } canvas)
            return;
        var group = canvas.Owner.GetOrAdd<CanvasGroup>();
        group.Alpha = group.Alpha == 0f ? 1f : 0f;
    }
}
