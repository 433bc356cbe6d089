/*
 * Opens the audio device and lets Raylib pull sound from the Mixer through Fill, so no frame has
 * to feed the stream. Without a device the constructor stops early, stream stays null, and Dispose
 * has nothing to release.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quiverhall.Engine.Audio;
using Raylib_cs;

namespace Quiverhall.Desktop.Window;

/// <summary>Plays the engine's mixer. Without a sound card it is silent.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int Channels = 2;
    const int BitsPerSample = 32;

    readonly AudioStream? stream;

    public Speaker()
    {
        // The handler must be in place before InitAudioDevice, which does the looking.
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        stream = Raylib.LoadAudioStream(Mixer.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public bool IsAudible => stream is not null;

    public void Dispose()
    {
        if (stream is not { } playing)
            return;
        // The stream belongs to the device, so it goes first.
        Raylib.UnloadAudioStream(playing);
        Raylib.CloseAudioDevice();
    }

    // Looking for a sound card that is not there makes ALSA print a screenful of complaints.
    static void HushAlsa()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly]
    static void IgnoreComplaint() { }

    /// <summary>
    /// Runs on the audio thread, not the game's. A frame holds one float per channel, so 512 frames
    /// ask the Mixer for 1024 floats.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* samples, uint frames) => Mixer.Read(new Span<float>(samples, (int)frames * Channels));
}
