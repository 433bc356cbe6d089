using System.Globalization;
using Gameplay;
using Modes;

namespace Quiverhall.Game.Rewards;

/// <summary>
/// The arenas that reward screens draw for: the player's league, or arena 1 before the league is known.
/// </summary>
public static class RewardArenas
{
    /// <summary>The player's league, capped to the last arena.</summary>
    public static int PartsArena()
    {
        int stakes = GameModesConfig.Instance.Standard.Stakes.Count;
        return Math.Min(GameStateData.league ?? 1, Math.Max(stakes - 1, 0));
    }

    /// <summary>The arena named by the "chest" entry of that league's stake, whose chest data apply.</summary>
    public static int ChestArena()
    {
        var stakes = GameModesConfig.Instance.Standard.Stakes;
        if (stakes.Count == 0)
            return 0;
        int league = PartsArena();
        return
            stakes[league].StakeDatas.TryGetValue("chest", out string? text)
            && int.TryParse(text, CultureInfo.InvariantCulture, out int arena)
            ? arena
            : league;
    }
}
