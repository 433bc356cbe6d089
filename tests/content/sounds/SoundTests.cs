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
        Assert.InRange(samples.Max(Math.Abs), 0.03f, 0.8f);
        Assert.InRange(moments.Max(), (float)recipe.Loudness - 3, (float)recipe.Loudness + 2);
        Assert.InRange(samples.Average(), -0.005f, 0.005f);
        if (recipe.Loops)
        {
            AssertSeamless([.. samples.Where((_, index) => index % 2 == 0)]);
            AssertSeamless([.. samples.Where((_, index) => index % 2 == 1)]);
            Assert.True(moments.Min() > moments.Max() - 24, "The loop falls silent.");
        }
        else
        {
            Assert.All([.. samples[..2], .. samples[^2..]], (float end) => Assert.InRange(end, -0.001f, 0.001f));
            Assert.True(Decibels(samples[^(samples.Length / 8)..]) < moments.Max() - 20, "The sound is cut short.");
        }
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
            float step = hertz * MathF.Pow(2, cents / 1200f) / Signal.Rate;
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

    // A click is a kink in the wave that is sharper than any near it.
    static void AssertSeamless(float[] channel)
    {
        const int Near = 200;
        float[] joined = [.. channel[^Near..], .. channel[..Near]];
        float Kink(int i) => Math.Abs(joined[i - 1] - 2 * joined[i] + joined[i + 1]);
        float sharpestNearby = Enumerable.Range(1, 2 * Near - 2).Where(i => i is not (Near - 1 or Near)).Max(Kink);

        Assert.InRange(Math.Max(Kink(Near - 1), Kink(Near)), 0, 1.2f * sharpestNearby);
    }

    static float Decibels(float[] samples) => 10 * MathF.Log10(samples.Average(sample => sample * sample));
}
