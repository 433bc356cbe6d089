using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>Shares the players' round counters through the match container.</summary>
public sealed class InitializeGamePlayerDataSystem : IInitializeSystem
{
    public void Initialize()
    {
        var data = new GamePlayersData();
        data.ResetData();
        GameDIContainer.Required.Register(data, null, typeof(GamePlayersData));
    }
}
