namespace Quiverhall.Engine.Audio;

/// <summary>The ear that spatial sounds are heard from. The one enabled last counts.</summary>
public sealed class SoundListener : Behaviour
{
    static readonly List<SoundListener> Listening = [];

    public static SoundListener? Current => Listening.Count > 0 ? Listening[^1] : null;

    /// <summary>Scales every sound.</summary>
    public static float Volume { get; set; } = 1;

    /// <summary>Holds every sound but those that ignore it.</summary>
    public static bool Paused { get; set; }

    protected override void OnEnable() => Listening.Add(this);

    protected override void OnDisable() => Listening.Remove(this);
}
