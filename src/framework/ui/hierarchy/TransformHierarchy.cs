using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>Keeps every window on one canvas and orders them as siblings.</summary>
public class TransformHierarchy : Hierarchy
{
    public TransformHierarchy(SceneObject root, Camera camera, UIConfig config) =>
        (RootCanvas, Root, IsShrankToSafeArea) = CanvasUtility.CreateCanvasFromConfig(
            root,
            camera,
            config.mainCanvas,
            config
        );

    public RectObject Root { get; }
    public Canvas RootCanvas { get; }

    public override void AssignWindow(Window window)
    {
        window.Owner.SetParent(Root, keepWorldPose: false);
        window.Canvas = RootCanvas;
    }

    public override void WindowWasHidden(Window window)
    {
        base.WindowWasHidden(window);
        if (window.IsAlive() && window.IsHidden)
            window.Owner.SiblingIndex = VisibleWindows.Count;
    }

    protected override void SortWindow(Window window, int index) => window.Owner.SiblingIndex = index;
}
