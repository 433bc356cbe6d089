/*
 * Checks the ring-shaped meshes drawn on targets: the health bar, whose mesh is rebuilt as its
 * fill changes, and the highlight that shows a hit zone for a short time. Vertex and index counts
 * reveal how the bar is cut into sections, four vertices and two triangles apiece. Other tests
 * read the thread's allocation counter around a fill change, to prove that mesh storage is reused
 * or made ready beforehand.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests;

public class RingMeshTests : EngineTest
{
    static (RadialHealthBar Bar, Mesh Mesh) Bar(SceneObject? parent = null)
    {
        var mesh = new Mesh();
        var bar = SceneObject.Spawn("bar", parent);
        bar.Add(new MeshRenderer { Mesh = mesh });
        return (bar.Add<RadialHealthBar>(), mesh);
    }

    [IsolatedFact]
    public void AFillEdgeInsideASectionSplitsIt()
    {
        var (bar, mesh) = Bar();
        bar.FillAmount = 0.61f;
        // The undivided ring has 60 sections, or 240 vertices. A fill of 0.61 ends at 36.6
        // sections, so the 37th is cut in two, giving 61 sections with 244 vertices and 122
        // triangles, 37 of them sections in the fill's colour.
        Assert.Equal((244, 122 * 3), (mesh.Vertices.Length, mesh.Indices.Length));
        Color yellow = bar.colorRanges[1].color;
        Assert.Equal(37 * 4, mesh.Vertices.ToArray().Count(vertex => vertex.Color == yellow));
    }

    [IsolatedFact]
    public void ANewBarRefillsTheMeshOfOneThatIsGoneWithoutAllocating()
    {
        var (first, grown) = Bar();
        first.FillAmount = 0.61f;
        first.Owner.Destroy();
        // The step lets the destruction take effect, so the first bar's grown mesh is free for the
        // next bar to take over. The mesh given to the second bar stays empty.
        Step();

        var (second, fresh) = Bar();
        Assert.Same(grown, second.Owner.Get<MeshRenderer>()!.Mesh);
        long before = GC.GetAllocatedBytesForCurrentThread();
        second.FillAmount = 0.61f;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((244, 122 * 3), (grown.Vertices.Length, grown.Indices.Length));
        Assert.Equal(0, fresh.Vertices.Length);
    }

    [IsolatedFact]
    public void ABarPreparedWhileHiddenShowsWithoutGrowingItsMesh()
    {
        var hidden = SceneObject.Spawn("target");
        hidden.SetActive(false);
        var (bar, mesh) = Bar(hidden);
        Assert.Equal(0, mesh.Vertices.Length);
        // Prepare builds the ring while the parent is inactive. It must also leave room for one
        // more section, as the split below adds four vertices without allocating.
        bar.Prepare();
        Assert.Equal((240, 120 * 3), (mesh.Vertices.Length, mesh.Indices.Length));

        hidden.SetActive(true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        bar.FillAmount = 0.61f;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((244, 122 * 3), (mesh.Vertices.Length, mesh.Indices.Length));
    }

    /// <summary>
    /// A fill above 1 still takes the first range, and 0.49 falls through to the third.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1f, 0)]
    [InlineData(0.6f, 1)]
    [InlineData(0.49f, 2)]
    [InlineData(1.5f, 0)]
    public void TheFillTakesTheColourOfTheHighestThresholdItReaches(float fill, int range)
    {
        var (bar, _) = Bar();
        Assert.Equal(bar.colorRanges[range].color, bar.GetColorForValue(fill));
    }

    [IsolatedFact]
    public void TheHighlightBlinksAndGoesAfterASecond()
    {
        var ring = SceneObject.Spawn("ring");
        var renderer = ring.Add(new MeshRenderer { Mesh = new Mesh() });
        var highlight = ring.Add(new HighlightHitZoneRadial { meshRenderer = renderer });
        highlight.SetRadius(9f, 10f, hasSpecialHighlight: true);
        Assert.Equal(new Color(0f, 1f, 0f, 0.8f), highlight.color);
        Run(0.6f);
        // A new SetRadius restarts the second. The highlight is therefore still active 1.2 s after
        // the first call, and gone 1.2 s after this one.
        highlight.SetRadius(8f, 9f, hasSpecialHighlight: false);
        Run(0.6f);
        Assert.True(ring.IsActive);
        Run(0.6f);
        Assert.False(ring.IsActive);
        Assert.Equal(new Color(0f, 1f, 0f, 0.8f), highlight.color);
    }
}
