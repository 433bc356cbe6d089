using Keystane;
using ORVEX;

namespace Quiverhall.Game.Leagues;

/// <summary>The game's statistics record, which the service stores for every player.</summary>
public class DartsStats : Stats
{
    /// <summary>How many bow parts the player owns.</summary>
    [JsonSerializable("UC")]
    public int unlockedComponents;

    /// <summary>The inventory string of the bows last taken into a match.</summary>
    [JsonSerializable("CI")]
    public string currentItems = "";

    [JsonSerializable("HT")]
    public int highestTrophies;

    [JsonSerializable("PU")]
    public bool preregisteredUser;
}
