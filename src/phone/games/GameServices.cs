using System.Globalization;

namespace Quiverhall.Phone.Games;

/// <summary>The phone's game services: a silent sign-in, and the player's own scores and achievements.</summary>
public static class GameServices
{
    const string Source = "Game services";
    const string SignInAddress = "https://games.quiverhall.invalid/games/signin";
    const int RowsShown = 10;
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    static readonly PhoneFile<Progress> progress = new("game_services");

    public static bool IsAuthenticated => SignedIn is not null;

    public static bool SavedGamesEnabled { get; private set; }

    /// <summary>The account to sign in to instead of the owner's own; profiles that name the same one share its saves.</summary>
    public static string? SharedAccount { get; set; }

    /// <summary>
    /// The signed-in player's id, which the service tells only to phones signed in to the account; empty while nobody
    /// is signed in.
    /// </summary>
    public static string LocalUserId => SignedIn?.Player ?? "";

    public static string DisplayName => IsAuthenticated ? Player.Name : "";

    /// <summary>The account signed in to, and what the service gave for it.</summary>
    internal static SignInTicket? SignedIn { get; private set; }

    static Account Player => SharedAccount is { } name ? new Account("account:" + name) : Account.Current;

    public static void Activate(bool savedGames, bool debugLog)
    {
        Journal.Record("games.activate", savedGames, debugLog);
        SavedGamesEnabled = savedGames;
    }

    /// <summary>Signs in with the key that the phone keeps for the account; a failure leaves a sign-in as it was.</summary>
    public static void Authenticate(Action<bool> done)
    {
        if (!Journal.Attempt("games.authenticate") || IsAuthenticated)
        {
            bool answer = IsAuthenticated;
            Replies.Later(() => done(answer));
            return;
        }
        Account account = Player;
        var body = new Dictionary<string, object?>
        {
            ["account"] = account.GameServicesId,
            ["key"] = account.GameServicesKey,
        };
        var call = new HttpCall(SignInAddress, "POST")
        {
            Body = PlainJson.WriteBytes(body),
            ContentType = "application/json",
            Timeout = Timeout,
        };
        Http.Send(
            call,
            reply =>
            {
                var ticket = PlainJson.ParseMap(reply.Succeeded ? reply.Text : "");
                if (
                    ticket?.GetValueOrDefault("token") is string token
                    && ticket.GetValueOrDefault("player") is string id
                )
                    SignedIn = new SignInTicket(account.GameServicesId, token, id);
                done(IsAuthenticated);
            }
        );
    }

    public static void SignOut()
    {
        Journal.Record("games.signOut");
        SignedIn = null;
    }

    public static void ReportScore(long score, string leaderboardId, Action<bool>? done = null) =>
        Report(
            Journal.Attempt("games.score", leaderboardId, score) && leaderboardId != "",
            kept => kept.Scores[leaderboardId] = Math.Max(score, kept.Scores.GetValueOrDefault(leaderboardId, score)),
            done
        );

    /// <summary>A progress of 100 unlocks the achievement.</summary>
    public static void ReportProgress(string achievementId, double percent, Action<bool>? done = null) =>
        Report(
            Journal.Attempt("games.progress", achievementId, percent),
            kept =>
            {
                if (percent >= 100 && !kept.Unlocked.Contains(achievementId))
                    kept.Unlocked.Add(achievementId);
            },
            done
        );

    public static void IncrementAchievement(string achievementId, int steps, Action<bool>? done = null) =>
        Report(
            Journal.Attempt("games.increment", achievementId, steps),
            kept => kept.Steps[achievementId] = kept.Steps.GetValueOrDefault(achievementId) + steps,
            done
        );

    /// <summary>Shows one leaderboard, or all of them.</summary>
    public static void ShowLeaderboards(string? leaderboardId = null)
    {
        Journal.Record("games.showLeaderboards", leaderboardId);
        var scores = progress.Value.Scores.Where(score => leaderboardId is null || score.Key == leaderboardId);
        ShowScreen(
            "Leaderboards",
            scores.Select(score => Row(score.Key, score.Value.ToString(CultureInfo.InvariantCulture))),
            "No score has been reported yet."
        );
    }

    public static void ShowAchievements()
    {
        Journal.Record("games.showAchievements");
        var unlocked = Enumerable.Reverse(progress.Value.Unlocked).Select(id => Row(id, "Unlocked"));
        var begun = progress.Value.Steps.Select(steps => Row(steps.Key, PhoneWords.Say("{0} steps", steps.Value)));
        ShowScreen("Achievements", unlocked.Concat(begun), "No achievement has been unlocked yet.");
    }

    static void Report(bool allowed, Action<Progress> change, Action<bool>? done)
    {
        bool succeeds = allowed && IsAuthenticated;
        if (succeeds)
            progress.Change(change);
        Replies.Later(() => done?.Invoke(succeeds));
    }

    static void ShowScreen(string title, IEnumerable<SheetPart> rows, string whyEmpty) =>
        Sheets.Show(
            new Sheet(Source, title)
            {
                Parts =
                [
                    new SheetRow("Account", Player.Address),
                    .. rows.Take(RowsShown).DefaultIfEmpty(new SheetText(whyEmpty)),
                ],
                Buttons = [new("Sign out", SignOut), SheetButton.Back("Done") with { IsMain = true }],
                PausesGame = true,
            }
        );

    /// <summary>The service knows ids only, so "highest_trophies" has to serve as "Highest trophies".</summary>
    static SheetPart Row(string id, string value) =>
        new SheetRow(char.ToUpperInvariant(id[0]) + id[1..].Replace('_', ' '), value);

    sealed class Progress
    {
        public Dictionary<string, long> Scores { get; init; } = [];

        public Dictionary<string, int> Steps { get; init; } = [];

        public List<string> Unlocked { get; init; } = [];
    }
}

/// <summary>A sign-in: the account's name, the token that its saved games ask for, and the player's id.</summary>
sealed record SignInTicket(string Account, string Token, string Player);
