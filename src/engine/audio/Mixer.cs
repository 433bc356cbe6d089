namespace Quiverhall.Engine.Audio;

/// <summary>Sums all playing sounds for whoever owns a sound card. Playback does not depend on anybody reading.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    const int MaxAudibleVoices = 32;
    const float LimiterKnee = 0.8f;

    // The sound card runs a buffer or two behind the engine's clock; a finished voice gets that long to ring out.
    const float RingOutSeconds = 0.5f;

    static readonly Lock Gate = new();
    static readonly List<Voice> Voices = [];

    /// <summary>Voices that the mixer has dropped, which nobody holds any longer, kept to play the next sounds.</summary>
    static readonly Stack<Voice> Dropped = new();
    static volatile bool suspended;

    /// <summary>Fills a buffer with the next interleaved left and right samples. May be called on any thread.</summary>
    public static void Read(Span<float> stereo)
    {
        stereo.Clear();
        if (suspended)
            return;

        lock (Gate)
        {
            for (int i = 0; i < Voices.Count; i++)
                Voices[i].MixInto(stereo, audible: i < MaxAudibleVoices);
        }

        foreach (ref float sample in stereo)
            sample = Limit(sample);
    }

    /// <summary>Set while the application is paused: nothing sounds and nothing advances.</summary>
    internal static bool Suspended
    {
        get => suspended;
        set => suspended = value;
    }

    internal static Voice Start(SoundClip clip, float seconds, VoiceControls controls)
    {
        double now = Clock.RealTime;
        Voice voice;
        lock (Gate)
        {
            // By hand rather than through predicates, which would be built anew for every sound played.
            int kept = 0;
            for (int i = 0; i < Voices.Count; i++)
                if (!(Voices[i].Expiry < now))
                    Voices[kept++] = Voices[i];
                else
                    Dropped.Push(Voices[i]);
            Voices.RemoveRange(kept, Voices.Count - kept);
            if (Dropped.TryPop(out var spare))
                (voice = spare).Restart(clip, seconds, controls);
            else
                voice = new Voice(clip, seconds, controls);
            int after = Voices.Count;
            while (after > 0 && Voices[after - 1].Controls.Priority > controls.Priority)
                after--;
            Voices.Insert(after, voice);
        }
        return voice;
    }

    internal static void Adjust(Voice voice, VoiceControls controls)
    {
        lock (Gate)
            voice.Controls = controls;
    }

    /// <summary>Gives a voice up: a cut one fades at once, any other plays what is left of its clip.</summary>
    internal static void Release(Voice voice, bool cut)
    {
        lock (Gate)
        {
            voice.Controls = voice.Controls with { Held = cut, Loop = false };
            voice.Expiry = Clock.RealTime + RingOutSeconds;
        }
    }

    /// <summary>Leaves ordinary levels alone and rounds loud peaks off instead of clipping them.</summary>
    static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        float excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
