using Keystane;
using ORVEX;

namespace Quiverhall.Game.Progression;

/// <summary>The button of the social network's profile picture, shown while the player is logged in there.</summary>
public class FacebookButton : AvatarButton
{
    public void SetAvatar()
    {
        bool loggedIn = Core.Plugins.Social.Facebook.IsLoggedIn();
        Owner.SetActive(loggedIn);
        if (!loggedIn)
            return;
        bool chosen = AvatarsController.ChosenAvatarID < 0;
        avatarSelectedImage.SetActive(chosen);
        avatarFrameImage.SetActive(!chosen);
        if (PlayerProfile.isLoggedInToFacebook)
            avatarImage.Sprite = PlayerProfile.facebookAvatar;
    }

    public override void ChooseAvatar() => Choose(-1);
}
