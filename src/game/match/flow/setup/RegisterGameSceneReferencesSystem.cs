using Quiverhall.Engine;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay.Systems;

/// <summary>Registers the match scene's references and its camera rig for every later system.</summary>
public class RegisterGameSceneReferencesSystem : IInitializeSystem
{
    /// <summary>The cascade starts only in a scene that has its references (<see cref="GameSystemsCascade.IsWholeMatch"/>).</summary>
    public void Initialize()
    {
        if (Scenes.Find<GameSceneReferences>() is not { } references)
            return;
        var container = GameDIContainer.Required;
        container.Register(references);
        container.Register(references.CameraController);
    }
}
