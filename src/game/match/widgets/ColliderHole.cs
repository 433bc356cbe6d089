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

    /// <summary>Where the dimmer's light clears entirely, as a share of the drawn hole's radius.</summary>
    const float ClearShare = 0.85f;

    Vector3 holePosition;
    float holeSize;
    float holeRatio = 1;
    (Vector3 Centre, float Size, float Ratio) drawn;
    bool holeFaded;
    bool holeSet;
    bool created;
    Color defaultColor;

    /// <param name="size">Half the hole's height, in world units.</param>
    /// <param name="ratio">The hole's width over its height.</param>
    /// <param name="showFade">False makes the dimmer invisible; it catches taps all the same.</param>
    /// <param name="lit">
    /// A rectangle left bright in place of the hole, by its centre and half its size in world units: what is explained
    /// round the control, as a lifted card round its button, which only shows and lets no tap through.
    /// </param>
    public void SetHole(
        Vector3 position,
        float size,
        float ratio,
        bool showFade,
        (Vector3 Centre, Vector2 Half)? lit = null
    )
    {
        (holePosition, holeSize, holeRatio, holeFaded, holeSet) = (position, size, ratio, showFade, true);
        drawn = lit is var (centre, half) ? Round(centre, half) : (position, size, ratio);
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

    /// <summary>The drawn ellipse of the rectangle's proportions that leaves its corners wholly bright.</summary>
    (Vector3 Centre, float Size, float Ratio) Round(Vector3 centre, Vector2 half)
    {
        float height = Math.Max(half.Y, 1e-3f);
        return (centre, MathF.Sqrt(2) * height / ClearShare - extendVisualHole, half.X / height);
    }

    /// <summary>Whether the dimmer leaves the point wholly bright.</summary>
    public bool Lights(Vector2 screenPoint)
    {
        if (!holeFaded)
            return true;
        var offset = Core.UI.Camera.ScreenToWorld(screenPoint.WithZ(0)).XY - drawn.Centre.XY;
        return offset.WithX(offset.X / drawn.Ratio).Length() <= ClearShare * (extendVisualHole + drawn.Size);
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
        var centre = camera.WorldToViewport(drawn.Centre);
        material.SetVector(CanvasMaterials.HoleName, new Vector4(centre.X, centre.Y, camera.Aspect / drawn.Ratio, 1));
        material.SetFloat(
            CanvasMaterials.HoleRadiusName,
            (extendVisualHole + drawn.Size) / camera.OrthographicSize / 2
        );
    }
}
