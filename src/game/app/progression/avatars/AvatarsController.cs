using Keystane;
using ORVEX;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.Progression;

/// <summary>
/// The player's chosen avatar, or the social network's picture (id -1), and the pictures of other players, of bots by
/// sex and of the current opponent.
/// </summary>
public class AvatarsController : CoreModule
{
    /// <summary>The saved choice, none until the data is loaded.</summary>
    SmartProperty<int>? chosenAvatarID;
    SmartProperty<List<int>> ownedAvatarsIDs = new([]);
    SmartProperty<bool> changeAvatarInfoSeen = new(false);
    AvatarItem? chosenAvatarItem;
    Sprite? chosenAvatarSprite;

    /// <summary>The picture of the current opponent, written by the opponent search.</summary>
    public Sprite? opponentAvatar;

    public bool IsDataLoaded { get; private set; }

    /// <summary>The chosen id; 0 before the data is loaded, when setting it is ignored.</summary>
    public int ChosenAvatarID
    {
        get => chosenAvatarID?.Value ?? 0;
        set => chosenAvatarID?.Value = value;
    }

    public bool SeenChangeAvatarInfo
    {
        get => changeAvatarInfoSeen.Value;
        set => changeAvatarInfoSeen.Value = value;
    }

    protected override void Initialize()
    {
        if (Core.Data.IsContainerInitialized(Core.Data.DefaultCloudContainerKey))
            LoadData();
        else
            Core.Data.ContainerInitializationSucceeded += DataReceived;
    }

    protected override void Deinitialize()
    {
        Core.Data.ContainerInitializationSucceeded -= DataReceived;
        Core.Plugins.Social.Facebook.LogoutSuccess -= OnFacebookLogout;
    }

    void DataReceived(string containerKey)
    {
        if (containerKey == Core.Data.DefaultCloudContainerKey)
            LoadData();
    }

    public void LoadData()
    {
        string cloud = Core.Data.DefaultCloudContainerKey;
        if (!Core.Data.IsContainerInitialized(cloud))
            return;
        Core.Data.ContainerInitializationSucceeded -= DataReceived;
        chosenAvatarID = Core.Data.GetProperty("Game-ChosenAvatarID", 0, cloud);
        ownedAvatarsIDs = Core.Data.GetProperty<List<int>>("Game-OwnedAvatarsIDs", [], cloud);
        changeAvatarInfoSeen = Core.Data.GetProperty(
            "Game-ChangeAvatarInfoSeen",
            false,
            Core.Data.DefaultLocalContainerKey
        );
        IsDataLoaded = true;
        Core.Plugins.Social.Facebook.LogoutSuccess += OnFacebookLogout;
    }

    void OnFacebookLogout()
    {
        if (ChosenAvatarID < 0)
            SetAvatar(0);
    }

    /// <summary>Chooses an avatar, or -1 for the social picture, and tells the service.</summary>
    public void SetAvatar(int ID)
    {
        if (ID == ChosenAvatarID)
            return;
        chosenAvatarSprite = null;
        ChosenAvatarID = ID;
        PlayerProfile.avatarId = ID;
        if (Client.initialized)
            Client.Instance.SetPlayerDataRequest(PlayerProfile.myNickname);
        Core.Data.SaveAll();
    }

    public Sprite? GetChosenAvatarSprite()
    {
        if (chosenAvatarSprite is not null)
            return chosenAvatarSprite;
        chosenAvatarItem = GetAllAvatars().Find(avatar => avatar.ID == ChosenAvatarID);
        if (chosenAvatarItem is not null)
            return chosenAvatarSprite = chosenAvatarItem.GetSprite();
        if (!PlayerProfile.isLoggedInToFacebook)
        {
            SetAvatar(0);
            return GetAvatarSprite(0);
        }
        return PlayerProfile.facebookAvatar ?? GetAvatarSprite(0);
    }

    /// <summary>The picture of an avatar id, clamped to the available ones.</summary>
    public static Sprite? GetAvatarSprite(int ID)
    {
        var avatars = GetAllAvatars();
        int id = Math.Clamp(ID, 0, Math.Max(avatars.Count - 1, 0));
        return avatars.Find(avatar => avatar.ID == id)?.GetSprite(); // none when the tuning lists no avatars
    }

    public static List<AvatarItem> GetAllAvatars() => AvatarsConfig.Instance.Avatars;

    public Sprite?[] GetAllAvatarsSprites() => [.. GetAllAvatars().Select(avatar => avatar.GetSprite())];

    /// <summary>Distinct pictures other than the first avatar's, in random order; null when there are too few.</summary>
    public static Sprite?[]? GetRandomAvatarSprites(int count)
    {
        var candidates = GetAllAvatars().Skip(1).OrderBy(_ => Chance.Value).ToList();
        if (candidates.Count < count)
        {
            Log.Error("Too big Count number in paramater!");
            return null;
        }
        return [.. candidates.Take(count).Select(avatar => avatar.GetSprite())];
    }

    public List<AvatarItem> GetOwnedAvatars() =>
        [.. GetAllAvatars().Where(avatar => avatar.IsDefault || ownedAvatarsIDs.Value.Contains(avatar.ID))];

    /// <summary>
    /// A random avatar of that sex; a male pick, or one of no sex, is never avatar 0. The player's own avatar is left
    /// out, so that a bot never wears the face of the player it plays.
    /// </summary>
    public static Sprite? GetRandomAvatarBySex(BotAvatar.Sex? sex)
    {
        int own = Core.Require<AvatarsController>().ChosenAvatarID;
        var candidates = GetAllAvatars()
            .Where(avatar => sex == BotAvatar.Sex.Female ? avatar.IsFemale : !avatar.IsFemale && avatar.ID != 0)
            .Where(avatar => avatar.ID != own)
            .ToList();
        return candidates.Count == 0 ? null : candidates[Chance.Range(0, candidates.Count)].GetSprite();
    }
}
