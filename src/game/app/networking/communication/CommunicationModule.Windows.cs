using Gameplay;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;

namespace Keystane.Networking;

// What the module asks of the menu's and the match's windows, through the ports that they serve. A port goes unserved
// only where the match runs without the menus, and then these do nothing; the check at start logs it.
public partial class CommunicationModule
{
    static void ShowOpponentMessage(string text) => Port<IMatchWindows>.Served?.ShowOpponentMessage(text);

    void CancelOpponentSearch() => Port<IOpponentSearch>.Served?.Cancel(onlyVisible: false);

    bool CancelVisibleOpponentSearch() => Port<IOpponentSearch>.Served?.Cancel(onlyVisible: true) ?? false;

    void ForwardOpponentAvatar(Sprite? sprite) => Port<IOpponentSearch>.Served?.SetOpponentAvatar(sprite);

    bool HideOpponentSearch() => Port<IOpponentSearch>.Served?.Hide() ?? false;

    static void QueueRoundSummary(EloWinner winner, int roundIndex, bool isLastRound) =>
        Port<IMatchWindows>.Served?.QueueRoundSummary(winner, roundIndex, isLastRound);

    static void QueueResultWindow(GameEndResultArgs resultArgs) =>
        Port<IMatchWindows>.Served?.QueueResultWindow(resultArgs);

    static void LogTrainingStart() => ExponeaEvents.ExponeaWrapper.LogTrainingGame();

    static bool IsSkillShotPremiumTabSelected() =>
        Core.Require<Quiverhall.Game.SkillShot.SkillShotManagerModule>().IsPremiumTabSelected;

    static void ReportSkillShotStart() =>
        Core.Require<Quiverhall.Game.SkillShot.SkillShotManagerModule>().ReportStartGame();
}
