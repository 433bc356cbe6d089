/*
 * Sends the client's battle and room calls. Each method puts its arguments into a form, passes
 * that form with a URL constant and the caller's callback to Post, and returns the request that
 * Post gives back. No state is kept between calls and no argument is checked here, so odd ranges
 * and null ids go on to the form as they are. The generic type names the reply that the callback
 * receives; CancelBattle, Poke and ReportRoomScore take a plain Action and so hand over no reply
 * object.
 */
using ORVEX.API;

namespace ORVEX;

public static partial class ORVEXRequests
{
    /// <summary>
    /// Wraps the id and the name in one-element arrays, which selects the array overload instead of
    /// calling itself: opponent "a" goes out as ["a"]. A null id becomes an array that holds null,
    /// not a null array.
    /// </summary>
    public static ORVEXRequest<InitBattleArgs> InitBattle(
        Action<InitBattleArgs>? callback,
        string opponentId,
        string opponentName,
        int totalRounds,
        float? score,
        string? scoreText,
        string? primaryData,
        bool withAD
    ) => InitBattle(callback, [opponentId], [opponentName], totalRounds, score, scoreText, primaryData, withAD);

    /// <summary>
    /// The two arrays are passed on without comparing their lengths, so the caller must keep the
    /// same opponent at the same index in both.
    /// </summary>
    public static ORVEXRequest<InitBattleArgs> InitBattle(
        Action<InitBattleArgs>? callback,
        string[] opponentIds,
        string[] opponentNames,
        int totalRounds,
        float? score,
        string? scoreText,
        string? primaryData,
        bool withAD
    ) =>
        Post(
            URL.InitBattle,
            new InitBattleParams(opponentIds, opponentNames, totalRounds, score, scoreText, primaryData, withAD),
            callback
        );

    public static ORVEXRequest<GetBattlesInfoArgs> GetBattlesInfo(
        Action<GetBattlesInfoArgs>? callback,
        string? deviceId,
        bool withAdditionalData
    ) => Post(URL.GetBattlesInfo, new GetBattlesInfoParams(deviceId, withAdditionalData), callback);

    /// <summary>
    /// The bounds are sent exactly as given, neither swapped nor clamped. The reply type is that of
    /// PlayRandomBattle, so one callback can serve both.
    /// </summary>
    public static ORVEXRequest<PlayRandomBattleArgs> PlayNarrowRandomBattle(
        Action<PlayRandomBattleArgs>? callback,
        int minPower,
        int maxPower,
        bool fixedMax
    ) => Post(URL.NarrowRandom, new PlayNarrowRandomBattleParams(minPower, maxPower, fixedMax), callback);

    public static ORVEXRequest<PlayRandomBattleArgs> PlayRandomBattle(
        Action<PlayRandomBattleArgs>? callback,
        int totalRounds,
        float? score,
        string? scoreText,
        string? primaryData
    ) => Post(URL.Random, new PlayRandomBattleParams(totalRounds, score, scoreText, primaryData), callback);

    /// <summary>
    /// Posts to the same URL.Random as PlayRandomBattle, with the same four values; only the form
    /// class and the reply type differ, so changing that constant moves both calls.
    /// </summary>
    public static ORVEXRequest<ReportRandomBattleArgs> ReportRandomBattle(
        Action<ReportRandomBattleArgs>? callback,
        int totalRounds,
        float? score,
        string? scoreText,
        string? primaryData
    ) => Post(URL.Random, new ReportRandomBattleParams(totalRounds, score, scoreText, primaryData), callback);

    public static ORVEXRequest<PlayRandomBattleArgs> StartTransitiveBattles(
        Action<PlayRandomBattleArgs>? callback,
        string? opponentId,
        string? category
    ) => Post(URL.StartTransitiveBattle, new StartTransitiveBattlesParams(opponentId, category), callback);

    public static ORVEXRequest<PlayInviteBattleArgs> PlayInvitedBattle(
        Action<PlayInviteBattleArgs>? callback,
        int totalRounds,
        string? pub
    ) => Post(URL.Invited, new PlayInvitedBattleParams(totalRounds, pub), callback);

    public static ORVEXRequest CancelBattle(Action? callback, string? opponentId) =>
        Post(URL.CancelBattle, new CancelBattleParams(opponentId), callback);

    public static ORVEXRequest Poke(Action? callback, string? opponentId) =>
        Post(URL.Poke, new PokeParams(opponentId), callback);

    /// <summary>With <paramref name="isPub"/> the first id is a public link, and the only one sent.</summary>
    public static ORVEXRequest<IsBattleStartedArgs> IsBattleStarted(
        Action<IsBattleStartedArgs>? callback,
        string[] opponentIds,
        bool isPub
    ) => Post(URL.IsBattleStarted, new IsBattleStartedParams(opponentIds, isPub), callback);

    public static ORVEXRequest<FillUpRoomArgs> FillUpRoom(
        Action<FillUpRoomArgs>? callback,
        int maxPlayers,
        string? category,
        string? eloCategory,
        bool roomClose
    ) => Post(URL.FillUpRoom, new FillUpRoomParams(maxPlayers, category, eloCategory, roomClose), callback);

    /// <summary>
    /// Shares address and reply type with FillUpRoom. CloseRoomParams is what sets this call apart,
    /// and it takes no Elo category.
    /// </summary>
    public static ORVEXRequest<FillUpRoomArgs> CloseRoom(
        Action<FillUpRoomArgs>? callback,
        int maxPlayers,
        string? category
    ) => Post(URL.FillUpRoom, new CloseRoomParams(maxPlayers, category), callback);

    /// <summary>
    /// Has nothing to send, so it posts a plain SignedWWWForm instead of a params class of its own.
    /// </summary>
    public static ORVEXRequest<PlayRandomBattleArgs> QuickRace(Action<PlayRandomBattleArgs>? callback) =>
        Post(URL.QuickRace, new SignedWWWForm(), callback);

    public static ORVEXRequest ReportRoomScore(
        Action? callback,
        string? roomId,
        ReportRoomScoreParams.Result[] results,
        string? eloCategory
    ) => Post(URL.ReportRoomScore, new ReportRoomScoreParams(roomId, results, eloCategory), callback);
}
