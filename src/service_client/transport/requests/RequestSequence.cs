namespace ORVEX;

/// <summary>Requests that run one after another, as far as the first that fails or is cancelled.</summary>
public sealed class RequestSequence(params Request[] sequence) : Request
{
    private int currentReq;

    protected override void OnSend(Action<bool> doneCallback)
    {
        Request member = sequence[currentReq];
        member.Canceled += Cancel;
        member.Send(isSuccessful =>
        {
            if (ignoreResult)
                return;
            if (isSuccessful && ++currentReq < sequence.Length)
                OnSend(doneCallback);
            else
                doneCallback(isSuccessful);
        });
    }
}
