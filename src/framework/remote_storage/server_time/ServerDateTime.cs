namespace Keystane;

/// <summary>The former face of the server clock, which older requirement records still name.</summary>
[Obsolete("ServerDateTime is obsolete. Use ServerDateTimeService instead.")]
public interface ServerDateTime : ICoreService
{
    event Action? ReceivedSuccessfully;
    event Action? FailedToReceive;

    bool WasReceived { get; }
    DateTime Received { get; }
    DateTime Current { get; }
    double SecondsSinceTimeReceived { get; }

    void ResendDateTimeSetRequest(Action? success = null, Action? failure = null);
    void RefreshDateTimeFromServer(Action? success = null, Action? failure = null);
    void RequestDateTime(RequestConfiguration configuration);
}
