using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>A reactive system of the match that takes its references from the match's container when it starts.</summary>
public abstract class MatchReactiveSystem<T>(IEventBus eventBus) : ReactiveSystem<T>(eventBus), IInitializeSystem
    where T : EventEntity, new()
{
    public virtual void Initialize() => GameDIContainer.Required.Fetch(this);

    /// <summary>Runs the handler for each gathered event and marks it handled.</summary>
    protected void HandleEach(List<T> entities, Action<T> handle)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            handle(entities[i]);
            entities[i].IsDestroyed = true;
        }
    }
}

/// <summary>A match system that works once, when the cascade starts, with references from the match's container.</summary>
public abstract class MatchInitializeSystem : IInitializeSystem
{
    public virtual void Initialize() => GameDIContainer.Required.Fetch(this);
}
