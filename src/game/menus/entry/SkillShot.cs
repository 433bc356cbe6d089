namespace Quiverhall.Game.Entry;

/// <summary>What the mode cards read of the skill-shot event: whether it is open, whether that was shown, its time.</summary>
static class SkillShot
{
    public static Func<bool> IsUnlocked { get; set; } = () => false;
    public static Func<bool> IsSeenUnlocked { get; set; } = () => false;
    public static Action MarkSeenUnlocked { get; set; } = () => { };
    public static Func<TimeSpan> TimeLeftForCurrentCycle { get; set; } = () => TimeSpan.Zero;
}
