/*
 * Turns the local player's touch into drawing, aiming and shooting. While pulling, the pull time
 * follows the finger until FinishPullStateIfNeeded moves the bow to ReadyToShoot or back to None;
 * once ready, each frame zooms, steers the view and checks for a lifted finger. MakeShoot then
 * enters Release, computes the hit once and hands the same record to the other device and to the
 * arrow. Steering works from the touch point stored on entering Pull, so that entry must succeed
 * before any aiming.
 */
using ExponeaEvents;
using Gameplay.UI;
using Keystane.Networking;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.Tutorial;

namespace Gameplay;

/// <summary>
/// The local player's bow: the finger down draws, a drag steers the view like a joystick, lifting the finger shoots,
/// and the other device is told what the bow does.
/// </summary>
public class PlayerBowStateHandler : DefaultBowStateHandler
{
    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    /// <summary>
    /// Created here rather than injected, so its own dependencies are filled in by
    /// FillDependencies.
    /// </summary>
    public readonly PlayerBowAimingHandler aimingHandler = new();
    /// <summary>
    /// Seconds between Position messages, which allows at most 20 a second.
    /// </summary>
    public readonly float synchronizationPeriod = 0.05f;
    /// <summary>
    /// Start and latest touch are in viewport coordinates, so a drag counts as a share of the
    /// screen and not in pixels.
    /// </summary>
    Vector3 startTouchPosition;
    Vector3 lastTouchPosition;
    float timerToDisplayHint;
    float synchronizationCounter;

    /// <summary>
    /// False both without an opponent and against a bot, which has no device to inform.
    /// </summary>
    bool HasHumanOpponent => sceneReferences.OpponentPlayer is { IsAI: false };

    static bool IsTouchHeld => Pointer.IsDown;

    public override void FillDependencies(IDIContainer diContainer, object context) =>
        diContainer.Fetch(aimingHandler, context);

    /// <summary>Computes where the current aim would land, without shooting.</summary>
    public Vector3 GetAimingPoint(out TargetHitData record) => aimingHandler.CalculateTarget(out record);

    /// <summary>
    /// The wait for the hint counts only in the player's own turn and outside lessons; any other
    /// frame starts it over.
    /// </summary>
    public override void OnNoneStateUpdate()
    {
        if (gameModeHandler?.whosTurn != WhosTurn.Player || GameStateData.IsWhileTutorial)
        {
            timerToDisplayHint = 0;
            return;
        }
        timerToDisplayHint += Clock.Delta;
        if (timerToDisplayHint >= TutorialConfig.Instance.timeToDisplayHints && !Hud.touchHint.IsShown())
            Hud.touchHint.SetTips(true, false);
    }

    public override bool SetPullState(BowState prevState, bool fromReset)
    {
        if (!base.SetPullState(prevState, fromReset))
            return false;
        // Both points start equal, so a draw begins with no deflection.
        startTouchPosition = lastTouchPosition = GetTouchPositon();
        // A draw takes the view where it is, even while it is still easing back to the lane.
        Tween.KillAll(camera.MainCamera.Owner);
        if (Mode is { isTurnbased: true } && HasHumanOpponent)
            Send(MessageType.Pull, AimCenterPosition, MainCameraRotation);
        return true;
    }

    public override void OnPullStateUpdate()
    {
        // Lifting the finger lets the bow down ten times as fast as it was drawn: half a second of
        // pull is gone in 0.05 seconds.
        pullBowTime += IsTouchHeld ? Clock.Delta : -10 * Clock.Delta;
        // Sent before the state check below, so the value can be slightly below zero or beyond the
        // full draw.
        if (!GameStateData.IsVsAi && gameModeHandler is not (PracticeGameMode or SkillshotGameMode))
            Send(MessageType.PullUpdate, pullBowTime);
        PullArrowAnimation();
        // Comes before the short bow's check because it may end the Pull state, which that check
        // tests again.
        FinishPullStateIfNeeded();
        ProcessBowMove(false);
        // The short bow may shoot before full draw once past the forbidden share. The pull has
        // already dropped by then in the frame the finger lifts: with a 1 second animation, 0.8
        // seconds drawn and a 0.02 second frame, 0.6 is compared.
        if (
            bow.BowState == BowState.Pull
            && BowIndex == 2
            && Math.Clamp(pullBowTime / bow.PullAnimationTime, 0, 1) > Tuning.shortBowPullTimeForbiddenFactor
        )
            MakeShootIfPossible();
    }

    /// <summary>
    /// Ends the pull at either limit: full draw leads to ReadyToShoot, and a pull that has run back
    /// to zero leads to None. In between nothing happens.
    /// </summary>
    void FinishPullStateIfNeeded()
    {
        var references = bowReferences;
        if (pullBowTime >= bow.PullAnimationTime)
        {
            references.pullWristRotatePivot.LocalRotation = Quaternion.Identity;
            references.arrowRestPoint.LocalRotation = Quaternion.Identity;
            zoomBowTime = 0;
            bow.SetBowState(BowState.ReadyToShoot);
            if (HasOpponent)
                Send(MessageType.ReadyToShoot);
        }
        else if (pullBowTime <= 0)
        {
            references.AimCenter.LocalRotation = Quaternion.Identity;
            pullBowTime = 0;
            bow.SetBowState(BowState.None);
            if (HasOpponent)
                Send(MessageType.StopPull);
            // A let-go before the full draw sends nothing; the short bow calls it out itself, the others say to hold on.
            // A hint still shown from before the draw stays: asked again, it would fade out.
            if (BowIndex != 2 && !Hud.touchHint.IsShown())
                Hud.touchHint.SetTips(true, false);
        }
    }

    /// <summary>
    /// Does not call the base version: ProcessBowMove already updates the aim position, and a
    /// second update per frame would advance the synchronization counter twice.
    /// </summary>
    public override void OnReadyToShootUpdate()
    {
        zoomBowTime += Clock.Delta;
        if (Mode is { zoomEnabled: true })
            UpdateZoom();
        ProcessBowMove(true);
        MakeShootIfPossible();
    }

    public override bool SetReadyToShootState(BowState prevState, bool fromReset)
    {
        base.SetReadyToShootState(prevState, fromReset);
        Hud.touchHint.SetTips(false, false);
        timerToDisplayHint = 0;
        return true;
    }

    public override bool SetNoneState(BowState prevState, bool fromReset)
    {
        bool rested = base.SetNoneState(prevState, fromReset);
        // The view and the aim point are put back only when the base accepted the rest; during the
        // round's end time they stay.
        if (rested)
        {
            ResetView();
            bow.InstantUpdateAimPosition(BowController.DEFAULT_AIM_POSITION);
        }
        return rested;
    }

    public override bool SetReleaseState(BowState prevState, bool fromReset)
    {
        base.SetReleaseState(prevState, fromReset);
        return false;
    }

    /// <summary>
    /// The view turns before the aim point is updated, so a position sent from there carries this
    /// frame's rotation.
    /// </summary>
    public void ProcessBowMove(bool bowShootReady)
    {
        UpdateCameraBaseOnDirection(CalculateMoveDirection());
        UpdateAimPosition();
        if (bowShootReady)
            bowReferences.bowPrefabNode.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Turns the view alone, without updating the aim point or sending a position.
    /// </summary>
    public void UpdateCameraRotation() => UpdateCameraBaseOnDirection(CalculateMoveDirection());

    /// <summary>The drag from where the finger went down, as a joystick: up to full deflection at half the screen.</summary>
    Vector2 CalculateMoveDirection()
    {
        lastTouchPosition = GetTouchPositon();
        // Doubling makes half a screen the full deflection: a drag of 0.1 gives 0.2, and one of
        // 0.7 is cut to 1.
        var move = (lastTouchPosition - startTouchPosition) * 2;
        if (move.Length() > 1)
            move = Vector3.Normalize(move);
        // Applied after the cap, so sensitivity also scales the fastest turn.
        move *= bow.Sensitivity;
        return new Vector2(move.X, move.Y);
    }

    /// <summary>
    /// Adds the deflection to the present angles on each call, so a finger held off its start keeps
    /// turning the view. The sway is added to the same turn and moves the view even under a still
    /// finger.
    /// </summary>
    void UpdateCameraBaseOnDirection(Vector2 direction)
    {
        var rig = camera;
        var turn = direction + bow.FloatingOffset;
        bow.AimPosition = BowController.DEFAULT_AIM_POSITION;
        var main = rig.MainCamera.Owner;
        var angles = main.LocalEulerAngles;
        // Angles above 180 become negative, so 350 turns into -10 and can be compared with limits
        // on both sides of zero.
        float pitch = angles.X > 180 ? angles.X - 360 : angles.X;
        float yaw = angles.Y > 180 ? angles.Y - 360 : angles.Y;
        yaw = Math.Clamp(
            yaw + turn.X * 10 * Tuning.cameraRotationSpeed,
            Tuning.minCameraRotation.Y,
            Tuning.maxCameraRotation.Y
        );
        // Dragging up lowers the pitch, so the limits are swapped: maxCameraRotation.X is the
        // lower bound and must not exceed minCameraRotation.X, or Math.Clamp throws.
        pitch = Math.Clamp(
            pitch - turn.Y * 10 * Tuning.cameraRotationSpeed,
            Tuning.maxCameraRotation.X,
            Tuning.minCameraRotation.X
        );
        main.LocalEulerAngles = new Vector3(pitch, yaw, angles.Z);
    }

    public override void UpdateAimPosition()
    {
        base.UpdateAimPosition();
        AdjustAimPositionFor3dCrosshair();
        // Only turn-based rounds against a human stream the aim to the other device.
        if (!HasHumanOpponent || Mode is not { isTurnbased: true })
            return;
        synchronizationCounter += Clock.Delta;
        if (synchronizationCounter >= synchronizationPeriod)
        {
            Send(MessageType.Position, AimCenterPosition, MainCameraRotation);
            synchronizationCounter = 0;
        }
    }

    /// <summary>The long bow's 3D sight: the aim point runs forward as the zoom comes in, further with a better zoom part.</summary>
    void AdjustAimPositionFor3dCrosshair()
    {
        if (BowIndex != 1 || Mode is not { display2dCrosshair: false } mode)
            return;
        var references = bowReferences;
        float zoomBonus = statisticsHandler.ZoomBonusPercentage;
        // A mode whose zoom gains nothing from parts keeps the smallest offset, whatever the
        // bonus.
        float share = mode.zoomMaxBonusIncrease == 0 ? 0 : zoomBonus;
        float offset = float.Lerp(Tuning.longbow3dCrosshairMinAimOffset, Tuning.longbow3dCrosshairMaxAimOffset, share);
        float x = Math.Clamp(zoomBowTime / mode.pullAnimationTime, 0, 1);
        // Grows exponentially, so most of the movement comes at the end: halfway through it is
        // about 0.03, and at full time 1. Zero is handled apart because the formula would give
        // about 0.001 there.
        float eased = x == 0 ? 0 : MathF.Pow(2, 10 * (x - 1));
        bow.InstantUpdateAimPosition(BowController.DEFAULT_AIM_POSITION + new Vector3(0, 0, offset * eased));
        // The hand is set apart from the arrow along z by the eased amount, up to one unit.
        references.rightHand.handObject.LocalPosition =
            references.arrowObjectNode.LocalPosition - new Vector3(0, 0, eased);
    }

    /// <summary>Whether the drawn bow's zoom has come in fully, or the mode has none.</summary>
    public bool IsZoomComplete =>
        Mode is { } mode
        && (!mode.zoomEnabled || MathF.Abs(Math.Clamp(zoomBowTime / mode.pullAnimationTime, 0, 1) - 1) < 1e-3f);

    /// <summary>Shoots once the finger is lifted; in a lesson only when the zoom had come in fully.</summary>
    void MakeShootIfPossible()
    {
        if (IsTouchHeld || Mode is null)
            return;
        // Outside lessons a drawn bow shoots at any stage of its zoom.
        if (IsZoomComplete || !GameStateData.IsWhileTutorial)
        {
            MakeShoot();
            return;
        }
        bow.SetBowState(BowState.None);
        Hud.touchHint.SetTips(true, false);
        // SetNoneState does this only when the bow came to rest; here the view and the aim point
        // are put back in either case.
        ResetView();
        bow.InstantUpdateAimPosition(BowController.DEFAULT_AIM_POSITION);
        if (BowIndex == 1)
        {
            crossHair.SetCrosshairVisibility(false);
            HideZoomIndicator();
            bowReferences.bowPrefabNode.LocalPosition = Vector3.Zero;
        }
    }

    void MakeShoot()
    {
        if (Mode is not { } mode)
            return;
        // While the link is being re-established the shot could not be sent, so the draw is let down instead.
        if (HasHumanOpponent && (gameNetworkData.isReconnect || Networking.myPlayer is null))
        {
            bow.SetBowState(BowState.None);
            return;
        }
        // Called while pullBowTime still holds the draw, which the next lines clear.
        aimingHandler.UpdateLastPullTimeFactor();
        pullBowTime = 0;
        zoomBowTime = 0;
        bow.InstantUpdateAimPosition(BowController.DEFAULT_AIM_POSITION);
        bow.SetBowState(BowState.Release);
        var aimPosition = aimingHandler.CalculateTarget(out var record);
        // Practice shots are left out of the shot log.
        if (gameModeHandler is not PracticeGameMode)
        {
            var targets = TargetsManager.Required;
            float distance = Vector3.Distance(aimPosition, targets.CalculateTargetPosition(record));
            ExponeaWrapper.AddShotToLog(
                mode.Name,
                true,
                (int)record.points,
                distance,
                GameStateData.windValue,
                record.distanceFromMiddle,
                GameStateData.CurrentLevel,
                record.targetID
            );
        }
        if (HasHumanOpponent && Networking.myPlayer is { } me)
        {
            // The owner has to be set before Serialize, or the message would go out without it.
            record.playerOwner = me.actorID;
            Send(MessageType.Release, record.Serialize());
        }
        bow.ShootArrow(record);
        bow.SetArrowToDefaultPosition();
    }

    /// <summary>
    /// Cancels the draw; the other device is told only in a turn-based round against a human.
    /// </summary>
    public void IncorrectSwipe()
    {
        bow.SetBowState(BowState.None);
        if (Mode is { isTurnbased: true } && HasHumanOpponent)
            Send(MessageType.Incorrect);
    }

    /// <summary>
    /// Broader than HasHumanOpponent: it asks whether the match is against the AI, not what kind of
    /// player the opponent is.
    /// </summary>
    bool HasOpponent => sceneReferences.OpponentPlayer is not null && !GameStateData.IsVsAi;

    Vector3 AimCenterPosition => bowReferences.AimCenter.Position;

    Quaternion MainCameraRotation => camera.MainCamera.Owner.Rotation;

    void ResetView()
    {
        // Without a bow mode there is no base field of view to go back to, so the view stays as it
        // is.
        if (Mode is not { } mode)
            return;
        var rig = camera;
        rig.SpectatorCamera.FieldOfView = rig.MainCamera.FieldOfView = mode.zoomBaseValue;
        rig.MainCamera.Near = Tuning.minCameraNearClippingPlane;
        // A draw let down from full, or cut by the turn's end, takes its blur away with its zoom.
        if (mode.blurAroundZoomEnabled)
            rig.BlurEffect?.Sharpen(0);
    }

    Vector3 GetTouchPositon()
    {
        var point = new Vector3(Pointer.Position, 0);
        return camera.CameraOrtho.ScreenToViewport(point);
    }

    /// <summary>
    /// Goes to the other participants only, with the message type as its number and up to two
    /// values; those left out are sent as null.
    /// </summary>
    static void Send(MessageType type, object? value1 = null, object? value2 = null) =>
        Networking.SendMessage(NetworkTargets.Others, (int)type, value1, value2, null);
}
