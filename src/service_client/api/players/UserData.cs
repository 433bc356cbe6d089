namespace ORVEX;

/// <summary>The small public record that travels with a player: avatar, statistics and the host game's own data.</summary>
public sealed class UserData
{
    /// <summary>The avatar id of a player who chose none and shows the social-network picture.</summary>
    public const int NoAvatar = -1;

    private const string Separator = "|||";

    [JsonSerializable("A")]
    public int avatarId = NoAvatar;

    [JsonSerializable("S")]
    public object? stats;

    [JsonSerializable("DP")]
    public string? dataPointId;

    [JsonSerializable("CD")]
    public object? customData;

    public UserData() { }

    /// <summary>Reads the form that <see cref="ToString"/> writes; any other text leaves the defaults.</summary>
    public UserData(string? s)
    {
        if (s?.Split(Separator) is [_, var json, ..] && JsonSerializer.FromText<UserData>(json) is { } read)
            (avatarId, stats, dataPointId, customData) = (read.avatarId, read.stats, read.dataPointId, read.customData);
    }

    public Stats? GetStats() =>
        JsonSerializer.TryDeserialize(JsonSerializer.Serialize(stats), BettingStatistics.statsType) as Stats;

    public void SetStats(Stats value) => stats = JsonSerializer.Serialize(value);

    public T? GetCustomData<T>() => JsonSerializer.Deserialize<T>(customData);

    public void SetCustomData(object? value) => customData = JsonSerializer.Serialize(value);

    public override string ToString() => "-1" + Separator + JsonSerializer.ToText(this);
}
