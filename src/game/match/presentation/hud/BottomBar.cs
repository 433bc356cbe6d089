using Keystane;
using Keystane.UI;

namespace Gameplay.UI;

/// <summary>The bar at the bottom of the match with the emote and exit buttons.</summary>
public sealed class BottomBar : HudWindow
{
    public required SceneObject EmoticonButton;
    public required SceneObject ExitButton;

    /// <summary>Shown while emoticons are muted.</summary>
    public required SceneObject emoteMuteStatus;

    public void UpdateEmoteMuteStatus() =>
        emoteMuteStatus.SetActive(
            Core.Data.GetProperty(GameplayHudWindow.EmoteMuteKey, false, Core.Data.DefaultLocalContainerKey).Value
        );

    public void OnEmoteiconsButtonPressed()
    {
        if (Core.UI.GetWindow(EmotesHudWindow.WindowKey) is not HudWindow panel)
            return;
        if (panel.IsShowing || panel.IsVisible)
            panel.Hide();
        else if (panel.IsHidden || panel.IsHiding)
        {
            panel.Show();
            panel.hudLayer = HudLayer.OverModal;
        }
    }

    /// <summary>Asks the match to quit, through the quit confirmation.</summary>
    public void OnExitButtonPressed() => Core.UI.ShowWindow(ExitModal.WindowKey);

    protected override void Initialize()
    {
        base.Initialize();
        UpdateEmoteMuteStatus();
    }
}
