using ORVEX;
using Quiverhall.Game.App;

namespace Keystane.Networking;

/// <summary>What the communication module asks of the match's windows, which the match serves.</summary>
[Port]
public interface IMatchWindows
{
    /// <summary>Shows a text beside the opponent's summary on the result window.</summary>
    void ShowOpponentMessage(string text);

    /// <summary>Queues the summary of a round that ended.</summary>
    void QueueRoundSummary(EloWinner winner, int roundIndex, bool isLastRound);

    /// <summary>Queues the window of the match's result.</summary>
    void QueueResultWindow(Gameplay.GameEndResultArgs resultArgs);
}
