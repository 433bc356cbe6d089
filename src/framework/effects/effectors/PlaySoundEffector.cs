/*
 * Plays a sound by key through the audio service and keeps the returned source so that StopPlaying
 * can end it.
 */
using Keystane.Audio;

namespace Keystane.Effects;

/// <summary>The sound to play.</summary>
public class PlaySoundEffectorData : EffectorData
{
    public override Type InstanceType => typeof(PlaySoundEffector);

    public string SoundKey
    {
        // The fallback spares TryPlay a null check before it reads the length.
        get => Get(stringValues, 0) ?? "";
        set => stringValues = [value];
    }
}

/// <summary>Plays a sound as its effect sets off.</summary>
public class PlaySoundEffector : TriggerEffector
{
    ICoreAudioSource? sound;
    PlaySoundEffectorData data = new();

    public PlaySoundEffectorData Data
    {
        get => data;
        set => data = value;
    }

    public override bool AssignData(EffectorData? newData) => base.AssignData(newData) && Adopt(out data);

    protected override bool TryPlay()
    {
        if (data.SoundKey.Length == 0)
        {
            Log.Error("Audio key is not filled");
            return false;
        }

        if (Core.GetService<IAudioService>() is { } audio)
            sound = audio.Play(data.SoundKey);
        else
            Log.Warning("No audio service in project");
        // A missing service still counts as played, unlike a missing key: a project without audio
        // gets a warning, not a failed start.
        return true;
    }

    protected override void StopPlaying()
    {
        // The pattern also covers null, when nothing was started, and leaves a sound that has
        // already ended alone.
        if (sound is { IsPlaying: true })
            sound.Stop();
        sound = null;
    }
}
