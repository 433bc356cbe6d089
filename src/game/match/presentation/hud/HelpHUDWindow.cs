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
        var container = UiDIContainer.Required;
        foreach (var bar in Owner.GetAllInChildren<InfoBar>())
            container.Register(bar, null, bar.GetType());
    }
}
