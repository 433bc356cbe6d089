namespace Quiverhall.Engine.Graphics;

/// <summary>A band along a row of world points, with a width and a colour that change from its start to its end.</summary>
public abstract class Ribbon() : Renderer(Standard)
{
    static readonly Material Standard = Material.Transparent();

    /// <summary>A gradient never changes once made, so every band that is not given one shares this.</summary>
    static readonly Gradient White = Gradient.Of(Color.White);

    Mesh? mesh;

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Gradient Colors { get; set; } = White;

    /// <summary>When false the band lies flat across its object's z axis.</summary>
    public bool FacesCamera { get; set; } = true;

    /// <summary>Repeats the texture with every unit of length instead of stretching it.</summary>
    public bool TilesTexture { get; set; }

    public override Matrix4x4 Pose => Matrix4x4.Identity;

    protected abstract int PointCount { get; }

    /// <summary>
    /// The most points that the band is expected to hold. Its mesh has room for them from the start, so that it grows
    /// no garbage on the way and takes a spare of that size rather than the room that a burst of chips has grown.
    /// </summary>
    protected virtual int MostPoints => PointCount;

    public override void ReserveMesh()
    {
        // A band of fewer than two points, as a line not yet given any is, draws nothing and needs no room.
        int most = Math.Max(PointCount, MostPoints);
        if (most < 2)
            return;
        SpareMeshes.Take(ref mesh, 2 * most).Reserve(2 * most, 6 * (most - 1));
    }

    public override Mesh? MeshFor(Camera? camera)
    {
        float length = Length();
        if (length <= 0)
        {
            SpareMeshes.Give(ref mesh);
            return null;
        }

        int most = Math.Max(PointCount, MostPoints);
        var filled = SpareMeshes.Take(ref mesh, 2 * most);
        filled.Clear();
        filled.Reserve(2 * most, 6 * (most - 1));
        float travelled = 0;
        for (int i = 0; i < PointCount; i++)
        {
            Vector3 point = PointAt(i);
            Vector3 previous = PointAt(Math.Max(i - 1, 0));
            travelled += Vector3.Distance(previous, point);
            Vector3 heading = PointAt(Math.Min(i + 1, PointCount - 1)) - previous;
            AddRung(filled, point, heading, Facing(point, camera), travelled / length, travelled);
        }
        return filled;
    }

    protected abstract Vector3 PointAt(int index);

    protected override void OnDisable()
    {
        base.OnDisable();
        SpareMeshes.Give(ref mesh);
    }

    float Length()
    {
        float length = 0;
        for (int i = 1; i < PointCount; i++)
            length += Vector3.Distance(PointAt(i - 1), PointAt(i));
        return length;
    }

    Vector3 Facing(Vector3 point, Camera? camera) =>
        !FacesCamera || camera is null ? -Owner.Forward
        : camera.IsOrthographic ? -camera.Owner.Forward
        : (camera.Owner.Position - point).Normalized;

    void AddRung(Mesh mesh, Vector3 point, Vector3 heading, Vector3 facing, float share, float travelled)
    {
        Vector3 side =
            Vector3.Cross(heading.Normalized, facing).Normalized * float.Lerp(StartWidth, EndWidth, share) / 2;
        Color color = Colors.Evaluate(share);
        float u = TilesTexture ? travelled : share;
        int low = mesh.Add(new Vertex(point - side, facing, color, new Vector2(u, 0f)));
        int high = mesh.Add(new Vertex(point + side, facing, color, new Vector2(u, 1f)));
        if (low == 0)
            return;
        mesh.AddTriangle(low - 2, high - 2, high);
        mesh.AddTriangle(low - 2, high, low);
    }
}
