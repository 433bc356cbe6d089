using ExponeaEvents;
using Gameplay;
using Items;

namespace Quiverhall.Game.Match;

/// <summary>Serves the analytics with what they read of the match being played.</summary>
sealed class MatchAnalyticsPort : IMatchAnalytics
{
    // Read by the analytics, which also report after the match scene has gone.
    public OwnedComponent[][]? OpponentComponents =>
        GameDIContainer.Instance?.GetReference<GameSceneReferences>()?.OpponentPlayer?.CurrentSelectedComponents;
}
