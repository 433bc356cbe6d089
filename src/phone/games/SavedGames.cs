/*
 * Lists, opens, writes, reads and deletes the signed-in account's saved games over HTTP. Each
 * public method first asks Attempt whether it may go on; a refusal sends no request. Otherwise Ask
 * adds the token and queues the call, SendNext sends the queue one by one, and the reply is
 * translated by Outcome, ReadList and ReadGame. GameServices must have signed in and been
 * activated with saved games before any of this succeeds.
 */
namespace Quiverhall.Phone.Games;

/// <summary>How a saved-games request ended.</summary>
public enum SavedGameStatus
{
    Success = 1,
    TimeoutError = -1,
    InternalError = -2,
    AuthenticationError = -3,
    BadInputError = -4,
}

/// <summary>Where a saved-games request may take its answer from.</summary>
public enum SavedGameSource
{
    CacheOrNetwork,
    NetworkOnly,
}

/// <summary>What is known of a saved game without reading it.</summary>
public sealed record SavedGame(string FileName, DateTime LastModified, string Description = "", byte[]? Cover = null);

/// <summary>
/// The signed-in player's saved games, which the game services keep online: every phone signed in to the account sees
/// the same ones. Their versions never conflict, since the service orders the writes.
/// </summary>
public static class SavedGames
{
    const string Service = "https://games.quiverhall.invalid/games/saves/";
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Requests not yet sent; the one under way has already been taken out.
    /// </summary>
    static readonly Queue<(HttpCall Call, Action<HttpTransfer> Answer)> Waiting = [];
    /// <summary>
    /// True from the first send until SendNext finds the queue empty.
    /// </summary>
    static bool isSending;

    public static void FetchAll(SavedGameSource source, Action<SavedGameStatus, IReadOnlyList<SavedGame>> done)
    {
        var status = Attempt("savedGames.fetch", source);
        if (status != SavedGameStatus.Success)
        {
            // The refusal goes through Replies.Later, so done is not called directly from within
            // this method.
            Replies.Later(() => done(status, []));
            return;
        }
        Ask(new HttpCall(Address()), reply => done(Outcome(reply), reply.Succeeded ? ReadList(reply.Text) : []));
    }

    /// <summary>Opens the saved game of that name, or an empty one. The record is null on failure.</summary>
    public static void Open(string fileName, SavedGameSource source, Action<SavedGameStatus, SavedGame?> done)
    {
        // An empty name is refused before Attempt, so the journal is not asked about it.
        var status = fileName == "" ? SavedGameStatus.BadInputError : Attempt("savedGames.open", fileName, source);
        if (status != SavedGameStatus.Success)
        {
            Replies.Later(() => done(status, null));
            return;
        }
        // A 404 means that no such game has been written yet, which counts as success here, while
        // Outcome would call it an InternalError. The record given for it is dated at the Unix
        // epoch, and nothing is created on the service.
        Ask(
            new HttpCall(Address(fileName)),
            reply =>
                done(
                    reply.Status == 404 ? SavedGameStatus.Success : Outcome(reply),
                    reply.Status == 404 ? new SavedGame(fileName, DateTime.UnixEpoch)
                        : reply.Succeeded ? ReadGame(PlainJson.ParseMap(reply.Text))
                        : null
                )
        );
    }

    /// <summary>Writes the data; without a cover the saved game keeps the one it has. The record is null on failure.</summary>
    public static void Commit(
        SavedGame game,
        string description,
        byte[]? cover,
        byte[] data,
        Action<SavedGameStatus, SavedGame?> done
    )
    {
        var status = Attempt("savedGames.commit", game.FileName);
        if (status != SavedGameStatus.Success)
        {
            Replies.Later(() => done(status, null));
            return;
        }
        // JSON has no type for raw bytes, so they travel as Base64: the bytes 1, 2, 3 become
        // "AQID".
        var body = new Dictionary<string, object?>
        {
            ["description"] = description,
            ["data"] = Convert.ToBase64String(data),
            ["cover"] = cover is null ? null : Convert.ToBase64String(cover),
        };
        // The record handed back is read from the reply, so its time is the service's and may
        // differ from that of the game passed in.
        Ask(
            new HttpCall(Address(game.FileName), "POST")
            {
                Body = PlainJson.WriteBytes(body),
                ContentType = "application/json",
            },
            reply => done(Outcome(reply), reply.Succeeded ? ReadGame(PlainJson.ParseMap(reply.Text)) : null)
        );
    }

    public static void Read(SavedGame game, Action<SavedGameStatus, byte[]> done)
    {
        var status = Attempt("savedGames.read", game.FileName);
        if (status != SavedGameStatus.Success)
        {
            Replies.Later(() => done(status, []));
            return;
        }
        // As in Open, a 404 is a success, here with no bytes, so a game that was opened but never
        // committed reads as empty.
        Ask(
            new HttpCall(Address(game.FileName)),
            reply =>
                done(
                    reply.Status == 404 ? SavedGameStatus.Success : Outcome(reply),
                    reply.Succeeded && PlainJson.ParseMap(reply.Text)?.GetValueOrDefault("data") is string data
                        ? Convert.FromBase64String(data)
                        : []
                )
        );
    }

    public static void Delete(SavedGame game)
    {
        // Nobody is told how this ends, but it takes its turn in the queue, so an Open asked for
        // afterwards is sent only after the deletion has been answered.
        if (Attempt("savedGames.delete", game.FileName) == SavedGameStatus.Success)
            Ask(new HttpCall(Address(game.FileName), "DELETE"), _ => { });
    }

    /// <summary>Lets the player pick among the newest saved games; the answer is null without a choice.</summary>
    public static void ShowPicker(string title, int limit, Action<SavedGame?> done)
    {
        if (Attempt("savedGames.pick", title, limit) != SavedGameStatus.Success)
        {
            // A refusal still shows the sheet, without games, so done is answered when the player
            // cancels. A failed request ends the same way.
            Pick(title, limit, [], done);
            return;
        }
        Ask(new HttpCall(Address()), reply => Pick(title, limit, reply.Succeeded ? ReadList(reply.Text) : [], done));
    }

    static void Pick(string title, int limit, IReadOnlyList<SavedGame> games, Action<SavedGame?> done)
    {
        var sheet = new Sheet("Game services", title)
        {
            Buttons = [SheetButton.Back("Cancel", () => done(null))],
            PausesGame = true,
        };
        // Set after the sheet exists, because each link closes that very sheet before it answers.
        // Sorting comes before the limit: of games from days 1, 3 and 2, a limit of 2 shows days 3
        // and 2. The text stands in whenever no row is left, also for a limit of zero.
        sheet.Parts =
        [
            .. games
                .OrderByDescending(game => game.LastModified)
                .Take(limit)
                .Select(SheetPart (game) => new SheetLink(game.FileName, () => sheet.Close(() => done(game))))
                .DefaultIfEmpty(new SheetText("There are no saved games to choose from.")),
        ];
        Sheets.Show(sheet);
    }

    /// <summary>
    /// Without a file name this is the address of the account's whole list. Escaping keeps a name
    /// in one path segment: "a/b" becomes "a%2Fb".
    /// </summary>
    static string Address(string? fileName = null) =>
        Service
        + Uri.EscapeDataString(GameServices.SignedIn?.Account ?? "")
        + (fileName is null ? "" : "/" + Uri.EscapeDataString(fileName));

    /// <summary>One request at a time, in the order asked, as the phone's client sends them, with the sign-in's token.</summary>
    static void Ask(HttpCall call, Action<HttpTransfer> answer)
    {
        // The token is read when the request is queued, so a later sign-out does not alter
        // requests that are already waiting.
        var signed = call with
        {
            Timeout = Timeout,
            Headers = new() { ["Authorization"] = "Bearer " + GameServices.SignedIn?.Token },
        };
        Waiting.Enqueue((signed, answer));
        // While a request is under way, its reply calls SendNext. That also holds for an Ask made
        // from inside an answer, which therefore only joins the queue.
        if (!isSending)
            SendNext();
    }

    static void SendNext()
    {
        if (!Waiting.TryDequeue(out var next))
        {
            isSending = false;
            return;
        }
        isSending = true;
        Http.Send(
            next.Call,
            reply =>
            {
                // The answer runs before the next request is sent. The finally keeps the queue
                // moving when an answer throws; otherwise isSending would stay true and later
                // requests would wait forever.
                try
                {
                    next.Answer(reply);
                }
                finally
                {
                    SendNext();
                }
            }
        );
    }

    /// <summary>
    /// Only 400 and 401 have a status of their own; a 500, for example, becomes InternalError.
    /// Callers that accept a 404 have to check for it first.
    /// </summary>
    static SavedGameStatus Outcome(HttpTransfer reply) =>
        reply.Failure switch
        {
            HttpFailure.None => SavedGameStatus.Success,
            HttpFailure.Timeout => SavedGameStatus.TimeoutError,
            HttpFailure.Status when reply.Status == 400 => SavedGameStatus.BadInputError,
            HttpFailure.Status when reply.Status == 401 => SavedGameStatus.AuthenticationError,
            _ => SavedGameStatus.InternalError,
        };

    /// <summary>
    /// Entries that ReadGame cannot read come back as null and are dropped by OfType, so one bad
    /// entry does not cost the others. Text that is no list gives an empty one.
    /// </summary>
    static List<SavedGame> ReadList(string text) =>
        PlainJson.Parse(text) is List<object?> saves
            ? [.. saves.Select(save => ReadGame(save as Dictionary<string, object?>)).OfType<SavedGame>()]
            : [];

    /// <summary>Last-modified times come as whole ticks, so that two reads of one write compare equal.</summary>
    static SavedGame? ReadGame(Dictionary<string, object?>? save) =>
        save is not null
        && save.GetValueOrDefault("fileName") is string name
        && save.GetValueOrDefault("ticks") is long ticks
            ? new SavedGame(
                name,
                new DateTime(ticks, DateTimeKind.Utc),
                save.GetValueOrDefault("description") as string ?? "",
                save.GetValueOrDefault("cover") is string cover ? Convert.FromBase64String(cover) : null
            )
            : null;

    /// <summary>
    /// The order decides which status is reported: a player who is signed out while saved games are
    /// off gets AuthenticationError, and a refusal by the journal comes before both.
    /// </summary>
    static SavedGameStatus Attempt(string action, params ReadOnlySpan<object?> details) =>
        !Journal.Attempt(action, details) ? SavedGameStatus.InternalError
        : !GameServices.IsAuthenticated ? SavedGameStatus.AuthenticationError
        : !GameServices.SavedGamesEnabled ? SavedGameStatus.BadInputError
        : SavedGameStatus.Success;
}
