using Chests;

namespace Store;

/// <summary>A chest that an offer gave, with its drawn rewards and any extra rewards shown after them.</summary>
public class BoughtChestData
{
    public Chest? chest;
    public List<ChestReward> chestRewards = [];
    public List<ChestReward>? bonusRewards;
}
