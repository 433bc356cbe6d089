using Gameplay;
using Postprocessing;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Content.Match;

/// <summary>
/// The match scene: the systems and their container and bus, the players and their bows, the camera rig, the
/// targets and the match's windows. The arena stands behind it in a scene of its own.
/// </summary>
static class GameScene
{
    public const string Name = "Game";

    [Resource(Name)]
    static IEnumerable<SceneObject> Build()
    {
        Background.Run(UseMathsOnce);
        var systems = new SceneObject("GameSystems");
        systems.Add<GameDIContainer>();
        systems.Add<GameEventBus>();
        systems.Add<GameSystemsCascade>();
        systems.Add<PauseTriggerBehaviour>();
        yield return systems;

        var (rig, views) = CameraRig();
        yield return rig;
        foreach (SceneObject view in views)
            yield return view;

        var playerView = views[0].Require<Camera>();
        var playerBow = BowRigs.Build("PlayerBow", 1, out _, playerView);
        var opponentBow = BowRigs.Build("OpponentBow", 1, out _, playerView);
        var player = new SceneObject("MyPlayer");
        player.Add(new GamePlayerController { Bow = playerBow.Require<BowController>() });
        yield return playerBow;
        yield return opponentBow;
        yield return player;

        var references = new SceneObject("GameSceneReferences");
        var opening = references.Add<Gameplay.UI.StartGameAnimation>();
        references.Add(
            new GameSceneReferences
            {
                MyGamePlayer = player.Require<GamePlayerController>(),
                MyPlayerBowReference = playerBow.Require<BowController>(),
                OpponentBowReference = opponentBow.Require<BowController>(),
                CameraController = rig.Require<CameraController>(),
                StartGameAnimation = opening,
            }
        );
        yield return references;
        yield return Targets();
        yield return MatchWindows.Group();
    }

    /// <summary>
    /// Uses, off the main thread while the match loads, the runtime's maths that its native code leaves out on a
    /// processor with wide vectors: a hit's burst is turned by angles, and the wind's count rounds
    /// to hundredths. Either would otherwise be compiled on the main thread the first time it runs in a turn.
    /// </summary>
    static void UseMathsOnce()
    {
        _ = Quaternion.Euler(10, 20, 30);
        _ = MathF.Round(1.234f, 2);
    }

    /// <summary>The manager of the targets, and the holder under which each round's set is spawned.</summary>
    static SceneObject Targets()
    {
        TargetTemplates.BuildModels();
        var targets = new SceneObject("Targets");
        var holder = SceneObject.Spawn("TargetsHolder", targets);
        targets.Add(
            new TargetsManager
            {
                targetsHolder = holder,
                startTargets = 2,
                minimumTargetsInGame = 0,
                timeToNext = 4f,
            }
        );
        return targets;
    }

    /// <summary>
    /// The player's view with the overlay camera that draws the bow, the close view of the opponent and the camera
    /// that rides the arrow. Their poses are world poses, set by the rig.
    /// </summary>
    static (SceneObject Rig, SceneObject[] Views) CameraRig()
    {
        var main = new SceneObject("MainCamera") { LocalPosition = new Vector3(-2, 1.8f, 0) };
        Camera mainCamera = main.Add(WorldCamera(50f));
        mainCamera.IsMain = true;
        main.Add<BlurEffect>();
        var overlay = SceneObject.Spawn("OverlayCamera", main);
        var overlayCamera = overlay.Add(BowRigs.OverlayCamera());
        var spectator = new SceneObject("SpectatorCamera");
        Camera spectatorCamera = spectator.Add(WorldCamera(45f));
        spectatorCamera.Enabled = false;
        var follow = new SceneObject("ArrowCamera");
        var arrowView = follow.Add(WorldCamera(50f, near: 0.05f));
        arrowView.Depth = 1;
        // It comes up to the face, where the signs made to be read from the shooting line would fill the view.
        arrowView.LayerMask &= ~Layers.Mask(TargetTemplates.RangeSignLayer);
        var arrowCamera = follow.Add<ArrowCameraController>();
        follow.SetActive(false);
        var rig = new SceneObject("CameraRig");
        rig.Add(
            new CameraController
            {
                MainCamera = mainCamera,
                SpectatorCamera = spectatorCamera,
                CameraObject = main,
                CameraOrtho = overlayCamera,
                arrowCameraController = arrowCamera,
                // The opening starts above the range, ahead of the archer, and draws back to the archer's place.
                startCameraOffset = new Vector3(0, 4, 14),
            }
        );
        return (rig, [main, spectator, follow]);
    }

    /// <summary>A camera of the range under its sky, which leaves the bow to the overlay.</summary>
    static Camera WorldCamera(float fieldOfView, float near = 0.1f) =>
        new()
        {
            FieldOfView = fieldOfView,
            Near = near,
            Far = 1000f,
            Backdrop = Backdrop.Sky,
            LayerMask = ~Layers.Mask(BowRigs.Layer),
        };
}
