/*
 * Runs a short timed sequence on a set of labels for each hit passed to HitScore. A plain score
 * appears with the first pop; a multiplied one waits half a second, then AnimateMultiplied slides
 * its two factors together and Collapse replaces them with the total. When a pop completes it
 * starts TurnOff, which hides the labels again. Hits share the labels, the tweens on Owner and the
 * turnOffLabel routine, so HitScore stops the pending turn-off and those tweens before it shows
 * anything new.
 */
using System.Globalization;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.SkillShot;

namespace Gameplay.UI;

/// <summary>
/// Shows each shot's score in the middle of the screen: a plain score or "miss" that pops, a skill-shot ring's
/// name, or for a hit with a multiplier the base points times the multiplier, which collapse into the total.
/// </summary>
public sealed class ScoreAnnouncer : Behaviour
{
    public Color redTargetColor = Color.Bytes(252, 29, 21);
    public Color damageColor = Color.Bytes(255, 50, 50);
    public Color multiplierColor_8p = Color.White;
    public Color multiplierColor_10p = Color.Bytes(68, 202, 255);
    public Color multiplierColor_12p = Color.Bytes(255, 234, 66);
    public Color multiplierColor_14p = Color.Bytes(136, 255, 53);
    public required Label scoreLabel;
    public required Label damageLabel;
    public required Label pointsLabel;
    public required Label compoundScoreLabel;
    public required Label xLabel;
    /// <summary>
    /// Where the base points start their slide to the centre; only X and Y are read.
    /// </summary>
    public Vector3 damageLabelBasePostion = new(-553, 224, 0);

    /// <summary>None while no label waits to be turned off.</summary>
    Routine? turnOffLabel;
    GameModesList? gameModesList;

    public void HitScore(TargetHitData hitData, bool isLocalPlayer)
    {
        gameModesList ??= MatchShared.Get<GameModesList>();
        // No round is being played between rounds, and a round of no known bow is announced on the HUD.
        var bowMode = gameModesList?.Current?.BowMode;
        var mode = bowMode?.scoreAnnouncerMode ?? ScoreAnnouncerMode.HUD;
        string name = bowMode?.Name ?? "";
        // The rival in the parallel round passes the check below whatever the mode, and its score
        // goes to the HUD window's side display instead of these labels.
        bool parallelRival = !isLocalPlayer && name == "ParallelShortBow";
        if (mode is not (ScoreAnnouncerMode.HUD or ScoreAnnouncerMode.HUDRings) && !parallelRival)
            return;
        scoreLabel.Owner.SetActive(true);
        // A turn-off left from the previous hit would hide this score partway, and a pop still
        // running would start another one on completing.
        turnOffLabel?.Stop();
        Owner.KillTweens();
        // The miss is tested first, so a tie-break result of -1 reads as a miss and not as a
        // distance.
        string scoreText =
            hitData.Points <= 0 ? Core.Locale.GetString("miss")
            : name == "TieBreakerLongBow"
                ? ScoreTexts.Millimetres(hitData.Points.ToString(CultureInfo.InvariantCulture))
            : hitData.Points.ToString(CultureInfo.InvariantCulture);
        if (parallelRival)
        {
            Core.UI.RequireWindow<GameplayHudWindow>().DisplaySideScoreInfo(scoreText, false);
            return;
        }
        // Both must be positive: the base points are found by dividing by the multiplier, and a
        // miss has no factors to show.
        if (hitData.multiplier > 0 && hitData.points > 0)
        {
            SetUpMultiplied(scoreText, hitData);
            // Taken now, as the camera and the last hit's position may have changed by the time
            // the delayed animation runs.
            var point = HitLabelPoint();
            Core.EngineHost.InvokeAfterRealtime(() => AnimateMultiplied(point), 0.5f);
        }
        else
            SetUpSimple(scoreText, hitData.Points, mode);
        Pop(2f);
    }

    protected override void OnCreate()
    {
        scoreLabel.Enabled = false;
        // Read here rather than at the first hit of the skill shot.
        _ = SkillShotConfig.Instance;
    }

    /// <summary>
    /// The parts are hidden first, because this hit may come before an earlier multiplied one has
    /// been turned off.
    /// </summary>
    void SetUpSimple(string scoreText, int points, ScoreAnnouncerMode mode)
    {
        HideParts();
        scoreLabel.Enabled = true;
        scoreLabel.SetTextDirectly(scoreText);
        scoreLabel.Color = points < 1 ? redTargetColor : Color.White;
        scoreLabel.Owner.LocalScale = Vector3.One;
        if (mode != ScoreAnnouncerMode.HUDRings || SkillShotConfig.Instance.ringsColors is not { } colors)
            return;
        // Five points are ring 0 and three are ring 2. Points above 5 give a negative ring and,
        // like a ring past the end of the colours, keep the text and colour set above.
        int ring = 5 - points;
        if (ring < 0 || ring >= colors.Length)
            return;
        scoreLabel.Color = colors[ring];
        // The ring's name replaces the number only where there is a key for it; the keys may be
        // fewer than the colours.
        if (SkillShotConfig.Instance.ringsLocaleKeys is { } keys && ring < keys.Length)
            scoreLabel.SetText(keys[ring]);
    }

    /// <summary>
    /// Fills the labels but leaves them unseen: the two factors are scaled to zero until
    /// AnimateMultiplied, and the total stays inactive until Collapse.
    /// </summary>
    void SetUpMultiplied(string scoreText, TargetHitData hitData)
    {
        scoreLabel.Enabled = false;
        damageLabel.Owner.SetActive(true);
        // The points already contain the multiplier, so 24 points at 3 are shown as 8 and 3.
        // HitScore comes here only with a multiplier above zero.
        damageLabel.SetTextDirectly((hitData.points / hitData.multiplier).ToString("N0", Device.Culture));
        damageLabel.Color = damageColor;
        damageLabel.Owner.LocalScale = Vector3.Zero;
        compoundScoreLabel.Owner.SetActive(false);
        compoundScoreLabel.SetTextDirectly(scoreText);
        pointsLabel.Owner.SetActive(true);
        pointsLabel.SetTextDirectly(hitData.multiplier.ToString("N0", Device.Culture));
        pointsLabel.Owner.LocalScale = Vector3.Zero;
        pointsLabel.Color = MultiplierColor(hitData.multiplier);
    }

    /// <summary>
    /// The limits are tested upwards and depend on the full turn. A multiplier equal to a limit
    /// takes the next colour: with limits of 2, 3 and 4, a multiplier of 2 gets multiplierColor_10p
    /// and 4 gets multiplierColor_14p.
    /// </summary>
    Color MultiplierColor(float multiplier)
    {
        // No round is being played between rounds.
        int turn = gameModesList?.Current?.currentFullTurn ?? 0;
        var config = ApplauzEffectsConfig.Instance;
        if (multiplier < ScoreThresholds.At(config.animalTargetThresholdList_8p, turn))
            return multiplierColor_8p;
        if (multiplier < ScoreThresholds.At(config.animalTargetThresholdList_10p, turn))
            return multiplierColor_10p;
        if (multiplier < ScoreThresholds.At(config.animalTargetThresholdList_12p, turn))
            return multiplierColor_12p;
        return multiplierColor_14p;
    }

    /// <summary>Where the arrow camera saw the hit's points, in the announcer's own rectangle.</summary>
    Vector2 HitLabelPoint()
    {
        // Without a rig or an arrow camera the multiplier starts from the zero position.
        if (MatchShared.Get<CameraController>()?.arrowCameraController.ArrowCamera is not { } arrowCamera)
            return Vector2.Zero;
        var screen = arrowCamera.WorldToScreen(GameStateData.lastPointsLabelPosition);
        return CanvasGeometry.ScreenToLocal(Owner, new Vector2(screen.X, screen.Y));
    }

    /// <summary>
    /// The multiplier flies in from the hit's place and the base points from their fixed one,
    /// ending 63 units right and left of the centre, where the x grows between them.
    /// </summary>
    void AnimateMultiplied(Vector2 point)
    {
        // Called later on the engine's host, which outlives the window.
        if (!Owner.IsAlive())
            return;
        var (points, damage, x) = (pointsLabel.Rect, damageLabel.Rect, xLabel.Rect);
        Pop(2.5f);
        points.AnchoredPosition = point;
        points.TweenAnchoredPosition(new Vector2(63, 0), 0.4f);
        points.LocalScale = Vector3.One;
        points.TweenScale(3f, 0.4f);
        damage.AnchoredPosition = new Vector2(damageLabelBasePostion.X, damageLabelBasePostion.Y);
        damage.TweenAnchoredPosition(new Vector2(-63, 0), 0.4f);
        damage.LocalScale = Vector3.One;
        damage.TweenScale(3f, 0.4f);
        x.SetActive(true);
        x.AnchoredPosition = Vector2.Zero;
        x.LocalScale = new Vector3(0.01f);
        x.TweenScale(1f, 0.3f);
        // The slides take 0.4 s, so the factors rest for about 0.3 s before they collapse.
        Core.EngineHost.InvokeAfterRealtime(Collapse, 0.7f);
    }

    void Collapse()
    {
        if (!Owner.IsAlive())
            return;
        foreach (var part in new[] { damageLabel.Rect, pointsLabel.Rect, xLabel.Rect })
            part.TweenAnchoredY(260, 0.3f);
        // Shrunk before it is activated, so that the total does not show at full size first.
        compoundScoreLabel.Owner.LocalScale = new Vector3(0.001f);
        compoundScoreLabel.Owner.TweenScale(1f, 0.3f);
        compoundScoreLabel.Owner.SetActive(true);
    }

    /// <summary>
    /// Swells and shrinks back over half a second. The wait counts from the end of that, so Pop(2f)
    /// keeps a plain score up for about 2.5 s. The routine is stored so that the next hit can stop
    /// it.
    /// </summary>
    void Pop(float wait) =>
        Tween
            .Sequence()
            .Append(Owner.TweenScale(new Vector3(1.3f, 1.3f, 1f), 0.25f).Eased(Ease.Linear))
            .Append(Owner.TweenScale(Vector3.One, 0.25f).Eased(Ease.Linear))
            .For(Owner)
            .OnComplete(() => turnOffLabel = StartRoutine(TurnOff(wait)));

    IEnumerator<Wait> TurnOff(float wait)
    {
        yield return Wait.Seconds(wait);
        scoreLabel.Enabled = false;
        // The queued announcement waits for every label to be gone before the next command may run.
        scoreLabel.Owner.SetActive(false);
        HideParts();
    }

    /// <summary>
    /// Leaves scoreLabel to the callers: SetUpSimple shows it straight afterwards, while TurnOff
    /// hides it itself.
    /// </summary>
    void HideParts()
    {
        damageLabel.Owner.SetActive(false);
        compoundScoreLabel.Owner.SetActive(false);
        pointsLabel.Owner.SetActive(false);
        xLabel.Owner.SetActive(false);
    }
}
