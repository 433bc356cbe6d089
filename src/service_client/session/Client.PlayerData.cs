/*
 * Uploads the player's record and takes over what the service answers. Setters change
 * PlayerProfile or MultiplayerState first, and PlayerDataUpload reads most of the record from
 * there when it builds the request. SetPlayerDataSuccessful then copies the reply back and calls
 * OnPlayerDataSet, which makes the session ready.
 */
namespace ORVEX;

public sealed partial class Client
{
    /// <summary>Queues an upload of the player's record; what is left out stays as the service has it.</summary>
    public Request SetPlayerDataRequest(
        string? nickname = null,
        IEnumerable<string>? friendsIds = null,
        int? userLevel = null
    ) => requestQueue.Add(PlayerDataUpload(nickname, friendsIds, userLevel));

    /// <summary>
    /// Leaves out the name, friends and level, but still sends the rest of the profile.
    /// </summary>
    public Request UpdateUserDataRequest() => SetPlayerDataRequest();

    public Request SetLevelRequest(int level) =>
        SetPlayerDataRequest(PlayerProfile.myNickname, fbHandler.friendsArray, level);

    public void SetAvatar(int avatarId)
    {
        PlayerProfile.avatarId = avatarId;
        // Before the session is initialized the change stays in the profile and goes out with the
        // next upload.
        UploadIfStarted();
    }

    public void SetCustomData(object? customData)
    {
        PlayerProfile.SetCustomData(customData);
        UploadIfStarted();
    }

    /// <summary>
    /// The cast selects the overload for object; without it the method would call itself forever.
    /// </summary>
    public void SetCustomData<M>(M customData) => SetCustomData((object?)customData);

    public void UpdateShopingData(string shoppingdata)
    {
        // Unchanged data costs no request.
        if (shoppingdata == MultiplayerState.shoppingData)
            return;
        MultiplayerState.shoppingData = shoppingdata;
        SetPlayerDataRequest();
    }

    /// <summary>
    /// Only builds the request. The caller queues it, which lets TakeGameServicesName hand it to
    /// the queue as a function.
    /// </summary>
    internal Request PlayerDataUpload(
        string? nickname,
        IEnumerable<string>? friendsIds = null,
        int? userLevel = null
    ) =>
        ORVEXRequests.SetPlayerData(
            SetPlayerDataSuccessful,
            nickname,
            PlayerProfile.facebookId,
            friendsIds,
            PlayerProfile.realName,
            PublicUserData(),
            MultiplayerState.deviceId,
            MultiplayerState.shoppingData,
            userLevel,
            PlayerProfile.avatar,
            PlayerProfile.smallCustomDataJson
        );

    private static string PublicUserData()
    {
        UserData data = PlayerProfile.GetUserData();
        if (Config.saveStatsOnServer)
            data.SetStats(BettingStatistics.GetStats());
        return data.ToString();
    }

    private void UploadIfStarted()
    {
        if (MultiplayerState.isInitialized)
            SetPlayerDataRequest();
    }

    private void SetPlayerDataSuccessful(SetPlayerDataArgs args)
    {
        PlayerProfile.myLink = args.pub ?? "";
        // The level only ever rises here: with a local level of 7, a reply of 5 is ignored and one
        // of 9 is taken over.
        if (args.userLevel is { } level && level > LevellingManager.level)
            LevellingManager.level = level;
        // Must be set before OnPlayerDataSet, which asks for a league when the client manages
        // leagues and the player has none.
        PlayerProfile.isAssignedToLeague = args.league is not null;
        if (args.league is { } league)
            PlayerProfile.league = league;
        UpdateShoppingDataSuccessful(args);
        OnPlayerDataSet();

        // Runs after OnPlayerDataSet, so handlers of these events find the player data marked as
        // set. A missing list counts as empty.
        foreach (SetPlayerDataArgs.LeagueChange change in args.leagueChanges ?? [])
        {
            Betting.OnPromotedToClanLeague(
                new PromotedToClanLeagueEventArgs
                {
                    newLeague = change.currentLeague,
                    oldLeague = change.previousLegue,
                    category = change.category,
                    lastClanPoints = change.lastClanPoints,
                    lastPlayerPoints = change.lastPlayerPoints,
                }
            );
        }
    }

    /// <summary>
    /// Keeps the service's version, with null as an empty text, for UpdateShopingData to compare
    /// against.
    /// </summary>
    private static void UpdateShoppingDataSuccessful(SetPlayerDataArgs args) =>
        MultiplayerState.shoppingData = args.shoppingData ?? "";
}
