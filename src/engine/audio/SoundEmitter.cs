namespace Quiverhall.Engine.Audio;

/// <summary>Plays one clip at a time from its object. Its position advances on the engine's unscaled clock.</summary>
public sealed class SoundEmitter : Behaviour
{
    Voice? voice;
    bool paused;
    float time;

    /// <summary>Changing the clip stops playback.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>From -1, only the left ear, to 1, only the right.</summary>
    public float Pan { get; set; }

    /// <summary>From 0, the same everywhere, to 1, heard from the object's place.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Treats the sound as fully spatial whatever its blend.</summary>
    public bool Spatialize { get; set; }

    public SoundSpace Space { get; set; } = new();

    /// <summary>When too much plays at once, the sounds with the lowest numbers are heard.</summary>
    public int Priority { get; set; } = 128;

    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool IgnoreListenerPause { get; set; }

    public bool IsPlaying => voice is not null && !paused;

    /// <summary>The position in the clip in seconds. Set it before <see cref="Play"/> to start there.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (voice is not null)
                StartVoice();
        }
    }

    bool IsHeld => paused || (SoundListener.Paused && !IgnoreListenerPause);

    /// <summary>Starts the clip, again from its beginning if it is playing, or resumes it if it is paused.</summary>
    public void Play()
    {
        if (!Enabled || !Owner.IsActiveInScene)
            return;
        if (IsPlaying)
            time = 0;
        paused = false;
        StartVoice();
    }

    public void Pause() => paused = voice is not null;

    public void Resume() => paused = false;

    public void Stop() => End(cut: true);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnPause(bool isPaused) => Mixer.Suspended = isPaused;

    protected override void OnLateUpdate()
    {
        if (voice is null || Clip is null)
            return;

        Mixer.Adjust(voice, Controls());
        if (IsHeld || Mixer.Suspended)
            return;

        time += Clock.UnscaledDelta * Pitch;
        if (time >= 0 && time < Clip.Length)
            return;
        if (Loop && Clip.Length > 0)
            time -= MathF.Floor(time / Clip.Length) * Clip.Length;
        else
            End(cut: false);
    }

    void StartVoice()
    {
        if (voice is not null)
            Mixer.Release(voice, cut: true);
        Mixer.Suspended = Lifecycle.IsPaused;
        voice = Clip is null ? null : Mixer.Start(Clip, time, Controls());
    }

    void End(bool cut)
    {
        if (voice is not null)
            Mixer.Release(voice, cut);
        voice = null;
        paused = false;
        time = 0;
    }

    VoiceControls Controls() => new(Gain(), Pitch, Loop, IsHeld, Priority);

    Vector2 Gain()
    {
        float level = Mute ? 0 : Math.Clamp(Volume, 0, 1) * SoundListener.Volume;
        float pan = Pan;
        float blend = Spatialize ? 1 : SpatialBlend;
        if (blend > 0 && SoundListener.Current is { } listener)
        {
            var offset = Owner.Position - listener.Owner.Position;
            float side = Vector3.Dot(offset.Normalized, listener.Owner.Right) * (1 - Space.Spread / 180);
            level *= float.Lerp(1, Space.Attenuation(offset.Length()), blend);
            pan = float.Lerp(pan, side, blend);
        }
        return level * Vector2.Clamp(new(1 - pan, 1 + pan), Vector2.Zero, Vector2.One);
    }
}
