using Keystane;
using Quiverhall.Game;
using Store;

namespace Preregister;

/// <summary>What marks a pre-registered player: the store item, the rewards of the claim, the name's colours and the premium parts.</summary>
public sealed class PreregisterConfig : ConfigNode
{
    public const string ConfigKey = "PreregisterConfig";

    public string ShopItemID = "";
    public List<GameShopOfferContent> RewardsList = [];
    public Color preregisteredTopColor = Color.Hex(0xFFE27A);
    public Color preregisteredBottomColor = Color.Hex(0xFF9F1C);

    /// <summary>The same colour as hexadecimal text, for a rich-text colour tag round a name.</summary>
    public string preregisteredColorString = "FFC83A";
    public List<ComponentsToSwapData> itemsToReplace = [];

    public static PreregisterConfig Instance => field ??= GameConfig.Read<PreregisterConfig>(ConfigKey);

    public override string Key => ConfigKey;

    /// <summary>The premium variant of a part's resource name: the first replacement that names it, or the name itself.</summary>
    public string PremiumPartOf(string prefabPath) =>
        // A part that no replacement names stays itself.
        itemsToReplace
            .Find(swap => string.Equals(swap.normalComponentName, prefabPath, StringComparison.Ordinal))
            ?.preregisteredComponentName
        ?? prefabPath;

    /// <summary>A part's resource name and the name of its premium variant.</summary>
    public sealed class ComponentsToSwapData
    {
        public string normalComponentName = "";
        public string preregisteredComponentName = "";
    }
}
