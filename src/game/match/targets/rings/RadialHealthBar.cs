using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>A threshold of a bar's fill and the colour the bar takes from it on.</summary>
public sealed record ColorRangeHelper(float value, Color color);

/// <summary>A ring of sections that fills clockwise from the top as its amount grows.</summary>
public sealed class RadialHealthBar : Behaviour
{
    /// <summary>At most as many bars as stand at once; their meshes are refilled by the next bars.</summary>
    const int MostSpareMeshes = 12;

    /// <summary>The meshes of bars that are gone, so that a target's bars reuse their grown storage.</summary>
    static readonly Stack<Mesh> SpareMeshes = new();

    public float outerRadius = 0.8f;
    public float innerRadius = 1.0f;
    public int sections = 60;
    public Color emptyColor = new(0f, 0f, 0f, 0f);
    public List<ColorRangeHelper> colorRanges =
    [
        new(1.0f, new Color(0f, 1f, 0f, 1f)),
        new(0.5f, new Color(1f, 235f / 255f, 4f / 255f, 1f)),
        new(0.0f, new Color(1f, 0f, 0f, 1f)),
    ];
    float fillAmount = 1f;

    // None until the bar finds its renderer as it wakes, and for a bar built without one.
    MeshRenderer? meshFilter;

    // None until the sections are first laid out.
    Vector3[]? edges;

    public float FillAmount
    {
        get => fillAmount;
        set
        {
            if (value == fillAmount)
                return;
            fillAmount = Maths.Clamp01(value);
            RebuildMesh();
        }
    }

    protected override void OnCreate() => TakeMesh();

    /// <summary>Lays the ring out before it is first shown, so that showing it grows no mesh.</summary>
    public void Prepare()
    {
        TakeMesh();
        RebuildMesh();
    }

    void TakeMesh()
    {
        meshFilter ??= Owner.Get<MeshRenderer>();
        if (meshFilter is { Mesh: null or { Vertices.Length: 0 } } renderer && SpareMeshes.TryPop(out Mesh? spare))
            renderer.Mesh = spare;
    }

    protected override void OnDestroy()
    {
        if (meshFilter?.Mesh is not { } mesh || SpareMeshes.Count >= MostSpareMeshes || SpareMeshes.Contains(mesh))
            return;
        meshFilter.Mesh = null;
        SpareMeshes.Push(mesh);
    }

    protected override void OnEnable() => RebuildMesh();

    /// <summary>
    /// Refills the ring's mesh, as <see cref="MeshBuilder.AddRingQuad"/> lays each section out. A countdown ring does
    /// this every frame, so the sections' edges are worked out once and the corners go straight into the mesh.
    /// </summary>
    public void RebuildMesh()
    {
        Mesh mesh = meshFilter?.Mesh ?? new Mesh();
        mesh.Clear();
        if (sections > 0)
        {
            float step = MathF.Tau / sections;
            float fill = fillAmount * MathF.Tau;
            Color filled = GetColorForValue(fillAmount);
            ReadOnlySpan<Vector3> edges = Edges();
            mesh.Reserve(4 * (sections + 1), 6 * (sections + 1));
            for (int i = 0; i < sections; i++)
            {
                float from = step * i;
                float to = step * (i + 1);
                if (from < fill && fill < to)
                {
                    Vector3 middle = MeshBuilder.Direction(fill);
                    AddSection(mesh, edges[i], middle, filled);
                    AddSection(mesh, middle, edges[i + 1], emptyColor);
                }
                else
                    AddSection(mesh, edges[i], edges[i + 1], fill >= to ? filled : emptyColor);
            }
        }
        meshFilter?.Mesh = mesh;
    }

    /// <summary>The directions of the sections' edges, the last one again at the top.</summary>
    ReadOnlySpan<Vector3> Edges()
    {
        if (edges?.Length != sections + 1)
        {
            float step = MathF.Tau / sections;
            edges = new Vector3[sections + 1];
            for (int i = 0; i <= sections; i++)
                edges[i] = MeshBuilder.Direction(step * i);
        }
        return edges;
    }

    void AddSection(Mesh mesh, Vector3 from, Vector3 to, Color color)
    {
        Vector3 normal = -Vector3.UnitZ;
        int v = mesh.Add(new Vertex(from * outerRadius, normal, color, default));
        mesh.Add(new Vertex(from * innerRadius, normal, color, default));
        mesh.Add(new Vertex(to * outerRadius, normal, color, default));
        mesh.Add(new Vertex(to * innerRadius, normal, color, default));
        mesh.AddTriangle(v + 2, v + 1, v);
        mesh.AddTriangle(v + 2, v + 3, v + 1);
    }

    /// <summary>The colour of the highest threshold that the value reaches; later entries win ties.</summary>
    public Color GetColorForValue(float value)
    {
        float v = Maths.Clamp01(value);
        Color result = new(0f, 0f, 0f, 1f);
        float best = -1f;
        for (int i = colorRanges.Count - 1; i >= 0; i--)
            if (colorRanges[i].value <= v && colorRanges[i].value > best)
                (best, result) = (colorRanges[i].value, colorRanges[i].color);
        return result;
    }
}
