using Quiverhall.Game.Progression;

namespace Quiverhall.Game.Entry;

// What the search hands to the match once the roulette has stopped, and the levels it shows.
public partial class DrawingOpponentWindow
{
    partial void SubscribeToMatchSetUpCore(bool subscribe);

    partial void OnRollStoppedCore();

    partial void EnterTrainingMatchCore();

    partial void CloseLeftConnectionCore();

    void SubscribeToMatchSetUp(bool subscribe) => SubscribeToMatchSetUpCore(subscribe);

    void OnRollStopped() => OnRollStoppedCore();

    void EnterTrainingMatch() => EnterTrainingMatchCore();

    static void CloseLeftConnection() { }

    /// <summary>The game mode of the challenge that the player has joined, if any.</summary>
    static string? JoinedChallenge() => null;

    int ShownPlayerLevel() => 1;

    static int LevelCount => Math.Max(LevelingConfig.Instance.levels.Count, 1);
}
