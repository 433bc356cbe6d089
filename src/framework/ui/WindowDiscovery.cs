/*
 * Runs one callback whenever windows may have arrived, on triggers chosen in Start. Without a
 * state service these are a successful initialization and each scene load; with one, they are a
 * failed start and the event named by the given moment. Stop detaches them.
 */
using Keystane.States;

namespace Keystane.UI;

/// <summary>Knows the moments at which a scene may have brought new windows.</summary>
sealed class WindowDiscovery(Action look)
{
    readonly IStateService? states = Core.GetService<IStateService>();

    public void Start(StateEvent moment)
    {
        if (states is null)
        {
            Core.InitializationSucceeded += look;
            Scenes.Loaded += OnSceneLoaded;
            return;
        }

        states.StartFailed += look;
        switch (moment)
        {
            case StateEvent.StateChange:
                states.ActiveStateChanged += OnStateChanged;
                break;
            case StateEvent.SceneLoad:
                states.ScenesWereUpdated += look;
                break;
            case StateEvent.StateLoad:
                states.StateWasLoaded += look;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(moment));
        }
    }

    /// <summary>
    /// Removes the handlers from every source, whichever branch Start took, since removing one that
    /// was never added does nothing.
    /// </summary>
    public void Stop()
    {
        Core.InitializationSucceeded -= look;
        Scenes.Loaded -= OnSceneLoaded;
        states?.StartFailed -= look;
        states?.ActiveStateChanged -= OnStateChanged;
        states?.ScenesWereUpdated -= look;
        states?.StateWasLoaded -= look;
    }

    void OnSceneLoaded(Scene scene) => look();

    void OnStateChanged(IState? previous, IState? current) => look();
}
