namespace ORVEX;

/// <summary>Sends requests one at a time, in the order in which they were added.</summary>
public sealed class RequestQueue
{
    private readonly Queue<Request> queue = [];

    /// <summary>Set while the head is in flight and while the queue is blocked.</summary>
    private bool exitBlocked;

    public event Action? QueueEmptyEvent;

    public int Count => queue.Count;

    public bool IsEmpty() => queue.Count == 0;

    public bool Contains(Request request) => queue.Contains(request);

    /// <returns>The request that was added.</returns>
    public T Add<T>(T request)
        where T : Request
    {
        Enqueue(request, $"\naddded request:\n{request}");
        return request;
    }

    /// <summary>Adds a request that is built when its turn comes.</summary>
    public void Add(Func<Request?> createRequest) => Enqueue(new RequestFunc(createRequest), "\naddded request");

    /// <summary>Sends the head, unless it is in flight already or the queue is blocked.</summary>
    public void MakeRequestFromQueue()
    {
        if (!exitBlocked && queue.TryPeek(out Request? head))
            SendRequest(head);
    }

    /// <summary>Drops every request without telling it, and lifts a block.</summary>
    public void CancelAll()
    {
        if (queue.TryPeek(out Request? head))
            head.ignoreResult = true;
        queue.Clear();
        exitBlocked = false;
        OnQueueEmpty();
    }

    /// <summary>Drops every request and sends none until <see cref="CancelAll"/>.</summary>
    public void Block()
    {
        CancelAll();
        exitBlocked = true;
    }

    private void Enqueue(Request request, string description)
    {
        queue.Enqueue(request);
        Log.Info($"request count: {Count}{description}");
        if (Count == 1)
            MakeRequestFromQueue();
    }

    private void SendRequest(Request request)
    {
        Log.Info($"sending request:\n{request}");
        exitBlocked = true;
        if (request.ignoreResult)
        {
            RequestCallback(request);
            return;
        }

        request.Canceled += () => RequestCallback(request);
        request.Send(_ => RequestCallback(request));
    }

    private void RequestCallback(Request finished)
    {
        // A request that has left the queue can still end, and must not take another's place with it.
        if (!queue.TryPeek(out Request? head) || head != finished)
            return;
        exitBlocked = false;
        Dequeue();
        MakeRequestFromQueue();
    }

    private void Dequeue()
    {
        Request removed = queue.Dequeue();
        Log.Info($"request count: {Count}\nremoved request:\n{removed}");
        if (IsEmpty())
            OnQueueEmpty();
    }

    private void OnQueueEmpty() => QueueEmptyEvent?.Invoke();
}
