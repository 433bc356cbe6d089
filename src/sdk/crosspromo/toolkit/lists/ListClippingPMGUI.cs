/*
 * Compares the list's rectangle with the last one on each update and sends it to the materials
 * only when it has changed, which spares them a write per frame.
 */
using Quiverhall.Engine.Graphics;

namespace FWSDK;

/// <summary>Hands a slide list's window, as a world rectangle, to the materials that clip its elements.</summary>
public sealed class ListClippingPMGUI : Behaviour
{
    public Material?[]? elementMaterials = [];
    public SlideListPMGUI? list;
    public string shaderPropertyName = Material.ClipName;
    public Vector4 lastVector;

    protected override void OnUpdate()
    {
        try
        {
            Vector4 rect = CalculateRect();
            if (rect == lastVector)
                return;
            lastVector = rect;
            foreach (
                Material? material in elementMaterials ?? throw new InvalidOperationException("No materials to clip")
            )
                (material ?? throw new InvalidOperationException("A clipped material is missing")).SetVector(
                    shaderPropertyName,
                    rect
                );
        }
        catch (Exception error)
        {
            // A missing list, array or material ends the update here, with a message only in debug
            // mode, so the exception does not reach the caller.
            if (FWLogger.DEBUG)
                FWLogger.Info($"Exception: {error.Message}", this);
        }
    }

    Vector4 CalculateRect()
    {
        SlideListPMGUI shown = list ?? throw new InvalidOperationException("The clipping has no list");
        Vector3 at = shown.Owner.Position;
        // Packs the list's world position into the first two components and the width and height
        // of its visible area into the last two.
        return new Vector4(at.X, at.Y, shown.VisibleArea.X, shown.VisibleArea.Y);
    }
}
