namespace Gameplay.Commands;

/// <summary>The order in which waiting commands start: the highest first.</summary>
public enum CommandPriority
{
    Low = -1,
    Normal = 0,
    HighPriority = 1,
    Critical = 2,
}

/// <summary>Compares priorities by their integer values.</summary>
public sealed class CommandPriorityComparer : IEqualityComparer<CommandPriority>
{
    public static readonly CommandPriorityComparer Instance = new();

    public bool Equals(CommandPriority x, CommandPriority y) => (int)x == (int)y;

    public int GetHashCode(CommandPriority obj) => (int)obj;
}
