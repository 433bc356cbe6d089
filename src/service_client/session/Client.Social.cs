/*
 * Keeps the player's profile in step with the social login and the consent for multiplayer.
 * FollowSocialAccount subscribes to the login, logout and consent events and returns the action
 * that undoes this. Linking stores the account id at once and queues the name, the friends and an
 * upload; unlinking clears these details and sends the player data again. OnConsentForMultiplayer
 * chooses between the two when the wanted state differs from the profile's.
 */
using Keystane.Plugins.Privacy;
using Keystane.Plugins.Social;

namespace ORVEX;

public sealed partial class Client
{
    public static event Action? FBLoggedIn;
    public static event Action? FBLoggedOut;

    private static IFacebook Facebook => Core.Plugins.Social.Facebook;

    private static bool MayLinkSocialAccount => Facebook.IsLoggedIn() && MultiplayerState.IsConsent;

    /// <summary>Links the social account: its id, name, friends and picture become the player's.</summary>
    public void OnLoginToFacebookSuccessful()
    {
        Log.Info(
            $"logged in to fb: {PlayerProfile.isUserRegistered} {connectedToServer} {Facebook.IsLoggedIn()} {MultiplayerState.IsConsent}"
        );
        // Login, plugin initialization and a change of consent all lead here, so the conditions
        // are checked in this one place and an early call does nothing.
        if (!PlayerProfile.isUserRegistered || !connectedToServer || !MayLinkSocialAccount)
            return;

        PlayerProfile.facebookId = Facebook.GetUserId() ?? "";
        // Wrapped in a function so that the nickname and friends are read when it is invoked, not
        // now. The two requests ahead of it in the sequence fetch exactly these.
        var upload = new RequestFunc(() => PlayerDataUpload(PlayerProfile.myNickname, fbHandler.friendsArray));
        requestQueue.Add(new RequestSequence(GetFBName(), fbHandler.GetFriends(), upload));
        GetUserPicture();
        if (Config.setFbPhotoAsAvatarAutomaticaly)
            SetAvatar(UserData.NoAvatar);
        OnFBLoggedIn();
    }

    public void OnLogoutFromFacebookSuccessful()
    {
        ForgetSocialIdentity();
        fbHandler.ForgetFriends();
        PlayerProfile.SetUserFacebookAvatar(null);
        PlayerProfile.myLink = "";
        // Linking can set NoAvatar to let the social picture stand in. That picture is gone now,
        // so the saved vanity avatar returns if there is one; any other avatar is left alone.
        if (
            PlayerProfile.avatarId == UserData.NoAvatar
            && VanityItemsManager.GetCurrentlySavedPlayerAvatarVanityItem() is { } avatar
        )
            PlayerProfile.avatarId = avatar.id;
        // Comes after the clean-up because the nickname is read here and may just have been set
        // back to the generated one.
        SetPlayerDataRequest(PlayerProfile.myNickname);
        OnFBLoggedOut();
    }

    private static void OnFBLoggedIn() => FBLoggedIn?.Invoke();

    private static void OnFBLoggedOut() => FBLoggedOut?.Invoke();

    private static void ForgetSocialIdentity()
    {
        PlayerProfile.facebookId = "";
        PlayerProfile.realName = "";
        // A name that the player chose by hand does not come from the social account, so it
        // survives the logout.
        if (!PlayerProfile.IsNameManualySet)
            PlayerProfile.myNickname = PlayerProfile.generatedName;
    }

    /// <returns>The action that stops following.</returns>
    private Action FollowSocialAccount(IFacebook facebook, IPrivacy privacy)
    {
        facebook.LoginSuccess += OnLogin;
        facebook.LogoutSuccess += OnLogoutFromFacebookSuccessful;
        // Consent that is already known is applied directly, since the event subscribed to below
        // only tells of later changes.
        if (privacy.ConsentsReady)
            OnConsentForMultiplayer(privacy.HasConsent(Privacy.ConsentType.Multiplayer));
        privacy.ConsentForMultiplayerEvent += OnConsentForMultiplayer;
        if (!facebook.IsInitialized)
            facebook.Initialized += OnReady;

        // The captured parameters make sure that the handlers are removed from the same objects
        // they were added to. Removing OnReady has no effect if it was never added.
        return () =>
        {
            facebook.LoginSuccess -= OnLogin;
            facebook.LogoutSuccess -= OnLogoutFromFacebookSuccessful;
            privacy.ConsentForMultiplayerEvent -= OnConsentForMultiplayer;
            facebook.Initialized -= OnReady;
        };

        void OnLogin(FacebookLoginResult? _) => OnLoginToFacebookSuccessful();

        void OnReady()
        {
            if (facebook.IsLoggedIn())
                OnLoginToFacebookSuccessful();
        }
    }

    private void OnConsentForMultiplayer(bool consent)
    {
        Log.Info($"consent for multiplayer {consent}");
        MultiplayerState.IsConsent = consent;
        // Until the player is confirmed, only the flag is stored. Afterwards a mismatch decides:
        // logged in with consent but not yet linked leads to linking, consent withdrawn while
        // linked leads to unlinking, and agreement does nothing.
        if (!playerDataSet || MayLinkSocialAccount == PlayerProfile.isLoggedInToFacebook)
            return;
        if (MayLinkSocialAccount)
            OnLoginToFacebookSuccessful();
        else
            OnLogoutFromFacebookSuccessful();
    }

    private Request GetFBName()
    {
        Request request = fbHandler.GetMyNameRequest();
        request.RequestSucceeded += OnGetFBNameSuccessful;
        return request;
    }

    private void OnGetFBNameSuccessful()
    {
        if (!PlayerProfile.IsNameManualySet)
            PlayerProfile.SetUserNickname(fbHandler.shortName);
        PlayerProfile.realName = fbHandler.name;
    }

    private void GetUserPicture()
    {
        if (ORVEXUtil.GetPictureURL(PlayerProfile.facebookId) is { } link)
            playerPicturesCache.Get(link, SetUserPicture, null);
    }

    private static void SetUserPicture(PicturesCache.Result result) =>
        PlayerProfile.SetUserFacebookAvatar(result.sprite);
}
