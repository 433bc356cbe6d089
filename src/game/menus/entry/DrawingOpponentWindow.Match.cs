using Gameplay;
using Keystane;
using Keystane.Networking;
using Quiverhall.Game.Progression;

namespace Quiverhall.Game.Entry;

// What the search hands to the communication module: the start of the match once the roulette has stopped.
public partial class DrawingOpponentWindow
{
    /// <summary>Looked up as the window is set up; a window shown before the modules start, as on its own, has none.</summary>
    CommunicationModule? cachedModule;

    static int LevelCount => Math.Max(LevelingConfig.Instance.levels.Count, 1);

    void SubscribeToMatchSetUp(bool subscribe)
    {
        cachedModule ??= Core.GetModule<CommunicationModule>();
        if (cachedModule is null)
            return;
        cachedModule.ConnectionEstablished -= OnConnectionEstablished;
        if (subscribe)
            cachedModule.ConnectionEstablished += OnConnectionEstablished;
    }

    void OnRollStopped() => cachedModule?.TryEnterGame();

    void EnterTrainingMatch()
    {
        GameStateData.CurrentGameType = GameType.Standard;
        GameStateData.IsVsAi = true;
        cachedModule?.SetWinLosePointsValues(0, 0);
        CommunicationModule.EnterTheGame();
    }

    static void CloseLeftConnection()
    {
        if (Networking.connection is not null)
            Networking.Disconect("Removed left connection", false);
    }

    /// <summary>The game mode of the challenge that the player has joined, if any.</summary>
    static string? JoinedChallenge() =>
        // As the communication module, the challenges are not there before the modules start.
        Core.GetModule<Quiverhall.Game.Challenges.ChallengesController>()?.CurrentJoinedChallenge.Value?.ChallengeId;

    static int ShownPlayerLevel() => Core.Require<LevelingController>().VisibleSeenLevel;
}
