/*
 * Appends a line such as "a update" for each engine call to a list that the test owns, so probes
 * given the same list record their order relative to each other.
 */
namespace Quiverhall.Engine.Tests;

/// <summary>Writes down the calls that it gets.</summary>
sealed class Probe(List<string> calls) : Behaviour
{
    public Action? Updating { get; init; }

    public void Received(string text) => Note($"got {text}");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFixedStep() => Note("fixed");

    protected override void OnUpdate()
    {
        Note("update");
        // Runs after the note, so an action that throws still leaves its update on record.
        Updating?.Invoke();
    }

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnPause(bool paused) => Note($"pause {paused}");

    protected override void OnQuit() => Note("quit");

    void Note(string call) => calls.Add($"{Owner.Name} {call}");
}
