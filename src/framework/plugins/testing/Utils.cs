/*
 * Runs actions after a random real-time delay and lists each one until it runs, so that a shutdown
 * can cancel those still waiting.
 */
namespace Keystane.TestPlugins.Utilities;

/// <summary>The delayed answers of all test areas.</summary>
public static class Utils
{
    static readonly List<Action> actions = [];

    public static void InvokeAfterRealtimeRandom(Action? action, float delayLowerLimit, float delayUpperLimit)
    {
        actions.Add(Answer);
        Core.EngineHost.InvokeAfterRealtime(Answer, Chance.Range(delayLowerLimit, delayUpperLimit));

        void Answer()
        {
            // Found in the list because delegates to the same local function and closure compare
            // equal. Removed before the action runs, so an exception there cannot leave a stale
            // entry.
            actions.Remove(Answer);
            action?.Invoke();
        }
    }

    public static void CancelAllPendingActions()
    {
        if (Core.GetService<IEngineHostService>() is not { } host)
            return;
        foreach (var pending in actions)
        {
            Log.Error("CANCELING " + pending);
            host.CancelInvokeAfter(pending);
        }
        actions.Clear();
    }
}
