/*
 * Offers the clan and clan-war calls of the service. Each method packs its arguments into a form,
 * passes that with an endpoint and the callback to the shared Post, and returns the resulting
 * request. Where the reply carries data, the request and callback are typed by the reply class;
 * otherwise the callback takes no argument. The methods keep no state and change no Clan that the
 * caller already holds, so after a change such as a promotion the caller must fetch the clan again
 * to see it.
 */
using ORVEX.API;

namespace ORVEX;

public static partial class ORVEXRequests
{
    /// <summary>
    /// The id goes through UnlessEmpty, and the reply is a whole Clan, the same type that JoinClan
    /// and GetClanMembersInfo deliver.
    /// </summary>
    public static ORVEXRequest<Clan> GetMyClan(Action<Clan>? callback, string? clanID, int bossSystemVersion) =>
        Post(URL.GetClanInfo, new GetMyClanParams(clanID, bossSystemVersion), callback);

    /// <summary>
    /// The amount and start index select the page, with an index of 0 sent as null. The reply
    /// carries the player's own clan in a field separate from the page's rows.
    /// </summary>
    public static ORVEXRequest<GetClanRankingArgs> GetClanRanking(
        Action<GetClanRankingArgs>? callback,
        int amount,
        int startIndex,
        string? country,
        string? sortType
    ) => Post(URL.GetClanRanking, new GetClanRankingParams(amount, startIndex, country, sortType), callback);

    /// <summary>
    /// Shares its reply type with GetClanRanking, so one callback can serve both; it takes the boss
    /// system version in place of a sort type.
    /// </summary>
    public static ORVEXRequest<GetClanRankingArgs> GetClanBossRanking(
        Action<GetClanRankingArgs>? callback,
        int amount,
        int startIndex,
        string? country,
        int bossSystemVersion
    ) =>
        Post(
            URL.GetClanBossRanking,
            new GetClanBossRankingParams(amount, startIndex, country, bossSystemVersion),
            callback
        );

    public static ORVEXRequest<GetClansArgs> GetClans(Action<GetClansArgs>? callback, string? country) =>
        Post(URL.GetClans, new GetClansParams(country), callback);

    public static ORVEXRequest<GetClansArgs> GetClansByName(Action<GetClansArgs>? callback, string? name) =>
        Post(URL.GetClansByName, new GetClansByNameParams(name), callback);

    /// <summary>
    /// Gives the same reply as GetClans and GetClansByName. Pass null rather than an empty string
    /// for a text filter that is not wanted, because the form does not convert one into the other.
    /// </summary>
    public static ORVEXRequest<GetClansArgs> GetFilteredClans(
        Action<GetClansArgs>? callback,
        string? clanName,
        string? country,
        string? membersAmount,
        int? minimumClanPoints,
        bool mayJoinOnly
    ) =>
        Post(
            URL.GetFilteredClans,
            new GetFilteredClansParams(clanName, country, membersAmount, minimumClanPoints, mayJoinOnly),
            callback
        );

    /// <summary>
    /// The reply holds just the new clan's id, so showing the clan takes another call, such as
    /// GetMyClan with that id. A required level of 0 or less is sent as null.
    /// </summary>
    public static ORVEXRequest<CreateClanArgs> CreateClan(
        Action<CreateClanArgs>? callback,
        string? name,
        string? description,
        Clan.Type clanType,
        string? badge,
        string? country,
        int requiredLvl,
        string? clanLeagueCategory
    ) =>
        Post(
            URL.CreateClan,
            new CreateClanParams(name, description, clanType, badge, country, requiredLvl, clanLeagueCategory),
            callback
        );

    /// <summary>
    /// The form has no clan id, so the caller cannot choose which clan to change. Unlike in
    /// CreateClan, a required level of 0 is passed on, and a negative one becomes null.
    /// </summary>
    public static ORVEXRequest UpdateClan(
        Action? callback,
        string? name,
        string? description,
        Clan.Type clanType,
        string? badge,
        string? country,
        int requiredLvl
    ) => Post(URL.UpdateClan, new UpdateClanParams(name, description, clanType, badge, country, requiredLvl), callback);

    /// <summary>
    /// The form is created without fields of its own: the call names neither clan nor player.
    /// </summary>
    public static ORVEXRequest LeaveClan(Action? callback) => Post(URL.AbandonClan, new SignedWWWForm(), callback);

    /// <summary>
    /// Delivers the Clan itself, so no second request is needed to show it.
    /// </summary>
    public static ORVEXRequest<Clan> JoinClan(Action<Clan>? callback, string? clanID) =>
        Post(URL.JoinClan, new JoinClanParams(clanID), callback);

    /// <summary>
    /// Takes the id of the player, sent under another key than the member id of ApproveMembership,
    /// so the two forms are not interchangeable.
    /// </summary>
    public static ORVEXRequest RejectJoinClan(Action? callback, string? playerId) =>
        Post(URL.RejectJoinClan, new RejectJoinClanParams(playerId), callback);

    public static ORVEXRequest ApproveMembership(Action? callback, string? memberID) =>
        Post(URL.ApproveMembershipRequest, new ApproveMembershipParams(memberID), callback);

    /// <summary>
    /// Sends the member but no target role, so the caller cannot pick the new rank; DemoteMember
    /// works the same way.
    /// </summary>
    public static ORVEXRequest PromoteMember(Action? callback, string? memberID) =>
        Post(URL.PromoteMember, new PromoteMemberParams(memberID), callback);

    public static ORVEXRequest DemoteMember(Action? callback, string? memberID) =>
        Post(URL.DemoteMember, new DemoteMemberParams(memberID), callback);

    public static ORVEXRequest RemoveMember(Action? callback, string? memberID) =>
        Post(URL.RemoveMember, new RemoveMemberParams(memberID), callback);

    public static ORVEXRequest WarnMember(Action? callback, string? memberID, string? warningText) =>
        Post(URL.WarnMember, new WarnMemberParams(memberID, warningText), callback);

    /// <summary>
    /// The callback brings no new totals, and ClansUpgradeDonations in a Clan already loaded stays
    /// as it was.
    /// </summary>
    public static ORVEXRequest DonateUpgrade(Action? callback, string? clanUpgradeID, int donationValue) =>
        Post(URL.DonateClanUpgrade, new DonateUpgradeParams(clanUpgradeID, donationValue), callback);

    public static ORVEXRequest<Clan> GetClanMembersInfo(Action<Clan>? callback, string? category, string? clanId) =>
        Post(URL.GetClanMembersInfo, new GetClanMembersInfoParams(category, clanId), callback);

    /// <summary>
    /// Uses the reply type of the player's league, so isPlayerAssigned there is true once the
    /// current week's result has a league.
    /// </summary>
    public static ORVEXRequest<ManageLeagueArgs> ManageClanLeagueLevel(
        Action<ManageLeagueArgs>? callback,
        string? category,
        int? level
    ) => Post(URL.ManageClanLeagueLevel, new ManageClanLeagueLevelParams(category, level), callback);

    /// <summary>
    /// The number of weeks goes unchanged, so 0 stays 0 and null stays null, unlike a start index
    /// in the rankings.
    /// </summary>
    public static ORVEXRequest<GetClanLeagueListArgs> GetClanLeagueList(
        Action<GetClanLeagueListArgs>? callback,
        string? category,
        int? weeksAgo
    ) => Post(URL.GetClanLeagueList, new GetClanLeagueListParams(category, weeksAgo), callback);

    /// <summary>Posts to the players' endpoint, which tells the two apart by the clan league's category.</summary>
    public static ORVEXRequest<AddLeaguePointsArgs> AddClanLeaguePoints(
        Action<AddLeaguePointsArgs>? callback,
        string? category,
        int score
    ) => Post(URL.AddLeaguePoints, new AddClanLeaguePointsParams(category, score), callback);

    public static ORVEXRequest<GetClanWarInfoArgs> GetClanWarInfo(Action<GetClanWarInfoArgs>? callback) =>
        Post(URL.GetClanWarInfo, new SignedWWWForm(), callback);

    /// <summary>
    /// The one call here that gives Post the additional ResendsWhileUnanswered argument; keep it
    /// when changing the signature, since dropping it still compiles and silently changes how a
    /// battle report is sent.
    /// </summary>
    public static ORVEXRequest<ReportClanWarBattleResultArgs> ReportClanWarBattleResult(
        Action<ReportClanWarBattleResultArgs>? callback,
        string opponentId,
        EloWinner winner,
        string? roomId,
        float winPoints,
        string? eventId
    ) =>
        Post(
            URL.ReportClanWarBattleResult,
            new ReportClanWarBattleResultParams(opponentId, winner, roomId, winPoints, eventId),
            callback,
            ResendsWhileUnanswered
        );

    public static ORVEXRequest<GetClanBattlegroundArgs> GetClanBattleground(
        Action<GetClanBattlegroundArgs>? callback
    ) => Post(URL.GetClanBattleground, new SignedWWWForm(), callback);

    /// <summary>
    /// Placing and removing travel in one form, so a single call can carry both hero names, and
    /// either may be null. The reply lists heroes with their lines.
    /// </summary>
    public static ORVEXRequest<SetCharacterBattlegroundArgs> SetCharacterBattleground(
        Action<SetCharacterBattlegroundArgs>? callback,
        string? characterToPlace,
        string? heroToRemove
    ) =>
        Post(
            URL.SetCharacterBattleground,
            new SetCharacterBattlegroundParams(characterToPlace, heroToRemove),
            callback
        );
}
