namespace Keystane.Audio.Config;

/// <summary>The kinds of audio file.</summary>
public enum AudioFormat
{
    Unknown,
    OggVorbis,
    Mpeg,
    Aiff,
    Wav,
    Xm,
    Mod,
    It,
    S3M,
}

/// <summary>Tells audio files by their extension, whose case matters.</summary>
public static class EngineAudioType
{
    public const string Ogg = ".ogg";
    public const string Mp3 = ".mp3";
    public const string Aif = ".aif";
    public const string Wav = ".wav";
    public const string Xm = ".xm";
    public const string Mod = ".mod";
    public const string It = ".it";
    public const string S3M = ".s3m";

    /// <summary>In the order of <see cref="AudioFormat"/>.</summary>
    public static readonly string[] AudioExtensions = [Ogg, Mp3, Aif, Wav, Xm, Mod, It, S3M];

    public static AudioFormat GetAudioType(string path) =>
        (AudioFormat)(Array.IndexOf(AudioExtensions, Path.GetExtension(path)) + 1);
}
