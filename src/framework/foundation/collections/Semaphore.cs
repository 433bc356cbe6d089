namespace Keystane;

/// <summary>Counts the holders of something busy, on the main thread; it never blocks.</summary>
public class Semaphore
{
    /// <summary>The first holder has arrived.</summary>
    public event Action? Locked;

    /// <summary>The last holder has left.</summary>
    public event Action? Unlocked;

    public int Value { get; private set; }

    public bool IsLocked => Value != 0;

    public bool IsUnlocked => Value == 0;

    public void Raise()
    {
        if (++Value == 1)
            Locked?.Invoke();
    }

    public void Release()
    {
        if (IsUnlocked)
            Exceptions.Throw(new InvalidOperationException("Semaphore exception: Value is 0 when trying to release"));
        else if (--Value == 0)
            Unlocked?.Invoke();
    }
}
