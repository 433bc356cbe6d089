using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>Sinks a button's face while the control above it is held, and drains its colour while that is locked.</summary>
public sealed class ButtonSkin : Behaviour
{
    static readonly Material Drained = CanvasMaterials.Grey();

    public required Picture face;
    public required LayoutGroup content;

    Control? control;
    Sprite? raised;
    bool isSunk;
    bool isDrained;

    protected override void OnStart() => control = Owner.GetInParents<Control>();

    protected override void OnLateUpdate()
    {
        ShowSunk(control is { IsPressed: true });
        ShowDrained(control is { Interactable: false });
    }

    protected override void OnDisable() => ShowSunk(false);

    void ShowSunk(bool sunk)
    {
        if (sunk == isSunk)
            return;
        isSunk = sunk;
        float drop = sunk ? Shapes.Sink : -Shapes.Sink;
        content.Padding = content.Padding with
        {
            Top = content.Padding.Top + drop,
            Bottom = content.Padding.Bottom - drop,
        };

        // The click may have given the face another sprite, which must then stay.
        if (sunk)
            face.Sprite = Shapes.Pressed(raised = face.Sprite) ?? raised;
        else if (face.Sprite == Shapes.Pressed(raised))
            face.Sprite = raised;
    }

    void ShowDrained(bool drained)
    {
        if (drained == isDrained)
            return;
        isDrained = drained;
        foreach (var graphic in Owner.GetAllInChildren<Graphic>(includeInactive: true))
            if (graphic.Material == (drained ? null : Drained))
                graphic.Material = drained ? Drained : null;
    }
}
