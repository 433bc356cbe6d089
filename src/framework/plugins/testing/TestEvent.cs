namespace Keystane.TestPlugins.TestConfig;

/// <summary>The configured outcome of a request.</summary>
public enum ActionResult
{
    Success,
    Fail,
}

/// <summary>The configured outcome of a request that the player can also cancel.</summary>
public enum ActionResultExtended
{
    Success,
    Fail,
    Cancel,
}

/// <summary>What each outcome of one simulated request does.</summary>
public class TestEvent(Action? successAction = null, Action? failAction = null, Action? cancelAction = null)
{
    public Action? SuccessAction { get; set; } = successAction;
    public Action? FailAction { get; set; } = failAction;
    public Action? CancelAction { get; set; } = cancelAction;

    public void PerformAction(ActionResult result) => Perform(result.ToString());

    public void PerformAction(ActionResultExtended result) => Perform(result.ToString());

    static void Run(Action? action, string warningWhenMissing)
    {
        if (action is null)
            Log.Warning(warningWhenMissing);
        else
            action();
    }

    void Perform(string outcome)
    {
        Log.Info("PerformAction " + outcome);
        switch (outcome)
        {
            case nameof(ActionResultExtended.Success):
                Run(SuccessAction, "Undefined succes action");
                break;
            case nameof(ActionResultExtended.Fail):
                Run(FailAction, "Undefined fail action");
                break;
            case nameof(ActionResultExtended.Cancel):
                Run(CancelAction, "Undefined cancel action");
                break;
        }
    }
}
