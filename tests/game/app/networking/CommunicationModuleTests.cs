/*
 * Takes matches from their connection data through to their booked results, in a game with just a
 * menu and a game state. Start brings up the services and waits for the menu, after which a test
 * hands BotMatch or PersonMatch to OnConnectionEstablished. An empty room id makes a bot match,
 * while a named room goes through Networking and waits for a rival. Results are read from the
 * betting statistics, the arena records and the saved flag for an unfinished battle.
 */
using Gameplay;
using Keystane;
using Keystane.Networking;
using Keystane.States;
using Keystane.UI;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Tests.App;
using Quiverhall.Testing;
using Xunit;

namespace Quiverhall.Game.Tests.Rooms;

public class CommunicationModuleTests : EconomyTest
{
    public CommunicationModuleTests()
    {
        Catalog.Add<IEnumerable<SceneObject>>("Blank", () => []);
        Catalog.Replace("UI/DefinedWindows/LoadingWindow", LoadingWindow);
        string place = typeof(Place).FullName!;
        Configure(
            $$$"""
            {"states": {"initialState": "menu", "states": [
              {"identifier": "menu", "type": "{{{place}}}", "scenes": ["Blank"]},
              {"identifier": "game", "type": "{{{place}}}", "scenes": ["Blank"]}]}}
            """
        );
    }

    /// <summary>
    /// Both states share this empty class, so only their keys tell them apart.
    /// </summary>
    public sealed class Place : State;

    static LoadingWindow LoadingWindow()
    {
        var window = new RectObject("loading").Add<LoadingWindow>();
        window.key = "loading";
        return window;
    }

    CommunicationModule Module => Core.Require<CommunicationModule>();

    /// <summary>
    /// Null until the first state has been entered, which is why Start waits for the menu.
    /// </summary>
    string? State => Core.States.CurrentState?.Key;

    void Start()
    {
        StartCore([
            .. Economy,
            typeof(UIService),
            typeof(StateService),
            typeof(CachedLeagueListModule),
            typeof(Quiverhall.Game.SkillShot.SkillShotManagerModule),
            typeof(CommunicationModule),
        ]);
        RunUntil(() => State == "menu");
    }

    /// <summary>
    /// The category carries the mode and arena, here StandardMode__2__1.0, and the tests expect
    /// both to be read back from it. The four point values differ, so a mix-up between them shows.
    /// </summary>
    static DartsConnectionData BotMatch(string mode = "StandardMode", int arena = 2) =>
        new()
        {
            category = $"{mode}__{arena}__1.0",
            roomId = "",
            opponentData = new PlayerData { id = "bot", name = "Robin" },
            currentOpponentPoints = 340,
            winPoints = 30,
            losePoints = 12,
            opponentWinPoints = 14,
            opponentLosePoints = 25,
        };

    [IsolatedFact]
    public void AStandardBotMatchEntersOnlyOnceTheOpponentDrawHasStopped()
    {
        Start();
        (PlayerData Opponent, int Points, bool IsBot)? established = null;
        // The handler is attached before the match is set up, and the tuple stays null if the
        // event never comes.
        Module.ConnectionEstablished += (opponent, points, isBot) => established = (opponent, points, isBot);

        Module.OnConnectionEstablished(BotMatch());
        Run(1);

        Assert.Equal("menu", State);
        // The event reports this opponent as no bot; that the match is against one is told by
        // GameStateData.IsVsAi.
        Assert.Equal(("Robin", 340, false), (established?.Opponent.name, established?.Points, established?.IsBot));
        Assert.True(GameStateData.IsVsAi);
        Assert.Equal(2, GameStateData.CurrentLevel);
        Assert.Equal("StandardMode", BettingManager.gameMode);
        Assert.Equal(340, Module.OpponentPoints);

        // After a second the game was still in the menu, so this call is what lets the match in.
        Module.TryEnterGame();
        RunUntil(() => State == "game");
    }

    [IsolatedFact]
    public void ATrainingGameEntersAtOnce()
    {
        Start();

        Module.StartTrainingGame("LongBow", 3);

        RunUntil(() => State == "game");
        Assert.Equal(GameType.Practice, GameStateData.CurrentGameType);
        Assert.Equal("LongBow", GameStateData.PracticeBowMode);
        Assert.False(GameStateData.IsVsAi);
    }

    /// <summary>
    /// A win gives the player winPoints and takes opponentLosePoints from the rival, so 30 and -25.
    /// A loss takes losePoints and gives opponentWinPoints, so -12 and 14. A draw moves nothing.
    /// </summary>
    [IsolatedTheory]
    [InlineData(EloWinner.Player, 30, -25, 1, 0, 0)]
    [InlineData(EloWinner.Opponent, -12, 14, 0, 1, 0)]
    [InlineData(EloWinner.Draw, 0, 0, 0, 0, 1)]
    public void AResultBooksItsPointsAndOneStatistic(
        EloWinner winner,
        int playerPoints,
        int opponentPoints,
        int wins,
        int losses,
        int draws
    )
    {
        Start();
        // The match must be set up first, as the points and the arena of the result come from its
        // data.
        Module.OnConnectionEstablished(BotMatch());
        var result = new GameEndResultArgs { gameWinner = winner };

        Module.ReportResult(result, false, true, 0);

        Assert.Equal((playerPoints, opponentPoints), (result.playerPoints, result.opponentPoints));
        Stats stats = BettingStatistics.GetStats();
        Assert.Equal((wins, losses, draws), (stats.wins, stats.loses, stats.draws));
        Assert.Equal(1, DefinedProperties.GetMatchesOnArena(2));
        Assert.Equal(winner, DefinedProperties.GetLastResultOnArena(2));
        // Reporting clears the flag, so the next start does not book this match as a loss.
        Assert.False(Core.Data.GetProperty("Game-UnfinishedBattle", false, Core.Data.DefaultCloudContainerKey).Value);
    }

    [IsolatedFact]
    public void AMatchThatWasSetUpAndNeverReportedIsLostAtTheNextStart()
    {
        // The test plug-ins drop their pending answers on a restart, and say so.
        TolerateError("CANCELING");
        Start();
        Module.OnConnectionEstablished(BotMatch());
        // The flag is saved as soon as the match is set up, not when it is entered, so leaving at
        // any later moment is covered.
        Assert.True(Core.Data.GetProperty("Game-UnfinishedBattle", false, Core.Data.DefaultCloudContainerKey).Value);

        RestartCore();

        Assert.Equal(1, BettingStatistics.GetStats().loses);
        // The flag is cleared along with booking the loss, otherwise each further start would add
        // another.
        Assert.False(Core.Data.GetProperty("Game-UnfinishedBattle", false, Core.Data.DefaultCloudContainerKey).Value);
    }

    [IsolatedFact]
    public void AWinWorthNothingCountsAsADraw()
    {
        Start();
        Module.OnConnectionEstablished(BotMatch());
        // Replaces the 30 and 12 that came with the match data.
        Module.SetWinLosePointsValues(0, 0);

        Module.ReportResult(new GameEndResultArgs { gameWinner = EloWinner.Player }, false, false, 0);

        Assert.Equal((0, 1), (BettingStatistics.GetStats().wins, BettingStatistics.GetStats().draws));
    }

    /// <summary>
    /// The room id is filled in, so the match connects to that room; the rival never joins it in
    /// these tests.
    /// </summary>
    static DartsConnectionData PersonMatch(string room) =>
        new()
        {
            category = "StandardMode__0__1.0",
            roomId = room,
            region = "eu",
            opponentData = new PlayerData { id = "g_rival", name = "Rival" },
        };

    [IsolatedFact]
    public void ARivalWhoNeverJoinsEndsTheWaitAfterTwentySecondsAndAnEarlierLossStopsIt()
    {
        Start();
        var lost = new List<string>();
        Networking.DisconectedEvent += lost.Add;

        Module.OnConnectionEstablished(PersonMatch("lonely"));
        RunUntil(() => Networking.connectionState == ConnectionStatus.InRoom);
        // The half second takes the clock just past the limit.
        Run(Networking.matchmakingTimeout + 0.5f);
        Assert.Equal(["RoomLink connect room timeout"], lost);
        Assert.Null(Networking.connection);
        Assert.True(Module.disconnectedDuringMatchmaking);

        // A search that is cut short must not leave its wait running into the next one.
        Module.OnConnectionEstablished(PersonMatch("first"));
        RunUntil(() => Networking.connectionState == ConnectionStatus.InRoom);
        // Twelve seconds here and twelve in the second room are each below the limit of twenty,
        // but 24 together. A wait left over from the first room would end about eight seconds into
        // the second.
        Run(12);
        Networking.Disconect();
        Module.OnConnectionEstablished(PersonMatch("second"));
        RunUntil(() => Networking.connectionState == ConnectionStatus.InRoom);
        // Disconnecting may itself have reported a loss, so only what comes after this point
        // counts.
        lost.Clear();
        Run(12);

        Assert.Empty(lost);
        Assert.Equal(ConnectionStatus.InRoom, Networking.connectionState);
    }
}
