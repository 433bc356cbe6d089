namespace Gameplay;

/// <summary>One player's score counters over the current round.</summary>
public class GamePlayerData
{
    public int playerTurnScore;
    public float playerTurnMultiplierSum;
    public int perfectShootsInRow;

    public void ResetData()
    {
        playerTurnScore = 0;
        playerTurnMultiplierSum = 0;
        perfectShootsInRow = 0;
    }
}

/// <summary>Both players' round counters, shared through the match container.</summary>
public class GamePlayersData
{
    public readonly GamePlayerData localPlayerData = new();
    public readonly GamePlayerData opponentData = new();

    public GamePlayerData GetGamePlayerData(bool isPlayer) => isPlayer ? localPlayerData : opponentData;

    public void ResetData()
    {
        localPlayerData.ResetData();
        opponentData.ResetData();
    }
}
