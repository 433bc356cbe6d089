using Gameplay;
using Keystane;
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>A round straw target: it lights the ring a hit scored in, or in distance rounds draws the miss.</summary>
public sealed class RadiusTargetController : TargetController
{
    public const string HighlightPath = "Prefabs/Gameplay/HighlightHitZone";

    public HighlightHitZoneRadial? highlightZone;
    public RadiusTargetCollider? targetCollider;
    public LineRenderer? lineRenderer;

    /// <summary>The skill-shot shield, when this is one.</summary>
    public Behaviour? riggedShieldController;
    public Material? linerRendererMaterial;

    const float LineWidth = 0.015f;

    public override void Initialize()
    {
        base.Initialize();
        SceneObject holder = Owner.Find("CollidersHolder") ?? Owner;
        if (Catalog.Find<Template>(HighlightPath) is { } template)
        {
            SceneObject ring = template.Instantiate(holder);
            ring.Name = "HighlightHitZone";
            ring.SetActive(false);
            highlightZone = ring.Get<HighlightHitZoneRadial>();
        }
        targetCollider = Owner.GetInChildren<RadiusTargetCollider>(includeInactive: true);
    }

    public override void HighlightHit(IReadOnlyList<object> data)
    {
        if (targetCollider is not { } face || isForbidden || data.Count == 0 || data[0] is not TargetHitData hit)
            return;
        int multiplier = data.Count > 1 && data[1] is int given ? given : 1;
        int ringPoints = hit.Points / Math.Max(multiplier, 1);
        switch (face.mode)
        {
            case RadiusTargetCollider.Mode.Standard:
                ShowRing(face.zoneAmount - ringPoints, face.zoneAmount + 1 - ringPoints, face.hasSpecialHighlight);
                break;
            case RadiusTargetCollider.Mode.IrregularZonesStandard:
                HighlightIrregularRing(face, ringPoints);
                break;
            case RadiusTargetCollider.Mode.DistanceFromMiddle:
                AddLineRenderer(face.Owner.Position, Owner.Position + hit.targetHitOffset);
                break;
        }
    }

    void HighlightIrregularRing(RadiusTargetCollider face, int ringPoints)
    {
        float[] factors = face.irregularZonesFactors;
        int ring = face.maxPoints - ringPoints;
        // A ring whose inner edge lies beyond the table has no place on the face.
        if (ring - 1 >= factors.Length)
            return;
        float inner = ring < 1 ? 0f : 10f * factors[ring - 1];
        float outer = ring < factors.Length ? 10f * factors[ring] : 10.25f;
        ShowRing(inner, outer, face.hasSpecialHighlight);
    }

    void ShowRing(float inner, float outer, bool special)
    {
        if (highlightZone is null)
            return;
        highlightZone.Owner.SetActive(true);
        highlightZone.SetRadius(inner, outer, special);
    }

    /// <summary>A line from the middle to the hit, hidden a second of real time later.</summary>
    public void AddLineRenderer(Vector3 targetMiddle, Vector3 hitPoint)
    {
        if (targetCollider is null)
            return;
        // One line renderer to an object: a second distance hit on this target reuses the first.
        LineRenderer line = targetCollider.Owner.GetOrAdd<LineRenderer>();
        lineRenderer = line;
        line.Enabled = true;
        // A metre-wide line would hide the face: the line is as wide as a pencil stroke on it.
        line.StartWidth = line.EndWidth = LineWidth;
        line.FacesCamera = false;
        line.TilesTexture = true;
        if (linerRendererMaterial is not null)
            line.SharedMaterial = linerRendererMaterial;
        line.Points = [targetMiddle, hitPoint];
        Core.GetService<IEngineHostService>()?.InvokeAfterRealtime(() => HideLine(line), 1f);
    }

    static void HideLine(LineRenderer line)
    {
        if (line.IsAlive())
            line.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (lineRenderer.IsAlive())
            lineRenderer.Enabled = false;
    }
}
