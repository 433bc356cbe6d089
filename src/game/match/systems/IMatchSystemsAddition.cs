using Quiverhall.Game.App;

namespace Quiverhall.Game.Match;

/// <summary>Where in a match's schedule the layers above the match add systems of their own.</summary>
public enum MatchSystemsSlot
{
    AfterCommandQueue,
    AfterLogging,
}

/// <summary>Systems that a layer above the match adds to every match, such as the developer's tools.</summary>
[Port]
public interface IMatchSystemsAddition
{
    void AddTo(SystemsCascadeData cascade, MatchSystemsSlot slot, IEventBus eventBus);
}
