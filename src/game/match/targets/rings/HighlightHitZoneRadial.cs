using Keystane;
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>The ring that lights up the zone an arrow scored in, blinks, and goes.</summary>
public sealed class HighlightHitZoneRadial : Behaviour
{
    public Routine? blinkHitZone;
    public float innerRadius;
    public float outerRadius = 1f;
    public int sections = 60;
    public Color color = Color.White;
    public required MeshRenderer meshRenderer;

    // None until the ring's renderer is found as it wakes.
    MeshRenderer? meshFilter;

    protected override void OnCreate() => meshFilter = Owner.Get<MeshRenderer>() ?? meshRenderer;

    protected override void OnEnable() => RebuildMesh();

    /// <summary>Shows the ring between the radii, in units in which the face's edge is 10.</summary>
    public void SetRadius(float inner, float outer, bool hasSpecialHighlight)
    {
        // Only while it blinks.
        blinkHitZone?.Stop();
        if (hasSpecialHighlight)
            color = new Color(0f, 1f, 0f, 0.8f);
        (innerRadius, outerRadius) = (inner, outer);
        RebuildMesh();
        meshRenderer.Enabled = true;
        // The blink runs on the host, so that it goes on whatever happens to the target; on its own where the
        // framework is not running.
        IEnumerator<Wait> blink = Blink();
        blinkHitZone = Core.GetService<IEngineHostService>()?.StartCoroutine(blink) ?? Routine.Start(blink);
    }

    public void SetRadiusTutorial(float inner, float outer, float highlightTime)
    {
        // Only while it blinks.
        blinkHitZone?.Stop();
        Owner.SetActive(true);
        (innerRadius, outerRadius) = (inner, outer);
        RebuildMesh();
        meshRenderer.Enabled = true;
        if (Owner.IsActiveInScene)
            blinkHitZone = StartRoutine(HideAfter(highlightTime));
    }

    IEnumerator<Wait> Blink()
    {
        for (int i = 0; i < 4; i++)
        {
            yield return Wait.Seconds(0.25f);
            if (meshRenderer.IsDestroyed)
                yield break;
            meshRenderer.Enabled = !meshRenderer.Enabled;
        }
        yield return Wait.NextFrame;
        Owner.SetActive(false);
    }

    IEnumerator<Wait> HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Owner.SetActive(false);
    }

    /// <summary>Two slow blinks.</summary>
    public IEnumerator<Wait> ShowPenetration()
    {
        for (int i = 0; i < 2; i++)
        {
            yield return Wait.Seconds(meshRenderer.Enabled ? 1f : 0.1f);
            if (meshRenderer.IsDestroyed)
                yield break;
            meshRenderer.Enabled = !meshRenderer.Enabled;
        }
        yield return Wait.NextFrame;
        Owner.SetActive(false);
    }

    public void ForceRebuild() => RebuildMesh();

    void RebuildMesh()
    {
        Mesh mesh = meshFilter?.Mesh ?? new Mesh();
        MeshBuilder builder = MeshBuilder.Instance;
        builder.Clear();
        float step = MathF.Tau / Math.Max(sections, 1);
        for (int i = 0; i < sections; i++)
            builder.AddRingQuad(step * i, step * (i + 1), innerRadius, outerRadius, color);
        builder.PopulateMesh(mesh);
        meshFilter?.Mesh = mesh;
    }
}
