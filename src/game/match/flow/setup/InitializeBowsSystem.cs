using Gameplay.Player.AI;
using Items;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Builds both bows from their equipment; a bot shoots the stake's bows when the stake names them.</summary>
public class InitializeBowsSystem(IEventBus eventBus) : MatchReactiveSystem<GameReadyToStartEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public AIBehaviourSetting aiBehaviourSetting = null!;

    protected override void Execute(List<GameReadyToStartEvent> entities) => HandleEach(entities, _ => BuildBows());

    void BuildBows()
    {
        GamePlayerController me = sceneReferences.MyGamePlayer;
        me.SetBow(me.CurrentSelectedComponents);
        if (sceneReferences.OpponentPlayer is not { } opponent)
            return;
        if (!opponent.IsAI)
            opponent.SetBow(opponent.CurrentSelectedComponents);
        else if (me.predefinedItems)
            // A copy, because the bot's part levels change after every round and must not touch the player's bow.
            opponent.SetBow(CopyOf(me.CurrentSelectedComponents ?? []));
        else
            opponent.SetBow(aiBehaviourSetting.RandomedComponents ?? []);
    }

    static OwnedComponent[][] CopyOf(OwnedComponent[][] bows) =>
        [
            .. bows.Select(parts =>
                parts
                    .Select(part => new OwnedComponent
                    {
                        Name = part.Name,
                        Level = part.Level,
                        Count = part.Count,
                        ConsumableCount = part.ConsumableCount,
                        Component = part.Component,
                    })
                    .ToArray()
            ),
        ];
}
