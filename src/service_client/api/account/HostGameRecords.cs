namespace ORVEX;

/// <summary>A statistic that a host game shows on a profile.</summary>
public sealed class Statistic
{
    public string? statisticId;
    public string? statisticName;
    public string? defaultValue;
}

/// <summary>What a host game shows in place of a category's count of players online.</summary>
public sealed class PlayersOnlineReplacement
{
    public string? category;
    public string? labelLocaleKey;
    public string? value;
}

/// <summary>The base of a host game's own battle result.</summary>
public class BattleResult;
