using Gameplay.UI;
using Keystane;
using Keystane.Networking;
using Modes;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Gives the match its verdict, by round wins or by who left, and tells the rest of the match.</summary>
public class HandleGameEndSystem(IEventBus eventBus) : MatchReactiveSystem<RoundEndRequestEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    protected override void Execute(List<RoundEndRequestEvent> entities)
    {
        foreach (RoundEndRequestEvent request in entities)
            if (request.IsLastRound)
            {
                HandleGameFinished(request.RoundResult);
                request.IsDestroyed = true;
            }
    }

    public void HandleGameFinished(EloWinner roundResult)
    {
        if (
            GameStateData.IsResultSent
            || GameStateData.IsWhileTutorial
            || selectedGameModes.Current is PracticeGameMode
        )
            return;
        if (GameStateData.CurrentGameState != GameState.Finished)
            return;
        var hud = sceneReferences.HudWindow;
        hud.windInfo.HideWindInfo();
        hud.gravityInfo.SetActive(false);
        hud.staminaIndicator.SetActive(false, true);
        hud.damageInfo.SetActive(false);
        hud.watchOpponent.SetActive(false);
        bool duringMatchmaking = Core.Require<CommunicationModule>().disconnectedDuringMatchmaking;
        string cause = FindResultOfFinishedGame(duringMatchmaking, out EloWinner winner, out bool disconnect);
        GameMode? gameMode = GameModesConfig.Instance.GetGameMode(selectedGameModes.gameMode);
        if (!duringMatchmaking && DefinedProperties.TutorialAI)
            eventBus.Fire(new TutorialCompletedEvent { TutorialStep = DefinedProperties.TutorialIngameSteps.Value });
        eventBus.Fire(
            new GameResultEvent
            {
                Cause = cause,
                Winner = winner,
                RoundResult = roundResult,
                GameMode = gameMode,
                PlayerQuit = false,
                Disconnect = disconnect,
                WasDisconnectDuringMatchmaking = duringMatchmaking,
            }
        );
        LeaveTheRoom(disconnect);
        PlayFinishedGameSound(disconnect, roundResult, winner);
    }

    /// <summary>
    /// Leaves the match's room, at once unless the other person is still playing: the last round's result that this
    /// device sent may have been lost on the way, and the other device, once back, asks for it again, or hears it again
    /// when this one lost its link too and comes back. So the room is left when the other device says that its match
    /// has ended too, or after a while.
    /// </summary>
    public void LeaveTheRoom(bool disconnect)
    {
        if (
            disconnect
            || sceneReferences is not { OpponentPlayer.IsAI: false } references
            || gameNetworkData is not { opponentEnded: false } network
        )
        {
            eventBus.Fire(new RemoveNetworkEventsRequestEvent());
            return;
        }
        network.waitingForOpponentEnd = true;
        // The link may have gone with the last result, before the match ended here.
        if (Networking.connection is null)
            NetworkDisconnectedReactSystem.RejoinToSayTheEndAgain(references, network);
        references.StartRoutine(LeaveOnceTheOpponentEnded(network));
    }

    IEnumerator<Wait> LeaveOnceTheOpponentEnded(GameNetworkData network)
    {
        float until = Quiverhall.Engine.Clock.RealTime + GameNetworkData.TIME_TO_WAIT_FOR_OPPONENT_END;
        while (!network.opponentEnded && Quiverhall.Engine.Clock.RealTime < until)
            yield return Wait.NextFrame;
        network.waitingForOpponentEnd = false;
        eventBus.Fire(new RemoveNetworkEventsRequestEvent());
    }

    public string FindResultOfFinishedGame(
        bool wasDisconnectDuringMatchmaking,
        out EloWinner result,
        out bool disconnect
    )
    {
        disconnect = true;
        if (wasDisconnectDuringMatchmaking)
        {
            result = EloWinner.Draw;
            return "disconnect_during_matchmaking";
        }
        bool iLeft = sceneReferences.MyGamePlayer.HasLeftTheGame;
        bool theyLeft = sceneReferences.OpponentPlayer?.HasLeftTheGame ?? false;
        if (!iLeft && !theyLeft)
        {
            disconnect = false;
            return FindWinnerByComparingRounds(out result);
        }
        result = iLeft ? EloWinner.Opponent : EloWinner.Player;
        return iLeft ? "disconnect" : "enemy_disconnect";
    }

    /// <summary>More round wins win a standard match; in any other kind of match fewer do.</summary>
    public string FindWinnerByComparingRounds(out EloWinner result)
    {
        int mine = sceneReferences.MyGamePlayer.ScoreData?.WinRounds ?? 0;
        int theirs = sceneReferences.OpponentPlayer?.ScoreData?.WinRounds ?? 0;
        result = RoundScores.Compare(mine, theirs, lowerWins: GameStateData.CurrentGameType != GameType.Standard);
        return result switch
        {
            EloWinner.Player => "win",
            EloWinner.Opponent => "loss",
            _ => "tie",
        };
    }

    public static void PlayFinishedGameSound(bool disconnected, EloWinner roundResult, EloWinner gameResult)
    {
        if (!VoiceOversConfig.Instance.ShouldPlayVoiceOver(Core.Locale.ActiveLanguage.Name))
            return;
        Core.Audio.Play(
            (disconnected ? gameResult : roundResult) switch
            {
                EloWinner.Player => "youWin",
                EloWinner.Opponent => "youLose",
                _ => "draw",
            }
        );
    }
}
