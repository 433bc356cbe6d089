/*
 * Holds one category's world and country rows, and picks out the local player's own row whenever
 * either list is set.
 */
namespace ORVEX;

/// <summary>The world and country lists of one category.</summary>
public sealed class TotalRankings
{
    /// <summary>
    /// Filled in by GetChallengesTotalArgs from the dictionary key, as it has no key of its own.
    /// </summary>
    public string? category;
    public Ranking? userWorldRanking;
    public Ranking? userCountryRanking;

    [JsonSerializable("gtot")]
    public int globalTotal;

    [JsonSerializable("ctot")]
    public int countryTotal;

    [JsonSerializable("glead")]
    public Ranking? globalLeader;

    [JsonSerializable("clead")]
    public Ranking? countryLeader;

    private Ranking[]? _world;
    private Ranking[]? _country;

    [JsonSerializable("global")]
    public Ranking[]? world
    {
        get => _world;
        // Sets list and own row together to keep them in step; a null list, or one without the
        // player, clears the own row.
        set => (_world, userWorldRanking) = (value, OwnRow(value));
    }

    [JsonSerializable("country")]
    public Ranking[]? country
    {
        get => _country;
        set => (_country, userCountryRanking) = (value, OwnRow(value));
    }

    [JsonSerializable("hp")]
    public object? hp
    {
        set { }
    }

    private static Ranking? OwnRow(Ranking[]? rows) => rows?.FirstOrDefault(row => row.isUser);
}
