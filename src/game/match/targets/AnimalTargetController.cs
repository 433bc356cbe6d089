using Gameplay;
using Keystane;
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>A carved animal: a hit shakes and enlarges the points label nearest it and makes the body part glow.</summary>
public sealed class AnimalTargetController : TargetController
{
    /// <summary>Left by the scoring, and forgotten after each highlight.</summary>
    public AnimalTargetCollider? animalTargetColliderHit;
    public LineRenderer? lineRenderer;
    public Vector3 baseScale;
    public SceneObject? transformToRestore;
    public TargetHitData? hitData;

    public override void HighlightHit(IReadOnlyList<object> data)
    {
        if (data.Count == 0 || data[0] is not TargetHitData hit)
            return;
        hitData = hit;
        if (hit.points <= 0f)
            return;
        if (animalTargetColliderHit is null)
            SetAnimalColliderHitForNetworkingOpponent();
        if (animalTargetColliderHit is null)
            return;
        HighlightArea();
        animalTargetColliderHit = null;
    }

    /// <summary>An opponent's shot was scored on the other device: find the body part again from the record.</summary>
    public void SetAnimalColliderHitForNetworkingOpponent()
    {
        if (Owner.GetInChildren<AnimalTargetCollider>(includeInactive: true) is null)
        {
            Log.Error("Can't find any animal collider");
            return;
        }
        Vector3 point = Owner.Position + (hitData?.targetHitOffset ?? Vector3.Zero);
        // Checked as the match sets up; one missing is logged, and the hit then counts no penetration.
        BowController? opponentBow = Gameplay.UI.MatchShared.Get<GameSceneReferences>()?.OpponentBowReference;
        float penetration = opponentBow.IsAlive() ? opponentBow.GetPenetration() : 0f;
        AnimalTargetCollider.SetAnimalTargetColliderHit(point, penetration, this);
    }

    public void HighlightArea()
    {
        if (animalTargetColliderHit is not { pointsLabels.Count: > 0 } part)
            return;
        Vector3 point = Owner.Position + (hitData?.targetHitOffset ?? Vector3.Zero) + new Vector3(0f, 0f, -0.025f);
        SceneObject label = FindClosestPointsLabel(part, point).Owner;
        GameStateData.lastPointsLabelPosition = label.Position;
        baseScale = label.LocalScale;
        transformToRestore = label;
        label.Shake(PoseChannel.Rotation, new Vector3(0f, 0f, 45f), 0.6f, vibrato: 10, fadeOut: true);
        label.TweenScale(baseScale * 1.2f, 0.3f);
        part.BlinkHighlightArea();
    }

    /// <summary>The label of the body part nearest the point; the first wins a tie.</summary>
    public static TextRenderer FindClosestPointsLabel(AnimalTargetCollider part, Vector3 hitPoint)
    {
        TextRenderer closest = part.pointsLabels[0];
        float best = Vector3.Distance(closest.Owner.Position, hitPoint);
        foreach (TextRenderer label in part.pointsLabels)
        {
            float distance = Vector3.Distance(label.Owner.Position, hitPoint);
            if (distance < best)
                (closest, best) = (label, distance);
        }
        return closest;
    }

    protected override void OnDisable()
    {
        if (transformToRestore.IsAlive())
        {
            Tween.KillAll(transformToRestore);
            transformToRestore.LocalScale = baseScale;
        }
        transformToRestore = null;
        if (lineRenderer.IsAlive())
            lineRenderer.Enabled = false;
    }
}
