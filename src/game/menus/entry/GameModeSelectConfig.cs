using Keystane;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.Entry;

/// <summary>The cards of the game-mode selection, in display order.</summary>
public sealed class GameModeSelectConfig : ConfigNode
{
    public const string DefaultConfigKey = "GameModeSelectConfig";

    static GameModeSelectConfig? cachedInstance;

    public List<GameModeInfo> GameModeInfos = [];

    public override string Key => DefaultConfigKey;

    public static GameModeSelectConfig Instance =>
        cachedInstance ??= Core.Config.GetDeserializedPropertyTree<GameModeSelectConfig>(DefaultConfigKey);
}

/// <summary>One mode card: its name (also its identity), the window its play button opens, and its background.</summary>
public sealed class GameModeInfo
{
    public const string BettingMatch = "BettingMatch";
    public const string Skillshot = "Skillshot";

    public string NameLocaleKey = "";
    public string WindowKey = "";
    public int BackgroundSpriteIndex;
}
