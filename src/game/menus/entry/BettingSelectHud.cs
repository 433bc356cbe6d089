/*
 * Builds a carousel with one card per standard stake and decides which card is in view when the
 * window opens. Initialize fills the list once and gives each card its arena index; later trophy
 * replies refresh the elements. On each opening, OnWillShow either locks a newly won arena's card
 * for show, leaving OnShown to play its unlock, or scrolls to the highest playable one.
 */
using DownloadAssetsManagerSpace;
using Gameplay;
using Keystane;
using Keystane.UI;
using Modes;
using ORVEX.Lists;
using Quiverhall.Game.Progression;
using Quiverhall.Game.Tutorial;
using UI.Menu;
using UI.Menu.Play;

namespace Quiverhall.Game.Entry;

/// <summary>The arena list of the standard mode: one card per arena, scrolled to the highest that can be played.</summary>
[RequiredModules(typeof(DownloadAssetsManager))]
public class BettingSelectHud : HudWindow
{
    public required Template<BettingArenaInfo> bettingArenaInfoPrefab;
    public required SceneObject arenasParent;
    public required ScrollableList scrollList;

    readonly List<BettingArenaInfo> arenas = [];

    /// <summary>The card of the arena that is to open, while one waits to; none otherwise.</summary>
    BettingArenaInfo? arenaToUnlock;

    public IReadOnlyList<BettingArenaInfo> Cards => [.. scrollList.elements.OfType<BettingArenaInfo>()];

    public void PlayUnlockAnimation() => arenaToUnlock?.PlayUnlockTween();

    protected override void Initialize()
    {
        base.Initialize();
        GameStateData.getArenasTrophiesArgs.ValueChanged += RefreshArenaList;
        int count = GameModesConfig.Instance.Standard.Stakes.Count;
        for (int i = 0; i < count; i++)
            arenas.Add(bettingArenaInfoPrefab.Instantiate(arenasParent));
        // The instances in arenas serve only as values to fill the list with; the cards on show
        // are scrollList.elements, which get the indices below, after which the instances are
        // destroyed.
        scrollList.SetValue(arenas);
        for (int i = 0; i < count && i < scrollList.elements.Count; i++)
        {
            // The carousel's elements are its cards, and any other row it may hold is passed over.
            (scrollList.elements[i] as BettingArenaInfo)?.SetArenaData(i);
            arenas[i].Owner.Destroy();
        }
    }

    protected override void Deinitialize()
    {
        GameStateData.getArenasTrophiesArgs.ValueChanged -= RefreshArenaList;
        base.Deinitialize();
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        Core.UI.RequireWindow<MenuHud>().PageScroll.Enabled = false;
        // Has to precede CheckLastUnlockedArena, because updating a card afterwards would undo its
        // pretended lock, and the scroll below reads IsUnlocked from updated cards.
        scrollList.RefreshElements();
        Core.UI.RequireWindow<ForceClickHud>().Hide();
        CheckLastUnlockedArena();
        if (arenaToUnlock is null)
            ScrollToHighestArenaAvailable();
    }

    protected override void OnShown()
    {
        base.OnShown();
        // Waits until the window is shown, so that the player sees the lock break.
        arenaToUnlock?.PlayUnlockTween();
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        Core.UI.RequireWindow<MenuHud>().PageScroll.Enabled = true;
        PlayPage.Required.contentScaleEffect.PlayReverse();
    }

    void RefreshArenaList(object? _) => scrollList.RefreshElements();

    void CheckLastUnlockedArena()
    {
        arenaToUnlock = null;
        var leveling = Core.Require<LevelingController>();
        if (!leveling.ShowUnlockAnimationArena.Value)
            return;
        // An index outside the list returns before the flag is cleared, so the unlock is tried
        // again at the next opening.
        int index = leveling.CurrentSeenLastUnlockedArenaIndex.Value;
        if (index < 0 || index >= scrollList.elements.Count)
            return;
        arenaToUnlock = scrollList.elements[index] as BettingArenaInfo;
        arenaToUnlock?.FakeLockArena();
        leveling.ShowUnlockAnimationArena.Value = false;
        scrollList.ScrollTo(index, true, false);
    }

    void ScrollToHighestArenaAvailable()
    {
        int highest = 0;
        // The last match wins, and IsUnlocked counts coins too: with three arenas open at fees 0,
        // 100 and 500, a player with 200 coins lands on index 1. With none playable it stays at 0.
        for (int i = 0; i < scrollList.elements.Count; i++)
            if (scrollList.elements[i] is BettingArenaInfo { IsUnlocked: true })
                highest = i;
        scrollList.ScrollTo(highest, true, false);
    }
}
