using Keystane;

namespace GameHost.Config;

/// <summary>How the game host is reached, and how often a failed request is tried again.</summary>
public sealed class GameHostClientConfig : ConfigNode
{
    public const string ConfigKey = "gameHostClient";
    public const string DefaultNodeFileName = "Game Host Client Config";

    public string serverRequestUrlFormat = "https://services.quiverhall.invalid/host/api/{0}";
    public bool requireSession = true;
    public string startSessionRequest = "StartSession";
    public string validateSessionRequest = "ValidateSession";
    public int requestTimeoutSeconds = 10;
    public bool webRequestChunkedTransfer = true;

    /// <summary>Filled with the secret key and the nonce; its MD5 authenticates a request.</summary>
    public string authenticationStringFormat = "a:{0}:{1}";
    public uint randomStringLength = 16;

    /// <summary>Must equal the server's.</summary>
    public string authenticationSecretKey = "";
    public bool startSessionOnInitialize;
    public RequestAutoretryConfig startSessionAutoretry = new() { retryRequestOnFailure = true };
    public RequestAutoretryConfig webRequestErrorAutoretry = new() { retryRequestOnFailure = true, retryLimit = 3 };
    public List<RequestParameter> customParameters = [];

    public override string Key => ConfigKey;
}

public sealed class RequestAutoretryConfig
{
    public bool retryRequestOnFailure;
    public float retryDelaySeconds = 3f;

    /// <summary>The number of attempts in all; 0 means no limit.</summary>
    public uint retryLimit;
}

public sealed class RequestParameter
{
    public string key = "";
    public string value = "";
}
