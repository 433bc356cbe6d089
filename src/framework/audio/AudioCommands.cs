using Keystane.Events;

namespace Keystane.Audio;

/// <summary>The argument of <see cref="AudioCommands.Play"/>.</summary>
public class AudioParam : EventParameterComponent
{
    public string audioKey = "";
}

/// <summary>What event actions can ask of the audio service by name.</summary>
public static class AudioCommands
{
    public static void Play(AudioParam key) => Core.Audio.Play(key.audioKey);

    public static void PlayPredefinedButtonSound() => Core.Audio.PredefinedSounds.ButtonClick.Play();
}
