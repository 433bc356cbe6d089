namespace Keystane.Audio;

/// <summary>One stage of the volume model: a saved volume and mute, and the unsaved fade between muted and not.</summary>
/// <param name="fadeFactor">Gives the fade's factor, making it with the given value if nobody has asked for it yet.</param>
/// <param name="fadeFloor">Where a fade-out counts as silent.</param>
sealed class AudioLevel(
    SmartProperty<float> volume,
    SmartProperty<bool> mute,
    Func<float, SmartProperty<float>> fadeFactor,
    float fadeFloor,
    Action updateSounds
)
{
    IEnumerator<Wait>? muteFade;

    public SmartProperty<bool> Mute => mute;

    public float Volume
    {
        get => volume.Value;
        set
        {
            volume.Value = Math.Clamp(value, 0, 1);
            updateSounds();
        }
    }

    public float FadeVolume
    {
        get => fadeFactor(1).Value;
        set
        {
            fadeFactor(1).Value = Math.Clamp(value, 0, 1);
            updateSounds();
        }
    }

    /// <summary>What this stage multiplies a sound by.</summary>
    public float Gain => Volume * FadeVolume * (mute.Value ? 0 : 1);

    public void SetMute(bool isMuted, float fadeTime)
    {
        muteFade = Fades.Replace(muteFade, null);
        if (fadeTime <= float.Epsilon)
        {
            FadeVolume = isMuted ? 0 : 1;
            Store(isMuted);
        }
        else if (isMuted)
            muteFade = Fades.Replace(
                null,
                Fades.Down(FadeVolume, fadeTime, level => FadeVolume = level, () => Store(true), fadeFloor)
            );
        else
        {
            float start = fadeFactor(0).Value;
            Store(false);
            muteFade = Fades.Replace(null, Fades.Up(start, 1, fadeTime, level => FadeVolume = level));
        }
    }

    void Store(bool isMuted)
    {
        mute.Value = isMuted;
        updateSounds();
    }
}
