using Modes;

namespace Gameplay.Systems;

/// <summary>The stake of the selected game-mode row that the match's rounds and places come from.</summary>
public static class MatchStake
{
    /// <summary>Stake 0 for a friendly battle, else the arena's; null when the row or stake is missing.</summary>
    public static GameModeStake? OfSelectedRow(GameModesList list)
    {
        if (GameModesConfig.Instance.GetGameMode(list.gameMode ?? BettingManagerMode()) is not { } row)
            return null;
        int index = row.FriendlyBattle ? 0 : GameStateData.CurrentLevel;
        return index >= 0 && index < row.Stakes.Count ? row.Stakes[index] : null;
    }

    static string? BettingManagerMode() => ORVEX.BettingManager.gameMode;
}
