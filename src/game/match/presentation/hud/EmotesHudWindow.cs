using Keystane;
using Keystane.UI;

namespace Gameplay.UI;

/// <summary>
/// The emote panel: six emoticons to send and the switch that mutes them. It closes once an emoticon is sent, and at a
/// touch on the match's view, which draws the bow as ever.
/// </summary>
public sealed class EmotesHudWindow : HudWindow
{
    public const string WindowKey = "Emoticon";

    /// <summary>The control shown while emoticons are on, which mutes them.</summary>
    public required SceneObject emoticonMuteObject;

    /// <summary>The control shown while emoticons are muted, which turns them on.</summary>
    public required SceneObject emoticonEnabledObject;

    static SmartProperty<bool> EmoteMute =>
        Core.Data.GetProperty(GameplayHudWindow.EmoteMuteKey, false, Core.Data.DefaultLocalContainerKey);

    GameInput? range;

    /// <summary>Sends the emoticon of a button of the panel, and closes the panel.</summary>
    public void Send(global::UI.Emoticon emoticon, int id)
    {
        emoticon.SendEmoticon(id);
        Hide();
    }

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

    protected override void OnWillShow()
    {
        base.OnWillShow();
        // The match's view lies under the panel; a touch on it closes the panel without being taken from the bow.
        // None where the match's heads-up window is not loaded.
        range = Core.UI.GetWindow<GameplayHudWindow>()?.Input;
        range?.OnDown += Hide;
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        range?.OnDown -= Hide;
        range = null;
    }

    void UpdateControls()
    {
        bool muted = EmoteMute.Value;
        emoticonMuteObject.SetActive(!muted);
        emoticonEnabledObject.SetActive(muted);
    }
}
