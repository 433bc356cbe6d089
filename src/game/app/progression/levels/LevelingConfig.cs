using Keystane;

namespace Quiverhall.Game.Progression;

/// <summary>The experience table of the player's levels.</summary>
public sealed class LevelingConfig : ConfigNode
{
    public const string DefaultCongigKey = "LevelingConfig";

    /// <summary>Entry i is the experience that rises from stored level i - 1 to i; entry 0 is never asked.</summary>
    public List<int> levels = [];

    public static LevelingConfig Instance => field ??= GameConfig.Read<LevelingConfig>(DefaultCongigKey);

    public override string Key => DefaultCongigKey;

    public override bool SupportsGoogleSheets => false;
}
