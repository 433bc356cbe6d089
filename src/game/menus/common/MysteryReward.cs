namespace UI.Menu;

/// <summary>What a mystery card can turn into: coins, gems or cards of a rarity, with its weight in the draw.</summary>
public record MysteryReward
{
    /// <summary>"coins", "gems" or a rarity such as "Common".</summary>
    public string Reward { get; init; } = "";
    public int minAmount { get; init; }
    public int maxAmount { get; init; }
    public float Chance { get; init; }
}

/// <summary>One preview camera's looping move towards its bow and back.</summary>
public record PreviewAnimationData
{
    public Vector3 firstStepOffset { get; init; }
    public Vector3 secondStepOffset { get; init; }
    public float startFOV { get; init; }
    public float zoomedFOV { get; init; }
}
