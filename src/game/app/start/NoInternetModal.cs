using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace UI.Menu;

/// <summary>The menu's no-connection popup, with a blinking icon; it stays away from screens that must not be covered.</summary>
public class NoInternetModal : ModalWindow
{
    const float BlinkSeconds = 0.5f;

    public required Picture iconImage;

    /// <summary>The icon's blinking, only while the modal is shown.</summary>
    Tween? blinkSequence;

    /// <summary>Types of the windows this popup never covers.</summary>
    public static readonly List<Type> GuardedWindows =
    [
        typeof(Keystane.UI.LoadingWindow),
        typeof(MessageDialogWindow),
        typeof(ActivityWindow),
    ];

    public void TryShow()
    {
        var top = Core.UI.GetTopHistoryWindow();
        if (top is not null && GuardedWindows.Exists(type => type.IsInstanceOfType(top)))
            return;
        if (!IsShowing && !IsVisible)
            Show();
    }

    public void ResetEffect()
    {
        blinkSequence?.Kill();
        blinkSequence = null;
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        if (blinkSequence is not null)
            return;
        iconImage.Color = Color.White.WithAlpha(0);
        blinkSequence = iconImage.TweenAlpha(1, BlinkSeconds).Eased(Ease.InOutCubic).Looped(-1, LoopMode.Yoyo);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        ResetEffect();
    }

    protected override void OnDestroy()
    {
        ResetEffect();
        base.OnDestroy();
    }
}
