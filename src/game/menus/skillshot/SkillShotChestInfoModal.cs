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

    /// <summary>What the chest holds in the tier's arena: its coins, its cards and the rare cards it promises.</summary>
    public required UI.Controls.ChestInfo chestInfo;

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
        // Counted from 1, as the arena's own chests are; a tier beyond the chest's arenas takes its last.
        if (chest.PerArenaData is { Count: > 0 } arenas)
            chestInfo.SetData(arenas[Math.Clamp(arenaNumber, 0, arenas.Count - 1)], arenaNumber + 1);
        chestParticles?.Play();
        Show();
    }
}
