using Quiverhall.Engine;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay.Systems;

/// <summary>Registers the match scene's references and its camera rig for every later system.</summary>
public class RegisterGameSceneReferencesSystem : IInitializeSystem
{
    /// <summary>A scene without references is no match to set up; each system that needs them reports their absence.</summary>
    public void Initialize()
    {
        if (Scenes.Find<GameSceneReferences>() is not { } references)
            return;
        var container = GameDIContainer.Required;
        container.Register(references);
        if (references.CameraController is { } cameras)
            container.Register(cameras);
    }
}
