using Keystane;
using Quiverhall.Game;

namespace Gameplay.UI;

/// <summary>Switches the game's voice-overs on or off per language.</summary>
public sealed class VoiceOversConfig : ConfigNode
{
    public const string ConfigKey = "VoiceOversConfig";

    public List<VoiceOverData> voiceOversList = [];

    public static VoiceOversConfig Instance => field ??= GameConfig.Read<VoiceOversConfig>(ConfigKey);

    public override string Key => ConfigKey;

    /// <summary>The entry of the language decides; a language without an entry hears every voice.</summary>
    public bool ShouldPlayVoiceOver(string currentLanguague)
    {
        // By hand: a predicate would be built anew for every call of a shot.
        foreach (var entry in voiceOversList)
            if (entry.languauge == currentLanguague)
                return entry.enabled;
        return true;
    }
}

public sealed class VoiceOverData
{
    public string languauge = "";
    public bool enabled = true;
}
