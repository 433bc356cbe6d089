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

/// <summary>The signed-in player's saved games. With one phone to an account, their versions never conflict.</summary>
public static class SavedGames
{
    static readonly PhoneFile<Dictionary<string, Slot>> slots = new("saved_games");

    static IReadOnlyList<SavedGame> All => [.. slots.Value.Values.Select(slot => slot.Game)];

    public static void FetchAll(SavedGameSource source, Action<SavedGameStatus, IReadOnlyList<SavedGame>> done)
    {
        var status = Attempt("savedGames.fetch", source);
        Replies.Later(() => done(status, status == SavedGameStatus.Success ? All : []));
    }

    /// <summary>Opens the saved game of that name, or an empty one. The record is null on failure.</summary>
    public static void Open(string fileName, SavedGameSource source, Action<SavedGameStatus, SavedGame?> done)
    {
        var status = fileName == "" ? SavedGameStatus.BadInputError : Attempt("savedGames.open", fileName, source);
        Replies.Later(() =>
            done(
                status,
                status == SavedGameStatus.Success
                    ? slots.Value.GetValueOrDefault(fileName)?.Game ?? new SavedGame(fileName, DateTime.UnixEpoch)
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
        SavedGame? written = null;
        if (status == SavedGameStatus.Success)
        {
            written = new SavedGame(game.FileName, Clock.UtcNow, description, cover ?? game.Cover);
            slots.Change(all => all[game.FileName] = new Slot(written, [.. data]));
        }
        Replies.Later(() => done(status, written));
    }

    public static void Read(SavedGame game, Action<SavedGameStatus, byte[]> done)
    {
        var status = Attempt("savedGames.read", game.FileName);
        var slot = status == SavedGameStatus.Success ? slots.Value.GetValueOrDefault(game.FileName) : null;
        Replies.Later(() => done(status, [.. slot?.Data ?? []]));
    }

    public static void Delete(SavedGame game)
    {
        if (Attempt("savedGames.delete", game.FileName) == SavedGameStatus.Success)
            slots.Change(all => all.Remove(game.FileName));
    }

    /// <summary>Lets the player pick among the newest saved games; the answer is null without a choice.</summary>
    public static void ShowPicker(string title, int limit, Action<SavedGame?> done)
    {
        var games = Attempt("savedGames.pick", title, limit) == SavedGameStatus.Success ? All : [];
        var sheet = new Sheet("Game services", title)
        {
            Buttons = [SheetButton.Back("Cancel", () => done(null))],
            PausesGame = true,
        };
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

    static SavedGameStatus Attempt(string action, params ReadOnlySpan<object?> details) =>
        !Journal.Attempt(action, details) ? SavedGameStatus.InternalError
        : !GameServices.IsAuthenticated ? SavedGameStatus.AuthenticationError
        : !GameServices.SavedGamesEnabled ? SavedGameStatus.BadInputError
        : SavedGameStatus.Success;

    sealed record Slot(SavedGame Game, byte[] Data);
}
