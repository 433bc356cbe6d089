namespace FWSDK;

/// <summary>The entrance to event analytics. It never starts the SDK; events wait in the provider until it may send them.</summary>
public sealed class Exponea
{
    public static event Action? SessionStartEvent;
    public static event Action? SessionEndEvent;
    public static event Action? FirstRunEvent;

    /// <summary>Raised before each event is sent, so that the game can push the player's current properties.</summary>
    public static event Action? UpdateExponeaParametersEvent;
    public static event Action? ExponeaReadyEvent;

    /// <summary>Carries the product's key, its price, the currency and its base cost.</summary>
    public static event Action<string, string, string, string>? PurchaseSuccsefullEvent;

    public static void TrackEvent(string eventName) => ExponeaProvider.TrackEvent(eventName);

    public static void TrackEvent(string eventName, Dictionary<string, object>? properties) =>
        ExponeaProvider.TrackEvent(eventName, properties);

    public static void Identify(string playerIdentity) => ExponeaProvider.Identify(playerIdentity);

    public static void UpdateExponeaParemeter(string paramKey, object paramValue)
    {
        ExponeaProvider.AnyParametersWasSet();
        ExponeaProvider.UpdateExponeaParemeter(paramKey, paramValue);
    }

    public static void UpdateExponeaParemeters(Dictionary<string, object>? exponeaParameters)
    {
        ExponeaProvider.AnyParametersWasSet();
        ExponeaProvider.UpdateExponeaParemeters(exponeaParameters);
    }

    public static int GetSessionNumber() => ExponeaProvider.GetSessionNumber();

    public static string GetBaseCost(string inappKey) => ExponeaProvider.instance?.GetBaseCost(inappKey) ?? "";

    public void OnSessionStart() => SessionStartEvent?.Invoke();

    public void OnSessionEnd() => SessionEndEvent?.Invoke();

    public void OnFirstRun() => FirstRunEvent?.Invoke();

    public void OnUpdateExponeaParameters() => UpdateExponeaParametersEvent?.Invoke();

    public void OnExponeaReady() => ExponeaReadyEvent?.Invoke();

    public void OnPurchaseSuccesfull(string iapKey, string price, string currency, string baseCost) =>
        PurchaseSuccsefullEvent?.Invoke(iapKey, price, currency, baseCost);
}
