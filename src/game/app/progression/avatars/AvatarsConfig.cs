using Keystane;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.Progression;

/// <summary>One avatar picture that a player may show.</summary>
public sealed class AvatarItem
{
    /// <summary>Expected to be the avatar's position among the available ones.</summary>
    public int ID;
    public bool IsFemale;
    public bool IsAvailable = true;

    /// <summary>Counts as owned without being bought.</summary>
    public bool IsDefault = true;
    public int ShopOrder;
    public string FilePath = "";

    public Sprite? GetSprite() => Catalog.Find<Sprite>(FilePath);
}

/// <summary>The avatars on offer.</summary>
public sealed class AvatarsConfig : ConfigNode
{
    public const string DefaultConfigKey = "AvatarsConfig";

    public List<AvatarItem> avatars = [];

    public static AvatarsConfig Instance => field ??= GameConfig.Read<AvatarsConfig>(DefaultConfigKey);

    /// <summary>A new list of the available rows, in order.</summary>
    public List<AvatarItem> Avatars => [.. avatars.Where(avatar => avatar.IsAvailable)];

    public override string Key => DefaultConfigKey;

    public override bool SupportsGoogleSheets => false;
}
