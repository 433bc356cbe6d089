namespace FWSDK;

/// <summary>The hidden overlay for testers. Its reset button forgets the bought store items.</summary>
public partial class TesterGUI : Behaviour
{
    /// <summary>A tester asked to reset the bought store items.</summary>
    public static event Action? ResetInappsEvent;

    static void RaiseResetInapps() => ResetInappsEvent?.Invoke();
}
