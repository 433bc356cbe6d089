namespace Quiverhall.Journeys.Duel;

/// <summary>
/// The duels run one at a time, after every other journey: two games, a server and their links in one process keep
/// to time only while nothing else crowds its threads.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Duels
{
    public const string Name = "Duels";
}
