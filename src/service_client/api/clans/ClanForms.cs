/*
 * Turns the typed arguments of the clan requests into the keyed fields of a signed form. Each
 * class only picks keys and adjusts values in its base-constructor call; ORVEXRequests creates the
 * form and posts it straight away. Some texts pass through UnlessEmpty and others go as given, so
 * check the field before relying on how an empty string is treated. Creating and updating a clan
 * share an abstract base, while the league-level and clan-war forms extend the players' forms with
 * clan fields.
 */
namespace ORVEX.API;

internal sealed class GetMyClanParams(string? clanID, int bossSystemVersion)
    : SignedWWWForm(("CId", UnlessEmpty(clanID)), ("BSV", bossSystemVersion));

/// <summary>
/// A start index of 0 is replaced by null, while another value goes unchanged: amount 50 with index
/// 0 gives T=50 and a null F, and with index 50 gives T=50 and F=50.
/// </summary>
internal sealed class GetClanRankingParams(int amount, int startIndex, string? country, string? sortType)
    : SignedWWWForm(
        ("T", amount),
        ("F", startIndex == 0 ? null : startIndex),
        ("Co", UnlessEmpty(country)),
        ("Sort", UnlessEmpty(sortType))
    );

internal sealed class GetClanBossRankingParams(int amount, int startIndex, string? country, int bossSystemVersion)
    : SignedWWWForm(
        ("T", amount),
        ("F", startIndex == 0 ? null : startIndex),
        ("Co", UnlessEmpty(country)),
        ("BSV", bossSystemVersion)
    );

internal sealed class GetClansParams(string? country) : SignedWWWForm(("Co", UnlessEmpty(country)));

internal sealed class GetClansByNameParams(string? name) : SignedWWWForm(("CN", name));

/// <summary>
/// Text goes in as given here, without the UnlessEmpty that GetClansParams applies to the country,
/// so null and an empty string remain different inputs.
/// </summary>
internal sealed class GetFilteredClansParams(
    string? clanName,
    string? country,
    string? membersAmount,
    int? minimumClanPoints,
    bool mayJoinOnly
)
    : SignedWWWForm(
        ("CN", clanName),
        ("Co", country),
        ("MA", membersAmount),
        ("MCP", minimumClanPoints),
        ("MJO", mayJoinOnly)
    );

/// <summary>
/// Puts the five shared fields first and then appends the caller's extra ones, so a field that both
/// creating and updating need belongs here. The type is cast to int, so Open goes as 2.
/// </summary>
internal abstract class ClanDetailsParams(
    string? name,
    string? description,
    Clan.Type clanType,
    string? badge,
    string? country,
    params FormField[] more
)
    : SignedWWWForm([
        ("CN", UnlessEmpty(name)),
        ("CD", UnlessEmpty(description)),
        ("CT", (int)clanType),
        ("CB", UnlessEmpty(badge)),
        ("Co", UnlessEmpty(country)),
        .. more,
    ]);

/// <summary>
/// Only a positive required level is passed on; 0 and negative values become null. UpdateClanParams
/// draws this line elsewhere.
/// </summary>
internal sealed class CreateClanParams(
    string? name,
    string? description,
    Clan.Type clanType,
    string? badge,
    string? country,
    int requiredLvl,
    string? clanLeagueCategory
)
    : ClanDetailsParams(
        name,
        description,
        clanType,
        badge,
        country,
        ("CRst", requiredLvl > 0 ? requiredLvl : null),
        ("CLC", clanLeagueCategory)
    );

/// <summary>
/// Zero is a real value here, so that an update can set the requirement to 0: a level of 0 goes as
/// 0, whereas -1 becomes null. With CreateClanParams both would become null.
/// </summary>
internal sealed class UpdateClanParams(
    string? name,
    string? description,
    Clan.Type clanType,
    string? badge,
    string? country,
    int requiredLvl
) : ClanDetailsParams(name, description, clanType, badge, country, ("CRst", requiredLvl >= 0 ? requiredLvl : null));

internal sealed class JoinClanParams(string? clanID) : SignedWWWForm(("CId", UnlessEmpty(clanID)));

/// <summary>
/// The player's id goes under PPID and unchanged, unlike the member forms below, which use CMB and
/// UnlessEmpty.
/// </summary>
internal sealed class RejectJoinClanParams(string? playerId) : SignedWWWForm(("PPID", playerId));

internal sealed class ApproveMembershipParams(string? memberID) : SignedWWWForm(("CMB", UnlessEmpty(memberID)));

internal sealed class PromoteMemberParams(string? memberID) : SignedWWWForm(("CMB", UnlessEmpty(memberID)));

internal sealed class DemoteMemberParams(string? memberID) : SignedWWWForm(("CMB", UnlessEmpty(memberID)));

internal sealed class RemoveMemberParams(string? memberID) : SignedWWWForm(("CMB", UnlessEmpty(memberID)));

internal sealed class WarnMemberParams(string? memberID, string? warningText)
    : SignedWWWForm(("CMB", UnlessEmpty(memberID)), ("Wn", UnlessEmpty(warningText)));

internal sealed class DonateUpgradeParams(string? clanUpgradeID, int donationValue)
    : SignedWWWForm(("Upg", UnlessEmpty(clanUpgradeID)), ("DonC", donationValue));

internal sealed class GetClanMembersInfoParams(string? category, string? clanId)
    : SignedWWWForm(("CLC", category), ("CId", clanId));

/// <summary>
/// Gives the base form null for its own category field C and appends the clan category under CLC,
/// which keeps the clan league apart from the player's.
/// </summary>
internal sealed class ManageClanLeagueLevelParams(string? category, int? level)
    : ManageLeagueParams(level, null, ("CLC", category));

internal sealed class GetClanLeagueListParams(string? category, int? weeksAgo)
    : SignedWWWForm(("CLC", category), ("WA", weeksAgo));

internal sealed class AddClanLeaguePointsParams(string? category, int score)
    : SignedWWWForm(("CLC", category), ("S", score));

/// <summary>
/// Reports a battle as the base form does, with noHighscore fixed at false, and appends the war
/// points and the event id as additional fields.
/// </summary>
internal sealed class ReportClanWarBattleResultParams(
    string opponentId,
    EloWinner winner,
    string? roomId,
    float winPoints,
    string? eventId
)
    : ReportBattleResultParams(
        opponentId,
        winner,
        roomId,
        noHighscore: false,
        ("CWWinPts", winPoints),
        ("CWEId", eventId)
    );

internal sealed class SetCharacterBattlegroundParams(string? characterToPlace, string? heroToRemove)
    : SignedWWWForm(("ChTP", characterToPlace), ("RmHero", heroToRemove));
