namespace Quiverhall.Engine;

/// <summary>The loading or unloading of a scene, carried out in the next frame.</summary>
public sealed class SceneOperation : Waitable
{
    bool isDone;

    internal SceneOperation(Action work) =>
        MainThread.Post(() =>
        {
            Safely.Run(work);
            isDone = true;
            Completed.RaiseSafely();
        });

    public event Action? Completed;

    public override bool IsDone => isDone;

    public float Progress => isDone ? 1f : 0f;
}
