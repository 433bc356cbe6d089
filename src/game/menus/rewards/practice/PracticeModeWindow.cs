/*
 * Lets the player pick a bow and an arena and start a match alone. Initialize fills the list and
 * subscribes to the selector frame and the trophies reply; each show takes the bow from the menu's
 * bow page and checks the selected arena again. PracticeArenaPanel.IsUnlocked decides both the
 * padlocks and whether start can be pressed. StartPracticeButton then plays at once, loads first
 * or downloads first, by the state of the arena's bundle.
 */
using DownloadAssetsManagerSpace;
using Gameplay;
using Items;
using Keystane;
using Keystane.UI;
using Modes;
using ORVEX.Lists;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;
using UI.Controls;
using UI.Menu;

namespace Quiverhall.Game.Rewards;

/// <summary>A practice match without an opponent: a bow on one of three tabs, an arena from the list, and start.</summary>
[RequiredModules(typeof(DownloadAssetsManager))]
public class PracticeModeWindow : ModalWindow
{
    public Picture[] tabBgImages = [];
    public Sprite[] miniTabSprites = [];
    public required ScrollableList scrollList;
    public required SelectorFrame frame;
    public required CustomButton startPracticeButton;
    public Sprite[] buttonSprites = [];
    public Picture[] buttonImages = [];

    int gameModeIndex = 2;
    /// <summary>
    /// Set as start is pressed and kept in a field, since PlayTraining may run later, as the
    /// callback of a load.
    /// </summary>
    string gameMode = "";

    public int GameModeIndex => gameModeIndex;

    protected override void OnWillShow()
    {
        gameModeIndex = Core.UI.RequireWindow<MenuHud>().GetDartPage().currentBowIndex;
        UpdateTabs();
        base.OnWillShow();
        // Showing the window is no change of selection, so the button is brought up to date by
        // hand; the argument is ignored.
        EntryChanged(null);
    }

    protected override void Initialize()
    {
        base.Initialize();
        frame.SelectedEntryChanged += EntryChanged;
        GameStateData.getArenasTrophiesArgs.ValueChanged += RefreshList;
        int arenas = GameModesConfig.Instance.Standard.Stakes.Count;
        scrollList.SetValue(Enumerable.Range(0, arenas).Cast<object>().ToList());
        // Gives the rows their arena ids. A later refresh only repaints a row with the id it
        // already holds, so without this pass they would all stand for arena 0.
        for (int i = 0; i < arenas && i < scrollList.elements.Count; i++)
            // The list may hold other rows than the arenas'.
            (scrollList.elements[i] as PracticeArenaPanel)?.SetArenaData(i);
        gameModeIndex = 2;
        UpdateTabs();
    }

    protected override void Deinitialize()
    {
        frame.SelectedEntryChanged -= EntryChanged;
        // The trophies value does not belong to the window, so a handler left on it would go on
        // calling a window already taken down.
        GameStateData.getArenasTrophiesArgs.ValueChanged -= RefreshList;
        base.Deinitialize();
    }

    /// <summary>The bow tabs: 0 compound, 1 long bow, 2 short bow.</summary>
    public void SetGameModeIndex(int index)
    {
        if (index == gameModeIndex)
            return;
        gameModeIndex = index;
        UpdateTabs();
    }

    void UpdateTabs()
    {
        // Sprite 0 marks the chosen tab, sprite 1 the others: index 2 of three tabs gives 1, 1, 0.
        for (int i = 0; i < tabBgImages.Length; i++)
            if (miniTabSprites.Length > 1)
                tabBgImages[i].Sprite = miniTabSprites[i == gameModeIndex ? 0 : 1];
    }

    void RefreshList(ORVEX.GetArenasTrophiesArgs? _) => scrollList.RefreshElements();

    void EntryChanged(object? _)
    {
        bool unlocked = PracticeArenaPanel.IsUnlocked(frame.selectedEntryIndex);
        startPracticeButton.Interactable = unlocked;
        // Here sprite 0 is the pressable look and sprite 1 the locked one.
        foreach (var image in buttonImages)
            if (buttonSprites.Length > 1)
                image.Sprite = buttonSprites[unlocked ? 0 : 1];
    }

    /// <summary>The start button: the arena's content is loaded, or downloaded first with its progress on the card.</summary>
    public void StartPracticeButton()
    {
        int arena = frame.selectedEntryIndex;
        var stakes = GameModesConfig.Instance.Standard.Stakes;
        if (arena >= stakes.Count)
            return;
        var downloads = Core.Require<DownloadAssetsManager>();
        gameMode = DefinedStrings.GetBowNameForIndex(gameModeIndex) ?? "";
        string bundle = stakes[arena].BundleName;
        var loading = Owner.GetInChildren<ArenaLoadingHandler>();
        // A downloaded bundle may still need loading into memory; then PlayTraining waits as the
        // callback.
        if (downloads.CheckAssetDownloaded(bundle))
        {
            if (downloads.isLoaded)
                PlayTraining();
            else
                downloads.StartLoadingAllAssetsForArena(bundle, PlayTraining, null);
            return;
        }
        if (loading is null)
        {
            Log.Error("Cannot download asset. ArenaLoadingHandler cannot be found.");
            return;
        }
        loading.ShowDownloadProgress(bundle);
        // Both callbacks are the handler's, so this route does not itself start the match.
        downloads.StartDownloadingAsset(bundle, loading.OnAssetDownloaded, loading.HandleProgress);
    }

    public void PlayTraining() => MenuCommands.PlayTraining(gameMode, frame.selectedEntryIndex);
}
