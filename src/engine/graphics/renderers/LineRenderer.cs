namespace Quiverhall.Engine.Graphics;

/// <summary>Draws a line through given points. Its width is in world units, whatever its object's scale.</summary>
public sealed class LineRenderer : Ribbon
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>When false the points move with the object.</summary>
    public bool InWorldSpace { get; set; } = true;

    protected override int PointCount => Points.Count;

    protected override Vector3 PointAt(int index) => InWorldSpace ? Points[index] : Owner.ToWorldPoint(Points[index]);
}
