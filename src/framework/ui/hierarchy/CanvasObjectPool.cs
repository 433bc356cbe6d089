/*
 * Creates canvases from one configuration and keeps idle ones at order -1, beneath the runs of
 * `CanvasHierarchy`, which start at 0. A canvas leaves the pool with that order, so whoever shows
 * it has to raise it.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>Canvases of one configuration; those that wait lie below all others.</summary>
public class CanvasObjectPool(CanvasConfig config, SceneObject parent, Camera camera, UIConfig uiConfig)
    : BaseObjectPool<Canvas>
{
    internal const string ShrankSuffix = " (Shrank)";

    const int IdleOrder = -1;

    protected override Canvas CreateElement()
    {
        var (canvas, _, isShrank) = CanvasUtility.CreateCanvasFromConfig(parent, camera, config, uiConfig);
        canvas.SortOrder = IdleOrder;
        // `CanvasHierarchy` looks for this suffix to learn whether the main canvas is inset.
        if (isShrank)
            canvas.Owner.Name += ShrankSuffix;
        return canvas;
    }

    protected override void OnObjectReturned(Canvas obj) => obj.SortOrder = IdleOrder;

    protected override void DestroyElement(Canvas obj) => obj.Owner.Destroy();
}
