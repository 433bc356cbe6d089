using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Match;

namespace Keystane.Networking;

// What the module asks of the menu's and the match's windows.
public partial class CommunicationModule
{
    static void ShowOpponentMessage(string text) => Core.UI.GetWindow<ResultModal>()?.DisplayMessage(true, text);

    static DrawingOpponentWindow? OpponentSearch => Core.UI.GetWindow<DrawingOpponentWindow>();

    static bool IsOnScreen(DrawingOpponentWindow search) => search.IsShowing || search.IsVisible;

    void CancelOpponentSearch() => OpponentSearch?.Cancel();

    bool CancelVisibleOpponentSearch()
    {
        if (OpponentSearch is not { } search || !IsOnScreen(search))
            return false;
        search.Cancel();
        return true;
    }

    void ForwardOpponentAvatar(Sprite? sprite) => OpponentSearch?.SetOpponentAvatar(sprite);

    bool HideOpponentSearch()
    {
        if (OpponentSearch is not { } search)
            return false;
        search.Hide();
        return true;
    }

    static void QueueRoundSummary(EloWinner winner, int roundIndex, bool isLastRound) =>
        Queue(new OpenRoundSummaryCommand(winner, roundIndex, isLastRound));

    static void QueueResultWindow(GameEndResultArgs resultArgs) => Queue(new OpenGameResultCommand(resultArgs));

    static void Queue(AbstractCommand command) =>
        GameEventBus.Instance?.Fire(
            new CommandPushToQueueEvent { Command = command, Priority = CommandPriority.HighPriority }
        );

    static void LogTrainingStart() => ExponeaEvents.ExponeaWrapper.LogTrainingGame();

    static bool IsSkillShotPremiumTabSelected() =>
        Core.GetService<Quiverhall.Game.SkillShot.SkillShotManagerModule>()?.IsPremiumTabSelected ?? false;

    static void ReportSkillShotStart() =>
        Core.GetService<Quiverhall.Game.SkillShot.SkillShotManagerModule>()?.ReportStartGame();
}
