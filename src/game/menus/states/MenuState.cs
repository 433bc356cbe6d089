using DataPointProvider;
using Gameplay.UI;
using Keystane;
using Keystane.Audio;
using Keystane.Plugins;
using Keystane.States;
using Keystane.UI;
using UI.Menu;

namespace GameStates;

/// <summary>The menu between matches: the shell and its top bar, the menu music, the connection watch and the cloud save link.</summary>
public sealed partial class MenuState : State
{
    const float MenuDragThreshold = 10;
    const float MusicFade = 1f;

    static ICoreAudioSource? menuMusic;

    string previousStateName = "";
    bool connected = true;

    // Each routine is there only while it runs.
    Routine? internetChecker;
    Routine? menuEnter;
    Routine? waitToHideLoading;

    /// <summary>The cloud save is being linked to the game-services account; the menu holds its popups meanwhile.</summary>
    public static bool WaitForGameServices { get; set; }

    /// <summary>The menu leaves the loading window to whoever set this, and clears it again.</summary>
    public static bool BlockLoadingHide { get; set; }

    public bool ConnectedToInternet
    {
        get => connected;
        set
        {
            connected = value;
            if (Core.UI.GetWindow<NoInternetModal>() is not { } window)
                return;
            if (!value)
                window.TryShow();
            else if (window.IsShowing || window.IsVisible)
                window.Hide();
        }
    }

    public static void PlayMenuMusic() => menuMusic ??= Core.Audio.FadeIn("menu_music", MusicFade);

    public static void StopMenuMusic(bool instant)
    {
        if (menuMusic is null)
            return;
        if (instant)
            menuMusic.Stop();
        else
            menuMusic.FadeOut(MusicFade);
        menuMusic = null;
    }

    protected override void OnEnter(IState? previousState)
    {
        // The first state entered follows none.
        previousStateName = previousState?.Key ?? "";
        Quiverhall.Engine.Ui.UiEvents.DragThreshold = MenuDragThreshold;
        base.OnEnter(previousState);
        if (
            previousStateName == "init"
            && VoiceOversConfig.Instance.ShouldPlayVoiceOver(Core.Locale.ActiveLanguage.Name)
        )
            Core.Audio.Play("welcome");
        Core.Plugins.SetGameState(Plugins.GameState.MainMenu);

        // The state has loaded the menu scene, which brings the stage, the menu and its top bar.
        UI.Parts.ItemsRenderer.Required.Initialize();
        Core.UI.RequireWindow<MenuHud>().ShowWithoutTransition();
        Core.UI.RequireWindow<TopBarHud>().ShowWithoutTransition();
        waitToHideLoading = Core.EngineHost.StartCoroutine(WaitToHideLoading());
        StartCheck();
        Keystane.Networking.Networking.enableDisconnectForOnRoomLinkJoinRoomFailed = true;
        StartRegionPing();
        Core.Plugins.GameServices.LoginSuccess += GameServicesOnLoginSuccess;
    }

    protected override void OnExit(IState? nextState)
    {
        Core.Plugins.GameServices.LoginSuccess -= GameServicesOnLoginSuccess;
        menuEnter?.Stop();
        menuEnter = null;
        // The state is also left as the framework stops, when the menu's window may have gone first.
        Core.UI.GetWindow<MenuHud>()?.HoldInputForEntry(false);
        waitToHideLoading?.Stop();
        waitToHideLoading = null;
        StopCheck();
        base.OnExit(nextState);
        StopMenuMusic(false);
    }

    /// <summary>Holds the switch into the menu while a player past the menu tutorial still has no league.</summary>
    public override IEnumerator<Wait> ProcessLoad()
    {
        while (
            !ORVEX.PlayerProfile.isAssignedToLeague && Quiverhall.Game.App.DefinedProperties.TutorialMenuPassed.Value
        )
            yield return Wait.NextFrame;
    }

    IEnumerator<Wait> WaitToHideLoading()
    {
        yield return Wait.Seconds(3);
        if (BlockLoadingHide)
            MenuEnter();
        else if (Core.UI.PredefinedWindows.LoadingWindow is { } loading)
            loading.Hide(MenuEnter, MenuEnter);
        else
            MenuEnter();
        waitToHideLoading = null;
    }

    void MenuEnter()
    {
        if (Core.UI.GetWindow<MenuHud>() is { } menu)
            menuEnter = Core.EngineHost.StartCoroutine(menu.ProcessMenuEnter(previousStateName));
    }

    void StartCheck()
    {
        if (internetChecker is not null)
            return;
        if (Core.Plugins.Config.GetParameter("ENABLE_BLOCK_MENU_ON_NO_INTERNET", "FALSE") == "FALSE")
            return;
        internetChecker = Core.EngineHost.StartCoroutine(WatchInternet());
    }

    IEnumerator<Wait> WatchInternet()
    {
        while (true)
        {
            ConnectedToInternet = Network.IsReachable;
            yield return Wait.RealSeconds(1);
        }
    }

    void StopCheck()
    {
        internetChecker?.Stop();
        internetChecker = null;
    }

    /// <summary>Links the cloud save to the game-services account, unless something stands in the way.</summary>
    public static void GameServicesOnLoginSuccess()
    {
        string cloud = Core.Data.DefaultCloudContainerKey;
        bool blocked =
            DataPoint.HasAlias(cloud, "GameServices")
            || MenuBlockers.ForcedClickShown()
            || Core.Input.EventSystem is null
            // Before the first state is entered there is no current state.
            || (Core.UI.GetTopHistoryWindow() is UI.Common.LoadingWindow && Core.States.CurrentState?.Key != "init");
        if (blocked)
        {
            WaitForGameServices = false;
            return;
        }
        Core.Activity.Enter();
        DataPoint.AssignAlias(
            cloud,
            "GameServices",
            (successful, restart) =>
            {
                Core.Activity.Exit();
                if (successful && restart)
                    Core.Deinitialize(Core.Initialize);
                else
                {
                    if (!successful)
                        Core.UI.PredefinedWindows.MessageDialog.Show(
                            "googlePlayAlert",
                            "failedToConnectYourSaveToGooglePlay",
                            ["okText"]
                        );
                    WaitForGameServices = false;
                }
            }
        );
    }
}
