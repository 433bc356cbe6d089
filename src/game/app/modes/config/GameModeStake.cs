using System.Globalization;
using Keystane;
using Keystane.Serialization.Json;

namespace Modes;

/// <summary>One arena level of a kind of match: its scene, its rounds, its placement and its data.</summary>
public class GameModeStake
{
    public string SceneName = "";
    public string BundleName = "";
    public int SearchingOpponentTime = 6;
    public int ForcedMatchesWithBot;
    public GameModePositionData PositionData = new();
    public List<BowGameModeRound> BowModes = [];
    public List<int> AIPropability = [];
    public List<GameModeData> stakeDatas = [];

    [DontSerializeToJson]
    public Dictionary<string, string> StakeDatas = [];

    /// <summary>Seconds that each short-bow target stays up; 3 when the data has no number.</summary>
    public float ShortBowTargetTime => GetFloat("shortBowTargetTime", "3");

    /// <summary>The stake datum read as a number in the invariant culture; the default text when it is missing or no number.</summary>
    public float GetFloat(string key, string defaultText)
    {
        string text = StakeDatas.TryGetValue(key, out var stored) ? stored : defaultText;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            return value;
        return float.Parse(defaultText, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>The stake datum as a whole number; the default when it is missing or no number.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        StakeDatas.TryGetValue(key, out var text)
        && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : defaultValue;

    public void RebuildStakeDatas()
    {
        StakeDatas = [];
        foreach (var data in stakeDatas)
        {
            if (!StakeDatas.TryAdd(data.Key, data.Value))
                Log.Error($"[{SceneName}] Already contains key {data.Key}");
        }
    }
}
