using Items;
using Quiverhall.Game.App;

namespace ExponeaEvents;

/// <summary>What the analytics read of the match being played, which the match serves.</summary>
[Port]
public interface IMatchAnalytics
{
    /// <summary>The opponent's parts of each bow, while a match is on.</summary>
    OwnedComponent[][]? OpponentComponents { get; }
}
