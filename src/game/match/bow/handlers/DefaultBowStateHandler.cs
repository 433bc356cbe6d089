/*
 * Drives the visible and audible side of a bow through its states. The base class calls the update
 * methods each frame and the Set methods on entering a state. Two timers carry the progress:
 * pullBowTime, advanced by subclasses or set through UpdatePullBowTime, places the arrow, and
 * zoomBowTime, counted from the entry into ReadyToShoot, sets the zoom. Release and None undo what
 * the draw switched on, so anything new shown during a draw needs its counterpart there.
 */
using Gameplay.UI;
using Items;
using Keystane;
using Keystane.Audio;
using Postprocessing;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay;

/// <summary>What every bow shows: the arrow drawn back, the draw sounds, the zoom while aiming, and the short bow's loader.</summary>
public class DefaultBowStateHandler : BowStateHandler
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public CrossHair crossHair = null!;

    /// <summary>Whether this draw's sound is playing, so that a draw makes it once.</summary>
    protected bool isPullSounding;
    /// <summary>
    /// Set by a short-bow release. Until ResetPickupAnimator clears it, the per-frame pull values
    /// are kept from the animator, though the state entries still write to it directly.
    /// </summary>
    protected bool isPickedUp;
    /// <summary>
    /// Latch that lets the indicator be shown once per draw and hidden only if it was shown.
    /// </summary>
    protected bool isZoomIndicatorShown;

    protected CameraController camera => sceneReferences.CameraController;

    /// <summary>The round's bow mode: none after the last round, or where the tuning lacks the round's row.</summary>
    protected BowMode? Mode => gameModeHandler?.BowMode;

    protected int BowIndex => gameModeHandler?.BowIndex ?? 0;

    protected static ComponentsStatsConfig Tuning => ComponentsStatsConfig.Instance;

    protected bool IsLocalBow => ReferenceEquals(sceneReferences.MyPlayerBowReference, bow);

    /// <summary>In a parallel short-bow round only the local bow is heard.</summary>
    protected bool MakesSounds => Mode?.Name != "ParallelShortBow" || IsLocalBow;

    protected GameplayHudWindow Hud => sceneReferences.HudWindow;

    public override void SpawnBow() => ResetPickupAnimator();

    public override void OnPullStateUpdate()
    {
        PullArrowAnimation();
        UpdateAimPosition();
    }

    public override void OnReadyToShootUpdate()
    {
        zoomBowTime += Clock.Delta;
        if (Mode is { zoomEnabled: true })
            UpdateZoom();
        UpdateAimPosition();
    }

    /// <summary>
    /// Subclasses extend this; the per-frame updates call it after the draw or the zoom has moved
    /// on.
    /// </summary>
    public virtual void UpdateAimPosition()
    {
        bowReferences.AimCenter.LocalPosition = bow.AimPosition;
    }

    protected void ResetPickupAnimator()
    {
        isPickedUp = false;
        bowReferences.bowAnimator?.SetFloat("pull", 0);
    }

    protected void SetPickupAnimationParameter(float value)
    {
        if (!isPickedUp)
            bowReferences.bowAnimator?.SetFloat("pull", value);
    }

    /// <summary>Draws the arrow back with the pull: at full draw it sits 0.3 units behind its rest.</summary>
    protected void PullArrowAnimation()
    {
        var references = bowReferences;
        // Clamped because the pull time can run past the full draw or below zero. With a pull
        // animation of 2 seconds, 0.5 seconds gives 0.25, which puts the arrow 0.075 units back.
        float pulled = Math.Clamp(pullBowTime / bow.PullAnimationTime, 0, 1);
        if (BowIndex == 2 && Mode is { crosshairEnabled: true })
            crossHair.SetLoader(pulled);
        // The flag takes the result of PlayOnce, so it is set only when the sound exists.
        if (!isPullSounding && MakesSounds)
            isPullSounding = MatchSounds.PlayOnce(BowIndex == 2 ? "pullS" : "pullLC");
        SetPickupAnimationParameter(pulled);
        var arrow = references.arrowObjectNode;
        // An arrow node at the root of the scene is placed in world space.
        var end =
            arrow.Parent?.ToLocalPoint(references.arrowEndTransform.Position) ?? references.arrowEndTransform.Position;
        // Points from the end of the draw to the arrow, so the negative factor below moves the
        // arrow towards that end.
        var back = Vector3.Normalize(arrow.LocalPosition - end);
        // The offset is added to the rest position each frame; without this reset it would pile
        // up.
        bow.SetArrowToDefaultPosition();
        arrow.LocalPosition += back * -0.3f * pulled;
        references.rightHand.handObject.LocalPosition = arrow.LocalPosition;
    }

    /// <summary>Zooms the view in while the bow is held ready, blurs around it and fades the crosshair in.</summary>
    protected void UpdateZoom()
    {
        if (Mode is not { } mode)
            return;
        var rig = camera;
        // The long bow waits two thirds of this span before zooming and then takes a whole span.
        // With a pull animation of 1.5 seconds the span is 3, so its zoom starts at about 2
        // seconds and is full at about 5; the other bows are full at 1.5.
        float span = 2 * mode.pullAnimationTime;
        float zoom =
            BowIndex == 1
                ? Math.Clamp((zoomBowTime - 0.666f * span) / span, 0, 1)
                : Math.Clamp(zoomBowTime / mode.pullAnimationTime, 0, 1);
        // Shown only while the zoom is under way, with the length of the wait before it passed as
        // the time.
        if (BowIndex == 1 && !GameStateData.IsWhileTutorial && zoom > 0 && zoom < 0.98f)
            ShowZoomIndicator(0.666f * span);
        // Full after a third of the span, for instance 1 second when the span is 3.
        float alpha = Math.Clamp(zoomBowTime * 3 / span, 0, 1);
        float zoomBonus = statisticsHandler.ZoomBonusPercentage;
        // A better zoom part narrows the view further. With a base of 60, a bonus of 20, an
        // increase of 10 and a half zoom bonus, full zoom gives 35.
        float fieldOfView = mode.zoomBaseValue - zoom * (mode.zoomMaxBonus + mode.zoomMaxBonusIncrease * zoomBonus);
        if (MathF.Abs(rig.MainCamera.FieldOfView - fieldOfView) > 1e-3f)
        {
            // The floor of 1 keeps the field of view positive whatever the tuning yields.
            rig.MainCamera.FieldOfView = Math.Max(fieldOfView, 1);
            if (BowIndex == 1)
                rig.MainCamera.Near = float.Lerp(
                    Tuning.minCameraNearClippingPlane,
                    Tuning.maxCameraNearClippingPlane,
                    zoom
                );
        }
        // Asked for only while the view is sharp or sharpening, so a blur already under way is not
        // started again each frame.
        if (
            mode.blurAroundZoomEnabled
            && rig.BlurEffect is { CurrentStatus: TransitionStatus.Sharp or TransitionStatus.Sharpening } blur
        )
            blur.Blur(0);
        if (mode.crosshairEnabled)
            crossHair.SetCrossHairAlpha(alpha);
    }

    protected void ShowZoomIndicator(float time)
    {
        if (isZoomIndicatorShown)
            return;
        var hud = Hud;
        isZoomIndicatorShown = true;
        hud.zoomInfo.SetZoomPart(bow.ReturnZoomPart());
        hud.zoomInfo.ShowZoomStat(statisticsHandler.ZoomBonusPercentage * 100, time);
    }

    protected void HideZoomIndicator()
    {
        if (!isZoomIndicatorShown)
            return;
        Hud.zoomInfo.HideZoomInfo();
        isZoomIndicatorShown = false;
    }

    /// <summary>
    /// Returns false while the round's end time runs, leaving the pose, the loader and the
    /// indicator as they are; the player's handler then skips its view reset too.
    /// </summary>
    public override bool SetNoneState(BowState prevState, bool fromReset)
    {
        base.SetNoneState(prevState, fromReset);
        if (gameModeHandler is { isWhileEndTime: true })
            return false;
        bowReferences.bowAnimator?.SetFloat("pull", 0);
        isPullSounding = false;
        if (BowIndex == 2 && Mode is { crosshairEnabled: true })
        {
            crossHair.SetLoader(0);
            // A short-bow draw that falls back from Pull counts as a failed shot, unless the bow
            // was merely reset.
            if (prevState == BowState.Pull && !fromReset)
                Hud.PlayIncorrectShotEffect(Mode.isTurnbased, IsLocalBow);
        }
        bowReferences.rightHand.handObject.LocalPosition = bowReferences.arrowObjectNode.LocalPosition;
        bow.LastShot = false;
        HideZoomIndicator();
        return true;
    }

    /// <summary>
    /// A refused entry leaves the pull time and the arrow untouched, and overrides rely on the
    /// false result to stop as well.
    /// </summary>
    public override bool SetPullState(BowState prevState, bool fromReset)
    {
        if (prevState != BowState.None)
            return false;
        pullBowTime = 0;
        bowReferences.arrowObjectNode.SetActive(true);
        return true;
    }

    public override bool SetReadyToShootState(BowState prevState, bool fromReset)
    {
        bowReferences.bowAnimator?.SetFloat("pull", 1);
        if (MakesSounds)
            MatchSounds.PlayOnce("Ready");
        if (BowIndex == 2 && Mode is { crosshairEnabled: true })
            crossHair.SetLoader(1);
        // The zoom is timed from here, not from the start of the pull.
        zoomBowTime = 0;
        return true;
    }

    public override bool SetReleaseState(BowState prevState, bool fromReset)
    {
        // Comes before the check of the previous state, so the indicator goes away even if the
        // release is refused.
        HideZoomIndicator();
        if (!base.SetReleaseState(prevState, false))
            return false;
        isPullSounding = false;
        if (MakesSounds)
            MatchSounds.PlayOnce(BowIndex == 2 ? "releaseS" : "releaseLC");
        if (BowIndex == 2)
        {
            crossHair.SetLoader(0);
            isPickedUp = true;
        }
        bowReferences.bowAnimator?.SetFloat("pull", 0);
        if (Mode is { } mode)
        {
            var rig = camera;
            // Both cameras return to the base view at once, so the spectator view does not start
            // from a zoomed one.
            rig.SpectatorCamera.FieldOfView = rig.MainCamera.FieldOfView = mode.zoomBaseValue;
            rig.MainCamera.Near = Tuning.minCameraNearClippingPlane;
            // A camera without the blur effect has nothing to sharpen.
            if (mode.blurAroundZoomEnabled)
                rig.BlurEffect?.Sharpen(0);
            // The short bow keeps its crosshair after a shot; only its loader is emptied above.
            if (mode.crosshairEnabled && BowIndex is 0 or 1)
                crossHair.SetCrosshairVisibility(false);
        }
        return false;
    }
}
