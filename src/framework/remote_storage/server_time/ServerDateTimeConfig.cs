namespace Keystane;

/// <summary>Where the server's time is asked for, and how patiently.</summary>
public sealed class ServerDateTimeConfig : ConfigNode
{
    public const string ConfigKey = "core_time";

    public string requestURL = "";
    public string spanSource = "Keystane.ServerTime.EngineTimeSpanSource";
    public string requestProcessor = "Keystane.ServerTime.EngineWebRequestTimeRequest";
    public float startupRetryInterval = 5f;

    /// <summary>A negative number means without end.</summary>
    public int startupRetryAttempts = -1;
    public float manualRetryInterval = 0.25f;
    public int manualRequestRetryAttempts = 2;
    public int timeout = 5;
    public bool updateOnBackFromBackground;

    public override string Key => ConfigKey;
}

/// <summary>One request for the time, with its remaining attempts.</summary>
public sealed class RequestConfiguration
{
    public Action? successCallback;
    public Action? failureCallback;
    public float retryInterval = 0.5f;
    public int retryAttemptsLeft;
}
