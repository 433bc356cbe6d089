using Quiverhall.Game.Match;

namespace Quiverhall.Game.DevTools;

/// <summary>Adds the developer's helper and the performance measures to every match.</summary>
sealed class MatchSystemsAdditionPort : IMatchSystemsAddition
{
    public void AddTo(SystemsCascadeData cascade, MatchSystemsSlot slot, IEventBus eventBus)
    {
        if (slot == MatchSystemsSlot.AfterCommandQueue)
            cascade.Add(new EditorHelperSystem());
        else if (slot == MatchSystemsSlot.AfterLogging)
            cascade.Add(new PerformanceCalculationsSystem(eventBus));
    }
}
