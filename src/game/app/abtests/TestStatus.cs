namespace ABTests;

/// <summary>The player's group in an A/B test, which picks the configuration patch they get.</summary>
public enum TestStatus
{
    Pass = 0,
    Control = 1,
    NotApplied = 2,
}
