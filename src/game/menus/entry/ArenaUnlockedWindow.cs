using Gameplay;
using Keystane;
using Keystane.UI;
using Modes;
using ORVEX;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Progression;
using UI.Menu;
using UI.Menu.Play;

namespace Quiverhall.Game.Entry;

/// <summary>Announces the lowest arena that the player has unlocked since the last announcement.</summary>
public class ArenaUnlockedWindow : ModalWindow
{
    public required Label arenaNameLabel;
    public Label? arenaAdditionalInfo;
    public required Picture arenaImage;
    public List<BowMenuItem> bows = [];

    public int ArenaId { get; private set; }

    public static bool TryShow()
    {
        if (Core.UI.GetWindow<ArenaUnlockedWindow>() is not { } window)
            return false;
        var leveling = Core.Require<LevelingController>();
        // No trophies until the service first answers.
        var trophies = GameStateData.getArenasTrophiesArgs.Value?.trophies ?? [];
        // No stake levels while the stakes tuning has none.
        int count = BettingManager.bettingConfig.stakeLevels?.Count ?? 0;
        for (int index = 0; index < count; index++)
        {
            if (
                index >= trophies.Length
                || !trophies[index].unlocked
                || index <= leveling.CurrentSeenLastUnlockedArenaIndex.Value
            )
                continue;
            window.Show(index);
            leveling.CurrentSeenLastUnlockedArenaIndex.Value = index;
            leveling.ShowUnlockAnimationArena.Value = true;
            return true;
        }
        return false;
    }

    /// <summary>Raised when the popup of a newly reached arena has closed, which the home page's card waits for.</summary>
    /// <remarks>No listener is normal: the home page listens only while it is loaded.</remarks>
    public static event Action? Announced;

    public void Show(int index)
    {
        ArenaId = index;
        // No modes while no tuning document is loaded; no stake for an arena past the tuning's last.
        var stakes = GameModesConfig.Instance.modes.FirstOrDefault()?.Stakes ?? [];
        var stake = index < stakes.Count ? stakes[index] : null;
        foreach (var bow in bows)
            bow.SetVisibility(ArenaId);
        var sprites = SpritesProvider.Instance;
        if (sprites is not null && index < sprites.ArenaImages.Length)
            arenaImage.Sprite = sprites.ArenaImages[index];
        var material =
            sprites is not null && index < sprites.ArenaMaterials.Length ? sprites.ArenaMaterials[index] : null;
        var levels = BettingManager.bettingConfig.stakeLevels ?? [];
        if (index < levels.Count)
            arenaNameLabel.SetText(levels[index].levelName ?? "");
        arenaNameLabel.Material = material;
        if (arenaAdditionalInfo is not null)
        {
            // An arena past the tuning's last stake has no extension to its name.
            bool extra = stake?.StakeDatas.ContainsKey("nameExtensionLocale") == true;
            arenaAdditionalInfo.Owner.SetActive(extra);
            if (extra && stake is not null)
            {
                arenaAdditionalInfo.Material = material;
                arenaAdditionalInfo.SetText(stake.StakeDatas["nameExtensionLocale"]);
            }
        }
        Show();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Announced?.Invoke();
        Core.UI.RequireWindow<BettingSelectHud>().Show();
        PlayPage.Required.contentScaleEffect.Play();
        Core.Audio.Play("UnlockArena");
    }
}
