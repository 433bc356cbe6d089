namespace Quiverhall.Engine;

/// <summary>The application going to the background, coming back and ending.</summary>
public static class Lifecycle
{
    public static event Action<bool>? PauseChanged;
    public static event Action<bool>? FocusChanged;
    public static event Action? Quitting;

    /// <summary>While paused, frames still run but scaled time stands still.</summary>
    public static bool IsPaused { get; private set; }

    public static bool IsFocused { get; private set; } = true;

    /// <summary>Whether the program asked to end; its host then calls <see cref="Runtime.Quit"/>.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>Leaves or returns as a phone does: focus goes before the pause and comes back after the resume.</summary>
    public static void SetInBackground(bool inBackground)
    {
        if (inBackground)
            SetFocused(false);
        SetPaused(inBackground);
        if (!inBackground)
            SetFocused(true);
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        BehaviourCalls.Broadcast(Call.Pause);
        PauseChanged.RaiseSafely(paused);
        if (paused)
            Preferences.Save();
    }

    public static void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        BehaviourCalls.Broadcast(Call.Focus);
        FocusChanged.RaiseSafely(focused);
    }

    public static void RequestQuit() => IsQuitRequested = true;

    internal static void RaiseQuit()
    {
        IsQuitting = true;
        BehaviourCalls.Broadcast(Call.Quit);
        Quitting.RaiseSafely();
    }
}
