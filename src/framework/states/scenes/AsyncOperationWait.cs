namespace Keystane;

/// <summary>Lets a routine wait for a scene operation, and reports its progress while it does.</summary>
public abstract class AsyncOperationWait : Waitable
{
    readonly SceneOperation? asyncOperation;
    float lastCheckedProgress;

    protected AsyncOperationWait(SceneOperation? operation)
    {
        asyncOperation = operation;
        if (operation is null)
            Log.Error("AsyncOperation that is assigned in the constructor is null. This is not supported.");
    }

    public event Action<float>? ProgressChangedTo;

    public float Progress => asyncOperation?.Progress ?? 0f;

    public override bool IsDone
    {
        get
        {
            if (asyncOperation is null)
            {
                Log.Error("AsyncOperation has to be set in the constructor of the AsyncOperationWait.");
                return true;
            }
            UpdateProgress();
            return asyncOperation.IsDone;
        }
    }

    protected virtual void UpdateProgress()
    {
        if (Maths.IsNear(Progress, lastCheckedProgress))
            return;
        lastCheckedProgress = Progress;
        ProgressChangedTo?.Invoke(lastCheckedProgress);
    }
}

/// <summary>Loads a scene beside those already loaded, and waits for it.</summary>
public class WaitForSceneLoad(string sceneName) : AsyncOperationWait(Scenes.LoadAsync(sceneName));

/// <summary>Unloads a scene, and waits until it is gone.</summary>
public class WaitForSceneUnload(string sceneName) : AsyncOperationWait(Scenes.UnloadAsync(sceneName))
{
    public WaitForSceneUnload(Scene scene)
        : this(scene.Name) { }
}
