namespace Quiverhall.Engine.Graphics;

/// <summary>Draws where its object has lately been; the band starts at the object.</summary>
public sealed class TrailRenderer : Ribbon
{
    readonly List<(Vector3 Position, float Time)> marks = [];

    /// <summary>The seconds for which a place stays in the trail.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>How far the object moves before the trail gets another corner.</summary>
    public float Spacing { get; set; } = 0.1f;

    protected override int PointCount => marks.Count + 1;

    protected override int MostPoints => MostMarks + 1;

    // At full speed a trail holds at most a mark a step for its lifetime.
    int MostMarks => (int)MathF.Ceiling(Lifetime * Clock.StepsPerSecond) + 1;

    public void Clear() => marks.Clear();

    protected override Vector3 PointAt(int index) => index == 0 ? Owner.Position : marks[^index].Position;

    protected override void OnLateUpdate()
    {
        while (marks.Count > 0 && Clock.Time - marks[0].Time > Lifetime)
            marks.RemoveAt(0);
        if (marks.Count > 0 && Vector3.Distance(marks[^1].Position, Owner.Position) < Spacing)
            return;
        // Room for them all at once, not doubled up to.
        if (marks.Capacity == 0)
            marks.Capacity = MostMarks;
        marks.Add((Owner.Position, Clock.Time));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }
}
