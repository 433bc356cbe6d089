using System.Globalization;
using Chests;
using Modes;
using Quiverhall.Game.Leagues;

namespace Quiverhall.Game.Challenges;

/// <summary>The figures that the challenge screens show alike: the multiplier, the prizes and the fee.</summary>
public static class ChallengeTexts
{
    public static string Multiplier(GameMode mode) => "x" + ChallengesController.LeaguePointsMultiplier(mode);

    public static string Number(long value) => value.ToString("N0", Device.Culture);

    public static Chest? RewardChest(GameMode mode) =>
        ChestsConfig.Instance.GetChest(mode.GameModesDatas.GetValueOrDefault("chestReward"));

    /// <summary>The chest's row for a win count, the last one past its end.</summary>
    public static ArenaChestData? ChestRow(Chest chest, int wins) =>
        chest.PerArenaData.Count == 0 ? null : chest.PerArenaData[Math.Clamp(wins, 0, chest.PerArenaData.Count - 1)];

    public static string Coins(ArenaChestData row) => Number(row.MinimumSoftCurrency);

    public static string Cards(ArenaChestData row) =>
        "x" + Number(row.GetCardsCount(TiersController.GetCurrentBonusMultiplier()));
}
