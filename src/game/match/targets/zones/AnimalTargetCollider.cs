/*
 * Scores a hit on an animal by searching round the hit point for body parts and taking the highest
 * points, which may belong to a part other than the one struck. The winning part is left on the
 * animal's controller. Separately, a routine pulses the part's shared material, and disabling the
 * part clears both the hit mark and the glow.
 */
using System.Globalization;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>One body part of a carved animal; a hit scores the best part within the arrow's reach.</summary>
public sealed class AnimalTargetCollider : TargetCollider
{
    public const float HIGHLIGHT_ANIM_TIME = 2.0f;

    public List<TextRenderer> pointsLabels = [];

    /// <summary>Its shared material glows when the part is hit, so every part that shares it glows too.</summary>
    public MeshRenderer? targetRenderer;
    public Color targetColor = Color.White;
    public Color targetHighlightColor = Color.White;
    public float points = 1f;

    public bool isHit;
    public Vector3 hitPoint;
    public float radius;

    // Only while it blinks.
    Routine? blink;

    public override float GetPointsFromRaycast(RayHit hit, float penetration)
    {
        var controller = Owner.GetInParents<AnimalTargetController>();
        isHit = true;
        hitPoint = hit.Point;
        radius = penetration;
        return SetAnimalTargetColliderHit(hit.Point, penetration, controller);
    }

    /// <summary>The best points of the body parts within <paramref name="penetration"/> of the point.</summary>
    public static float SetAnimalTargetColliderHit(
        Vector3 point,
        float penetration,
        AnimalTargetController? animalTargetController
    )
    {
        // No reach scores nothing, and the controller keeps whichever part it last recorded.
        if (penetration <= 0f)
            return 0f;
        float best = 0f;
        foreach (Collider collider in Colliders.Overlap(point, penetration))
        {
            // Only a strictly better part replaces the best, so the first found wins a tie and a
            // part worth 0 or less is never recorded.
            if (collider.Owner.Get<AnimalTargetCollider>() is not { } part || part.points <= best)
                continue;
            best = part.points;
            animalTargetController?.animalTargetColliderHit = part;
        }
        return best;
    }

    public void OverridePoints(float newPoints)
    {
        // Scoring uses the exact value, while the labels show it rounded to a whole number with
        // the culture's group separators.
        points = newPoints;
        foreach (TextRenderer label in pointsLabels)
            label.Text = newPoints.ToString("N0", Device.Culture);
    }

    /// <summary>Pulses the part's material for two seconds.</summary>
    public void BlinkHighlightArea()
    {
        if (targetRenderer is null || !Owner.IsActiveInScene)
            return;
        // Two routines running at once would both write the pulse time of the same material.
        blink?.Stop();
        blink = StartRoutine(Blink(targetRenderer.SharedMaterial));
    }

    IEnumerator<Wait> Blink(Material material)
    {
        material.SetColor(Material.HighlightName, targetColor);
        material.SetColor(Material.PulseColorName, targetHighlightColor);
        material.SetFloat(Material.PulseTimeName, 0f);
        for (float timer = 0f; timer < HIGHLIGHT_ANIM_TIME; )
        {
            // Advanced before the write, so the last value written is at or just past the two
            // seconds, and the reset after the loop clears it.
            timer += Clock.Delta;
            material.SetFloat(Material.PulseTimeName, timer);
            yield return Wait.NextFrame;
        }
        ResetHighlight();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isHit = false;
        ResetHighlight();
    }

    void ResetHighlight()
    {
        if (targetRenderer is null)
            return;
        targetRenderer.SharedMaterial.SetColor(Material.HighlightName, Color.White);
        targetRenderer.SharedMaterial.SetFloat(Material.PulseTimeName, 0f);
    }
}
