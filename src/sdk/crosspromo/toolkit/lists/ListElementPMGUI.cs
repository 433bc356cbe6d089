namespace FWSDK;

/// <summary>One entry of a slide list, measured once from what its object draws.</summary>
public class ListElementPMGUI : Behaviour
{
    public Bounds bounds;
    public bool isInitialized;

    /// <summary>The width and height of the measured bounds.</summary>
    public Vector2 Size => new(bounds.Size.X, bounds.Size.Y);

    public void Init()
    {
        if (isInitialized)
            return;
        CalculateBounds();
        isInitialized = true;
    }

    public virtual void CalculateBounds() => bounds = UtilPMGUI.CalculateObjectBounds(Owner);

    protected override void OnCreate() => Init();
}
