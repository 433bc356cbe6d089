using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Resets the match phase and draws the match's seed, from which both devices later draw alike.</summary>
public class InitializeGameStateDataSystem : IInitializeSystem
{
    public void Initialize()
    {
        GameStateData.CurrentGameState = GameState.Disabled;
        GameStateData.SetSeed(Chance.Range(0, int.MaxValue));
    }
}
