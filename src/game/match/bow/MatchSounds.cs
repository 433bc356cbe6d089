using Keystane;
using Keystane.Audio;

namespace Quiverhall.Game.Match.Bow;

/// <summary>The sounds of bows, arrows and targets.</summary>
public static class MatchSounds
{
    /// <summary>Plays a sound; the match is silent where it runs without the framework's audio, as its own tests run it.</summary>
    public static ICoreAudioSource? Play(string sound) => Core.GetService<IAudioService>()?.Play(sound);
}
