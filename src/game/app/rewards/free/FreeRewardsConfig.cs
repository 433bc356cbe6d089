using Keystane;
using Store;

namespace Quiverhall.Game.Rewards;

/// <summary>The catalogue of free rewards, taken a cycle of entries at a time, and how long a cycle lasts.</summary>
public sealed class FreeRewardsConfig : ConfigNode
{
    public const string ConfigKey = "FreeRewardsConfig";

    public string googleSheetUrl = "";
    public string googleSheetName = "";
    public int rewardsInCycleCount = 4;
    public int cycleResetTimeInSeconds = 86400;
    public List<GameShopOfferContent> AllFreeRewards = [];

    public static FreeRewardsConfig Instance => field ??= GameConfig.Read<FreeRewardsConfig>(ConfigKey);

    public override string Key => ConfigKey;

    /// <summary>The entries of a cycle, in catalogue order; none when the catalogue is too short for it.</summary>
    public List<GameShopOfferContent>? GetCurrentFreeRewardsList(int cycleIndex)
    {
        int first = rewardsInCycleCount * cycleIndex;
        if (cycleIndex < 0 || AllFreeRewards.Count < first + rewardsInCycleCount)
        {
            Log.Error("CurrentCycle is too high!");
            return null;
        }
        return AllFreeRewards.GetRange(first, rewardsInCycleCount);
    }
}
