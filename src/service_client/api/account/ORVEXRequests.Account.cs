/*
 * Builds the requests of the account operations: application info, session, guest registration,
 * player data, devices, status and battle data. Each factory picks a URL, wraps its arguments in a
 * form and passes both to a Post helper, which attaches the current errorDelegate. The generic
 * Post is for operations whose callback takes a reply object, the plain one for those that only
 * report success. StartSession, GetGuestId and MergePlayer also update Configuration on success,
 * so a request that depends on the new session or player id must be built after that. None of
 * these factories asks Post for retries.
 */
using ORVEX.API;

namespace ORVEX;

public static partial class ORVEXRequests
{
    /// <summary>
    /// Needs no player or session arguments: the form is anonymous and adds no fields of its own.
    /// </summary>
    public static ORVEXRequest<GetApplicationInfoArgs> GetApplicationInfo(Action<GetApplicationInfoArgs>? callback) =>
        Post(URL.GetApplicationInfo, new AnonymousWWWForm(), callback);

    /// <summary>On success the reply's id becomes the session id of all later forms.</summary>
    public static ORVEXRequest<StartSessionArgs> StartSession(Action<StartSessionArgs>? callback) =>
        Post(
            URL.StartSession,
            new StartSessionParams(),
            Before(callback, reply => Configuration.SetSessionId(reply.sessionId))
        );

    /// <summary>Registers a guest; on success its id becomes the player id of all later forms.</summary>
    public static ORVEXRequest<GetGuestIdArgs> GetGuestId(
        Action<GetGuestIdArgs>? callback,
        string? nickname,
        string? additionalData,
        string? deviceID
    ) =>
        Post(
            URL.GetGuestId,
            new GetGuestIdParams(nickname, additionalData, deviceID),
            Before(callback, reply => Configuration.SetPlayerId(reply.guestId))
        );

    /// <summary>On success the new id becomes the player id of all later forms.</summary>
    public static ORVEXRequest MergePlayer(
        Action? callback,
        string? oldPlayerId,
        string? newPlayerId,
        string? nickname
    ) =>
        Post(
            URL.MergePlayer,
            new MergePlayerParams(oldPlayerId, newPlayerId, nickname),
            () =>
            {
                // The id comes from the argument, since this operation's callback receives no
                // reply object. It is stored before the callback runs, so that requests the
                // callback builds already use the new player.
                Configuration.SetPlayerId(newPlayerId);
                // A null callback is allowed; the player id has changed by then all the same.
                callback?.Invoke();
            }
        );

    /// <summary>Uploads the player's record; what is left out stays as the service has it.</summary>
    public static ORVEXRequest<SetPlayerDataArgs> SetPlayerData(
        Action<SetPlayerDataArgs>? callback,
        string? nickname,
        string? facebookId,
        IEnumerable<string>? friendsIds,
        string? realName,
        string? additionalData,
        string? deviceId,
        string? shoppingData,
        int? userLevel,
        string? avatar,
        string? smallCustomDataJson
    ) =>
        Post(
            URL.SetPlayerData,
            new SetPlayerDataParams(
                nickname,
                facebookId,
                friendsIds,
                realName,
                additionalData,
                deviceId,
                shoppingData,
                userLevel,
                avatar,
                smallCustomDataJson
            ),
            callback
        );

    public static ORVEXRequest RegisterDevice(Action? callback, string? deviceId) =>
        Post(URL.RegisterDevice, new RegisterDeviceParams(deviceId), callback);

    public static ORVEXRequest UnregisterDevice(Action? callback, string? deviceId) =>
        Post(URL.UnregisterDevice, new UnregisterDeviceParams(deviceId), callback);

    /// <summary>
    /// The category reaches the service only when the status is Playing; SetStatusParams replaces
    /// it with null otherwise.
    /// </summary>
    public static ORVEXRequest SetStatus(Action? callback, UserStatus status, string? category) =>
        Post(URL.SetStatus, new SetStatusParams(status, category), callback);

    public static ORVEXRequest SetAvatarId(Action? callback, string? avatarId) =>
        Post(URL.SetAvatarId, new SetAvatarIdParams(avatarId), callback);

    /// <summary>
    /// Posts to the URL named GetUTC with a signed form that adds no fields; the time comes back as
    /// text in timestamp, and it is not parsed here.
    /// </summary>
    public static ORVEXRequest<GetTimeStampArgs> GetTimeStamp(Action<GetTimeStampArgs>? callback) =>
        Post(URL.GetUTC, new SignedWWWForm(), callback);

    public static ORVEXRequest<GetAdditionalDataArgs> GetAdditionalData(
        Action<GetAdditionalDataArgs>? callback,
        string? opponentId
    ) => Post(URL.GetAdditionalInfo, new GetAdditionalDataParams(opponentId), callback);

    /// <summary>
    /// Sends only the opponent's id, not the battle's data. The reply's additionalDataServer tells
    /// where that data is to be uploaded, so the upload is a second step that has to wait for this
    /// callback.
    /// </summary>
    public static ORVEXRequest<SetBattleDataArgs> SetBattleData(
        Action<SetBattleDataArgs>? callback,
        string? opponentId
    ) => Post(URL.SetBattleData, new SetBattleDataParams(opponentId), callback);
}
