using Gameplay.Commands;
using Gameplay.UI;
using Keystane;
using Keystane.Networking;
using ORVEX;

namespace Quiverhall.Game.Match;

/// <summary>Serves the communication module with the match's result windows.</summary>
sealed class MatchWindowsPort : IMatchWindows
{
    // The communication module can pass the opponent's message on after the match, with its windows, is gone.
    public void ShowOpponentMessage(string text) => Core.UI.GetWindow<ResultModal>()?.DisplayMessage(true, text);

    public void QueueRoundSummary(EloWinner winner, int roundIndex, bool isLastRound) =>
        Queue(new OpenRoundSummaryCommand(winner, roundIndex, isLastRound));

    public void QueueResultWindow(Gameplay.GameEndResultArgs resultArgs) =>
        Queue(new OpenGameResultCommand(resultArgs));

    // Asked by the communication module, which outlives the match scene; without the scene no queue is left to show it.
    static void Queue(AbstractCommand command) =>
        GameEventBus.Instance?.Fire(
            new CommandPushToQueueEvent { Command = command, Priority = CommandPriority.HighPriority }
        );
}
