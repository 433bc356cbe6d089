/*
 * Measures an object's box in the way its mode selects and derives from it how far the pivot
 * stands from the box's centre. Reading Bounds or TransformOffset measures again and stores the
 * result in the shared bounds field, which TransformOffsetLast and the gizmo use without
 * measuring. Objects in BoundsObjects mode read the Bounds of their parts, so a measurement runs
 * down through the parts.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;

namespace FWSDK;

/// <summary>Tells the toolkit what an object's visible box is: its renderers, one of them, its collider or other parts.</summary>
public class BoundsObjectPMGUI : Behaviour
{
    public BoundsCalculation boundsMode;
    public Renderer?[] renderers = [];
    public BoundsObjectPMGUI?[] boundsObjects = [];
    public bool isInitialized;
    public Vector3 transformOffset;
    public Bounds bounds;

    public enum BoundsCalculation
    {
        AllRenderers = 0,
        MainRenderer = 1,
        SelectedRenderers = 2,
        MainCollider = 3,
        BoundsObjects = 4,
    }

    /// <summary>Recomputed at every read.</summary>
    public Bounds Bounds
    {
        get
        {
            CalculateBounds();
            return bounds;
        }
    }

    /// <summary>The object's position less its box's centre, in x and y; zero while the box is empty.</summary>
    public Vector3 TransformOffset
    {
        get
        {
            CalculateBounds();
            if (bounds == default)
                return Vector3.Zero;
            transformOffset = Offset();
            return transformOffset;
        }
    }

    /// <summary>
    /// Pairs the object's current position with the box stored by the last measurement, so it can
    /// lag behind if the object has moved since.
    /// </summary>
    public Vector3 TransformOffsetLast => Offset();

    public void Init()
    {
        if (isInitialized)
            return;
        InitRenderers();
        CalculateBounds();
        isInitialized = true;
    }

    public void InitRenderers()
    {
        // AllRenderers measures from the owner and doesn't read this list; the other modes keep
        // what was assigned.
        if (boundsMode == BoundsCalculation.AllRenderers)
            renderers = [];
    }

    public virtual void CalculateBounds()
    {
        // Where the main renderer or collider is missing, no case matches and the previous box
        // stays in place.
        switch (boundsMode)
        {
            case BoundsCalculation.AllRenderers:
                bounds = UtilPMGUI.CalculateObjectBounds(Owner);
                break;
            case BoundsCalculation.MainRenderer when Owner.Get<Renderer>() is { } renderer:
                bounds = renderer.Bounds;
                break;
            case BoundsCalculation.SelectedRenderers:
                bounds = UtilPMGUI.CalculateObjectBounds(renderers);
                break;
            case BoundsCalculation.MainCollider when Owner.Get<Collider>() is { } collider:
                bounds = collider.Bounds;
                break;
            case BoundsCalculation.BoundsObjects:
                bounds = Union();
                break;
        }
    }

    /// <summary>The editor's drawing pass while the object is selected: its box in blue.</summary>
    public void OnDrawGizmosSelected() => UtilPMGUI.DrawBounds(bounds, Color.Blue);

    protected override void OnStart() => Init();

    Bounds Union()
    {
        // Starts from null, not from a default box, which would pull the union towards the world's
        // origin. Null parts are skipped, and no parts at all gives the default box. A part must
        // not lead back to this object, or the reads would never end.
        Bounds? union = null;
        foreach (BoundsObjectPMGUI? part in boundsObjects)
            if (part is not null)
                union = union is { } grown ? grown.Including(part.Bounds) : part.Bounds;
        return union ?? default;
    }

    /// <summary>
    /// A pivot at x 3 with the box's centre at x 1 gives an offset of 2.
    /// </summary>
    Vector3 Offset() => new(Owner.Position.X - bounds.Center.X, Owner.Position.Y - bounds.Center.Y, 0f);
}
