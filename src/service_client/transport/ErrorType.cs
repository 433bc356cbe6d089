namespace ORVEX;

/// <summary>How a request failed.</summary>
public enum ErrorType
{
    /// <summary>The transfer ended before it was complete.</summary>
    Timeout,

    /// <summary>The HTTP client reported an error.</summary>
    HTTP,

    /// <summary>The service's reply was missing, unreadable or a refusal.</summary>
    ORVEX,
}

/// <summary>Hears of a failed request. For a refusal, the message is one of the <see cref="ErrorCodes"/>.</summary>
public delegate void ErrorHandler(ErrorType errorType, string msg, Request request);
