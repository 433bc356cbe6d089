using System.Globalization;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;

namespace Gameplay.UI;

/// <summary>The scoreboard of standard matches and the tutorial: a rising score punches, and the leader's glows.</summary>
public class ScoreboardStandard : Scoreboard
{
    public required Picture playerScoreBg;
    public required Picture opponentScoreBg;
    public required Material highlightMaterial;

    /// <summary>The grounds' material while not leading; none draws them as the canvas draws any picture.</summary>
    public Material? normalMaterial;

    // Each is none while it does not run.
    Tween? opponentScoreTween;
    Tween? playerScoreTween;
    Tween? opponentScaleTween;
    Tween? playerScaleTween;
    float currentHighlightTime;

    public override void Initialize()
    {
        base.Initialize();
        ResetOnTurnEnd();
    }

    /// <summary>"N/A" for a negative score; in the tie-break, unless hidden, the distance in millimetres.</summary>
    public override void UpdateScore(int fullScore, bool forOpponent, bool hideDistanceIndicator)
    {
        bool suffix = !hideDistanceIndicator && IsTieBreak;
        ref float last = ref forOpponent ? ref lastOpponentScore : ref lastPlayerScore;
        if (Maths.IsNear(fullScore, last))
            return;
        float previous = last;
        last = fullScore;
        var label = forOpponent ? opponentScoreLabel : playerScoreLabel;
        string score = last.ToString(CultureInfo.InvariantCulture);
        label.SetTextDirectly(
            fullScore < 0 ? ScoreTexts.NoResult
            : suffix ? ScoreTexts.Millimetres(score)
            : score
        );
        // Scores are cleared between rounds too, when no round is being played.
        var bowMode = CurrentMode?.BowMode;
        bool animate = forOpponent ? bowMode?.animateOpponentScore == true : bowMode?.animatePlayerScore == true;
        if (fullScore > previous && animate)
            Punch(label, forOpponent);
        UpdateLeadIfNeeded();
    }

    protected override void OnCreate() => UiDIContainer.Required.Register(this, null, typeof(ScoreboardStandard));

    protected override void OnUpdate()
    {
        if (playerScoreBg.Material != highlightMaterial && opponentScoreBg.Material != highlightMaterial)
            return;
        currentHighlightTime += Clock.Delta;
        highlightMaterial.SetFloat(Material.PulseTimeName, currentHighlightTime);
    }

    void Punch(Label label, bool forOpponent)
    {
        ref Tween? punch = ref forOpponent ? ref opponentScoreTween : ref playerScoreTween;
        punch?.Complete();
        var running = label.Owner.Punch(PoseChannel.Scale, new Vector3(0.3f), 0.2f, vibrato: 1, elasticity: 1f);
        running.OnComplete(() =>
        {
            if (forOpponent)
                opponentScoreTween = null;
            else
                playerScoreTween = null;
        });
        punch = running;
    }

    void UpdateLeadIfNeeded()
    {
        // No round is being played between rounds.
        bool highlight = CurrentMode?.BowMode?.highlightLeaderScore == true;
        UpdateBgMaterialIfNeeded(false, highlight && lastPlayerScore > lastOpponentScore);
        UpdateBgMaterialIfNeeded(true, highlight && lastOpponentScore > lastPlayerScore);
    }

    void UpdateBgMaterialIfNeeded(bool forOpponent, bool highlight)
    {
        var background = forOpponent ? opponentScoreBg : playerScoreBg;
        var side = forOpponent ? opponentObject : playerObject;
        if (highlight == (background.Material == highlightMaterial))
            return;
        background.Material = highlight ? highlightMaterial : normalMaterial;
        if (highlight)
        {
            // A ground drawn as a shape has no sprite.
            var size = background.Sprite?.Size ?? Vector2.Zero;
            highlightMaterial.SetVector("_SpriteData", new Vector4(0, 0, size.X, size.Y));
            currentHighlightTime = 0f;
            highlightMaterial.SetFloat(Material.PulseTimeName, 0f);
        }
        ref Tween? scale = ref forOpponent ? ref opponentScaleTween : ref playerScaleTween;
        scale?.Kill();
        float sign = MathF.Sign(side.LocalScale.X) is var s && s != 0 ? s : 1f;
        float size2 = highlight ? 1.1f : 1f;
        scale = side.TweenScale(new Vector3(sign * size2, size2, size2), 0.25f).Eased(Ease.InSine);
    }
}
