using Keystane;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace UI.Controls;

/// <summary>A dimmer that catches every tap except those inside one ellipse.</summary>
public class ColliderHole : Behaviour, IHitFilter
{
    /// <summary>The dimmer's picture; without one the dimmer only catches taps.</summary>
    public Picture? image;

    /// <summary>How much larger, in world units, the hole is drawn than it can be tapped.</summary>
    public float extendVisualHole = 0.2f;

    Vector3 holePosition;
    float holeSize;
    float holeRatio = 1;
    bool holeFaded;
    bool holeSet;
    bool created;
    Color defaultColor;

    /// <param name="size">Half the hole's height, in world units.</param>
    /// <param name="ratio">The hole's width over its height.</param>
    /// <param name="showFade">False makes the dimmer invisible; it catches taps all the same.</param>
    public void SetHole(Vector3 position, float size, float ratio, bool showFade)
    {
        (holePosition, holeSize, holeRatio, holeFaded, holeSet) = (position, size, ratio, showFade, true);
        // A hole set before the dimmer first wakes is drawn when it wakes, with the dimmer's own colour.
        if (created)
            Draw();
    }

    /// <summary>The centre of the hole, in world units.</summary>
    public Vector3 HolePosition => holePosition;

    public bool Catches(Vector2 screenPoint)
    {
        var offset = Core.UI.Camera.ScreenToWorld(screenPoint.WithZ(0)).XY - holePosition.XY;
        return offset.WithX(offset.X / holeRatio).Length() > holeSize;
    }

    protected override void OnCreate()
    {
        created = true;
        if (image is null)
            return;
        // A picture with no material of its own gets the hole's.
        image.Material = image.Material?.Copy() ?? CanvasMaterials.Hole();
        defaultColor = image.Color;
        if (holeSet)
            Draw();
    }

    void Draw()
    {
        image?.Color = holeFaded ? defaultColor : Color.Clear;
        if (!holeFaded || image?.Material is not { } material)
            return;
        var camera = Core.UI.Camera;
        var centre = camera.WorldToViewport(holePosition);
        material.SetVector(CanvasMaterials.HoleName, new Vector4(centre.X, centre.Y, camera.Aspect / holeRatio, 1));
        material.SetFloat(CanvasMaterials.HoleRadiusName, (extendVisualHole + holeSize) / camera.OrthographicSize / 2);
    }
}
