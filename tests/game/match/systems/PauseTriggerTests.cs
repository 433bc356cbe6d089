/*
 * Pauses and resumes the application around a scene with a PauseTriggerBehaviour, and gathers the
 * length reported by each ReturnFromPauseEvent. The constructor adds the behaviour, registers the
 * listener and steps once, all before a test pauses.
 */
using Gameplay;
using Quiverhall.Game.App;

namespace Quiverhall.Game.Tests.Match;

public class PauseTriggerTests : EngineTest
{
    readonly MatchSceneFixture scene = new();
    readonly List<float> pauses = [];

    public PauseTriggerTests()
    {
        scene.Scene.Add<PauseTriggerBehaviour>();
        scene.Bus.Register<ReturnFromPauseEvent>(back => pauses.Add(back.TimeInPause));
        Step();
    }

    void PauseFor(float seconds)
    {
        Lifecycle.SetPaused(true);
        Time.Advance(TimeSpan.FromSeconds(seconds));
        Lifecycle.SetPaused(false);
    }

    [IsolatedFact]
    public void AResumeReportsHowLongTheApplicationWasPaused()
    {
        PauseFor(12);
        Assert.Equal(12f, Assert.Single(pauses), 1);
    }

    [IsolatedFact]
    public void APauseIsMeasuredToTheMillisecondAfterDaysOfRunning()
    {
        // Nine days are 777,600 seconds, where neighbouring floats lie 0.0625 apart, so
        // subtracting two float readings could not meet the 0.001 tolerance.
        Time.Advance(TimeSpan.FromDays(9));
        PauseFor(1.03f);
        Assert.Equal(1.03f, Assert.Single(pauses), 0.001f);
    }

    [IsolatedFact]
    public void NothingIsReportedInATutorialBotMatch()
    {
        GameStateData.IsVsAi = true;
        DefinedProperties.TutorialAI = true;
        PauseFor(12);
        Assert.Empty(pauses);
    }
}
