using Gameplay.Player.AI;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Creates the match's bot setting, one object that every system and handler shares.</summary>
public class CreateAiConfigurationSystem : IInitializeSystem
{
    public void Initialize() => GameDIContainer.Required.Register(new AIBehaviourSetting());
}
