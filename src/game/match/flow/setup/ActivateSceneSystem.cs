using Gameplay.Background;
using Gameplay.UI;
using Quiverhall.Engine;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.Presentation;

namespace Gameplay.Systems;

/// <summary>Makes the arena the active scene and switches off its own cameras and target layouts, which the match replaces.</summary>
public class ActivateSceneSystem(IEventBus eventBus) : MatchReactiveSystem<GameReadyToStartEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    protected override void Execute(List<GameReadyToStartEvent> entities) => HandleEach(entities, _ => Activate());

    void Activate()
    {
        if (sceneReferences.BackgroundScene is not { } arena)
            return;
        Scenes.Active = arena;
        // An arena carries its sky's turn, its controller and its low-device switch where it has them.
        foreach (SceneObject root in arena.Roots)
        {
            root.GetInChildren<SkyRotate>(true)?.Initialize();
            if (root.GetInChildren<BackgroundController>(true) is { } background)
                sceneReferences.BackgroundController = background;
            root.GetInChildren<LowDevicesController>(true)?.SetLowerDevice();
            if (root.Get<Camera>() is not null || root.Get<TargetsArenaConfiguration>() is not null)
                root.SetActive(false);
        }
    }
}
