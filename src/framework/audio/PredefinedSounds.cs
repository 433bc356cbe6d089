namespace Keystane.Audio;

/// <summary>The sounds that the framework plays without knowing the game's keys.</summary>
public interface IPredefinedSounds
{
    IPredefinedSound ButtonClick { get; }
}

/// <summary>A sound whose key the configuration gives.</summary>
public interface IPredefinedSound
{
    void Play();
    void Play(Action? playbackEndedCallback);
}

/// <inheritdoc cref="IPredefinedSounds"/>
public class PredefinedSounds : IPredefinedSounds
{
    public PredefinedSound buttonClick = new();

    public IPredefinedSound ButtonClick => buttonClick;
}

/// <inheritdoc cref="IPredefinedSound"/>
public class PredefinedSound : IPredefinedSound
{
    public string key = "";

    public void Play() => Play(null);

    public void Play(Action? playbackEndedCallback) => Core.Audio.Play(key, playbackEndedCallback);
}
