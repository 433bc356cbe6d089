using Keystane.UI;
using Quiverhall.Game.Match;

namespace Gameplay.UI;

/// <summary>The window that holds the match's info bars and registers each for the HUD to find.</summary>
public sealed class HelpHUDWindow : HudWindow
{
    public const string WindowKey = "HelpHud";

    protected override void Initialize()
    {
        base.Initialize();
        // The window belongs to the window service, not to the match scene, and can act when no match container is there.
        foreach (var bar in Owner.GetAllInChildren<InfoBar>())
            UiDIContainer.Instance?.Register(bar, null, bar.GetType());
    }
}
