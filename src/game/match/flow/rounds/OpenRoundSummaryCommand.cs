using Gameplay.UI;
using Items;
using Keystane;
using ORVEX;
using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>Opens the round summary, and holds the queue until the summary starts to close.</summary>
public class OpenRoundSummaryCommand(EloWinner winner, int roundIndex, bool endGame) : AbstractCommand
{
    public EloWinner winner = winner;
    public int roundIndex = roundIndex;
    public bool endGame = endGame;
    public bool windowAppeared;

    [DIInject]
    GameSceneReferences references = null!;

    [DIInject]
    GameModesList list = null!;

    /// <summary>The summary, once the command is performed; a command not yet performed has nothing to wait for.</summary>
    RoundSummaryModal? window;

    /// <summary>The queue performs the command in its match scene, with its windows and its container.</summary>
    public override void PerformCommand()
    {
        windowAppeared = false;
        window = Core.UI.RequireWindow<RoundSummaryModal>();
        GameDIContainer.Required.Fetch(this);
        if (roundIndex < 0 || roundIndex >= list.GetModesCount())
            return;
        BaseGameMode? round = list.GameModes[roundIndex];
        if (round is null)
            return;
        int bowIndex = round.BowIndex;
        string roundName =
            round.BowModeName == "TieBreakerLongBow" ? "playOff" : (round.BowMode?.AiTypeName ?? "") + "Full";
        window.SetComponents(
            PartsOf(references.MyPlayerBowReference, bowIndex),
            PartsOf(references.OpponentBowReference, bowIndex)
        );
        window.Show(winner, roundIndex, roundName, endGame);
    }

    static OwnedComponent[] PartsOf(BowController bow, int bowIndex) =>
        bow.CurrentComponentsList is IReadOnlyList<OwnedComponent[]> sets && bowIndex >= 0 && bowIndex < sets.Count
            ? sets[bowIndex]
            : [];

    public override bool IsReady()
    {
        if (window is null)
            return true;
        if (!windowAppeared)
        {
            windowAppeared = window.IsShowing || window.IsEnabled;
            return false;
        }
        return !window.IsShowing && (window.IsDisabled || window.IsHiding);
    }
}
