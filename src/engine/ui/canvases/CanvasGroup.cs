namespace Quiverhall.Engine.Ui;

/// <summary>Fades, locks or lets touches through everything on and below its object.</summary>
public class CanvasGroup : Behaviour
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Whether the controls in the group respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics in the group catch touches at all.</summary>
    public bool BlocksInput { get; set; } = true;
}
