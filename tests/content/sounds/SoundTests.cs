/*
 * Renders the recipes of the sound bank and measures their samples, so that level, joins and
 * tuning are judged by numbers. A clip's two channels are interleaved, so its moments are cut at
 * two values a frame, and Channel parts them where a wave must be followed in time. Decibels is
 * the measure under the rest: Level takes it over a sound's loud moments together, Bed picks the
 * middle one of its moments. The last test compares the recipes with the records of the
 * configuration document.
 */
using System.Text.Json.Nodes;
using Quiverhall.Content.Sounds;
using Quiverhall.Engine.Audio;

namespace Quiverhall.Content.Tests;

public class SoundTests
{
    public static TheoryData<string> Keys => [.. SoundBank.Recipes.Select(recipe => recipe.Key)];

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_sound_is_level_and_never_clicks(string key)
    {
        Recipe recipe = SoundBank.Recipes.Single(recipe => recipe.Key == key);
        SoundClip clip = recipe.ToClip();
        float[] samples = clip.Samples.ToArray();
        float[] moments = [.. samples.Chunk(2 * Signal.Frames(0.1f)).Select(Decibels)];

        Assert.Equal(clip.Length, samples.Length / 2f / clip.SampleRate, 0.001f);
        // The peak lies between -30 and -1 dB of full scale, where -1 dB is a sample of about
        // 0.89.
        Assert.InRange(20 * MathF.Log10(samples.Max(Math.Abs)), -30, -1);
        Assert.InRange(moments.Max(), (float)recipe.Loudness - 3, (float)recipe.Loudness + 2);
        Assert.InRange(samples.Average(), -0.005f, 0.005f);
        float[][] channels = [.. Enumerable.Range(0, 2).Select(channel => Channel(samples, channel))];
        if (recipe.Loops)
        {
            // A loop's end is followed by its own start, so the channel stands on both sides of
            // the join.
            Assert.All(channels, channel => AssertJoinedSmoothly(channel, channel));
            Assert.True(moments.Min() > moments.Max() - 24, "The loop falls silent.");
            // A loop shorter than two seconds is compared by halves, so that its first and last
            // stretches do not overlap.
            int second = Math.Min(Signal.Frames(1), channels[0].Length / 2);
            Assert.InRange(Bed(channels[0][^second..]) - Bed(channels[0][..second]), -6, 6);
        }
        else
        {
            Assert.All([.. samples[..2], .. samples[^2..]], (float end) => Assert.InRange(end, -0.001f, 0.001f));
            // The silence is as long as the channel, which must hold at least the 200 samples that
            // are taken from each side of the join.
            Assert.All(channels, channel => AssertJoinedSmoothly(new float[channel.Length], channel));
            Assert.True(Decibels(samples[^(samples.Length / 8)..]) < moments.Max() - 20, "The sound is cut short.");
        }
    }

    /// <summary>Sounds that follow each other are heard at one level, so none stands far from the rest.</summary>
    [Fact]
    public void The_bank_is_levelled_within_a_band()
    {
        var levels = SoundBank
            .Recipes.AsParallel()
            .Select(recipe => (recipe.Key, Level: Level(recipe.ToClip().Samples.ToArray())))
            .ToList();
        float middle = levels.Select(sound => sound.Level).Order().ElementAt(levels.Count / 2);

        Assert.All(levels, sound => Assert.InRange(sound.Level, middle - 12, middle + 12));
    }

    [Theory]
    [InlineData("G2", 98)]
    [InlineData("A4", 440)]
    [InlineData("F#5", 740)]
    public void The_harp_is_in_tune(string note, float hertz)
    {
        float[] sound = Instruments.Harp(Notation.Frequency(note), 0.5f);
        float Strength(int cents)
        {
            // Turns of the wave per sample, at a pitch some cents off the wanted one: 4 cents
            // above 440 Hz is about 441 Hz.
            float step = hertz * MathF.Pow(2, cents / 1200f) / Signal.Rate;
            // Sums the sound against a wave and against the same wave a quarter turn on. The
            // length of the two sums together does not depend on where in its turn the note
            // begins.
            return sound
                .Select((sample, i) => sample * new Vector2(Signal.Sine(step * i), Signal.Sine(step * i + 0.25f)))
                .Aggregate(Vector2.Add)
                .Length();
        }

        Assert.InRange(Enumerable.Range(-50, 101).MaxBy(Strength), -4, 4);
    }

    [Fact]
    public void The_audio_node_and_the_recipes_agree()
    {
        using Stream? document = typeof(SoundBank).Assembly.GetManifestResourceStream("catalog/Core/config.json");
        Assert.NotNull(document);
        var records = JsonNode.Parse(document)?["AudioNode"]?["audioData"]?.AsArray() ?? [];

        // Several records may play one file, hence Distinct. A file marked as looping in one
        // record and not in another still leaves two pairs, and the comparison fails.
        Assert.Equal(
            SoundBank.Recipes.Select(recipe => ((string?)$"sounds/{recipe.Key}", recipe.Loops)).Order(),
            records
                .Select(record =>
                    ((string?)record?["pathToAudioFile"], (bool?)record?["additionalData"]?["loop"] ?? false)
                )
                .Distinct()
                .Order()
        );
        Assert.All(records, record => Assert.Equal(1, (float?)record?["additionalData"]?["defaultPitch"]));
    }

    // A click is a kink in the wave that is sharper than any near it: where a loop comes round, or silence turns to sound.
    static void AssertJoinedSmoothly(float[] before, float[] after)
    {
        const int Near = 200;
        float[] joined = [.. before[^Near..], .. after[..Near]];
        // The second difference: 0 on a straight line such as 0.1, 0.2, 0.3, but 0.3 where 0.1,
        // 0.2 drops to 0.
        float Kink(int i) => Math.Abs(joined[i - 1] - 2 * joined[i] + joined[i + 1]);
        float sharpestNearby = Enumerable.Range(1, 2 * Near - 2).Where(i => i is not (Near - 1 or Near)).Max(Kink);

        Assert.InRange(Math.Max(Kink(Near - 1), Kink(Near)), 0, 1.2f * sharpestNearby);
    }

    static float[] Channel(float[] samples, int channel) => [.. samples.Where((_, index) => index % 2 == channel)];

    /// <summary>The level of the steady sound under a stretch: the middle of its 50 ms moments, so that a note's attack does not count.</summary>
    static float Bed(float[] channel) =>
        channel
            .Chunk(Signal.Frames(0.05f))
            .Select(Decibels)
            .Order()
            .ElementAt(channel.Length / Signal.Frames(0.05f) / 2);

    /// <summary>How loud a sound is while it sounds: the 100 ms moments within 30 dB of its loudest, taken together.</summary>
    static float Level(float[] samples)
    {
        float[][] moments = [.. samples.Chunk(2 * Signal.Frames(0.1f))];
        float loudest = moments.Max(Decibels);
        // With the loudest moment at -15 dB, one at -50 dB is left out, so a long fading tail does
        // not make a sound count as quiet.
        return Decibels([.. moments.Where(moment => Decibels(moment) > loudest - 30).SelectMany(moment => moment)]);
    }

    /// <summary>
    /// The mean of the squares in decibels: a steady 0.1 gives 0.01, which is -20 dB. Pure silence
    /// gives negative infinity, and an empty array throws.
    /// </summary>
    static float Decibels(float[] samples) => 10 * MathF.Log10(samples.Average(sample => sample * sample));
}
