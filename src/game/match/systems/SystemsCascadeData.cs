namespace Quiverhall.Game.Match;

/// <summary>The ordered lists of systems that a cascade runs; sub-cascades derive from it only to be merged.</summary>
public class SystemsCascadeData
{
    public List<IExecuteSystem> ExecuteSystems { get; } = [];
    public List<IInitializeSystem> InitializeSystems { get; } = [];
    public List<ITearDownSystem> TearDownSystems { get; } = [];
    public List<ICleanupSystem> CleanupSystems { get; } = [];

    public void Add(IBaseSystem newSystem)
    {
        if (newSystem is IExecuteSystem execute)
            ExecuteSystems.Add(execute);
        if (newSystem is IInitializeSystem initialize)
            InitializeSystems.Add(initialize);
        if (newSystem is ITearDownSystem tearDown)
            TearDownSystems.Add(tearDown);
        if (newSystem is ICleanupSystem cleanup)
            CleanupSystems.Add(cleanup);
    }

    /// <summary>Appends the other cascade's lists to these, each in its own order, and leaves the other empty.</summary>
    public void Add(SystemsCascadeData newCascade)
    {
        ExecuteSystems.AddRange(newCascade.ExecuteSystems);
        InitializeSystems.AddRange(newCascade.InitializeSystems);
        TearDownSystems.AddRange(newCascade.TearDownSystems);
        CleanupSystems.AddRange(newCascade.CleanupSystems);
        newCascade.Clear();
    }

    public void Clear()
    {
        ExecuteSystems.Clear();
        InitializeSystems.Clear();
        TearDownSystems.Clear();
        CleanupSystems.Clear();
    }

    /// <summary>Every system held, once each, in the order of first appearance.</summary>
    internal IEnumerable<object> AllSystems() =>
        ExecuteSystems
            .Cast<object>()
            .Concat(InitializeSystems)
            .Concat(TearDownSystems)
            .Concat(CleanupSystems)
            .Distinct(ReferenceEqualityComparer.Instance);
}
