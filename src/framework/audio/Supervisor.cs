namespace Keystane;

/// <summary>Something that the <see cref="Supervisor"/> waits for.</summary>
public interface IObservationRequest
{
    bool IsCompleted { get; }

    void ValidateConditionFulfilled();
}

/// <summary>Waits until an object passes a test; without a test it is complete at once.</summary>
public class ObservationRequest<T>(T observed, Func<T, bool>? validateFunction, Action? fulfilled) : IObservationRequest
{
    public bool IsCompleted => validateFunction?.Invoke(observed) ?? true;

    public void ValidateConditionFulfilled() => fulfilled?.Invoke();
}

/// <summary>Tests its observations every frame, and calls each back once, in the first frame in which it is complete.</summary>
public class Supervisor : Behaviour
{
    static Supervisor? instance;

    readonly List<IObservationRequest> observedObjects = [];

    public static Supervisor Instance => instance.IsAlive() ? instance : instance = Create();

    public static void Observe<T>(
        T objectToObserve,
        Func<T, bool>? validateFunction,
        Action? validateConditionFulfilled
    ) =>
        Instance.observedObjects.Add(
            new ObservationRequest<T>(objectToObserve, validateFunction, validateConditionFulfilled)
        );

    /// <summary>Watches something that is its own request, which spares a request and a callback for each watch.</summary>
    public static void Observe(IObservationRequest request) => Instance.observedObjects.Add(request);

    public static void StopWatchingAll() => Instance.observedObjects.Clear();

    public static void Deinitialize()
    {
        instance?.observedObjects.Clear();
        instance?.Owner.Destroy();
        instance = null;
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < observedObjects.Count; i++)
        {
            var request = observedObjects[i];
            if (!request.IsCompleted)
                continue;
            observedObjects.RemoveAt(i--);
            request.ValidateConditionFulfilled();
        }
    }

    static Supervisor Create()
    {
        var holder = new SceneObject(nameof(Supervisor));
        holder.Persist();
        return holder.Add<Supervisor>();
    }
}
