using Gameplay.Systems;
using Gameplay.UI;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>Covers the match while this device rejoins its room, and gives the match up when that fails.</summary>
public class ReconnectionModal : ModalWindow
{
    public const string WindowKey = "Reconnection";

    /// <summary>The "reconnecting" message with its spinner.</summary>
    public required SceneObject reconnectingFrame;

    // Taken from the match's container when first needed; the window can outlive its match, and then has none.
    [DIInject]
    public GameNetworkData? gameNetworkData;

    [DIInject]
    public GameSceneReferences? sceneReferences;

    [DIInject]
    public GameModesList? selectedGameModes;

    IEventBus? eventBus;

    /// <summary>The match's reconnection window; none where the match has no windows.</summary>
    public static ReconnectionModal? Find() => Core.GetService<IUIService>()?.GetWindow<ReconnectionModal>();

    /// <summary>Gives the match up with the window, or without it where the match has none.</summary>
    /// <param name="why">Said in the log, which is all that tells afterwards why a duel ended as a disconnection.</param>
    public static void GiveUp(IEventBus eventBus, string why)
    {
        EngineLog.Info($"Reconnection given up: {why}");
        if (Find() is { } modal)
            modal.FailedToReconnected();
        else
            // A give-up can come from the connection after the match scene, with its container, is gone.
            MatchForfeit.Give(eventBus, GameDIContainer.Instance?.GetReference<GameSceneReferences>());
    }

    protected override void Initialize()
    {
        base.Initialize();
        reconnectingFrame.SetActive(false);
    }

    public void SetupReconnecting()
    {
        reconnectingFrame.SetActive(true);
        // The emote panel opens over modals, and no emoticon can reach the rival while the link is down.
        if (Core.UI.GetWindow(EmotesHudWindow.WindowKey) is { } emotes && (emotes.IsShowing || emotes.IsVisible))
            emotes.Hide();
        if (!IsVisible && !IsShowing)
            Show();
    }

    public void Reconnected()
    {
        reconnectingFrame.SetActive(false);
        HideIfShown();
    }

    public void OpponentRejoined() => HideIfShown();

    public void FailedToReconnected()
    {
        reconnectingFrame.SetActive(false);
        HideIfShown();
        FindReferencesIfNeeded();
        if (gameNetworkData is { } data)
            data.waitingForSyncData = data.isReconnect = false;
        if (eventBus is not null)
            MatchForfeit.Give(eventBus, sceneReferences, selectedGameModes);
    }

    void HideIfShown()
    {
        if (IsVisible || IsShowing || IsRegisteredInShowQueue)
            Hide();
    }

    void FindReferencesIfNeeded()
    {
        if (eventBus is not null)
            return;
        // The window can act after the match scene, with its container, is gone.
        GameDIContainer.Instance?.Fetch(this);
        eventBus = GameEventBus.Instance;
    }
}

/// <summary>How this device leaves a match that it can no longer play: it has left, and the round ends as a disconnection.</summary>
static class MatchForfeit
{
    public static void Give(IEventBus eventBus, GameSceneReferences? references, GameModesList? rounds = null)
    {
        GameStateData.CurrentGameState = GameState.Finished;
        eventBus.Fire(new RemoveNetworkEventsRequestEvent());
        if (references is not null)
            references.MyGamePlayer.HasLeftTheGame = true;
        HideRoundSummary();
        // Given up from the connection too, after the match scene, with its container, may be gone.
        rounds ??= GameDIContainer.Instance?.GetReference<GameModesList>();
        ShowThenEnd(references?.HudWindow.DisconnectedInfo, rounds);
    }

    /// <summary>Shows the bar, and ends the round as a disconnection as it begins to go; at once without a bar.</summary>
    public static void ShowThenEnd(InfoBar? bar, GameModesList? rounds)
    {
        if (bar is null)
            rounds?.Current?.EndGameAction(true);
        else
            bar.Show(onWillHide: () => rounds?.Current?.EndGameAction(true));
    }

    public static void HideRoundSummary()
    {
        if (
            Core.UI.GetWindow<RoundSummaryModal>() is { } summary
            && (summary.IsVisible || summary.IsShowing || summary.IsRegisteredInShowQueue)
        )
            summary.Hide();
    }
}
