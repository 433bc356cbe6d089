/*
 * Keeps a list of scripted failures, which Journal.Attempt consults through Strikes after
 * recording a request; a hit makes that request fail and uses up one of the fault's times.
 */
namespace Quiverhall.Phone;

/// <summary>Makes requests fail, by the action and optionally the subject that the <see cref="Journal"/> lists.</summary>
public static class Faults
{
    static readonly List<Fault> scripted = [];

    public static void FailNext(string action, int times = 1, string? subject = null) =>
        scripted.Add(new Fault(action, subject) { Remaining = times });

    public static void FailAlways(string action, string? subject = null) => FailNext(action, int.MaxValue, subject);

    public static void Clear() => scripted.Clear();

    internal static bool Strikes(string action, object? subject)
    {
        // The earliest matching fault wins, and one without a subject matches every subject. After
        // FailNext("adSpaces.check", 1, "home"), the first check of "home" fails and the second
        // passes.
        var fault = scripted.Find(fault =>
            fault.Remaining > 0 && fault.Action == action && (fault.Subject is null || fault.Subject.Equals(subject))
        );
        if (fault is null)
            return false;

        fault.Remaining--;
        return true;
    }

    sealed record Fault(string Action, string? Subject)
    {
        public int Remaining { get; set; }
    }
}
