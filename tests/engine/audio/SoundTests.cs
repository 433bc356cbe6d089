/*
 * Checks playback time, mixing and wave decoding by driving frames by hand and reading the mixer's
 * output directly. Playing spawns an emitter and starts it, and Heard advances one frame before it
 * reads a stereo level. Most clips hold a constant 0.5, so an expected level is simply 0.5 times
 * the gains in effect.
 */
using Quiverhall.Engine.Audio;

namespace Quiverhall.Engine.Tests;

public class SoundTests : EngineTest
{
    [IsolatedFact]
    public void PlaybackFollowsTheClockWithoutASoundCard()
    {
        var emitter = Playing(Steady(seconds: 1));
        emitter.Pitch = 2;
        Clock.TimeScale = 0;
        Run(0.25f);
        // A quarter second at pitch 2 covers half a second of the clip, although the time scale is
        // zero.
        Assert.Equal(0.5f, emitter.Time, 0.01f);

        emitter.Pause();
        Run(1);
        emitter.Resume();
        Lifecycle.SetPaused(true);
        Run(1);
        Lifecycle.SetPaused(false);
        Assert.Equal(0.5f, emitter.Time, 0.01f);

        emitter.Loop = true;
        Run(0.4f);
        // The position runs from 0.5 to 0.5 + 0.4 × 2 = 1.3 and wraps at the clip's one second to
        // 0.3.
        Assert.Equal(0.3f, emitter.Time, 0.01f);

        emitter.Loop = false;
        Run(0.4f);
        Assert.False(emitter.IsPlaying);
    }

    [IsolatedFact]
    public void TheMixerNeverWaitsForADeferredClip()
    {
        var samples = new TaskCompletionSource<float[]>();
        // The loader blocks until the result is set below, so a mixer that waited for it would
        // hang the first Heard.
        var clip = SoundClip.Deferred("slow", Mixer.SampleRate, Mixer.SampleRate, 1, () => samples.Task.Result);
        SceneObject.Spawn("ear").Add<SoundListener>();
        Assert.True(Playing(clip).IsPlaying);
        Assert.Equal(Vector2.Zero, Heard());

        samples.SetResult([.. Enumerable.Repeat(0.5f, Mixer.SampleRate)]);
        Assert.Equal(Mixer.SampleRate, clip.Samples.Length);
        Assert.Equal(new Vector2(0.5f), Heard());
    }

    [IsolatedFact]
    public void TheMixerPansAttenuatesAndFallsSilent()
    {
        SceneObject.Spawn("ear").Add<SoundListener>();
        var emitter = Playing(Steady(seconds: 10));
        Assert.Equal(new Vector2(0.5f), Heard());

        emitter.Pan = -1;
        Assert.Equal(new Vector2(0.5f, 0), Heard());

        emitter.SpatialBlend = 1;
        emitter.Space = new(Rolloff.Linear, 0, 10);
        emitter.Owner.Position = new(5, 0, 0);
        // With full spatial blend the position decides the side instead of Pan, and distance 5 in
        // a range of 0 to 10 halves 0.5 to 0.25.
        Assert.Equal(new Vector2(0, 0.25f), Heard());

        emitter.Stop();
        Assert.Equal(Vector2.Zero, Heard());
    }

    [IsolatedFact]
    public void SeekingMovesWhatIsHeardAndACrowdNeverClips()
    {
        var emitter = Playing(
            new("step", [.. new float[Mixer.SampleRate], .. Enumerable.Repeat(0.5f, Mixer.SampleRate)])
        );
        Assert.Equal(Vector2.Zero, Heard());
        emitter.Time = 1;
        Assert.Equal(new Vector2(0.5f), Heard());

        for (int i = 0; i < 50; i++)
            Playing(Steady(seconds: 1));
        // Plain addition of fifty levels of 0.5 would give 25, yet the output has to stay within
        // 1.
        Assert.InRange(Heard().X, 0.9f, 1f);
    }

    [IsolatedFact]
    public void TheVoicesFirstInPriorityAreTheOnesHeard()
    {
        SceneObject.Spawn("ear").Add<SoundListener>();
        for (int i = 0; i < 32; i++)
            Playing(Steady(seconds: 10), volume: 0.01f, priority: 128);
        // 32 voices × 0.01 × 0.5 = 0.16.
        Assert.Equal(new Vector2(0.16f), Heard());

        Playing(Steady(seconds: 10), volume: 1, priority: 255);
        // Were this voice heard as well, the level would be 0.66; priority 255 comes after 128.
        Assert.Equal(new Vector2(0.16f), Heard());

        Playing(Steady(seconds: 10), volume: 1, priority: 0);
        // Priority 0 comes first and displaces one quiet voice: 31 × 0.005 + 0.5 = 0.655.
        Assert.Equal(new Vector2(0.655f), Heard());
    }

    [IsolatedFact]
    public void AWaveFileIsDecodedAndEveryTruncationOfItIsSafe()
    {
        byte[] file =
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8,
            .. Convert.FromHexString("10000000" + "0100" + "0100" + "401F0000" + "803E0000" + "0200" + "1000"),
            .. "data"u8,
            .. Convert.FromHexString("04000000" + "0040" + "00C0"),
        ];

        var clip = WaveFile.Decode("blip", file);
        Assert.Equal(8000, clip?.SampleRate);
        Assert.Equal([0.5f, -0.5f], clip?.Samples.ToArray() ?? []);
        // The longest cut keeps the whole header and drops only the four bytes of sample data.
        for (int length = 0; length <= file.Length - 4; length++)
            Assert.Null(WaveFile.Decode("cut", file.AsSpan(0, length)));
    }

    static SoundClip Steady(int seconds) => new("steady", [.. Enumerable.Repeat(0.5f, seconds * 8000)], 8000);

    static SoundEmitter Playing(SoundClip clip, float volume = 1, int priority = 128)
    {
        var emitter = SceneObject
            .Spawn("speaker")
            .Add(
                new SoundEmitter
                {
                    Clip = clip,
                    Volume = volume,
                    Priority = priority,
                }
            );
        emitter.Play();
        return emitter;
    }

    /// <summary>The left and right level once changes of gain have settled.</summary>
    Vector2 Heard()
    {
        Step();
        var buffer = new float[8192];
        // Left and right alternate in the buffer, so it spans 4096 sample pairs, and only the last
        // pair is read because gains may still be moving before it.
        Mixer.Read(buffer);
        return new(MathF.Round(buffer[^2], 3), MathF.Round(buffer[^1], 3));
    }
}
