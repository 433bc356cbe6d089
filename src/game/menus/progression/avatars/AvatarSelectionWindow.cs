/*
 * Makes a button for each avatar when the window is about to show and unloads them once it has
 * hidden, so that none outlives its showing. The Facebook button is a lasting part of the window:
 * it is refreshed along with them but stays out of the list.
 */
using Keystane;
using Keystane.UI;
using UI.Controls;
using UI.ScrollList;

namespace Quiverhall.Game.Progression;

/// <summary>The grid of avatars to choose from, built anew at every showing.</summary>
public class AvatarSelectionWindow : ModalWindow
{
    public required SceneObject avatarsParent;
    public required Template<AvatarButton> buttonTemplate;
    public ScrollRectWithTreshold? scroll;
    public required FacebookButton facebookButton;

    readonly List<AvatarButton> avatarButtons = [];

    public IReadOnlyList<AvatarButton> AvatarButtons => avatarButtons;

    protected override void OnWillShow()
    {
        avatarButtons.Clear();
        facebookButton.SetAvatar();
        foreach (var avatar in AvatarsController.GetAllAvatars())
        {
            var button = buttonTemplate.Instantiate(avatarsParent);
            if (scroll is not null)
                scroll.RegisterBeginScrollHandler(button);
            button.SetAvatar(avatar);
            avatarButtons.Add(button);
        }
        base.OnWillShow();
    }

    protected override void OnHidden()
    {
        // Unload destroys the button, so the list is emptied right after to hold no dead ones.
        foreach (var button in avatarButtons)
            button.Unload();
        avatarButtons.Clear();
        base.OnHidden();
    }
}
