/*
 * Settles which player this client acts for. SetPlayerAccount uploads the record of a known player
 * or queues a guest registration, and the success of either ends in OnPlayerDataSet, which marks
 * the session as ready, starts the message socket and raises the events. ForceAccountChange clears
 * the flags and the queue and takes the same path for another id. Device registration and account
 * merges go alongside and share the profile and configuration state.
 */
namespace ORVEX;

public sealed partial class Client
{
    private const int LongestGuestName = 12;

    /// <summary>
    /// Looked up in the queue by IsRegisteringGuest, so that a second registration is not queued
    /// while this one waits there.
    /// </summary>
    private Request? guestRegistration;
    /// <summary>
    /// The player the socket was last started for, compared in OnPlayerDataSet to start it again
    /// when the player changes.
    /// </summary>
    private string? socketPlayerId;

    /// <summary>A stored player id was taken up, or a new guest's id arrived.</summary>
    public event Action? UserRegistered;

    private static bool MayUseGameServicesName => MultiplayerState.IsConsent && !Config.dontUseGameCenterNames;

    private bool IsRegisteringGuest => guestRegistration is not null && requestQueue.Contains(guestRegistration);

    /// <summary>Drops what is queued and sets the account up again for the given player.</summary>
    public void ForceAccountChange(string id)
    {
        MultiplayerState.isInitialized = false;
        // Must be cleared before SetPlayerAccount runs, which returns at once while it is set.
        playerDataSet = false;
        PlayerProfile.playerId = id;
        requestQueue.CancelAll();
        if (MultiplayerSettings.isCluster)
            StartSessionRequest(_ => SetPlayerAccount());
        else
            SetPlayerAccount();
    }

    /// <summary>Builds a merge of two accounts; the caller queues or sends it.</summary>
    public Request MergePlayerRequest(string oldId, string newId, string? nickname)
    {
        Log.Info($"merging: {oldId}  {newId}");
        ORVEXRequest request = ORVEXRequests.MergePlayer(KeepGuestId, oldId, newId, nickname);
        request.RequestFailed += (_, error, _) =>
        {
            // This one error still moves the client to the new id; after other errors the ids stay
            // as they were.
            if (error != ErrorCodes.UnmergableNoPlayer)
                return;
            Configuration.PlayerId = newId;
            KeepGuestId();
        };
        return request;

        void KeepGuestId()
        {
            // Also runs when the merge succeeds. An id such as "g_12" becomes the profile's player
            // id, while one without the prefix leaves the profile alone.
            if (newId.StartsWith("g_", StringComparison.Ordinal))
                PlayerProfile.playerId = newId;
        }
    }

    public void DeviceRegistered(string token)
    {
        MultiplayerState.deviceId =
            (token.StartsWith("amzn", StringComparison.Ordinal) ? "amazon:" : "android:") + token;
        // Before there is a connection the id is only kept; registrations of guests and uploads of
        // player data carry it along.
        if (connectedToServer)
            requestQueue.Add(() => ORVEXRequests.RegisterDevice(null, MultiplayerState.deviceId));
    }

    public void DeviceUnregistered(string? token)
    {
        if (MultiplayerState.deviceId is not { } deviceId)
            return;
        if (playerDataSet)
            UnregisterDeviceRequest(deviceId);
        MultiplayerState.deviceId = null;
    }

    public Request RegisterDeviceRequest(string deviceId) =>
        requestQueue.Add(ORVEXRequests.RegisterDevice(null, deviceId));

    public void UnregisterDeviceRequest(string deviceId) =>
        requestQueue.Add(ORVEXRequests.UnregisterDevice(null, deviceId));

    private void SetPlayerAccount()
    {
        if (playerDataSet)
            return;
        if (!MayLinkSocialAccount)
            ForgetSocialIdentity();

        if (PlayerProfile.isUserRegistered)
        {
            Configuration.PlayerId = PlayerProfile.playerId;
            SetPlayerDataRequest(PlayerProfile.myNickname);
            UserRegistered?.Invoke();
        }
        else if (!IsRegisteringGuest)
        {
            RegisterNewPlayer();
        }

        if (MayLinkSocialAccount)
            OnLoginToFacebookSuccessful();
    }

    private void RegisterNewPlayer()
    {
        GetGuestIdRequest(PlayerProfile.IsNameManualySet ? PlayerProfile.myNickname : GenerateGuestName());
        var gameServices = Core.Plugins.GameServices;
        // For a player already logged in, GenerateGuestName could ask for the name just now.
        // Otherwise the name is taken once the login succeeds.
        if (gameServices.IsLoggedIn())
            return;

        // A registration that fails is made again, and must not leave a second handler behind.
        gameServices.LoginSuccess -= TakeGameServicesName;
        gameServices.LoginSuccess += TakeGameServicesName;
    }

    private void TakeGameServicesName()
    {
        // Checked at login, since the player may have chosen a name or changed the consent in the
        // meantime.
        if (!PlayerProfile.IsNameManualySet && MayUseGameServicesName)
            requestQueue.Add(() => PlayerDataUpload(GenerateGuestName()));
    }

    private static string GenerateGuestName()
    {
        string? known =
            Core.Plugins.IsInitialized && MayUseGameServicesName ? Core.Plugins.GameServices.GetPlayerName() : null;
        // A missing or placeholder name is replaced by a made-up one; a name of 16 characters
        // keeps its first 12.
        string name = known is null or "" or "Uninitialized"
            ? ORVEXUtil.CreateGuestName()
            : known[..Math.Min(known.Length, LongestGuestName)];
        PlayerProfile.myNickname = name;
        PlayerProfile.generatedName = name;
        return name;
    }

    private void GetGuestIdRequest(string nickname) =>
        guestRegistration = requestQueue.Add(
            ORVEXRequests.GetGuestId(GetGuestIdSuccessful, nickname, PublicUserData(), MultiplayerState.deviceId)
        );

    private void GetGuestIdSuccessful(GetGuestIdArgs args)
    {
        PlayerProfile.playerId = args.guestId;
        PlayerProfile.myLink = args.pub ?? "";
        UserRegistered?.Invoke();
        OnPlayerDataSet();
    }

    private void OnPlayerDataSet()
    {
        if (Config.leagueManagedByClient && !PlayerProfile.isAssignedToLeague)
            ManageLeagueRequest(null);

        // Read before the flag is set below, because the socket condition further down needs the
        // old value too.
        bool isFirstConfirmation = !MultiplayerState.isInitialized;
        if (isFirstConfirmation)
        {
            MultiplayerState.isInitialized = true;
            Initialized?.Invoke();
        }

        // The first confirmation starts the socket even for the same player, as after
        // ForceAccountChange. Later ones do so only when the id differs, and without an id nothing
        // starts.
        if ((isFirstConfirmation || socketPlayerId != Configuration.PlayerId) && Configuration.PlayerId is { } playerId)
            FenwrightCloud.Client.Init(socketPlayerId = playerId);

        playerDataSet = true;
        ClearHighscorePrefs();
        PlayerDataSet?.Invoke(Configuration.PlayerId);
    }

    /// <summary>The socket admits a session only after an upload has tied it to the player, which a renewed one lacks.</summary>
    private void OnSocketRefused()
    {
        // Requests still in the queue hold the upload back, so repeated refusals do not pile up
        // uploads.
        if (playerDataSet && requestQueue.IsEmpty())
            UpdateUserDataRequest();
    }
}
