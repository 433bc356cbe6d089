/*
 * Keeps a table of scenes with the holds on each, and loads or unloads scenes to match it. Lock
 * and Release change only the table; the scenes themselves follow when an UpdateScenes routine is
 * run. That routine unloads what is no longer held, frees memory if asked, then loads held scenes
 * that are missing, reporting through a progress from the tracker. Scenes that were never locked
 * here are left alone.
 */
using Keystane.UI;

namespace Keystane.States;

/// <summary>Counts how many loaded states need each scene, and brings the loaded scenes in line with that.</summary>
sealed class RequiredScenes(OperationsProgressTracker tracker, Action scenesWereUpdated)
{
    const float UnloadingShare = 0.4f;
    const float CleanUpShare = 0.2f;
    const float LoadingShare = 0.4f;

    readonly OrderedDictionary<string, SceneLoadData> requiredScenes = [];

    /// <summary>Collects what unloaded scenes have left behind, with a frame between the steps.</summary>
    public static IEnumerator<Wait> TryFreeMemory()
    {
        yield return Wait.NextFrame;
        Core.GetService<IUIService>()?.CleanUpCanvases();
        yield return Wait.NextFrame;
        Device.FreeMemory();
        yield return Wait.NextFrame;
    }

    /// <summary>Requires scenes; their order is the order of loading.</summary>
    public void Lock(List<string>? names)
    {
        foreach (var (position, name) in (names ?? []).Index())
        {
            requiredScenes.TryAdd(name, new SceneLoadData(name));
            requiredScenes[name].Lock(position);
        }
    }

    public void Release(List<string>? names)
    {
        foreach (string name in names ?? [])
            requiredScenes.GetValueOrDefault(name)?.Release();
    }

    /// <summary>Requires scenes and loads what is missing; a negative index keeps the active scene.</summary>
    public IEnumerator<Wait> LoadNewScenes(List<string>? names, int activeSceneIndex)
    {
        // Runs as soon as the method is called, while loading waits until the returned routine is
        // stepped; a scene locked here is thus kept by an update that starts in between.
        Lock(names);
        return UpdateScenes(freeMemory: false, names?.ElementAtOrDefault(activeSceneIndex) ?? Scenes.Active.Name);
    }

    public IEnumerator<Wait> UpdateScenes(bool freeMemory, string? sceneNameToActivate)
    {
        // Reached at the routine's first step, so if another operation is running,
        // NextSuboperationMagnitude must hold this one's share by then.
        var progress = tracker.RegisterOperation();
        List<string> unneeded = [.. requiredScenes.Values.Where(IsUnneeded).Select(scene => scene.Name)];
        yield return Wait.For(Unload(unneeded, progress.StartSubprogress(UnloadingShare)));
        progress.FinishSubprogress();

        if (freeMemory && unneeded.Count > 0)
            yield return Wait.For(TryFreeMemory());
        // Progress ignores a set while a child runs, hence the FinishSubprogress before it. An
        // update with nothing to unload still reaches 0.4, then 0.6 here, and 1 after loading.
        progress.Progress += CleanUpShare;

        List<string> missing =
        [
            .. requiredScenes
                .Values.Where(scene => scene is { IsRequired: true, IsLoaded: false })
                .OrderBy(scene => scene.LastAssignedPriority)
                .Select(scene => scene.Name),
        ];
        yield return Wait.For(Load(missing, sceneNameToActivate, progress.StartSubprogress(LoadingShare)));
        progress.FinishSubprogress();
        if (missing.Count > 0)
            scenesWereUpdated();
        tracker.UnregisterOperation(progress);
    }

    static bool IsUnneeded(SceneLoadData scene) =>
        scene is { IsRequired: false, IsLoaded: true } && scene.Name != Core.Scene.Name;

    static IEnumerator<Wait> Unload(List<string> names, CumulativeProgress progress)
    {
        // The core scene takes over as the active one before the present one goes; IsUnneeded
        // keeps it out of this list.
        if (names.Contains(Scenes.Active.Name))
        {
            Scenes.Active = Core.Scene;
            yield return Wait.NextFrame;
        }
        foreach (string name in names)
        {
            Log.InfoFormat("Unloading additive scene {0}", name);
            yield return Wait.For(Follow(new WaitForSceneUnload(name), progress, 1f / names.Count));
        }
    }

    static IEnumerator<Wait> Load(List<string> names, string? sceneNameToActivate, CumulativeProgress progress)
    {
        // Covers a target that is already loaded; one from the list becomes active only after its
        // own load below.
        ActivateIfLoaded(sceneNameToActivate);
        foreach (string name in names)
        {
            Log.InfoFormat("Loading additive scene {0}", name);
            yield return Wait.For(Follow(new WaitForSceneLoad(name), progress, 1f / names.Count));
            if (name == sceneNameToActivate)
                ActivateIfLoaded(name);
        }
    }

    static IEnumerator<Wait> Follow(AsyncOperationWait operation, CumulativeProgress progress, float share)
    {
        // With four scenes, each step is 0.25 of a phase worth 0.4, so 0.1 of the whole update.
        var step = progress.StartSubprogress(share);
        operation.ProgressChangedTo += value => step.Progress = value;
        yield return operation;
        progress.FinishSubprogress();
    }

    static void ActivateIfLoaded(string? name)
    {
        if (name is not null && Scenes.Get(name) is { } scene)
            Scenes.Active = scene;
    }

    sealed class SceneLoadData(string name)
    {
        const int DefaultPriority = 100;

        readonly Semaphore semaphore = new();

        public string Name => name;
        public int LastAssignedPriority { get; private set; } = DefaultPriority;
        public bool IsRequired => semaphore.IsLocked;
        public bool IsLoaded => Scenes.Get(name) is not null;

        public void Lock(int priority)
        {
            // The latest position wins: a scene locked at 2 and then at 0 sorts by 0.
            LastAssignedPriority = priority;
            semaphore.Raise();
        }

        public void Release()
        {
            LastAssignedPriority = DefaultPriority;
            semaphore.Release();
        }
    }
}
