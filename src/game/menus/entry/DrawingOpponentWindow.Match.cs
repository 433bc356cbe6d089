using Gameplay;
using Keystane;
using Keystane.Networking;
using Quiverhall.Game.Progression;

namespace Quiverhall.Game.Entry;

// What the search hands to the communication module: the start of the match once the roulette has stopped.
public partial class DrawingOpponentWindow
{
    /// <summary>Taken as the window is set up, from the modules that the game always runs; none before.</summary>
    CommunicationModule? cachedModule;

    CommunicationModule Module => cachedModule ??= Core.Require<CommunicationModule>();

    static int LevelCount => Math.Max(LevelingConfig.Instance.levels.Count, 1);

    void SubscribeToMatchSetUp(bool subscribe)
    {
        if (!subscribe)
        {
            // None where the set-up stopped before it.
            cachedModule?.ConnectionEstablished -= OnConnectionEstablished;
            return;
        }
        Module.ConnectionEstablished -= OnConnectionEstablished;
        Module.ConnectionEstablished += OnConnectionEstablished;
    }

    void OnRollStopped() => Module.TryEnterGame();

    void EnterTrainingMatch()
    {
        GameStateData.CurrentGameType = GameType.Standard;
        GameStateData.IsVsAi = true;
        Module.SetWinLosePointsValues(0, 0);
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
