using Gameplay;
using Gameplay.UI;
using Keystane;
using Keystane.UI;
using Modes;
using Postprocessing;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.App;

namespace Quiverhall.Game.Match.Cameras;

/// <summary>
/// The camera rig of the match: the player's own view and the close view of the opponent, the opening move, the moves
/// between turns, the return after an arrow was followed, and the bow hung on the overlay camera in front of the view.
/// </summary>
public sealed class CameraController : Behaviour
{
    public required Camera MainCamera;
    public required Camera SpectatorCamera;

    /// <summary>What the moves between turns carry.</summary>
    public required SceneObject CameraObject;

    /// <summary>The overlay camera: touches are measured in its view, and the active bow hangs under it.</summary>
    public required Camera CameraOrtho;
    public required ArrowCameraController arrowCameraController;
    public Vector3 startCameraOffset;

    BlurEffect? blurEffect;

    /// <summary>The match's references, taken when the views are placed for the match; none before.</summary>
    GameSceneReferences? sceneReferences;
    public bool IsSpecatatorView;
    public GameModePositionData.PlayerPositionData currentPlayerSetup = new();
    public Vector3 spectatorPosition;
    public Vector3 spectatorRotation;

    public BlurEffect? BlurEffect =>
        blurEffect ??= MainCamera.Owner.Get<BlurEffect>() ?? Owner.GetInChildren<BlurEffect>(includeInactive: true);

    /// <summary>Places the views once the bows stand where the stake puts them.</summary>
    public void SelectCameraSetup(
        bool isHostPlayer,
        GameModePositionData positionData,
        Vector3 playerPosition,
        Vector3 opponentPosition
    )
    {
        sceneReferences = GameDIContainer.Required.GetReference<GameSceneReferences>();
        currentPlayerSetup = new(isHostPlayer ? positionData.hostPlayerSetup : positionData.slavePlayerSetup);
        currentPlayerSetup.myPlayerOffsetPosition += playerPosition;
        currentPlayerSetup.opponentOffsetPosition += opponentPosition;
        SpectatorCamera.Owner.Position = currentPlayerSetup.opponentOffsetPosition;
        SpectatorCamera.Owner.EulerAngles = currentPlayerSetup.opponentOffsetRotation;
        spectatorPosition = currentPlayerSetup.opponentOffsetPosition;
        spectatorRotation = currentPlayerSetup.opponentOffsetRotation;
        // From here on the opponent entries stand in the opponent's place, looking down the range as the player does.
        currentPlayerSetup.opponentOffsetPosition = opponentPosition;
        currentPlayerSetup.opponentOffsetRotation = currentPlayerSetup.myPlayerOffsetRotation;
    }

    public void SetCameraView(bool isSpectator)
    {
        bool wasOn = MainCamera.Enabled || SpectatorCamera.Enabled;
        IsSpecatatorView = isSpectator;
        if (sceneReferences is { } references)
        {
            references.MyPlayerBowReference.SetSpecatorFlag(isSpectator);
            references.OpponentBowReference.SetSpecatorFlag(isSpectator);
            references.HudWindow.zoomInfo.SetVisibility(!isSpectator);
        }
        SetCameraState(wasOn);
    }

    public void SwitchBetweenSpectatorAndOpponentView() => SetCameraView(!IsSpecatatorView);

    /// <summary>Turns the rig's view on or off; the overlay that draws the bow in the hand goes with it.</summary>
    public void SetCameraState(bool cameraEnabled)
    {
        MainCamera.Enabled = cameraEnabled && !IsSpecatatorView;
        SpectatorCamera.Enabled = cameraEnabled && IsSpecatatorView;
        CameraOrtho.Enabled = cameraEnabled;
    }

    public void SetCameraPositionAndRotation(Vector3 position, Vector3 rotation)
    {
        SceneObject active = IsSpecatatorView ? SpectatorCamera.Owner : MainCamera.Owner;
        active.LocalEulerAngles = rotation;
        active.LocalPosition = position;
    }

    public Vector3 GetCombackPosition(bool comebackToMyPlayer, bool goToCenter) =>
        goToCenter ? Center
        : comebackToMyPlayer ? currentPlayerSetup.myPlayerOffsetPosition
        : IsSpecatatorView ? spectatorPosition
        : currentPlayerSetup.opponentOffsetPosition;

    public Vector3 GetComebackRotation(bool comebackToMyPlayer, bool goToCenter) =>
        goToCenter || comebackToMyPlayer ? currentPlayerSetup.myPlayerOffsetRotation
        : IsSpecatatorView ? spectatorRotation
        : currentPlayerSetup.opponentOffsetRotation;

    Vector3 Center => new(0f, currentPlayerSetup.myPlayerOffsetPosition.Y, currentPlayerSetup.myPlayerOffsetPosition.Z);

    /// <summary>
    /// Moves an object to a local pose over some seconds; a pose already reached, or no time, is taken at once. Each
    /// angle turns the short way: the angles read back in [0, 360), so a view at -2.5 degrees that reads 357.5 would
    /// otherwise roll a whole turn to reach 2.5, and look up from under the ground on the way.
    /// </summary>
    public float MakeCameraMovement(SceneObject cameraObject, Vector3 position, Vector3 rotation, float time)
    {
        Tween.KillAll(cameraObject);
        if (time > 0f && !IsNear(cameraObject.LocalPosition, position))
        {
            cameraObject.TweenLocalPosition(position, time).Eased(Ease.Linear);
            cameraObject.TweenLocalAngles(ShortWay(cameraObject.LocalEulerAngles, rotation), time).Eased(Ease.Linear);
            return time;
        }
        cameraObject.LocalPosition = position;
        cameraObject.LocalEulerAngles = rotation;
        return 0f;
    }

    /// <summary>The angles of the end pose, each counted from the start's reading the shortest way round.</summary>
    static Vector3 ShortWay(Vector3 from, Vector3 to) =>
        from
        + new Vector3(Maths.DeltaAngle(from.X, to.X), Maths.DeltaAngle(from.Y, to.Y), Maths.DeltaAngle(from.Z, to.Z));

    static bool IsNear(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    public void StartAnimationSinglePlayer(
        SceneObject? bowTransform,
        float time,
        bool isMyPlayer,
        bool closeViewForRivalTurnAvailable
    )
    {
        bool closeView = DefinedProperties.OpponentCloseViewSelected.Value && closeViewForRivalTurnAvailable;
        SetCameraView(!isMyPlayer && !closeView);
        var (position, rotation) = isMyPlayer
            ? (currentPlayerSetup.myPlayerOffsetPosition, currentPlayerSetup.myPlayerOffsetRotation)
            : (currentPlayerSetup.opponentOffsetPosition, currentPlayerSetup.opponentOffsetRotation);
        Owner.LocalPosition = startCameraOffset + position;
        Owner.LocalEulerAngles = rotation;
        // The views keep world poses of their own, so the view that the moves carry starts off by the offset as well.
        CameraObject.LocalPosition = startCameraOffset + position;
        CameraObject.LocalEulerAngles = rotation;
        SpectatorCamera.Owner.LocalPosition = startCameraOffset + spectatorPosition;
        MakeCameraMovement(SpectatorCamera.Owner, spectatorPosition, spectatorRotation, time);
        MakeCameraMovement(CameraObject, position, rotation, time);
        AttachBowToCamera(bowTransform, time, isMyPlayer);
    }

    public float AnimationObserveOpponent(SceneObject? bowTransform, float time)
    {
        MakeCameraMovement(SpectatorCamera.Owner, spectatorPosition, spectatorRotation, time);
        float taken = MakeCameraMovement(
            CameraObject,
            currentPlayerSetup.opponentOffsetPosition,
            currentPlayerSetup.opponentOffsetRotation,
            time
        );
        AttachBowToCamera(bowTransform, taken, true);
        return taken;
    }

    public float AnimationBackToSelf(SceneObject? bowTransform, float time)
    {
        var (position, rotation) = (
            currentPlayerSetup.myPlayerOffsetPosition,
            currentPlayerSetup.myPlayerOffsetRotation
        );
        MakeCameraMovement(SpectatorCamera.Owner, position, rotation, time);
        float taken = MakeCameraMovement(CameraObject, position, rotation, time);
        AttachBowToCamera(bowTransform, taken, false);
        return taken;
    }

    public float AnimationGoToCenter(bool wasMyPlayer, float time)
    {
        MakeCameraMovement(SpectatorCamera.Owner, Center, currentPlayerSetup.myPlayerOffsetRotation, time);
        float taken = MakeCameraMovement(CameraObject, Center, currentPlayerSetup.myPlayerOffsetRotation, time);
        DetachBowFromCamera(wasMyPlayer);
        return taken;
    }

    /// <summary>Hangs the bow on the overlay camera once the move is well under way.</summary>
    public void AttachBowToCamera(SceneObject? bowTransform, float time, bool wasMyPlayer)
    {
        DetachBowFromCamera(wasMyPlayer);
        if (bowTransform is null || !Owner.IsActiveInScene)
            return;
        StartRoutine(AttachAfter(bowTransform, 2f * time));
    }

    IEnumerator<Wait> AttachAfter(SceneObject bow, float seconds)
    {
        yield return seconds > 0f ? Wait.Seconds(seconds) : Wait.NextFrame;
        if (!bow.IsAlive())
            yield break;
        bow.SetParent(CameraOrtho.Owner, keepWorldPose: true);
        bow.LocalPosition = Vector3.Zero;
        bow.LocalEulerAngles = Vector3.Zero;
    }

    public void DetachBowFromCamera(bool wasMyPlayer)
    {
        if (CameraOrtho.Owner.Children.Count == 0)
            return;
        SceneObject bow = CameraOrtho.Owner.Children[0];
        bow.SetParent(null, keepWorldPose: true);
        bow.Position = wasMyPlayer
            ? currentPlayerSetup.myPlayerOffsetPosition
            : currentPlayerSetup.opponentOffsetPosition;
        bow.LocalEulerAngles = Vector3.Zero;
        bow.LocalScale = Vector3.One;
    }

    public void ChangePlayerRotationOffset(Vector3 newAngle) => currentPlayerSetup.myPlayerOffsetRotation = newAngle;
}
