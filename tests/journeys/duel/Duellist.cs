using System.Globalization;
using Gameplay;
using Gameplay.UI;
using Keystane;
using ORVEX;
using Quiverhall.Engine;
using Quiverhall.Game.App;
using Quiverhall.Game.Leagues;
using Quiverhall.Game.Match;
using Quiverhall.Journeys.App;
using Quiverhall.Journeys.Match;
using UI.Menu;

namespace Quiverhall.Journeys.Duel;

/// <summary>
/// One of two players on one server. Each game runs in a load context of its own; every frame that one of them steps, it
/// also steps the other one frame, so both clocks run together and each answers the other in time.
/// </summary>
public abstract class Duellist : Archer
{
    /// <summary>This player's own link to the server, when a duel put it behind one.</summary>
    protected LaggyLink? OwnLink { get; private set; }

    /// <summary>Steps the other game one frame; null while this one plays alone.</summary>
    protected Action? PartnerFrame { get; set; }

    protected Duellist() { }

    protected Duellist(Uri server) => JoinedServer = server;

    protected override void BeforeFrame() => PartnerFrame?.Invoke();

    /// <summary>
    /// A player past the lessons of all three bows, whose forced bot matches on the first two arenas are behind them, and who has the
    /// trophies of the second arena, where the wind blows. The server in <paramref name="serverFolder"/> books them.
    /// </summary>
    protected void LaunchAsSeasonedPlayer(string serverFolder, Action then) =>
        LaunchAfterFirstLesson(
            then,
            menuTourDone: true,
            history: () =>
            {
                for (int i = 0; i < 3; i++)
                {
                    DefinedProperties.AddMatchOnArena(0);
                    DefinedProperties.AddMatchOnArena(1);
                    DefinedProperties.SetBowModeTutorialPassed(i, true);
                }
                Core.Store.AddCurrency("coins", 500);
                BookTrophies(serverFolder, ForestTrophies);
            }
        );

    /// <summary>Enough for the second arena, where the wind blows, and not for the third.</summary>
    protected const int ForestTrophies = 150;

    /// <summary>Names the archer and waits until the menu is ready for a first tap.</summary>
    protected void SettleInMenu()
    {
        NameTheArcher();
        WaitFor("New arena!");
        Tap("ui/close button", within: "ArenaUnlockedWindow");
        WaitUntilGone("New arena!");
        WaitUntilGone("playAsGuest");
        Run(4);
    }

    /// <summary>
    /// Cuts the rival's link for <paramref name="outage"/>. All of the rival's network runs through it, so the requests
    /// that it has on their way to the server then fail, as on any network that drops.
    /// </summary>
    protected static void CutTheRival(LaggyLink link, Func<string, string?, string> rival, TimeSpan outage)
    {
        rival("tolerate", "Request Failed");
        link.Cut(outage);
    }

    /// <summary>From the arena list, which the new arena's window opened on the second arena, to the search there.</summary>
    protected void SearchTheForest()
    {
        Tap("Play");
    }

    /// <summary>
    /// Settles in the menu, lets a rival join behind a link that holds everything for 20 ms and whose cuts last in the
    /// games' time, and has both search the second arena; runs <paramref name="duel"/> with the link and the rival's
    /// commands once both are in the match and the bow is up. Call it from inside the test's own lambda: a delegate
    /// handed to a relaunch is not carried over.
    /// </summary>
    /// <param name="cutsInGameTime">Whether a cut lasts in the games' time; otherwise in true time.</param>
    /// <param name="ownLink">Whether this player too reaches the server through a link of its own, <see cref="OwnLink"/>.</param>
    protected void PairBehindALink(
        Action<LaggyLink, Func<string, string?, string>> duel,
        bool cutsInGameTime = true,
        bool ownLink = false
    )
    {
        SettleInMenu();
        using var link = new LaggyLink(
            Server.Address,
            TimeSpan.FromMilliseconds(20),
            TimeSpan.Zero,
            cutsInGameTime ? Time : null,
            Crossings
        );
        using LaggyLink? own = ownLink
            ? new LaggyLink(
                Server.Address,
                TimeSpan.FromMilliseconds(20),
                TimeSpan.Zero,
                cutsInGameTime ? Time : null,
                Crossings
            )
            : null;
        OwnLink = own;
        if (own is not null)
        {
            Network.Server = own.Address;
            // Its whole network goes down with a cut, and the requests to the server that were on their way fail.
            TolerateError("Request Failed");
        }
        Rival.Join(
            Crossings,
            link.Address,
            ServerFolder,
            StepAlone,
            (rival, rivalFrame) =>
            {
                PartnerFrame = rivalFrame;
                SearchTheForest();
                rival("search", null);
                RunUntil(() => InMatch && rival("inMatch", null) == "yes", limit: 90);
                RunUntil(() => GameStateData.CurrentGameState == GameState.Enabled);
                duel(link, rival);
                PartnerFrame = null;
                OwnLink = null;
                Network.Server = Server.Address;
            }
        );
    }

    /// <summary>Logs in to the social network from the rankings' friends tab, and waits for the friends' rows.</summary>
    protected void ConnectFriends()
    {
        if (Sees("Choose an arena"))
        {
            Escape();
            WaitUntilGone("Choose an arena");
            Assert.False(Sees("Leave?"), "The back key on the arena list asked to leave the game.");
        }
        Run(2);
        if (Sees("Skill shot open!"))
        {
            Tap("ui/close button", within: "SkillshotUnlockedWindow");
            WaitUntilGone("Skill shot open!");
            Run(2);
        }
        // The skill shot's window closes on the modes, which leave the home page faded away behind them.
        if (Sees("Choose a mode"))
        {
            Escape();
            WaitUntilGone("Choose a mode");
            Run(2);
        }
        Tap("trophies");
        WaitFor<LeaderboardsWindow>();
        Tap("rankingFriends");
        Assert.Equal("+25", Read("LoginReward"));
        Screenshot("friends-connect-" + GetType().Name);
        Tap("Connect");
        Tap("Log in");
        WaitUntilGone("Log in");
        Tap("Collect");
        WaitUntilGone("Thank you!");
        Assert.False(Sees("LoginReward"), "The login's reward is still offered after it was paid.");
        Run(2);
        Screenshot("friends-connected-" + GetType().Name);
    }

    /// <summary>From the friends tab: taps the first friend's row, asks for a battle and sends the challenge.</summary>
    protected void ChallengeTheFirstFriend()
    {
        var window = WaitFor<LeaderboardsWindow>();
        RunUntil(() => window.leaderboardsList.entries.OfType<Ranking>().Any(row => !row.isUser));
        Tap(window.leaderboardsList.entries.OfType<Ranking>().First(row => !row.isUser).nickname ?? "");
        Tap("Battle");
        Tap("Send challenge");
    }

    protected static bool InMatch => Core.States.CurrentState?.Key == "game";

    protected static bool ResultShown => Core.UI.GetWindow<ResultModal>() is { IsVisible: true };

    /// <summary>
    /// When the bow is this player's to shoot, puts the sight on the target as a sure hand does, allowing for the drop
    /// and the wind, and lets go; or, not <paramref name="aimed"/>, draws, lifts the bow a little and lets fly.
    /// </summary>
    protected bool ShootIfMine(bool aimed = true)
    {
        if (!IsPlayersToShoot())
            return false;
        if (aimed)
            AimedShot(AllowingForDropAndWind);
        else
        {
            Press(LaneCentre);
            MoveTo(LaneCentre + new Vector2(0, 40), 1);
            Release();
        }
        return true;
    }

    /// <summary>The wind as the HUD shows it: its strength and the way its arrow points, or empty while it is hidden.</summary>
    protected static string ShownWind() =>
        Core.UI.GetWindow<GameplayHudWindow>()?.windInfo is { } wind && wind.windValueLabel.Owner.IsActiveInScene
            ? $"{wind.windValueLabel.Text} {wind.directionImageParent.Rotation}"
            : "";

    /// <summary>The result's table as this side reads it: each row's title, this side's value, the other side's.</summary>
    protected static IReadOnlyList<(string Title, string Mine, string Theirs)> ResultRows() =>
        Core.UI.GetWindow<ResultModal>() is { } result
            ?
            [
                .. result
                    .summaryScoresManager.summaryScoreTables.Where(row => row.panel?.IsActiveInScene == true)
                    .Select(row =>
                        (row.title.Text, row.playerRoundScore?.Text ?? "", row.opponentRoundScore?.Text ?? "")
                    ),
            ]
            : [];

    /// <summary>Opens the emote panel by its button and sends the first emoticon, which closes the panel.</summary>
    protected void SendAnEmoticon()
    {
        Tap("EmoteButton");
        Tap("Emote0");
        WaitUntilGone("Emote0");
    }

    /// <summary>Whether the rival's emoticon bubble shows, on the rival's side of the HUD.</summary>
    protected static bool RivalsEmoticonShown() =>
        Core.UI.GetWindow<GameplayHudWindow>()?.opponentEmoticon.Owner.IsActiveInScene == true;

    /// <summary>The round's scores on the scoreboard: this side's, then the other side's.</summary>
    protected static string ShownScores() =>
        Core.UI.GetWindow<GameplayHudWindow>()?.CurrentScoreboard is { } board
            ? $"{board.playerScoreLabel.Text}|{board.opponentScoreLabel.Text}"
            : "";

    protected static string Coins() => Core.Store.GetCurrencyCount("coins").ToString(CultureInfo.InvariantCulture);

    /// <summary>The coins held before the match in play took its entry fee.</summary>
    protected static string CoinsBeforeTheMatch() =>
        (Core.Store.GetCurrencyCount("coins") + Quiverhall.Game.Entry.DrawingOpponentWindow.PaidEntryFee).ToString(
            CultureInfo.InvariantCulture
        );

    /// <summary>The result screen's verdict for this side: won, lost or draw; empty while it is not shown.</summary>
    protected static string Verdict() =>
        Core.UI.GetWindow<ResultModal>() is { IsVisible: true } result
            ? result.Winner switch
            {
                EloWinner.Player => "won",
                EloWinner.Opponent => "lost",
                _ => "draw",
            }
            : "";

    /// <summary>
    /// Each side shoots whenever its bow is up, until both see the result. Returns the winds that both showed at the
    /// same moment, once each had stopped changing.
    /// </summary>
    protected List<(string Mine, string Theirs)> PlayToTheResult(
        Func<string, string?, string> rival,
        bool windy = false
    )
    {
        List<(string, string)> winds = [];
        bool blew = false;
        (string Mine, string Theirs) before = ("", "");
        for (int second = 0; second < 900 && !(ResultShown && rival("result", null) == "yes"); second++)
        {
            ShootIfMine();
            rival("shoot", null);
            Run(1);
            (string Mine, string Theirs) now = (ShownWind(), rival("wind", null));
            if (now.Mine != "" && now.Theirs != "" && now == before)
                winds.Add(now);
            blew |= Gameplay.GameStateData.windValue > 0;
            before = now;
        }
        Assert.True(ResultShown, "The result never opened here.");
        Assert.True(blew || !windy, "No wind blew in the whole match.");
        return winds;
    }
}
