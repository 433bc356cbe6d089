/*
 * Holds what the service reports about a clan, filled by the JSON mapper through the short keys on
 * the members. The co-leaders are the exception: their array has no key and is set by a separate
 * write-only property, because the value comes in two shapes. Arrays and objects stay null when
 * the reply leaves them out, so readers must allow for that, as the count of online members does.
 * The boss is a nested object with its own keys.
 */
namespace ORVEX;

/// <summary>A clan with its members, boss and standing.</summary>
public sealed class Clan
{
    [JsonSerializable("CId")]
    public string? ClanID;

    [JsonSerializable("CN")]
    public string? ClanName;

    [JsonSerializable("CD")]
    public string? ClanDescription;

    /// <summary>
    /// Compared by number when a clan is created or updated, since the form casts it to int; a
    /// reply without this key leaves it at Closed, the zero value.
    /// </summary>
    [JsonSerializable("CT")]
    public Type ClanType;

    [JsonSerializable("CB")]
    public string? ClanBadge;

    [JsonSerializable("Co")]
    public string? ClanCountry;

    [JsonSerializable("MCt")]
    public int MembersCount;

    /// <summary>
    /// Text here, although the create and update forms send the same key from an int.
    /// </summary>
    [JsonSerializable("CRst")]
    public string? RequiredLevel;

    [JsonSerializable("CLD")]
    public ClanMember? Leader;

    /// <summary>
    /// Has no key of its own: CoLeadersJson fills it, and it stays null until that setter receives
    /// an object or a list.
    /// </summary>
    public ClanMember[]? CoLeaders;

    [JsonSerializable("COFF")]
    public ClanMember[]? Elders;

    [JsonSerializable("CMEM")]
    public ClanMember[]? Members;

    [JsonSerializable("Dons")]
    public Dictionary<string, long>? ClansUpgradeDonations;

    [JsonSerializable("S")]
    public int Score;

    [JsonSerializable("ClanSc")]
    public int membersTotalScore;

    [JsonSerializable("Rk")]
    public int Rank;

    [JsonSerializable("Ts")]
    public int ClanCreationTimestamp;

    [JsonSerializable("Boss")]
    public Boss? Boss;

    [JsonSerializable("FightBoss")]
    public bool CanFightBoss;

    [JsonSerializable("FightBossTime")]
    public int TimeToBossFight;

    [JsonSerializable("NewClanMember")]
    public bool newClanMember;

    [JsonSerializable("CountdownForNewMember")]
    public int? countdownForNewMember;

    [JsonSerializable("ClanCL")]
    public int? clanLeague;

    [JsonSerializable("PaidFightsTimeLeft")]
    public int paidFightsTimeLeft;

    [JsonSerializable("PaidFightsLeft")]
    public int paidFightsLeft;

    /// <summary>The service sends a single co-leader as an object and several as an array.</summary>
    [JsonSerializable("CHR")]
    public object? CoLeadersJson
    {
        // A lone object is wrapped in a one-element list so that both shapes go through the same
        // array conversion and give an array of length one or more for non-empty input. Null or
        // another shape keeps the present CoLeaders rather than clearing it.
        set =>
            CoLeaders = value switch
            {
                List<object?> several => JsonSerializer.Deserialize<ClanMember[]>(several),
                Dictionary<string, object?> one => JsonSerializer.Deserialize<ClanMember[]>(new List<object?> { one }),
                _ => CoLeaders,
            };
    }

    /// <summary>The elders and ordinary members who are online; leaders are not counted.</summary>
    public int OnlineMembers => (Elders ?? []).Concat(Members ?? []).Count(member => member.IsOnline);

    /// <summary>Who may join a clan.</summary>
    public enum Type
    {
        /// <summary>
        /// The numbers are sent to the service (Closed 0, Private 1, Open 2), so reordering or
        /// inserting a value changes what existing clans' settings mean.
        /// </summary>
        Closed,
        Private,
        Open,
    }
}

/// <summary>A clan's boss and the damage that each member has dealt it.</summary>
public sealed class Boss
{
    [JsonSerializable("day")]
    public int day;

    [JsonSerializable("lvl")]
    public int level;

    [JsonSerializable("type")]
    public string? type;

    [JsonSerializable("hp")]
    public float hp;

    [JsonSerializable("mbs")]
    public Dictionary<string, float>? damages;
}
