namespace Quiverhall.Engine.Audio;

/// <summary>What an emitter currently asks of its voice.</summary>
readonly record struct VoiceControls(Vector2 Gain, float Pitch, bool Loop, bool Held, int Priority);

/// <summary>One playback of a clip as the sound card hears it. Touched only under the mixer's lock.</summary>
sealed class Voice
{
    // Gain glides over about five milliseconds, so that stops and volume steps do not click.
    const float Glide = 1f / 220f;
    const float Inaudible = 1e-4f;

    SoundClip clip;
    double cursor;
    Vector2 gain;

    public Voice(SoundClip clip, float startSeconds, VoiceControls controls)
    {
        this.clip = clip;
        Restart(clip, startSeconds, controls);
    }

    public VoiceControls Controls { get; set; }

    /// <summary>The real time after which the mixer drops the voice, whether or not anybody has listened to it.</summary>
    public double Expiry { get; set; }

    /// <summary>Readies a voice that the mixer has dropped for another playback, as a new one would start.</summary>
    public void Restart(SoundClip clip, float startSeconds, VoiceControls controls)
    {
        this.clip = clip;
        cursor = (double)startSeconds * clip.SampleRate;
        gain = controls.Gain;
        Controls = controls;
        Expiry = double.PositiveInfinity;
    }

    public void MixInto(Span<float> output, bool audible)
    {
        if (!clip.Prepare())
            return;

        var samples = clip.Samples;
        int frames = samples.Length / clip.Channels;
        var target = audible && !Controls.Held ? Controls.Gain : Vector2.Zero;
        double step = (double)Controls.Pitch * clip.SampleRate / Mixer.SampleRate;
        if (frames == 0 || step == 0)
            return;

        for (int i = 0; i + 1 < output.Length; i += 2)
        {
            if (Controls.Held && gain.X + gain.Y < Inaudible)
                return;
            if (cursor < 0 || cursor >= frames)
            {
                if (!Controls.Loop)
                    return;
                cursor = ((cursor % frames) + frames) % frames;
            }

            gain += (target - gain) * Glide;
            var sound = Interpolate(samples, frames) * gain;
            output[i] += sound.X;
            output[i + 1] += sound.Y;
            cursor += step;
        }
    }

    Vector2 Interpolate(ReadOnlySpan<float> samples, int frames)
    {
        int frame = (int)cursor;
        int next = Controls.Loop ? (frame + 1) % frames : Math.Min(frame + 1, frames - 1);
        return Vector2.Lerp(Frame(samples, frame), Frame(samples, next), (float)(cursor - frame));
    }

    Vector2 Frame(ReadOnlySpan<float> samples, int frame) =>
        clip.Channels == 1 ? new(samples[frame]) : new(samples[2 * frame], samples[2 * frame + 1]);
}
