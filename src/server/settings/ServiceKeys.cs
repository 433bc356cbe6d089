namespace Quiverhall.Server;

/// <summary>The values that the server and the game's settings must agree on for digests to match.</summary>
public sealed record ServiceKeys
{
    /// <summary>The keys that the game is shipped with.</summary>
    public static ServiceKeys Shipped { get; } = ShippedSettings.Read("keys.json", SettingsFormat.Default.ServiceKeys);

    public required string GameHostSecret { get; init; }
    public required string SessionSecret { get; init; }
    public required string ApplicationId { get; init; }
    public required string ApplicationCode { get; init; }
    public required string RewardSalt { get; init; }
    public required string RedeemKey { get; init; }

    public override string ToString() => nameof(ServiceKeys);
}
