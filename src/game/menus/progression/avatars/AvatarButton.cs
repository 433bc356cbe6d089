using Keystane;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Game.Progression;

/// <summary>One avatar of the selection window; tapping it chooses that avatar.</summary>
public class AvatarButton : CustomButton
{
    public required Picture avatarImage;
    public required SceneObject avatarFrameImage;
    public required SceneObject avatarSelectedImage;

    protected AvatarItem? avatar;
    protected AvatarsController AvatarsController => Core.Require<AvatarsController>();

    public void SetAvatar(AvatarItem item)
    {
        avatar = item;
        avatarImage.Sprite = item.GetSprite();
        Owner.Name = $"avatar {item.ID}";
        bool chosen = AvatarsController.ChosenAvatarID == item.ID;
        avatarSelectedImage.SetActive(chosen);
        avatarFrameImage.SetActive(!chosen);
    }

    public virtual void ChooseAvatar()
    {
        if (avatar is not null)
            Choose(avatar.ID);
    }

    protected void Choose(int id)
    {
        AvatarsController.SetAvatar(id);
        AvatarChosen?.Invoke();
        Core.RequestBack();
    }

    /// <summary>Raised after a choice, so that the screens with the player's picture refresh it; none may listen.</summary>
    public static event Action? AvatarChosen;

    /// <summary>Lets go of the picture and removes the button.</summary>
    public void Unload()
    {
        avatarImage.Sprite = null;
        Owner.Destroy();
    }
}
