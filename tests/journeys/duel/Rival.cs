using Quiverhall.Testing;

namespace Quiverhall.Journeys.Duel;

/// <summary>
/// The second player of a duel, in a load context of its own, driven by the first through plain commands: only types
/// that both contexts share can cross between them.
/// </summary>
public sealed class Rival : Duellist
{
    const string LinkKey = "Quiverhall.Journeys.Duel.Rival";

    /// <summary>
    /// What the first player hands over: its server, its own frame, the duel to run once both are ready, the server's
    /// folder, and room for an answer. Each duel's flows with it alone, so that duels run side by side.
    /// </summary>
    static AsyncLocal<object?[]?> Links
    {
        get
        {
            // Both load contexts see the same AppContext, the one thing that they share.
            lock (typeof(AppContext))
            {
                if (AppContext.GetData(LinkKey) is not AsyncLocal<object?[]?> links)
                    AppContext.SetData(LinkKey, links = new AsyncLocal<object?[]?>());
                return links;
            }
        }
    }

    static object?[] Link => Links.Value ?? throw new InvalidOperationException("No duel to join.");

    public Rival()
        : base((Uri)Link[0]!) { }

    /// <summary>
    /// Starts a second player on <paramref name="server"/>, sharing the <paramref name="crossings"/> of the first, and,
    /// once it stands in the menu, runs <paramref name="duel"/> with its commands and its frame. Returns when the duel is
    /// over.
    /// </summary>
    public static void Join(
        Crossings crossings,
        Uri server,
        string serverFolder,
        Action hostFrame,
        Action<Func<string, string?, string>, Action> duel
    )
    {
        Links.Value = [server, hostFrame, duel, serverFolder, null];
        using IDisposable shared = crossings.HandOver();
        try
        {
            new FreshLoadContext().StaticAction(typeof(Rival), nameof(Play))();
        }
        finally
        {
            Links.Value = null;
        }
    }

    static void Play()
    {
        using var rival = new Rival();
        rival.LaunchAsSeasonedPlayer((string)Link[3]!, rival.Serve);
    }

    void Serve()
    {
        PartnerFrame = (Action)Link[1]!;
        SettleInMenu();
        var duel = (Action<Func<string, string?, string>, Action>)Link[2]!;
        duel(Command, StepAlone);
        PartnerFrame = null;
    }

    /// <summary>
    /// Starts this game anew as after its process was killed, and answers the losses that its statistics count once the
    /// start has settled, and the trophies that the home page shows, as "losses|trophies". Nothing else may be asked of
    /// the rival afterwards.
    /// </summary>
    string RelaunchKilled()
    {
        Relaunch(
            () =>
            {
                WaitFor<UI.Menu.MenuHud>(limit: 60);
                Run(5);
                ReachTheMenu();
                string losses = ORVEX
                    .BettingStatistics.GetStats()
                    .loses.ToString(System.Globalization.CultureInfo.InvariantCulture);
                Link[4] = $"{losses}|{Read("trophies")}";
            },
            killed: true
        );
        return Link[4] as string ?? "";
    }

    string Command(string command, string? argument)
    {
        string text = argument ?? "";
        switch (command)
        {
            case "tap":
                Tap(text);
                return "";
            case "waitFor":
                WaitFor(text);
                return "";
            case "gone":
                WaitUntilGone(text);
                return "";
            case "sees":
                return Sees(text) ? "yes" : "";
            case "labels":
                return string.Join('\n', Labels);
            case "run":
                Run(float.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
                return "";
            case "escape":
                Escape();
                return "";
            case "screenshot":
                Screenshot(text);
                return "";
            case "search":
                SearchTheForest();
                return "";
            case "inMatch":
                return InMatch ? "yes" : "";
            case "result":
                return ResultShown ? "yes" : "";
            case "shoot":
                return ShootIfMine(aimed: text != "straight") ? "yes" : "";
            case "wind":
                return ShownWind();
            case "rows":
                return string.Join('\n', ResultRows().Select(row => $"{row.Title}|{row.Mine}|{row.Theirs}"));
            case "connectFriends":
                ConnectFriends();
                return "";
            case "emote":
                SendAnEmoticon();
                return "";
            case "read":
                return Read(text);
            case "tolerate":
                TolerateError(text);
                return "";
            case "relaunchKilled":
                return RelaunchKilled();
            case "scores":
                return ShownScores();
            case "coins":
                return Coins();
            case "coinsBeforeMatch":
                return CoinsBeforeTheMatch();
            case "verdict":
                return Verdict();
            case "waitsForBackground":
                // Off while the server is away, so that the clock runs on and the requests give up on it.
                WaitsForBackground = text == "yes";
                return "";
            case "menu":
                ReachTheMenu();
                return "";
            case "stake":
                // What a loss of the match in play costs this side, as the search told it.
                return (
                    Keystane
                        .Core.GetModule<Keystane.Networking.CommunicationModule>()
                        ?.GetResultTrophies(ORVEX.EloWinner.Opponent)
                    ?? 0
                ).ToString(System.Globalization.CultureInfo.InvariantCulture);
            case "log":
                return string.Join(
                    '\n',
                    Logged.TakeLast(int.Parse(text, System.Globalization.CultureInfo.InvariantCulture))
                );
            default:
                throw new ArgumentException($"No such command: {command}");
        }
    }
}
