using Keystane;
using Keystane.Effects;
using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>One side's emoticon bubble, which shows itself with an emoticon and goes when its effect ends.</summary>
public sealed class DisplayEmoticon : Behaviour
{
    public required Picture icon;
    public required Effect effect;

    /// <summary>By emoticon id; the bot draws ids 0 to 5.</summary>
    public Sprite[] iconsImages = [];
    public string sound = "emoticon";

    /// <summary>A further effect played with the bubble's own; a bubble without one plays only its own.</summary>
    public Effect? emoticonAnimation;

    public void Initialize()
    {
        Owner.SetActive(false);
        effect.PlayFinished -= Disappear;
        effect.PlayFinished += Disappear;
    }

    /// <summary>An id that this side's table lacks is not shown.</summary>
    public void Show(int id)
    {
        if (id < 0 || id >= iconsImages.Length)
            return;
        effect.ResetEffect();
        icon.Sprite = iconsImages[id];
        icon.UseNaturalSize();
        Owner.SetActive(true);
        Core.Audio.Play(sound);
        effect.Play();
        emoticonAnimation?.Play();
    }

    void Disappear() => Owner.SetActive(false);
}
