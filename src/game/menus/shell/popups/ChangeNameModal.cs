using Chests;
using Keystane;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Progression;
using SolvaryStore;
using UI.Menu.Play;

namespace UI.Menu;

/// <summary>Creates the player's profile, a name and an avatar, and later lets the name be changed.</summary>
public class ChangeNameModal : ModalWindow, IBackRequestHandler
{
    public const string createProfileLocaleKey = "createProfile";
    public const string changeNameLocaleKey = "changeName";
    const int ShortestName = 5;

    public required SceneObject avatarFrameGO;
    public required Picture avatarImage;
    public required Label titleLabel;
    public required InputField input;
    public required Label warnLabel;
    public required SceneObject smallCloseButton;

    public int chosenAvatarID;
    List<AvatarItem> avatarList = [];
    SmartProperty<bool> changedName = new();

    bool NameSet => changedName.Value;

    protected override void Initialize()
    {
        base.Initialize();
        changedName = Core.Data.GetProperty("Game-ChangedName2", false, Core.Data.DefaultCloudContainerKey);
    }

    /// <summary>The field's edits: a warning speaks of the name that was refused, and an edited name clears it.</summary>
    public void NameEdited(string _) => warnLabel.Owner.SetActive(false);

    /// <summary>Shows the create-profile popup to a player who has never set a name.</summary>
    public bool TryShow()
    {
        if (NameSet)
            return false;
        Show();
        return true;
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        avatarFrameGO.SetActive(!NameSet);
        titleLabel.SetText(NameSet ? changeNameLocaleKey : createProfileLocaleKey);
        smallCloseButton.SetActive(NameSet);
        if (!NameSet)
        {
            avatarList = AvatarsController.GetAllAvatars();
            chosenAvatarID = avatarList.Count > 2 ? Chance.Range(1, avatarList.Count - 1) : 0;
            ShowAvatar();
        }
        warnLabel.Owner.SetActive(false);
        input.Content = PlayerProfile.myNickname;
    }

    public void NextAvatarButton()
    {
        if (avatarList.Count == 0)
            return;
        chosenAvatarID = (chosenAvatarID + 1) % avatarList.Count;
        ShowAvatar();
    }

    /// <summary>Goes back while above the first; from 1 or 0 it wraps to the last.</summary>
    public void PreviousAvatarButton()
    {
        if (avatarList.Count == 0)
            return;
        chosenAvatarID = chosenAvatarID > 1 ? chosenAvatarID - 1 : avatarList.Count - 1;
        ShowAvatar();
    }

    public void Validate()
    {
        string name = MoreUtils.StripEmotesFromString(input.Content ?? "");
        if (name.Length < ShortestName)
        {
            Warn("nameIsToShort");
            return;
        }
        if (BadWordFilter.ContainsBadWord(name))
        {
            Warn("invalidName");
            return;
        }
        PlayerProfile.IsNameManualySet = true;
        PlayerProfile.SetUserNickname(name);
        if (!NameSet && avatarList.ElementAtOrDefault(chosenAvatarID) is { } avatar)
            Core.Require<AvatarsController>().SetAvatar(avatar.ID);
        if (ORVEXHandler.IsInitialized())
            Client.Instance.SetPlayerDataRequest(name);
        Hide();
        changedName.Value = true;
        Core.UI.RequireWindow<TopBarHud>().UpdatePlayerData();
    }

    /// <summary>A player without a name cannot close the popup.</summary>
    public void CloseButton()
    {
        if (NameSet)
            Hide();
    }

    public void ProcessBackRequest() => CloseButton();

    /// <summary>Once the profile popup has closed, the home page may offer the time booster.</summary>
    protected override void OnHidden()
    {
        base.OnHidden();
        if (!NameSet)
            avatarList = [];
        Core.Require<ChestsController>().canSuperTimeBoosterBeShown.Value = true;
        Core.UI.RequireWindow<MenuHud>().GetPlayPage().superTimeBoosterButton.Refresh();
    }

    void Warn(string key)
    {
        warnLabel.Owner.SetActive(true);
        warnLabel.SetText(key);
    }

    void ShowAvatar()
    {
        if (
            avatarList.ElementAtOrDefault(chosenAvatarID) is { } avatar
            && AvatarsController.GetAvatarSprite(avatar.ID) is { } sprite
        )
            avatarImage.Sprite = sprite;
    }
}
