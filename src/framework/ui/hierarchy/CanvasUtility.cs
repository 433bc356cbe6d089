/*
 * Builds canvases whose windows keep their designed shape on screens more elongated than the
 * reference resolution. `CalculateSafeArea` works out how far the reference has to grow and how
 * that growth is split into insets. `CreateCanvasFromConfig` adds the growth to the scaler and the
 * insets to a child object that holds the windows. `WindowsRootOf` later finds that child by its
 * name, so the name must not change.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>How a canvas grows on an elongated screen, and how far its windows are inset to keep their shape.</summary>
/// <param name="Horizontal">The left and the right inset.</param>
/// <param name="Vertical">The top and the bottom inset.</param>
public readonly record struct SafeAreaPadding(Vector2 Scaler, Vector2 Horizontal, Vector2 Vertical, bool IsShrank)
{
    /// <summary>
    /// In each pair X is the left or top inset and Y the right or bottom one, so each corner takes
    /// one value from either pair.
    /// </summary>
    public Vector2 LowerLeft => new(Horizontal.X, Vertical.Y);
    public Vector2 UpperRight => new(Horizontal.Y, Vertical.X);
}

/// <summary>Builds canvases from their configuration.</summary>
public static class CanvasUtility
{
    const string WindowsRootName = "SafeArea";

    public static (Canvas Canvas, RectObject WindowsRoot, bool IsShrank) CreateCanvasFromConfig(
        SceneObject root,
        Camera camera,
        CanvasConfig config,
        UIConfig uiConfig
    )
    {
        var padding = CalculateSafeArea(config, camera, uiConfig);
        var windowsRoot = new RectObject(WindowsRootName) { Layer = uiConfig.uiLayer };
        windowsRoot.FillParent();
        // The upper right corner is negated so that a positive inset moves it inwards, as it does
        // at the lower left.
        windowsRoot.SetOffsets(padding.LowerLeft, -padding.UpperRight);

        var holder = new RectObject($"Canvas {config.name}") { Layer = uiConfig.uiLayer }.With(windowsRoot);
        holder.Add(
            new CanvasScaler
            {
                Match = config.screenMatchMode,
                WidthOrHeight = config.matchWidthOrHeight,
                ReferenceResolution =
                    new Vector2(config.referenceResolutionWidth, config.referenceResolutionHeight) + padding.Scaler,
            }
        );
        var canvas = holder.Add(
            new Canvas
            {
                Space = CanvasSpace.Camera,
                Camera = camera,
                PlaneDistance = 0,
                ReceivesInput = config.graphicsRaycaster,
            }
        );
        holder.SetParent(root, keepWorldPose: false);
        return (canvas, windowsRoot, padding.IsShrank);
    }

    /// <summary>The padding of a configured canvas; an unknown name stands for the main one.</summary>
    public static SafeAreaPadding CalculateSafeArea(string canvasId, Camera camera)
    {
        var uiConfig = Core.Config.GetDeserializedPropertyTree<UIConfig>(UIConfig.ConfigKey);
        var alternative = canvasId is "" or CanvasHierarchy.MainCanvasKey
            ? null
            : uiConfig.alternativeCanvases.Find(canvas => canvas.name == canvasId);
        return CalculateSafeArea(alternative ?? uiConfig.mainCanvas, camera, uiConfig);
    }

    public static SafeAreaPadding CalculateSafeArea(CanvasConfig config, Camera camera, UIConfig uiConfig)
    {
        var reference = new Vector2(config.referenceResolutionWidth, config.referenceResolutionHeight);
        // A square reference counts as portrait.
        bool isLandscape = reference.Y < reference.X;
        float screenAspect = Aspect(new(camera.PixelWidth, camera.PixelHeight));

        SafeAreaPadding padding = default;
        // The aspect is the short side over the long one, so orientation does not matter and a
        // smaller value means a longer screen. A screen squarer than the reference gives a
        // negative difference, which a threshold of 0 or more filters out.
        if (Aspect(reference) - screenAspect > uiConfig.safeAreaTriggerThreshold)
        {
            // Lengthens the long side until the reference has the screen's aspect. For 1920 x 1080
            // on a 2400 x 1080 screen, the aspect is 0.45 and the extra is 1080 / 0.45 - 1920 =
            // 480. With proportions of 0.5, that makes 240 on the left and 240 on the right.
            float extra = isLandscape
                ? reference.Y / screenAspect - reference.X
                : reference.X / screenAspect - reference.Y;
            var shares = new Vector2(uiConfig.safeAreaProportions, 1 - uiConfig.safeAreaProportions) * extra;
            padding = isLandscape
                ? new(new(extra, 0), shares, default, true)
                : new(new(0, extra), default, shares, true);
        }

        // The listed devices get a bottom inset on landscape canvases only, whether or not the
        // screen was long enough for padding.
        if (!isLandscape || !uiConfig.safeAreaHorizontalBottomOffsetDevices.Contains(Device.Model))
            return padding;
        // The same vector serves as the bottom inset and as growth in height: an offset of 30
        // turns 1080 into 1110 and leaves the windows their 1080. Replacing `Vertical` loses
        // nothing, as the landscape case above leaves it at zero. `IsShrank` keeps its value.
        var inset = new Vector2(0, uiConfig.safeAreaHorizontalBottomOffset);
        return padding with { Vertical = inset, Scaler = padding.Scaler + inset };
    }

    /// <summary>
    /// A canvas without the named child holds its windows directly in its own rectangle.
    /// </summary>
    internal static RectObject WindowsRootOf(Canvas canvas) =>
        canvas.Owner.Find(WindowsRootName) as RectObject ?? canvas.Rect;

    static float Aspect(Vector2 size) => MathF.Min(size.X, size.Y) / MathF.Max(size.X, size.Y);
}
