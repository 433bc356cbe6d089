using Keystane;
using Quiverhall.Game;

namespace Preregister;

/// <summary>What marks a pre-registered player: the store item, the rewards of the claim, the name's colours and the premium parts.</summary>
public sealed class PreregisterConfig : ConfigNode
{
    public const string ConfigKey = "PreregisterConfig";

    public string ShopItemID = "";
    public Color preregisteredTopColor = Color.Hex(0xFFE27A);
    public Color preregisteredBottomColor = Color.Hex(0xFF9F1C);

    /// <summary>The same colour as hexadecimal text, for a rich-text colour tag round a name.</summary>
    public string preregisteredColorString = "FFC83A";
    public List<ComponentsToSwapData> itemsToReplace = [];

    public static PreregisterConfig Instance => field ??= GameConfig.Read<PreregisterConfig>(ConfigKey);

    public override string Key => ConfigKey;

    /// <summary>A part's resource name and the name of its premium variant.</summary>
    public sealed class ComponentsToSwapData
    {
        public string normalComponentName = "";
        public string preregisteredComponentName = "";
    }
}
