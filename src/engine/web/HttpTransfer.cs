using System.Text;

namespace Quiverhall.Engine;

public enum HttpFailure
{
    None,

    /// <summary>The address was unusable, the server could not be reached, or the link broke.</summary>
    Connection,
    Timeout,

    /// <summary>The server answered with a status other than success; its body is still there.</summary>
    Status,
    Aborted,
}

/// <summary>A request under way. Its result appears on the main thread, at the start of a frame.</summary>
public sealed class HttpTransfer : Waitable
{
    const int MaxReplyBytes = 64 * 1024 * 1024;

    static readonly Reply TimeoutReply = new(HttpFailure.Timeout, "Request timeout");

    // A redirect could lead off the machine, and a proxy has no business with the stand-in server.
    static readonly HttpClient Client = new(
        new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseProxy = false,
            UseCookies = false,
        }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    readonly CancellationTokenSource cancellation;
    Reply? reply;
    long receivedBytes;
    long expectedBytes;

    internal HttpTransfer(HttpCall call, Action<HttpTransfer>? done)
    {
        Call = call;
        Completed += done;
        // Measured on the game's clock: the player's own is the wall clock, and a test's runs with its frames.
        cancellation = new CancellationTokenSource(call.Timeout, Clock.Source);
        // The time-out is told in the frame that it falls in. Left to the request's own task, it would come whenever a
        // busy machine got round to that task: a test's clock may have run on for a minute by then.
        cancellation.Token.Register(() => MainThread.Post(TimedOut));
        IDisposable hold = Background.Hold();
        Task.Run(async () =>
        {
            Reply result = await Fetch();
            MainThread.Post(() => Finish(result));
            hold.Dispose();
        });
    }

    public event Action<HttpTransfer>? Completed;

    public HttpCall Call { get; }

    public override bool IsDone => reply is not null;

    public bool Succeeded => reply is { Failure: HttpFailure.None };

    public HttpFailure Failure => reply?.Failure ?? HttpFailure.None;

    /// <summary>What went wrong, such as "404 Not Found"; null while under way and on success.</summary>
    public string? Error => reply?.Error;

    /// <summary>0 when no answer came.</summary>
    public int Status => reply?.Status ?? 0;

    /// <summary>The body as it was sent; a compressed one is not unpacked.</summary>
    public byte[] Bytes => reply?.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public long ReceivedBytes => Interlocked.Read(ref receivedBytes);

    /// <summary>0 until the server has said.</summary>
    public long ExpectedBytes => Interlocked.Read(ref expectedBytes);

    public float Progress => IsDone ? 1f : Maths.InverseLerp(0f, ExpectedBytes, ReceivedBytes);

    /// <summary>Null when no answer came.</summary>
    public IReadOnlyDictionary<string, string>? Headers => reply?.Headers;

    /// <summary>A header of the reply, whatever the case of its name.</summary>
    public string? Header(string name) => reply?.Headers?.GetValueOrDefault(name);

    /// <summary>Ends the transfer now, without raising <see cref="Completed"/>.</summary>
    public void Abort()
    {
        if (IsDone)
            return;
        reply = new Reply(HttpFailure.Aborted, "Request aborted");
        cancellation.Cancel();
    }

    /// <summary>The request's task has ended, with its result or after the time-out or the abort.</summary>
    void Finish(Reply result)
    {
        cancellation.Dispose();
        End(result);
    }

    /// <summary>Also comes after an abort, which has ended the transfer already.</summary>
    void TimedOut() => End(TimeoutReply);

    void End(Reply result)
    {
        if (IsDone)
            return;
        reply = result;
        Completed.RaiseSafely(this);
    }

    async Task<Reply> Fetch()
    {
        try
        {
            using HttpRequestMessage request = BuildRequest();
            using HttpResponseMessage response = await Client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                cancellation.Token
            );
            byte[] body = await ReadBody(response.Content);
            var headers = response
                .Headers.Concat(response.Content.Headers)
                .ToDictionary(
                    header => header.Key,
                    header => string.Join(", ", header.Value),
                    StringComparer.OrdinalIgnoreCase
                );
            int status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new Reply(HttpFailure.None, null, status, body, headers)
                : new Reply(HttpFailure.Status, $"{status} {response.ReasonPhrase}", status, body, headers);
        }
        catch (OperationCanceledException)
        {
            return TimeoutReply;
        }
        catch (Exception error)
        {
            return new Reply(HttpFailure.Connection, error.Message);
        }
    }

    HttpRequestMessage BuildRequest()
    {
        var request = new HttpRequestMessage(new HttpMethod(Call.Method), Network.Route(Call.Address));
        if (Call.Body is not null)
            request.Content = new ByteArrayContent(Call.Body);
        if (Call.ContentType is not null && !Call.Headers.ContainsKey("Content-Type"))
            request.Content?.Headers.TryAddWithoutValidation("Content-Type", Call.ContentType);
        foreach ((string name, string value) in Call.Headers)
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        return request;
    }

    async Task<byte[]> ReadBody(HttpContent content)
    {
        Interlocked.Exchange(ref expectedBytes, content.Headers.ContentLength ?? 0);
        await using Stream stream = await content.ReadAsStreamAsync(cancellation.Token);
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (await stream.ReadAsync(buffer, cancellation.Token) is > 0 and var count)
        {
            if (Interlocked.Add(ref receivedBytes, count) > MaxReplyBytes)
                throw new HttpRequestException("The reply is too large.");
            body.Write(buffer, 0, count);
        }
        return body.ToArray();
    }

    sealed record Reply(
        HttpFailure Failure,
        string? Error,
        int Status = 0,
        byte[]? Body = null,
        Dictionary<string, string>? Headers = null
    );
}
