using Chests;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.SkillShot;

/// <summary>What a chest tier of the skill shot holds.</summary>
public class SkillShotChestInfoModal : ModalWindow
{
    public required Picture chestImage;
    public required Label arenaNumberLabel;
    public required Label chestNameLabel;

    /// <summary>Sparks over the chest, for a skin that brings them; the shipped popup has none.</summary>
    public ParticleEmitter? chestParticles;

    string currentChestName = "";

    public string CurrentChestName => currentChestName;

    public void Show(string chestName, int arenaNumber)
    {
        currentChestName = chestName;
        if (ChestsConfig.Instance.GetChest(chestName) is not { } chest)
            return;
        chestImage.Sprite = Catalog.Find<Sprite>("chests/" + chest.IconName);
        chestNameLabel.SetText(chest.LocaleKey);
        arenaNumberLabel.SetText(
            "skillShotChestArena",
            (arenaNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        chestParticles?.Play();
        Show();
    }
}
