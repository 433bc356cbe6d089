using Keystane;
using Keystane.Audio;

namespace Quiverhall.Game.Match.Bow;

/// <summary>The sounds of bows, arrows and targets.</summary>
public static class MatchSounds
{
    /// <summary>Plays a sound on the framework's audio, which runs wherever a match is played.</summary>
    public static ICoreAudioSource? Play(string sound) => Core.Audio.Play(sound);

    /// <summary>Plays a sound that nothing stops or follows; false when there is no such sound.</summary>
    public static bool PlayOnce(string sound) => Core.Audio.PlayOnce(sound);
}
