using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Quiverhall.Engine;

/// <summary>A WebSocket of text messages, whose callbacks run on the main thread at the start of a frame.</summary>
public sealed class MessageSocket
{
    const int MaxMessageBytes = 1024 * 1024;

    /// <summary>In true time: a link that takes longer to open or to answer counts as lost.</summary>
    static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(30);

    readonly Channel<string> outbox = Channel.CreateUnbounded<string>();
    readonly CancellationTokenSource ending = new();
    readonly List<Question> questions = [];

    /// <summary>
    /// Runs out when the oldest unanswered question has waited too long. One timer for the link, set again as questions
    /// come and go, since a timer for each heartbeat left a few hundred bytes of garbage behind it.
    /// </summary>
    readonly Timer deadline;
    bool hasEnded;
    bool isClosedByOwner;

    MessageSocket() => deadline = new Timer(_ => ending.Cancel());

    /// <summary>Starts connecting. <paramref name="closed"/> gets the reason when that fails or the link ends.</summary>
    public static MessageSocket Connect(string address, Action<string> received, Action<string> closed)
    {
        var socket = new MessageSocket();
        IDisposable opening = Background.Hold();
        Task.Run(async () =>
        {
            string reason = await socket.Converse(address, opening, received);
            socket.Deliver(closed, reason);
            socket.Settle(_ => true, isFinal: true);
            opening.Dispose();
        });
        return socket;
    }

    /// <summary>Sends a text as soon as the link is open.</summary>
    /// <param name="text">The message.</param>
    /// <param name="isAnswer">
    /// Recognises the answer, on another thread. Until it comes the message counts as <see cref="Background"/> work.
    /// </param>
    public void Send(string text, Func<string, bool>? isAnswer = null)
    {
        lock (questions)
        {
            if (hasEnded)
                return;
            if (isAnswer is not null)
            {
                questions.Add(new Question(isAnswer, Background.Hold(), Environment.TickCount64));
                if (questions.Count == 1)
                    deadline.Change(AnswerLimit, Timeout.InfiniteTimeSpan);
            }
        }
        outbox.Writer.TryWrite(text);
    }

    /// <summary>Ends the link. Neither callback runs after this.</summary>
    public void Close()
    {
        isClosedByOwner = true;
        ending.Cancel();
    }

    async Task<string> Converse(string address, IDisposable opening, Action<string> received)
    {
        using var link = new ClientWebSocket();
        link.Options.Proxy = null;
        try
        {
            await link.ConnectAsync(Network.Route(address), ending.Token).WaitAsync(AnswerLimit);
            opening.Dispose();
            await await Task.WhenAny(ReadAll(link, received), WriteAll(link));
            return "The server closed the link.";
        }
        catch (Exception error)
        {
            return error.Message;
        }
        finally
        {
            await ending.CancelAsync();
        }
    }

    async Task WriteAll(WebSocket link)
    {
        await foreach (string text in outbox.Reader.ReadAllAsync(ending.Token))
            await link.SendAsync(
                Encoding.UTF8.GetBytes(text),
                WebSocketMessageType.Text,
                endOfMessage: true,
                ending.Token
            );
    }

    async Task ReadAll(WebSocket link, Action<string> received)
    {
        using var message = new MemoryStream();
        var buffer = new byte[4096];
        while (await link.ReceiveAsync(buffer, ending.Token) is { MessageType: not WebSocketMessageType.Close } piece)
        {
            message.Write(buffer, 0, piece.Count);
            if (message.Length > MaxMessageBytes)
                throw new WebSocketException("The message is too large.");
            if (!piece.EndOfMessage)
                continue;
            string text = Encoding.UTF8.GetString(message.ToArray());
            message.SetLength(0);
            Deliver(received, text);
            Settle(question => question.IsAnswer(text), isFinal: false);
        }
    }

    void Deliver(Action<string> callback, string text) =>
        MainThread.Post(() =>
        {
            if (!isClosedByOwner)
                callback(text);
        });

    void Settle(Predicate<Question> isSettled, bool isFinal)
    {
        lock (questions)
        {
            hasEnded |= isFinal;
            int before = questions.Count;
            foreach (Question question in questions.FindAll(isSettled))
            {
                questions.Remove(question);
                question.Hold.Dispose();
            }
            if (hasEnded)
                deadline.Dispose();
            else if (questions.Count == 0)
                deadline.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            else if (questions.Count < before)
                deadline.Change(
                    TimeSpan.FromMilliseconds(
                        Math.Max(0, questions[0].Asked + (long)AnswerLimit.TotalMilliseconds - Environment.TickCount64)
                    ),
                    Timeout.InfiniteTimeSpan
                );
        }
    }

    /// <param name="Asked">When it was sent, in milliseconds of <see cref="Environment.TickCount64"/>.</param>
    sealed record Question(Func<string, bool> IsAnswer, IDisposable Hold, long Asked);
}
