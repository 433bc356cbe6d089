/*
 * Carries a scene object's component through its life: attached once, created when its object
 * first becomes active, enabled and disabled as its own switch and the object's activity change,
 * and destroyed once. SceneObject drives this, calling CreateIfAwake before RefreshRunning when
 * activity changes. RefreshRunning compares the wanted state with IsActiveAndEnabled and enlists a
 * newly running behaviour with BehaviourCalls, which later makes the start and per-frame calls.
 * The engine's calls reach the overrides through Receive.
 */
namespace Quiverhall.Engine;

/// <summary>A component of a scene object. It overrides the calls that it needs and costs nothing for the others.</summary>
public abstract class Behaviour : IDestructible
{
    SceneObject? owner;
    List<Routine>? routines;
    bool isEnabled = true;
    bool isCreated;
    bool isBeingDestroyed;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    /// <summary>The owner, for behaviours that live on a canvas.</summary>
    public RectObject Rect =>
        Owner as RectObject ?? throw new InvalidOperationException($"'{Owner.Path}' is not a rectangle.");

    public bool Enabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Whether the behaviour is enabled on an object that is active in a scene.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>The per-frame lists that hold this behaviour.</summary>
    internal Call ListedFor { get; set; }

    /// <summary>
    /// The enabled switch has no part in this, so a disabled behaviour on an active object is still
    /// created and can still run routines.
    /// </summary>
    bool IsAwake => owner is { IsActiveInScene: true } && !isBeingDestroyed;

    /// <summary>Runs a routine's first step now and the rest in later frames, while the object stays active.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!IsAwake)
        {
            EngineLog.Warning($"A routine of {GetType().Name} did not start, because '{owner?.Path}' is inactive.");
            routine.Stop();
            return routine;
        }
        routines ??= [];
        routines.RemoveAll(other => other.IsDone);
        routines.Add(routine);
        // The routine is listed beforehand, because its first step runs in here and may itself
        // call StopRoutines or put the object to sleep.
        routine.Begin();
        return routine;
    }

    public void StopRoutines()
    {
        if (routines is null)
            return;
        foreach (Routine routine in routines)
            routine.Stop();
        routines.Clear();
    }

    /// <summary>Removes this behaviour, not its object, at the end of the frame.</summary>
    public void Destroy() => Destruction.Schedule(this, 0f);

    public void DestroyNow()
    {
        // The behaviour is still listed on its owner during these calls, so OnDisable and
        // OnDestroy can look up their neighbours. The owner reference outlasts the removal.
        NotifyDestroyed();
        owner?.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on '{owner?.Path}'";

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    /// <summary>
    /// BehaviourCalls looks up overrides of the three per-frame methods by "On" plus the name of
    /// the Call member. If the two names differ, the lookup finds nothing and every class counts as
    /// overriding the method.
    /// </summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    internal static Behaviour Create(Type type) =>
        type.IsSubclassOf(typeof(Behaviour)) && Activator.CreateInstance(type, nonPublic: true) is Behaviour created
            ? created
            : throw new ArgumentException($"{type} is not a behaviour.", nameof(type));

    internal void AttachTo(SceneObject newOwner) =>
        owner = owner is null
            ? newOwner
            : throw new InvalidOperationException($"{this} cannot move to another object.");

    internal void CreateIfAwake()
    {
        if (isCreated || !IsAwake)
            return;
        isCreated = true;
        Receive(Call.Create);
    }

    internal void RefreshRunning()
    {
        // Done ahead of the comparison below, where a disabled behaviour would return with its
        // routines still running.
        if (!IsAwake)
            StopRoutines();
        bool running = isEnabled && isCreated && IsAwake;
        if (running == IsActiveAndEnabled)
            return;
        // Set before the calls, because they can re-enter: an OnEnable that sets Enabled to false
        // comes back here, finds false against true, and gets its OnDisable at once.
        IsActiveAndEnabled = running;
        // Stopping needs no counterpart, as BehaviourCalls.Run drops a behaviour from its list on
        // finding it no longer running.
        if (running)
            BehaviourCalls.Enlist(this);
        if (this is Ui.IGuiDrawer drawer)
            Ui.Gui.SetDrawing(drawer, running);
        Receive(running ? Call.Enable : Call.Disable);
    }

    internal void StartOnce()
    {
        if (HasStarted)
            return;
        // Set first, so an OnStart that throws is not run again, nor is one repeated after a later
        // enabling.
        HasStarted = true;
        Receive(Call.Start);
    }

    internal void NotifyDestroyed()
    {
        if (isBeingDestroyed)
            return;
        // Makes IsAwake false, so the refresh stops the routines and sends OnDisable ahead of
        // OnDestroy. IsDestroyed is set last, so both calls still see the behaviour as alive.
        isBeingDestroyed = true;
        RefreshRunning();
        if (isCreated)
            Receive(Call.Destroy);
        IsDestroyed = true;
    }

    /// <summary>Makes one call; what it throws is logged, so that one behaviour cannot end the frame.</summary>
    internal void Receive(Call call)
    {
        try
        {
            switch (call)
            {
                case Call.Create:
                    OnCreate();
                    break;
                case Call.Enable:
                    OnEnable();
                    break;
                case Call.Start:
                    OnStart();
                    break;
                case Call.FixedStep:
                    OnFixedStep();
                    break;
                case Call.Update:
                    OnUpdate();
                    break;
                case Call.LateUpdate:
                    OnLateUpdate();
                    break;
                case Call.Disable:
                    OnDisable();
                    break;
                case Call.Destroy:
                    OnDestroy();
                    break;
                case Call.Pause:
                    OnPause(Lifecycle.IsPaused);
                    break;
                case Call.Focus:
                    OnFocus(Lifecycle.IsFocused);
                    break;
                case Call.Quit:
                    OnQuit();
                    break;
            }
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }
}

public static class BehaviourExtensions
{
    /// <summary>Clones the behaviour's object with its subtree and returns the clone's counterpart.</summary>
    public static T Copy<T>(this T original, SceneObject? parent = null)
        where T : Behaviour
    {
        IReadOnlyList<Behaviour> behaviours = original.Owner.Behaviours;
        int index = 0;
        while (behaviours[index] != original)
            index++;
        SceneObject copy = SubtreeCopier.Copy(original.Owner);
        // Looked up before the copy is placed: placing can wake it, and an OnCreate that removes a
        // behaviour would shift the positions.
        var counterpart = (T)copy.Behaviours[index];
        copy.PlaceUnder(parent);
        return counterpart;
    }
}
