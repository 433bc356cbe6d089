using Quiverhall.Engine.Ui;

namespace UI.Menu;

/// <summary>The frame round a player's avatar: plain, or gilded with leaves for a pre-registered player.</summary>
public class PlayerAvatarDecoration
{
    // Each frame leaves out what its screen does not draw.
    public Picture? avatarBorderImage;
    public Picture? progressBorderImage;
    public Picture? levelCircleImage;
    public SceneObject? leavesDecorationObject;
    public Sprite? avatarNormalBorderSprite;
    public Sprite? avatarPremiumBorderSprite;
    public Sprite? progressNormalBorderSprite;
    public Sprite? progressPremiumBorderSprite;
    public Sprite? levelNormalCircleSprite;
    public Sprite? levelPremiumCircleSprite;

    public void SetView(bool isPremiumUser)
    {
        Apply(avatarBorderImage, isPremiumUser ? avatarPremiumBorderSprite : avatarNormalBorderSprite);
        Apply(progressBorderImage, isPremiumUser ? progressPremiumBorderSprite : progressNormalBorderSprite);
        Apply(levelCircleImage, isPremiumUser ? levelPremiumCircleSprite : levelNormalCircleSprite);
        leavesDecorationObject?.SetActive(isPremiumUser);
    }

    static void Apply(Picture? image, Sprite? sprite)
    {
        if (image is not null)
            image.Sprite = sprite;
    }
}
