/*
 * Feeds a return from pause to CheckConnectionAfterPauseSystem and checks what it does to the
 * round's times, the network data, the time scale and the disconnection events. The constructor
 * wires the system by hand to a rig's bus and references, and each test then sets the static game
 * state before calling ComeBackAfter. That order matters, because the opponent, the game state and
 * the lesson flags decide which rule applies.
 */
using Gameplay;
using Gameplay.Systems;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;

namespace Quiverhall.Game.Tests.Match;

/// <summary>What the match makes of a spell in the background: the clock, the bot match's freeze or loss, and the lessons.</summary>
public class ReturnFromPauseTests : EngineTest
{
    readonly IEventBus bus;
    readonly List<string> disconnections = [];
    readonly GameNetworkData network = new() { syncStartDateTime = new DateTime(2026, 1, 1, 12, 0, 0) };
    /// <summary>
    /// The expected times in the tests count from these two: 12 is 10 plus 2, and 15 is 10 plus 5.
    /// </summary>
    readonly BaseGameMode round = new() { FullTime = 10, currentTurnTime = 4 };
    readonly CheckConnectionAfterPauseSystem system;

    public ReturnFromPauseTests()
    {
        var rig = new MatchRig();
        bus = rig.Scene.Bus;
        bus.Register<NetworkDisconnectedEvent>(lost => disconnections.Add(lost.Reason ?? ""));
        system = new CheckConnectionAfterPauseSystem(bus)
        {
            gameNetworkData = network,
            sceneReferences = rig.References,
            selectedGameModes = new GameModesList([round]) { Current = round },
        };
        GameStateData.CurrentGameState = GameState.Enabled;
        GameStateData.CurrentGameType = GameType.Standard;
        BettingManager.isFirstMatch = false;
    }

    /// <summary>
    /// The event has to be fired before the system runs, and a single Execute takes the place of a
    /// frame.
    /// </summary>
    void ComeBackAfter(float seconds)
    {
        bus.Fire(new ReturnFromPauseEvent { TimeInPause = seconds });
        system.Execute();
    }

    /// <summary>
    /// The rows sit on both limits. Exactly 2 s away is added in full without a freeze, 2.5 s still
    /// adds 2 but freezes, 30 s is the longest absence that only freezes, and 30.5 s loses the
    /// match.
    /// </summary>
    [IsolatedTheory]
    [InlineData(2.0f, 12.0f, false, false)]
    [InlineData(2.5f, 12.0f, true, false)]
    [InlineData(30.0f, 12.0f, true, false)]
    [InlineData(30.5f, 12.0f, false, true)]
    public void AgainstTheBotTheClockGainsAtMostTwoSecondsAndALongAbsenceLosesTheMatch(
        float away,
        float fullTime,
        bool frozen,
        bool lost
    )
    {
        GameStateData.IsVsAi = true;
        ComeBackAfter(away);
        Assert.Equal(fullTime, round.FullTime, 3);
        Assert.Equal(frozen, network.StopTime);
        Assert.Equal(frozen ? 0f : 1f, Clock.TimeScale);
        Assert.Equal(lost ? ["Disconnect with bot from BG"] : [], disconnections);
        if (frozen)
        {
            // The freeze lasts two seconds of real time, then the match goes on.
            var resume = system.HideReconnectWithBot();
            // The first step starts the wait. The second, two seconds later, has to find it over
            // and end the routine with the time scale restored.
            resume.MoveNext();
            Time.Advance(TimeSpan.FromSeconds(2));
            Assert.False(resume.MoveNext());
            Assert.False(network.StopTime);
            Assert.Equal(1f, Clock.TimeScale);
        }
    }

    /// <summary>
    /// For 5 s away, an enabled turn leaves its own time at 4 and moves the round from 10 to 15. In
    /// a transition the round stays at 10 and the turn gains 2 of the 5 seconds, going from 4 to 6.
    /// </summary>
    [IsolatedTheory]
    [InlineData(GameState.Enabled, 4f, 15f)]
    [InlineData(GameState.Transition, 6f, 10f)]
    public void AgainstAPersonTheWholeTimeAwayCountsLessTheTurnChangeBetweenTurns(
        GameState state,
        float turnTime,
        float fullTime
    )
    {
        GameStateData.IsVsAi = false;
        GameStateData.CurrentGameState = state;
        GameStateData.IsGameStarted = true;
        ComeBackAfter(5);
        Assert.Equal(turnTime, round.currentTurnTime, 3);
        Assert.Equal(fullTime, round.FullTime, 3);
    }

    [IsolatedFact]
    public void ALessonHoldsItsClocksWhileAway()
    {
        GameStateData.IsWhileTutorial = true;
        GameStateData.CurrentGameType = GameType.Practice;
        DateTime before = network.syncStartDateTime;
        // Twenty minutes would lose a bot match. In a lesson the sync start moves forward by the
        // same 1200 s instead, so time counted from it does not include the absence.
        ComeBackAfter(1200);
        Assert.Equal(before.AddSeconds(1200), network.syncStartDateTime);
        Assert.Equal(10f, round.FullTime);
        Assert.Empty(disconnections);
    }
}
