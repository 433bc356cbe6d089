using ORVEX;
using Quiverhall.Engine.Ui;

namespace Keystane.Networking;

// What the module asks of the menu's and the match's windows.
public partial class CommunicationModule
{
    void ShowOpponentMessage(string text) { }

    void CancelOpponentSearch() { }

    bool CancelVisibleOpponentSearch() => false;

    void ForwardOpponentAvatar(Sprite? sprite) { }

    bool HideOpponentSearch() => false;

    void QueueRoundSummary(EloWinner winner, int roundIndex, bool isLastRound) { }

    void QueueResultWindow(Gameplay.GameEndResultArgs resultArgs) { }

    static void LogTrainingStart() { }

    static bool IsSkillShotPremiumTabSelected() =>
        Core.GetService<Quiverhall.Game.SkillShot.SkillShotManagerModule>()?.IsPremiumTabSelected ?? false;

    static void ReportSkillShotStart() =>
        Core.GetService<Quiverhall.Game.SkillShot.SkillShotManagerModule>()?.ReportStartGame();
}
