using Keystane;

namespace Quiverhall.Game;

/// <summary>Reads the game's configuration nodes.</summary>
public static class GameConfig
{
    /// <summary>The node under the key of the loaded document; a node of defaults while no document is loaded.</summary>
    public static T Read<T>(string key)
        where T : ConfigNode, new() => Core.HasConfig ? Core.Config.GetDeserializedPropertyTree<T>(key) : new();
}
