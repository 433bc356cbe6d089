namespace Quiverhall.Testing;

/// <summary>
/// The room-link frames on their way from a server to the games of one test: queued in the server, held in a proxy, on
/// loopback, or unread by the game's link. A virtual clock stands still until they have arrived, so that however busy
/// the machine, no game's time runs ahead of what it has been sent. Links are told apart by the port of the game's end;
/// a proxy tells which of its ports stands for which game's.
/// </summary>
public sealed class Crossings
{
    const string HandedKey = "Quiverhall.Testing.Crossings";

    // Only types that all load contexts share can reach the games that a test starts in contexts of their own.
    readonly (
        Action<int> Queued,
        Action<int> Read,
        Action<int> Ended,
        Action<int, int> Joined,
        Func<TimeSpan, bool> Wait
    ) book;

    public Crossings() => book = new Book().Delegates();

    Crossings((Action<int>, Action<int>, Action<int>, Action<int, int>, Func<TimeSpan, bool>) book) => this.book = book;

    /// <summary>The one handed over to games started by this flow of the test, or a new one.</summary>
    public static Crossings Current =>
        Handed.Value is ValueTuple<Action<int>, Action<int>, Action<int>, Action<int, int>, Func<TimeSpan, bool>> book
            ? new(book)
            : new();

    static AsyncLocal<object?> Handed
    {
        get
        {
            lock (typeof(AppContext))
            {
                if (AppContext.GetData(HandedKey) is not AsyncLocal<object?> handed)
                    AppContext.SetData(HandedKey, handed = new AsyncLocal<object?>());
                return handed;
            }
        }
    }

    /// <summary>A server queued a frame for the link whose far end, as the server sees it, has this port.</summary>
    public Action<int> Queued => book.Queued;

    /// <summary>A game's link, by its own port, has read a frame.</summary>
    public Action<int> Read => book.Read;

    /// <summary>A game's link, by its own port, has ended: what was on its way to it is lost.</summary>
    public Action<int> Ended => book.Ended;

    /// <summary>A proxy links a server, which sees the first port, to a game, whose link has the second.</summary>
    public Action<int, int> Joined => book.Joined;

    /// <summary>Blocks until nothing is on its way; false when the limit, in true time, passes first.</summary>
    public bool WaitUntilArrived(TimeSpan limit) => book.Wait(limit);

    /// <summary>Makes this the one that games started by this flow of the test use, until disposed.</summary>
    public IDisposable HandOver()
    {
        object? before = Handed.Value;
        Handed.Value = book;
        return new Restore(() => Handed.Value = before);
    }

    sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }

    sealed class Book
    {
        readonly object gate = new();
        readonly Dictionary<int, int> onTheWay = [];
        readonly Dictionary<int, int> standsFor = [];
        readonly HashSet<int> ended = [];

        public (Action<int>, Action<int>, Action<int>, Action<int, int>, Func<TimeSpan, bool>) Delegates() =>
            (Queued, Read, Ended, Joined, Wait);

        void Queued(int port)
        {
            lock (gate)
            {
                port = standsFor.GetValueOrDefault(port, port);
                if (!ended.Contains(port))
                    onTheWay[port] = onTheWay.GetValueOrDefault(port) + 1;
            }
        }

        void Read(int port)
        {
            lock (gate)
            {
                // A frame that no server told of, such as one of a server outside the test, was never counted.
                if (onTheWay.TryGetValue(port, out int count) && count > 1)
                    onTheWay[port] = count - 1;
                else
                    onTheWay.Remove(port);
                if (onTheWay.Count == 0)
                    Monitor.PulseAll(gate);
            }
        }

        void Ended(int port)
        {
            lock (gate)
            {
                ended.Add(port);
                onTheWay.Remove(port);
                if (onTheWay.Count == 0)
                    Monitor.PulseAll(gate);
            }
        }

        void Joined(int serverSide, int gameSide)
        {
            lock (gate)
            {
                standsFor[serverSide] = gameSide;
                ended.Remove(gameSide);
            }
        }

        bool Wait(TimeSpan limit)
        {
            long until = Environment.TickCount64 + (long)limit.TotalMilliseconds;
            lock (gate)
            {
                while (onTheWay.Count > 0)
                {
                    long left = until - Environment.TickCount64;
                    if (left <= 0 || !Monitor.Wait(gate, TimeSpan.FromMilliseconds(left)))
                        return onTheWay.Count == 0;
                }
                return true;
            }
        }
    }
}
