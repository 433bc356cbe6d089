namespace Quiverhall.Game.DevTools;

/// <summary>The group under which the debug console lists an option.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class CategoryAttribute(string category) : Attribute
{
    public string Category { get; } = category;
}

/// <summary>The caption that the debug console shows in place of the member's name.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class NameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>The step of the console's minus and plus buttons for a number.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class IncrementAttribute(double increment) : Attribute
{
    public double Increment { get; } = increment;
}

/// <summary>The numbers that the console accepts for an option, the minimum first.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NumberRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;
}

/// <summary>Lower numbers stand higher within a category.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class SortPriorityAttribute(int priority) : Attribute
{
    public int Priority { get; } = priority;
}

/// <summary>The languages that the option set can switch to, by the names that the localization service accepts.</summary>
public enum Languages
{
    English,
    Arabic,
    ChineseSimplified,
    ChineseTraditional,
    Danish,
    Dutch,
    Finnish,
    French,
    German,
    Hindi,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Malay,
    Norwegian,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Swedish,
    Thai,
    Turkish,
    Vietnamese,
}

/// <summary>A rarity forced on the parts revealed from chests; <see cref="All"/> forces none.</summary>
public enum ChestRarirty
{
    All,
    Common,
    Rare,
    Epic,
    Legendary,
}
