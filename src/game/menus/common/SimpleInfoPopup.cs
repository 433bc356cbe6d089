using Quiverhall.Engine.Ui;

namespace UI.Controls;

/// <summary>A small bubble that a tap dismisses: any tap, or only one on the bubble itself.</summary>
public class SimpleInfoPopup : Behaviour, IPressHandler
{
    const float Overshoot = 8;
    static readonly Curve OutBack = new(new CurveKey(0, 0, OutTangent: Overshoot + 3), new CurveKey(1, 1));

    public required SceneObject frame;
    public bool mustClickOnFrame;

    bool visible;

    // Keeps the tap that closed the bubble from opening it again in the same frame.
    bool canShow = true;

    public bool IsVisible => visible;

    public void Show()
    {
        if (visible || !canShow)
            return;
        visible = true;
        frame.LocalScale = new Vector3(0.95f);
        frame.SetActive(true);
        frame.TweenScale(1, 0.2f).Eased(OutBack).For(frame);
    }

    public void Hide()
    {
        visible = false;
        frame.KillTweens();
        frame.SetActive(false);
    }

    public void OnPress(PointerEvent pointer)
    {
        if (visible && mustClickOnFrame)
            Close();
    }

    public void OnRelease(PointerEvent pointer) { }

    // A bubble shown before its object first became active, as a page's set-up may do, stays shown.
    protected override void OnCreate() => frame.SetActive(visible);

    protected override void OnUpdate()
    {
        canShow = true;
        if (visible && !mustClickOnFrame && Pointer.WentDown)
            Close();
    }

    void Close()
    {
        Hide();
        canShow = false;
    }
}
