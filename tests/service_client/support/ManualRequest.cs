namespace Quiverhall.ServiceClient.Tests;

/// <summary>A request that ends when the test says so.</summary>
public sealed class ManualRequest : Request
{
    Action<bool>? finish;

    public bool WasSent => finish is not null;

    public void Finish(bool isSuccessful) => finish?.Invoke(isSuccessful);

    protected override void OnSend(Action<bool> doneCallback) => finish = doneCallback;
}
