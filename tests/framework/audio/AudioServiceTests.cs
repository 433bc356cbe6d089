/*
 * Runs the audio service in a started core and judges what is heard by the sound emitters in the
 * scene. The constructor registers short clips, configures single sounds and groups, and starts
 * the data and audio services, so a test begins with the service running. Tests play by key, move
 * time on with Step or Run, and then read Playing and Loudness. The lengths of those runs rest on
 * the clips being one second long.
 */
using Keystane;
using Keystane.Audio;
using Keystane.Data;
using Keystane.Effects;
using Quiverhall.Engine.Audio;

namespace Quiverhall.Framework.Tests;

public class AudioServiceTests : FrameworkTest
{
    public AudioServiceTests()
    {
        foreach (string path in new[] { "a", "b", "c", "pack/Horn.wav" })
            Catalog.Replace(path, () => new SoundClip(path, new float[8000], 8000));
        Catalog.Replace("StreamingAssets/tone", () => new EmbeddedFile("tone.wav", SilentWave(samples: 8000)));
        // The tune shares clip "a" but loops at 0.8, so a test can tell the two apart by loudness.
        // The horn is found only once a bundle with the folder "pack" is loaded, and "lost" has no
        // file behind it in the catalog entries above.
        Configure(
            """
            {"AudioNode": {
              "predefinedSounds": {"buttonClick": {"key": "c"}},
              "audioData": [
                {"key": "a", "pathToAudioFile": "a", "additionalData": {"defaultPitch": 1}},
                {"key": "b", "pathToAudioFile": "b", "additionalData": {"defaultPitch": 1}},
                {"key": "c", "pathToAudioFile": "c", "additionalData": {"defaultPitch": 1}},
                {"key": "tune", "pathToAudioFile": "a", "type": "Music", "tag": "menu",
                 "additionalData": {"defaultPitch": 1, "defaultVolume": 0.8, "loop": true}},
                {"key": "horn", "pathToAudioFile": "Horn.wav", "soundSource": "AssetBundle", "additionalData": {"defaultPitch": 1}},
                {"key": "lost", "pathToAudioFile": "lost.wav", "soundSource": "StreamingAssets"},
                {"key": "stream", "pathToAudioFile": "tone.wav", "soundSource": "StreamingAssets", "additionalData": {"defaultPitch": 1}}
              ],
              "audioGroupKeysData": [
                {"groupKey": "turns", "sequenceOfPlay": "PlayOneSound", "audioGroupKeys": {"audioKeys": ["a", "b", "c"]}},
                {"groupKey": "all", "sequenceOfPlay": "PlayAllSoundsOneByOne", "audioGroupKeys": {"audioKeys": ["a", "b", "c"]}},
                {"groupKey": "quiet", "sequenceOfPlay": "PlayOneSound", "overrideAudioSettings": true,
                 "additionalData": {"defaultPitch": 1, "defaultVolume": 0.3}, "audioGroupKeys": {"audioKeys": ["c"]}},
                {"groupKey": "any", "sequenceOfPlay": "PlayOneRandomSound", "audioGroupKeys": {"audioKeys": ["a", "b", "c"]}},
                {"groupKey": "shuffled", "sequenceOfPlay": "PlayAllSoundsRandomlyOneByOne", "audioGroupKeys": {"audioKeys": ["a", "b", "c"]}}
              ]
            }}
            """
        );
        StartCore(typeof(DataService), typeof(AudioService));
    }

    static IAudioService Audio => Core.Audio;
    /// <summary>
    /// Looks through the scene afresh at each call, so it shows the present state and not that of
    /// an earlier step.
    /// </summary>
    static List<SoundEmitter> Playing => Scenes.FindAll<SoundEmitter>().FindAll(emitter => emitter.IsPlaying);
    /// <summary>
    /// Also asserts that exactly one emitter is playing. Rounding to two places lets levels that
    /// are not fading be compared exactly.
    /// </summary>
    static float Loudness => MathF.Round(Assert.Single(Playing).Volume, 2);

    [IsolatedFact]
    public void SettingsAndTheTurnOfAGroupSurviveARestart()
    {
        Assert.Equal(["a", "b"], new[] { Play("turns").Key, Play("turns").Key });
        // A single sound has no turn to keep, so it leaves nothing in the saved data.
        Assert.Equal(["c", "c"], new[] { Play("quiet").Key, Play("quiet").Key });
        // The turn is saved under the group key and the play order, joined by an underscore.
        Assert.False(Core.Data.ContainsPropertyKey("quiet_PlayOneSound"));
        Assert.True(Core.Data.ContainsPropertyKey("turns_PlayOneSound"));
        Audio.SetVolume(0.5f, AudioType.Voice);
        Audio.SetMute(true, AudioType.Music);
        Audio.Play("a", () => Assert.Fail("A sound cut off by the restart must not call back."));
        // The turn, the volume and the mute have to be written out before the core restarts, as
        // the new core reads them from the saved data.
        Core.Data.SaveAllImmediately();

        RestartCore();
        // Longer than the one-second clip, so a callback left over from before the restart would
        // have time to fire and fail the test.
        Run(2);

        // Two turns were used before the restart, so the third sound comes next and then the group
        // wraps round to the first.
        Assert.Equal(["c", "a"], new[] { Play("turns").Key, Play("turns").Key });
        Assert.Equal((0.5f, true), (Audio.GetVolume(AudioType.Voice), Audio.IsMuted(AudioType.Music)));
    }

    [IsolatedFact]
    public void ABoundEventActionPlaysASoundByKey()
    {
        // The command names its method by text, so renaming Play in AudioCommands would break
        // bound events without a compile error here.
        Keystane.Events.Event pressed = [Command(typeof(AudioCommands), "Play", new AudioParam { audioKey = "b" })];
        pressed.Initialize();

        pressed.Execute();
        Step();

        Assert.Equal("b", Assert.Single(Playing).Clip?.Name);
        AudioCommands.PlayPredefinedButtonSound();
        // The predefined button sound is set to key "c". The names are sorted because the order in
        // which emitters are found is not part of the test.
        Assert.Equal(["b", "c"], Playing.Select(emitter => emitter.Clip?.Name).Order());
    }

    [IsolatedFact]
    public void AGroupThatOverridesItsMembersLeavesThemChanged()
    {
        Assert.Equal(1, Loudness(Play("c")));
        Assert.Equal(0.3f, Loudness(Play("quiet")));
        // The group's 0.3 was written to the record of "c" itself, so playing "c" alone is now
        // quieter than the 1 it had at first.
        Assert.Equal(0.3f, Loudness(Play("c")));

        static float Loudness(ICoreAudioSource sound)
        {
            float volume = MathF.Round(Playing.Single(emitter => emitter.Clip == sound.Clip).Volume, 2);
            // Each sound is stopped before the next starts: with two emitters playing the same
            // clip, Single would throw.
            sound.Stop();
            return volume;
        }
    }

    [IsolatedFact]
    public void ASequenceEndsOnceAfterItsLastClipAndGivesItsEmitterBack()
    {
        int ends = 0;
        var sound = Play("all");
        sound.SoundPlaybackStopped += () => ends++;

        // Stopping a sequence ends the current clip, not the whole: after a step it has moved on
        // from "a" to "b".
        sound.Stop();
        Step();
        Assert.Equal("b", sound.Clip?.Name);
        sound.Pause();
        // Five seconds would outlast both remaining clips, so the pause must hold the sequence as
        // well as the emitter.
        Run(5);
        sound.Resume();
        // One and a half seconds take it past the end of "b" and about halfway into "c". One more
        // second ends "c", and the stop event is raised once for the whole sequence.
        Run(1.5f);
        Assert.Equal(("c", 0), (sound.Key, ends));
        Run(1);
        Assert.Equal((1, null), (ends, sound.Clip));

        for (int i = 0; i < 6; i++)
            Play("tune");
        // The pool starts with five emitters, so six tunes need one more. Had the finished
        // sequence kept its emitter, there would be seven.
        Assert.Equal(6, Scenes.FindAll<SoundEmitter>().Count);
    }

    [IsolatedFact]
    public void SoundsPlayedOnceEachPlayTheirOwnRecordsWhenOneServesTheNext()
    {
        Assert.True(Audio.PlayOnce("all"));
        Assert.Equal("a", Assert.Single(Playing).Clip?.Name);
        Run(3.5f);
        Assert.Empty(Playing);

        Assert.True(Audio.PlayOnce("quiet"));
        // The clip and the volume must be those of "quiet", with nothing left from the sequence
        // played before it.
        Assert.Equal(("c", 0.3f), (Assert.Single(Playing).Clip?.Name, Loudness));
        Run(1.5f);
        Audio.SetMute(true);
        // While muted the call still returns true, but the sequence does not start, nor does it
        // begin when the mute is lifted.
        Assert.True(Audio.PlayOnce("all"));
        Audio.SetMute(false);
        Assert.True(Audio.PlayOnce("b"));
        Assert.True(Audio.PlayOnce("tune"));
        // The "a" here is the tune, which shares that clip. The loudness of 0.8 read below
        // confirms it, since a plain "a" would have ended by then.
        Assert.Equal(["a", "b"], Playing.Select(emitter => emitter.Clip?.Name).Order());
        Run(1.5f);
        // The tune loops on; the effect that ended left nothing of its records to the sounds after it.
        Assert.Equal(("a", 0.8f), (Assert.Single(Playing).Clip?.Name, Loudness));
        // The ended effect's record is put to use again, and this sound must end in its own time
        // without stopping the looping tune.
        Assert.True(Audio.PlayOnce("c"));
        Run(1.5f);
        Assert.Equal("a", Assert.Single(Playing).Clip?.Name);
    }

    [IsolatedFact]
    public void LevelsMultiplyAndAMutedEffectNeverStarts()
    {
        List<bool> announced = [];
        Audio.MutedAllAudio += announced.Add;
        Audio.SetMute(true);
        // Repeating a mute that already holds announces nothing, which is why the list ends as one
        // true and one false.
        Audio.SetMute(true);
        Audio.Play("a", () => Assert.Fail("A muted effect must not call back."));
        Play("tune");
        // Music, unlike an effect, does start while muted and plays at zero. Loudness also proves
        // that it is alone, so the effect above never began.
        Assert.Equal(0, Loudness);

        Audio.SetMute(false);
        Audio.SetVolume(0.5f);
        Audio.SetVolume(0.5f, AudioType.Music);
        Audio.SetVolume(0.5f, "menu");
        // The record's 0.8 times 0.5 for the master, 0.5 for the type and 0.5 for the tag gives
        // 0.1.
        Assert.Equal(0.1f, Loudness);
        Audio.SetMute(true, "menu");
        Assert.Equal(0, Loudness);
        // Muting a tag silences the tune but is not announced as a mute of all audio.
        Assert.Equal([true, false], announced);
    }

    [IsolatedFact]
    public void MuteFadesStoreTheirResultAndTemporaryHoldsNest()
    {
        Play("tune");
        Audio.SetMute(true, fadeTime: 2);
        Run(1);
        // Halfway through a fade of two seconds the tune is at half of 0.8. The mute is stored
        // only when the fade ends, so IsMuted is still false.
        Assert.Equal(0.4f, Loudness, 0.02f);
        Assert.False(Audio.IsMuted());
        Run(1.1f);
        Assert.True(Audio.IsMuted());
        Audio.SetMute(false);

        Audio.SetTemporaryMute(true, 0.2f);
        Audio.SetTemporaryMute(true);
        // Two holds were placed and one is released, so the sound stays silent until the other
        // goes too.
        Audio.SetTemporaryMute(false);
        Run(0.3f);
        Assert.Equal(0, Loudness);

        Audio.SetTemporaryMute(false, 1);
        Step(5);
        // A hold placed while the release is still fading in must win over that fade, or the sound
        // would be back at full level a second later.
        Audio.SetTemporaryMute(true);
        Run(1);
        Assert.Equal(0, Loudness);
    }

    [IsolatedFact]
    public void AMasterFadeInClearsTheMuteAtOnceAndRisesFromWhereItStands()
    {
        List<bool> announced = [];
        Audio.SetMute(true);
        Play("tune");
        // Subscribed after the mute, so the list holds just what the fade in announces.
        Audio.MutedAllAudio += announced.Add;

        Audio.SetMute(false, fadeTime: 2);
        // Fading in clears the mute at the start, where fading out sets it at the end. Anyone
        // asking IsMuted during a fade gets false either way.
        Assert.Equal([false], announced);
        Assert.False(Audio.IsMuted());
        Run(1);
        Assert.Equal(0.4f, Loudness, 0.02f);
        Run(1.1f);
        Assert.Equal(0.8f, Loudness);
    }

    [IsolatedFact]
    public void ATypeFadeEndsAtItsFloorAndOneNeverAskedForRisesFromSilence()
    {
        List<(AudioType, bool)> announced = [];
        Audio.MutedAudioType += (type, muted) => announced.Add((type, muted));
        // Music was not muted, yet the fade starts from zero and not from the full level. It runs
        // for the type, so a tune started after it rises with it.
        Audio.SetMute(false, AudioType.Music, 1);
        Play("tune");
        Assert.Equal(0, Loudness, 0.02f);
        Run(0.5f);
        Assert.Equal(0.4f, Loudness, 0.03f);
        Run(0.6f);
        Assert.Equal(0.8f, Loudness);

        Audio.SetMute(true, AudioType.Music, 1);
        Run(0.85f);
        // With 0.15 of the second left, the level is 0.8 times 0.15, or 0.12.
        Assert.Equal(0.12f, Loudness, 0.03f);
        Assert.False(Audio.IsMuted(AudioType.Music));
        Run(0.1f);
        // At about 0.95 of the second a straight fade would still give 0.04. The level is already
        // zero and the mute stored, as the fade ends once it falls to its floor.
        Assert.Equal((0f, true), (Loudness, Audio.IsMuted(AudioType.Music)));
        // The first fade in changed no mute, so the one that faded out is the sole announcement.
        Assert.Equal([(AudioType.Music, true)], announced);
    }

    [IsolatedFact]
    public void AManagedFadeInRisesToItsRecordAndATagVolumeReachesLaterSounds()
    {
        Assert.NotNull(Audio.FadeIn("tune", 2));
        Run(1);
        Assert.Equal(0.4f, Loudness, 0.02f);
        Run(1.1f);
        Assert.Equal(0.8f, Loudness);

        Audio.SetVolume(0.5f, "menu");
        Play("tune");
        // The tag's 0.5 applies to the tune already playing and to the one started afterwards: 0.8
        // times 0.5 gives 0.4 for both.
        Assert.Equal([0.4f, 0.4f], Playing.Select(emitter => MathF.Round(emitter.Volume, 2)));
        Assert.Equal((0.5f, false), (Audio.GetVolume("menu"), Audio.IsMuted("menu")));
    }

    [IsolatedFact]
    public void RandomGroupsPlayOneOfTheirSoundsOrAllOfThemInAnyOrder()
    {
        HashSet<string> picked = [];
        for (int play = 0; play < 12; play++)
        {
            var sound = Play("any");
            picked.Add(sound.Clip!.Name);
            // One stop ends this kind of group, where in a sequence it would lead to the next
            // clip.
            sound.Stop();
            Step();
            Assert.Empty(Playing);
        }
        // If picks are even and independent, twelve alike come up about once in 177,147 runs, so a
        // failure here points to a choice that does not vary.
        Assert.True(picked.IsSubsetOf(["a", "b", "c"]) && picked.Count > 1);

        var all = Play("shuffled");
        List<string> heard = [all.Clip!.Name];
        for (int next = 0; next < 2; next++)
        {
            // Stopping twice walks through the other two clips. Sorted, the three names must be a,
            // b and c, which proves that none is repeated or left out.
            all.Stop();
            Step();
            heard.Add(all.Clip!.Name);
        }
        Assert.Equal(["a", "b", "c"], heard.Order());
    }

    [IsolatedFact]
    public void AnOwnedSoundFadesOutKeepsItsVolumeAndPlaysAgain()
    {
        var carrier = SceneObject.Spawn("band");
        var sound = Audio.GetAudioSource("tune", carrier);
        Assert.NotNull(sound);
        sound.FadeIn(2);
        Run(1);
        Assert.Equal(0.4f, Loudness, 0.02f);
        // Lets the fade in finish, so the fade out starts from the full 0.8.
        Run(1.1f);
        sound.FadeOut(1);
        Run(1.1f);
        // The fade lowers what is heard but must not overwrite the sound's own volume, or playing
        // it again would be silent.
        Assert.Equal((false, 0.8f), (sound.IsPlaying, sound.Volume));

        // The argument is the place to start from, in seconds, and not a volume.
        sound.Play(0.5f);
        Assert.Equal((true, 0.5f), (sound.IsPlaying, sound.Time));
        Audio.DeleteCoreAudioSource(ref sound);
        Step();
        // The emitter leaves the object by the next step, while the object, which belongs to the
        // caller, stays alive.
        Assert.True(carrier.IsAlive() && carrier.Behaviours.Count == 0);
    }

    [IsolatedFact]
    public void ASoundRidesOnItsObjectAndEndsWithIt()
    {
        var arrow = SceneObject.Spawn("arrow");
        bool ended = false;
        // The pool's carrier is hung under the arrow, so the sound moves with it and is destroyed
        // with it.
        Assert.Same(arrow, Audio.Play("tune", arrow, () => ended = true)?.Carrier?.Parent);

        arrow.Destroy();
        Step(2);

        // The tune loops and would not end by itself, so this callback can only come from the loss
        // of its object.
        Assert.True(ended);
        var next = SceneObject.Spawn("next");
        next.Position = new(3, 0, 0);
        var sound = Audio.Play("a", next);
        var carrier = Assert.IsType<SceneObject>(sound?.Carrier);
        Assert.True(sound.IsPlaying);
        Assert.Equal(next.Position, carrier.Position);
        Assert.Throws<ArgumentException>(() => Audio.Play("a", arrow));

        // Outlasts the one-second clip, after which the carrier is hung under the pool's root
        // again with its local position reset.
        Run(2);
        var root = Assert.IsType<SceneObject>(carrier.Parent);
        Assert.Equal(($"{typeof(AudioGameobjectObjectPool)}Root", Vector3.Zero), (root.Name, carrier.LocalPosition));
        // Of the five made at first, the one that rode on the arrow went with it; the other came home.
        Assert.Equal(4, root.Children.Count);
        StopCore();
        Step();
        // Stopping the core takes the pool's root and the carriers under it out of the scene.
        Assert.False(root.IsAlive() || carrier.IsAlive());
    }

    [IsolatedFact]
    public void BundleSoundsAreLoadedOnceAndMissingSoundsAreReported()
    {
        string[] errors =
        [
            "forgot to load it first",
            "Duplicated keys: horn",
            "no audio key with name: nothing",
            "lost.wav",
        ];
        // The errors are announced before the calls that log them: the horn played before its
        // bundle is loaded, the key loaded twice, the unknown key and the missing file.
        Array.ForEach(errors, ExpectError);
        // An unknown key gives null, but a known key whose clip is missing gives a source that
        // does not play.
        Assert.Null(Audio.Play("nothing"));
        Assert.False(Play("horn").IsPlaying || Play("lost").IsPlaying);

        var bundle = Bundle.Open("""{"name": "pack", "folder": "pack"}""");
        List<string?> results = [];
        for (int i = 0; i < 2; i++)
            Audio.LoadAssetBundleSoundsAsync(bundle, keys => results.Add(keys?.Single()));
        RunUntil(() => results.Count == 2);
        // The second load finds the horn already there, reports it as a duplicate and hands back
        // null for its keys.
        Assert.Equal(["horn", null], results);
        Assert.True(Play("horn").IsPlaying);

        Audio.UnloadAssetBundleSounds(["horn"]);
        // Unloading frees the key, so the same bundle can supply it again without being reported
        // as a duplicate.
        Assert.Equal(["horn"], Audio.LoadAssetBundleSounds(bundle));
    }

    [IsolatedFact]
    public void AnEffectSoundsOnceUntilItIsReset()
    {
        var effect = SceneObject.Spawn("chest").Add<Effect>();
        effect.data = new()
        {
            effectorData = [new PlaySoundEffectorData { SoundKey = "tune" }],
            behaviour = [new(BehaviourType.Play)],
        };

        effect.Play();
        Run(2);
        // After two seconds the looping tune must still be one sound, not one started anew as the
        // effect goes on.
        Assert.Single(Playing);
        effect.ResetEffect();
        // Resetting cuts the tune off at once; no step is run before this is read.
        Assert.Empty(Playing);
    }

    [IsolatedFact]
    public void AStreamedClipArrivesInTheNextFrameAndThenPlays()
    {
        var sound = Play("stream");
        // The source is returned before its file has been read, so a caller must expect a null
        // clip at first.
        Assert.Null(sound.Clip);

        Step(2);

        Assert.Equal(("stream", true), (sound.Clip?.Name, sound.IsPlaying));
        // The length comes from the file's header: 8000 samples at 8000 a second make one second.
        Assert.Equal(1, sound.Clip?.Length);
    }

    /// <summary>A 16-bit mono file of silence at 8000 samples a second.</summary>
    static byte[] SilentWave(int samples) =>
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8,
            .. Convert.FromHexString("10000000" + "0100" + "0100" + "401F0000" + "803E0000" + "0200" + "1000"),
            .. "data"u8,
            .. BitConverter.GetBytes(samples * 2),
            .. new byte[samples * 2],
        ];

    /// <summary>
    /// IsType also fails on null, so a key that cannot be played stops the test here and not at a
    /// later use of the sound.
    /// </summary>
    static ICoreAudioSource Play(string key) => Assert.IsType<CoreAudioSource>(Audio.Play(key));
}
