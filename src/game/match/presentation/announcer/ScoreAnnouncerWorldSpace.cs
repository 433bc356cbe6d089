using System.Globalization;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Targets;

namespace Gameplay.UI;

/// <summary>A score that floats up over its target and fades.</summary>
public sealed class ScoreAnnouncerWorldSpace : Behaviour
{
    public Color redTargetColor = Color.Bytes(252, 29, 21);
    public Color blueTargetColor = Color.Bytes(68, 183, 200);
    public Vector3 scoreAnnouncerPosition = new(-0.5f, 5.6f, -3.3f);

    public required TextRenderer textMesh;

    /// <summary>The target beside which the announcer was put; none where it was put outside a target's group.</summary>
    TargetController? target;

    protected override void OnCreate()
    {
        // An announcer placed outside a target's set announces over none.
        target = Owner.Parent?.GetInChildren<TargetController>(includeInactive: true);
        if (target is not null)
            target.PointsScored += ShowScore;
        Owner.SetActive(false);
        Owner.LocalPosition = scoreAnnouncerPosition;
    }

    protected override void OnDestroy()
    {
        if (target is not null)
            target.PointsScored -= ShowScore;
    }

    void ShowScore(string text)
    {
        textMesh.Text = text;
        var color = ColorOf(text);
        textMesh.Material.Color = color;
        Owner.KillTweens();
        Owner.LocalPosition = scoreAnnouncerPosition;
        Owner.SetActive(true);
        Owner.TweenLocalY(7.6f, 2.5f).Eased(Ease.OutBack).OnComplete(() => Owner.SetActive(false));
        Tween.Value(1f, 0f, 1.5f, alpha => textMesh.Material.Color = color.WithAlpha(alpha)).Delayed(1f).For(Owner);
    }

    /// <summary>Blue for 1 or 2, white for 3 or 4, red for anything else.</summary>
    public Color ColorOf(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int points)
            ? points switch
            {
                1 or 2 => blueTargetColor,
                3 or 4 => Color.White,
                _ => redTargetColor,
            }
            : redTargetColor;
}
