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

    /// <summary>The editor's drawing pass: measured bounds in green.</summary>
    public void OnDrawGizmos()
    {
        if (bounds != default)
            UtilPMGUI.DrawBounds(bounds, Color.Green);
    }

    protected override void OnCreate() => Init();
}
