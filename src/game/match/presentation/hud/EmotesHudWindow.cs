using Keystane;
using Keystane.UI;

namespace Gameplay.UI;

/// <summary>The emote panel: six emoticons to send and the switch that mutes them.</summary>
public sealed class EmotesHudWindow : HudWindow
{
    public const string WindowKey = "Emoticon";

    /// <summary>The control shown while emoticons are on, which mutes them.</summary>
    public required SceneObject emoticonMuteObject;

    /// <summary>The control shown while emoticons are muted, which turns them on.</summary>
    public required SceneObject emoticonEnabledObject;

    static SmartProperty<bool> EmoteMute =>
        Core.Data.GetProperty(GameplayHudWindow.EmoteMuteKey, false, Core.Data.DefaultLocalContainerKey);

    public void OnEmoteMuteButtonPressed()
    {
        EmoteMute.Value = !EmoteMute.Value;
        UpdateControls();
        Core.UI.RequireWindow<BottomBar>().UpdateEmoteMuteStatus();
        Hide();
    }

    protected override void Initialize()
    {
        base.Initialize();
        UpdateControls();
    }

    void UpdateControls()
    {
        bool muted = EmoteMute.Value;
        emoticonMuteObject.SetActive(!muted);
        emoticonEnabledObject.SetActive(muted);
    }
}
