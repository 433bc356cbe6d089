using Gameplay;
using ORVEX.Lists;
using Quiverhall.Game.Entry;
using UI.Menu;

namespace Quiverhall.Game.Rewards;

/// <summary>One arena of the practice list: its card, greyed with a padlock while locked.</summary>
public class PracticeArenaPanel : IScrollableElement
{
    public required ArenaInfo arenaInfo;
    public required SceneObject padlock;

    int currentArenaId;

    public int ArenaId => currentArenaId;

    public void SetArenaData(int arenaId)
    {
        currentArenaId = arenaId;
        arenaInfo.SetArenaData(arenaId, true);
        bool unlocked = IsUnlocked(arenaId);
        padlock.SetActive(!unlocked);
        arenaInfo.arenaImage.Material = unlocked ? null : SpritesProvider.Required.GrayscaleMaterial;
    }

    public override void DisplayValue(object? value)
    {
        Owner.SetActive(value is not null);
        if (value is not null)
            SetArenaData(currentArenaId);
    }

    /// <summary>Whether the trophies reply marks the arena unlocked; arena 0 is open from the start.</summary>
    public static bool IsUnlocked(int arenaId) =>
        // No trophies are read before the player's profile is.
        GameStateData.getArenasTrophiesArgs.Value?.trophies
            is { } trophies
            ? arenaId < trophies.Length && trophies[arenaId].unlocked
            : arenaId == 0;
}
