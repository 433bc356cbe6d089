namespace ORVEX;

/// <summary>A league as the stakes configuration lists it. The stakes manager fills in all but its name.</summary>
public sealed class League
{
    public int index;
    public string? leagueName;
    public int minLevel;
    public int maxLevel;
    public int reward;

    public Sprite? leagueBadge { get; set; }
}

/// <summary>The player's move between weekly leagues, which may be none.</summary>
public sealed class PromotedToLeagueEventArgs
{
    public int newLeague;
    public int oldLeague;
    public int previousLeagueWeek;
}

/// <summary>The move of the player's clan between leagues.</summary>
public sealed class PromotedToClanLeagueEventArgs
{
    public int? newLeague;
    public int? oldLeague;
    public string? category;
    public int lastClanPoints;
    public int lastPlayerPoints;
}
