using Keystane.Serialization.Json;

namespace ORVEX;

/// <summary>The local player's identity, as it is kept between runs. Older saved keys are read until first written.</summary>
public static class PlayerProfile
{
    private const string NicknameKey = "orvex_nickname";
    private const string NameTypedKey = "orvex_nameSetManualy";
    private const string GeneratedNameKey = "orvex_generatedName";
    private const string LeagueKey = "orvex_league_enc";
    private const string SocialPictureKey = "BETTING_isFacebookAvatarSetAsPlayerPicture";

    public static Sprite? facebookAvatar;
    public static Sprite? manuallySetPlayerPicture;

    /// <summary>Whether the service has the player in a league this week.</summary>
    public static bool isAssignedToLeague;

    private static byte[]? encryptedDartsLeagueStatus;

    public static event Action<Sprite?>? facebookAvatarSet;
    public static event Action<string>? facebookNameSet;
    public static event Action? DartsLeagueStatusChanged;

    /// <summary>Lets the host game supply the player's picture.</summary>
    public static event Func<Texture>? playerAvatarRequested;

    public static string myNickname
    {
        get => Saved.Has(NicknameKey) ? Saved.Get(NicknameKey, "") : Preferences.GetString("MyNickname");
        set => Saved.SetAndSave(NicknameKey, value);
    }

    public static string playerId
    {
        get => Saved.Get("orvex_playerid", "") is { Length: > 0 } id ? id : Preferences.GetString("GuestId");
        set => Saved.SetAndSave("orvex_playerid", value);
    }

    /// <summary>The player typed the nickname, so no account's name replaces it.</summary>
    public static bool IsNameManualySet
    {
        get =>
            Saved.Has(NameTypedKey) ? Saved.Get<bool>(NameTypedKey) : Preferences.GetInt("orvex_nameManualySet") == 1;
        set => Saved.SetAndSave(NameTypedKey, value);
    }

    /// <summary>The guest name, to which the nickname returns after a social logout.</summary>
    public static string generatedName
    {
        get => Saved.Has(GeneratedNameKey) ? Saved.Get(GeneratedNameKey, "") : Preferences.GetString("orvex_guestName");
        set => Saved.SetAndSave(GeneratedNameKey, value);
    }

    public static string country
    {
        get => Saved.Get("ORVEX_country", GetCountryCode());
        set => Saved.Set("ORVEX_country", value);
    }

    public static int league
    {
        get => Saved.Has(LeagueKey) ? Saved.Get<int>(LeagueKey) ^ LevellingManager.xor : Preferences.GetInt("MyLeague");
        set => Saved.Set(LeagueKey, value ^ LevellingManager.xor);
    }

    public static int previousLeagueWeek
    {
        get => Saved.Get<int>("orvex_league_week");
        set => Saved.Set("orvex_league_week", value);
    }

    public static LeagueResult? previousWeekResults
    {
        get => Saved.Get<LeagueResult>("orvex_league_results");
        set => Saved.Set("orvex_league_results", value);
    }

    public static bool isFacebookAvatarSetAsPlayerPicture
    {
        get => Saved.Get<bool>(SocialPictureKey) && Core.Plugins.Social.Facebook.IsLoggedIn();
        set => Saved.Set(SocialPictureKey, value);
    }

    /// <summary>A fresh copy on every read: store it back to keep a change.</summary>
    public static UserData userData
    {
        get => JsonSerializer.FromText<UserData>(Saved.Get<string>("orvex_userData")) ?? new UserData();
        set => Saved.SetAndSave("orvex_userData", JsonSerializer.ToText(value));
    }

    public static int avatarId
    {
        get => userData.avatarId;
        set => ChangeUserData(data => data.avatarId = value);
    }

    public static string? preferredRegion
    {
        get => Saved.Get<string>("orvex_preferred_region");
        set => Saved.Set("orvex_preferred_region", value);
    }

    public static List<string>? regions
    {
        get => Saved.Get<List<string>>("orvex_regions");
        set => Saved.Set("orvex_regions", value);
    }

    public static string? avatar
    {
        get => Saved.Get<string>("orvex_avatar");
        set => Saved.SetAndSave("orvex_avatar", value);
    }

    public static string? smallCustomDataJson
    {
        get => Saved.Get<string>("orvex_scd");
        set => Saved.SetAndSave("orvex_scd", value);
    }

    public static string facebookId
    {
        get => Preferences.GetString("orvex_facebookId");
        set => Saved.SetPreference("orvex_facebookId", value);
    }

    public static string realName
    {
        get => Preferences.GetString("RealName");
        set => Saved.SetPreference("RealName", value);
    }

    public static string myLink
    {
        get => Preferences.GetString("MyLink");
        set => Saved.SetPreference("MyLink", value);
    }

    public static bool isUserRegistered => playerId.Length > 0;

    public static bool isLoggedInToFacebook => facebookId.Length > 0;

    /// <summary>The level to show, counted from 1.</summary>
    public static int? level => LevellingManager.visibleLevel;

    public static Sprite? playerPicture =>
        playerAvatarRequested is { } provider
            ? Sprite.FromTexture(provider())
            : manuallySetPlayerPicture
                ?? (avatarId == UserData.NoAvatar ? facebookAvatar : null)
                ?? VanityItemsManager.GetCurrentlySavedPlayerAvatarVanityItem()?.itemSprite;

    public static DartsLeagueStatus? dartsLeagueStatus
    {
        get => JsonSerializer.FromText<DartsLeagueStatus>(Xor.XOR(encryptedDartsLeagueStatus));
        set
        {
            encryptedDartsLeagueStatus = Xor.XOR(JsonSerializer.ToText(value));
            DartsLeagueStatusChanged?.Invoke();
        }
    }

    public static UserData GetUserData() => userData;

    public static string GetCountryCode() =>
        Core.Plugins.System.GetDeviceLocalization() is { Length: > 0 } code ? code : "ZZ";

    public static void SetSmallCustomData(SmallCustomData data) => smallCustomDataJson = Json.SerializeToString(data);

    public static T? GetSmallCustomData<T>()
        where T : SmallCustomData => smallCustomDataJson is { } json ? Json.DeserializeFromString<T>(json) : null;

    public static void SetCustomData(object? customData) => ChangeUserData(data => data.SetCustomData(customData));

    public static T? GetCustomData<T>() => userData.GetCustomData<T>();

    public static void SetPlayerProfileId(string? dataPointId) =>
        ChangeUserData(data => data.dataPointId = dataPointId);

    public static void SetPlayerPictureManually(Sprite? picture) => manuallySetPlayerPicture = picture;

    public static void SetUserFacebookAvatar(Sprite? picture)
    {
        facebookAvatar = picture;
        facebookAvatarSet?.Invoke(picture);
    }

    public static void SetUserNickname(string nickname)
    {
        myNickname = nickname;
        facebookNameSet?.Invoke(myNickname);
    }

    public static void SetUserFacebookAvatarAsPlayerPicture()
    {
        if (isFacebookAvatarSetAsPlayerPicture)
            return;
        isFacebookAvatarSetAsPlayerPicture = true;
        Client.Instance.SetAvatar(UserData.NoAvatar);
    }

    public static void UnsetUserFacebookAvatarAsPlayerPicture()
    {
        if (isFacebookAvatarSetAsPlayerPicture)
            isFacebookAvatarSetAsPlayerPicture = false;
    }

    /// <summary>The local player, with the current statistics.</summary>
    public static PlayerData GetPlayerData()
    {
        UserData data = userData;
        data.SetStats(BettingStatistics.GetStats());
        return new PlayerData(Configuration.PlayerId, myNickname, LevellingManager.level, data, facebookId)
        {
            country = country,
            league = league,
            seasonScore = dartsLeagueStatus?.seasonScore,
        };
    }

    private static void ChangeUserData(Action<UserData> change)
    {
        UserData data = userData;
        change(data);
        userData = data;
    }
}

/// <summary>The base of the host game's small record that is uploaded with the player's data.</summary>
public abstract class SmallCustomData;
