/*
 * Asks the service for opponents, withdraws such a request, and invites friends. Each random
 * connection method picks one of two URLs by its force flag, builds the form for its game and
 * posts it; the league method also looks at alphaAPI. The same form goes to either URL, so force
 * shows only in the address. All calls except CancelRandomSlot pass ResendsWhileUnanswered. To
 * withdraw a request, the caller must have kept its stamp and address, because nothing here stores
 * them.
 */
using ORVEX.API;

namespace ORVEX;

public static partial class ORVEXRequests
{
    /// <summary>
    /// The flags force and forceBot are independent: force selects the URL, forceBot goes into the
    /// form. With force true and forceBot false, a connected player posts to RandomForceConnection
    /// with FBot false. Without a server connection FBot is true whatever the caller passes.
    /// </summary>
    public static ORVEXRequest<GameConnectionData> GetRandomConnection(
        Action<GameConnectionData>? callback,
        bool force,
        string? category,
        string? eloCategory,
        bool forceBot
    ) =>
        Post(
            force ? URL.RandomForceConnection : URL.RandomSlot,
            new RegisterRandomSlotParams(category, eloCategory, forceBot),
            callback,
            ResendsWhileUnanswered
        );

    /// <summary>
    /// Two flags choose among four URLs: with alphaAPI true and force false the request goes to
    /// NamedLeagueRandomSlot. The arms cover every pair of bools, so no default arm is needed. The
    /// form sends eloCategory under C, the key that GetRandomConnection uses for its category.
    /// </summary>
    public static ORVEXRequest<GameConnectionData> GetLeagueRandomConnection(
        Action<GameConnectionData>? callback,
        bool force,
        string? leagueCategory,
        string? eloCategory,
        bool forceBot
    ) =>
        Post(
            (alphaAPI, force) switch
            {
                (false, false) => URL.LeagueRandomSlot,
                (false, true) => URL.LeagueRandomForce,
                (true, false) => URL.NamedLeagueRandomSlot,
                (true, true) => URL.NamedLeagueRandomForce,
            },
            new LeagueRandomSlotParams(leagueCategory, eloCategory, forceBot),
            callback,
            ResendsWhileUnanswered
        );

    /// <summary>
    /// Extends the general slot form with the two opt-outs, for trophies and for the high score.
    /// ArcheryRandomConnection shares this reply type but has no trophy flag.
    /// </summary>
    public static ORVEXRequest<DartsConnectionData> GetDartsRandomConnection(
        Action<DartsConnectionData>? callback,
        bool force,
        string? category,
        string? eloCategory,
        bool noTrophies,
        bool noHighscore,
        bool forceBot
    ) =>
        Post(
            force ? URL.DartsRandomForce : URL.DartsRandomSlot,
            new RegisterDartsRandomSlotParams(category, eloCategory, noTrophies, noHighscore, forceBot),
            callback,
            ResendsWhileUnanswered
        );

    /// <summary>
    /// The deck is chosen when the slot is requested, so a forced follow-up must be given the deck
    /// id again.
    /// </summary>
    public static ORVEXRequest<GrimConnectionData> GetGrimRandomConnection(
        Action<GrimConnectionData>? callback,
        bool force,
        int deckId,
        string? category,
        string? eloCategory,
        bool noHighscore,
        bool forceBot
    ) =>
        Post(
            force ? URL.GrimRandomForce : URL.GrimRandomSlot,
            new RegisterGrimRandomSlotParams(deckId, category, eloCategory, noHighscore, forceBot),
            callback,
            ResendsWhileUnanswered
        );

    /// <summary>
    /// Identifies the war by its event name alone; no category or Elo category is sent.
    /// </summary>
    public static ORVEXRequest<ClanWarsConnectionData> GetClanWarRandomConnection(
        Action<ClanWarsConnectionData>? callback,
        bool force,
        string? eventName,
        bool forceBot
    ) =>
        Post(
            force ? URL.ClanWarRandomForce : URL.ClanWarRandomSlot,
            new ClanWarRandomSlotParams(eventName, forceBot),
            callback,
            ResendsWhileUnanswered
        );

    /// <summary>
    /// The hero type is text here, whereas the reply to ReportHeroesBattleResult gives it as an
    /// int.
    /// </summary>
    public static ORVEXRequest<HeroConnectionData> GetHeroRandomConnection(
        Action<HeroConnectionData>? callback,
        bool force,
        string? heroType,
        bool forceBot
    ) =>
        Post(
            force ? URL.HeroRandomForce : URL.HeroRandomSlot,
            new HeroRandomSlotParams(heroType, forceBot),
            callback,
            ResendsWhileUnanswered
        );

    /// <summary>Takes a slot to wait for an opponent in; with <paramref name="force"/>, asks to end the wait.</summary>
    public static ORVEXRequest<DartsConnectionData> ArcheryRandomConnection(
        Action<DartsConnectionData>? callback,
        bool force,
        string? category,
        bool noHighscore,
        bool forceBot
    ) =>
        Post(
            force ? URL.ArcheryRandomForce : URL.ArcheryRandomSlot,
            new ArcheryRandomSlotParams(category, noHighscore, forceBot),
            callback,
            ResendsWhileUnanswered
        );

    /// <summary>Withdraws the slot request that had the given stamp and went to the given address.</summary>
    public static ORVEXRequest CancelRandomSlot(Action? callback, string? pastRequestID, string? pastActionURL) =>
        Post(URL.CancelRandomSlot, new CancelRandomSlotParams(pastRequestID, pastActionURL), callback);

    /// <summary>Has the service deliver an invitation to a friend.</summary>
    public static ORVEXRequest<BaseClanConnectionData> NotifyFriend(
        Action<BaseClanConnectionData>? callback,
        string? opponentId,
        string? roomId,
        string? category
    ) => Post(URL.NotifyFriend, new NotifyFriendParams(opponentId, roomId, category), callback, ResendsWhileUnanswered);

    /// <summary>
    /// Sends the same form as NotifyFriend but to its own URL, and reads the answer as
    /// GrimConnectionData, the type that GetGrimRandomConnection also returns.
    /// </summary>
    public static ORVEXRequest<GrimConnectionData> NotifyGrimFriend(
        Action<GrimConnectionData>? callback,
        string? opponentId,
        string? roomId,
        string? category
    ) =>
        Post(
            URL.NotifyGrimFriend,
            new NotifyFriendParams(opponentId, roomId, category),
            callback,
            ResendsWhileUnanswered
        );
}
