/*
 * Holds the state objects made so far, and carries out the slow part of a switch as routines that
 * span frames. Objects come from GetStateInstance, which finds the type in the configuration.
 * Replace then takes the old main state out and brings the new one in, while LoadSubstate and
 * UnloadSubstateWithScenes serve a single substate. The routines share the scene holder and the
 * progress tracker, and a step's share of the progress is set on the tracker just before the step
 * starts.
 */
using Keystane.Utility;

namespace Keystane.States;

/// <summary>Creates state objects, and loads and unloads them together with their scenes.</summary>
sealed class StateLoader(
    ConfigReader configReader,
    OperationsProgressTracker tracker,
    RequiredScenes scenes,
    Action stateWasLoaded
)
{
    /// <summary>
    /// The three shares make up one whole switch and must add up to 1: 0.3 + 0.4 + 0.3.
    /// </summary>
    const float LeavingShare = 0.3f;
    const float ScenesShare = 0.4f;
    const float SubstatesShare = 0.3f;

    /// <summary>
    /// Main states lie under their own key and substates under a prefixed one, so a state and a
    /// substate may both have the key menu, stored as menu and sub_menu. An object that stays here
    /// is used again at the next entry, with whatever it remembers.
    /// </summary>
    readonly OrderedDictionary<string, State> loadedStates = [];

    /// <summary>The object of a state or substate, created on first need; null after an error.</summary>
    public State? GetStateInstance(string? key, bool isSubstate)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("Requested state instance, but the state key can't be empty!");
            return null;
        }
        string lookupKey = isSubstate ? SubstateKey(key) : key;
        if (loadedStates.TryGetValue(lookupKey, out var loaded))
            return loaded;
        var state = isSubstate
            ? configReader.GetSubstateData(key) is { } substateData
                ? Create(substateData.type)
                : null
            : configReader.GetStateData(key) is { } stateData
                ? Create(stateData.type)
                : null;
        if (state is not null)
        {
            // Leave and UnloadSubstate remove the object by its Identifier, so that must match the
            // key it is stored under. A failed creation is not stored, and the next call tries
            // again.
            state.Identifier = key;
            loadedStates.Add(lookupKey, state);
        }
        return state;
    }

    /// <summary>
    /// Looks up without creating; the object found may not have been loaded yet.
    /// </summary>
    public SubState? LoadedSubstate(string key) => loadedStates.GetValueOrDefault(SubstateKey(key)) as SubState;

    /// <summary>Lets the previous main state go, then loads the next one with its scenes and substates.</summary>
    public IEnumerator<Wait> Replace(
        State? previous,
        State next,
        StateData data,
        bool releaseScenes,
        CumulativeProgress progress
    )
    {
        var previousData =
            (previous is null ? null : configReader.GetStateData(previous.Identifier)) ?? new StateData();
        // The old scenes go first when either the caller or the old state's configuration asks for
        // it. Otherwise the old state is told that it was unloaded only after the new scenes have
        // been loaded.
        bool unloadsEarly = previous is not null && (releaseScenes || previousData.releaseScenesBeforeLoadingNewState);
        if (previous is not null)
            yield return Wait.For(Leave(previous, previousData, next, unloadsEarly));
        // With an early unload, Leave gives this share to the tracker for its scene update, so it
        // is counted once either way.
        if (!unloadsEarly)
            progress.Progress += LeavingShare;
        yield return Wait.For(UnloadSubstates(next, data));

        tracker.NextSuboperationMagnitude = ScenesShare;
        yield return Wait.For(scenes.LoadNewScenes(data.scenes, data.activeSceneIndex));
        if (!unloadsEarly)
            previous?.InternalOnUnloaded();
        yield return Wait.For(ProcessStateLoad(next));

        // An init state is left at launch and again after a shutdown, and both times the substates
        // marked for application start are loaded too.
        tracker.NextSuboperationMagnitude = SubstatesShare;
        yield return Wait.For(PreloadSubstates(data, isFirstSwitch: previous is CoreInitState));
    }

    public IEnumerator<Wait> LoadSubstate(SubState substate, SubStateData data)
    {
        yield return Wait.For(scenes.LoadNewScenes(data.scenes, activeSceneIndex: -1));
        yield return Wait.For(ProcessStateLoad(substate));
    }

    public IEnumerator<Wait> UnloadSubstateWithScenes(SubState substate)
    {
        yield return Wait.For(UnloadSubstate(substate, next: null));
        yield return Wait.For(scenes.UpdateScenes(freeMemory: false, sceneNameToActivate: null));
    }

    static string SubstateKey(string key) => $"sub_{key}";

    static State? Create(string? typeName)
    {
        var type = ReflectionUtility.GetType(typeName);
        if (type is not null && type.IsAssignableTo(typeof(State)))
            return (State?)ReflectionUtility.CreateInstance(type);
        Log.ErrorFormat(
            type is null
                ? "Can't create state instance of type: {0}"
                : "Can't create state instance of type: {0}! The type can't be casted to State!",
            typeName
        );
        return null;
    }

    // A state's own steps run as a routine of their own, so that what they throw ends them and not the switch.
    static IEnumerator<Wait> Guarded(IEnumerator<Wait> steps)
    {
        if (Core.EngineHost.StartCoroutine(steps) is { IsDone: false } routine)
            yield return routine;
    }

    IEnumerator<Wait> Leave(State state, StateData data, State next, bool unloadsEarly)
    {
        state.InternalOnDeactivated(next);
        state.InternalOnExited(next);
        yield return Wait.For(Guarded(state.ProcessUnload(next)));
        // Comes after ProcessUnload, so that the state still holds its scenes while it cleans up.
        scenes.Release(data.scenes);
        if (unloadsEarly)
        {
            tracker.NextSuboperationMagnitude = LeavingShare;
            yield return Wait.For(scenes.UpdateScenes(data.clearMemoryImmediately, sceneNameToActivate: null));
            state.InternalOnUnloaded();
        }
        if (!data.reuseInstanceObject)
            loadedStates.Remove(state.Identifier);
    }

    IEnumerator<Wait> UnloadSubstates(State next, StateData nextData)
    {
        // Loops over a copy, because UnloadSubstate removes entries from the dictionary. A
        // substate is kept if it is marked for application start or if the next state preloads it.
        foreach (var substate in loadedStates.Values.OfType<SubState>().ToList())
        {
            if (
                configReader.GetSubstateData(substate.Identifier) is { preloadOnApplicationStart: false } data
                && !nextData.Preloads(data)
            )
                yield return Wait.For(UnloadSubstate(substate, next));
        }
    }

    IEnumerator<Wait> UnloadSubstate(SubState substate, State? next)
    {
        Log.InfoFormat("Unloading substate {0}", substate.Identifier);
        // An object that was created but never loaded holds no scenes.
        if (loadedStates.Remove(SubstateKey(substate.Identifier)) && substate.HasResourcesLoaded)
            scenes.Release(configReader.GetSubstateData(substate.Identifier)?.scenes);
        yield return Wait.For(Guarded(substate.ProcessUnload(next)));
    }

    IEnumerator<Wait> ProcessStateLoad(State state)
    {
        yield return Wait.For(Guarded(state.ProcessLoad()));
        // Listeners hear of the load while HasResourcesLoaded is still false, as only
        // InternalOnLoaded sets it. A ProcessLoad that throws ends just its own routine, so the
        // state is still marked as loaded.
        stateWasLoaded();
        yield return Wait.For(RequiredScenes.TryFreeMemory());
        state.InternalOnLoaded();
    }

    IEnumerator<Wait> PreloadSubstates(StateData data, bool isFirstSwitch)
    {
        List<State> substates = [];
        foreach (var entry in configReader.Config.subStates)
        {
            bool isListed = (isFirstSwitch && entry.preloadOnApplicationStart) || data.Preloads(entry);
            if (!isListed || GetStateInstance(entry.key, isSubstate: true) is not { } substate)
                continue;
            substates.Add(substate);
            // The scenes of the listed substates are locked here, before the first load, which is
            // why the loads below name no scenes.
            if (!substate.HasResourcesLoaded)
                scenes.Lock(entry.scenes);
        }
        var progress = tracker.RegisterOperation();
        foreach (var substate in substates)
        {
            if (substate.HasResourcesLoaded)
            {
                // A substate that is already loaded counts as finished work: with four listed,
                // each stands for 0.25 of this step. An empty list never reaches the division.
                progress.Progress += 1f / substates.Count;
                continue;
            }
            tracker.NextSuboperationMagnitude = 1f / substates.Count;
            yield return Wait.For(scenes.LoadNewScenes(null, activeSceneIndex: -1));
            yield return Wait.For(ProcessStateLoad(substate));
        }
        tracker.UnregisterOperation(progress);
    }
}
