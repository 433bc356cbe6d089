using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;

namespace Keystane.Networking;

// What the module asks of the menu's and the match's windows.
public partial class CommunicationModule
{
    void ShowOpponentMessage(string text) { }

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

    void QueueRoundSummary(EloWinner winner, int roundIndex, bool isLastRound) { }

    void QueueResultWindow(Gameplay.GameEndResultArgs resultArgs) { }

    static void LogTrainingStart() { }

    static bool IsSkillShotPremiumTabSelected() =>
        Core.GetService<Quiverhall.Game.SkillShot.SkillShotManagerModule>()?.IsPremiumTabSelected ?? false;

    static void ReportSkillShotStart() =>
        Core.GetService<Quiverhall.Game.SkillShot.SkillShotManagerModule>()?.ReportStartGame();
}
