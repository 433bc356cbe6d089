/*
 * Composes a 24-second looping background for each range out of synthesised parts. Place lays a
 * scene's own life on the track and then a wind under it, tuned to that scene. Gusts, Songbirds
 * and Crickets build the recurring parts, and the scene methods mix them with single calls and
 * short tunes. Nothing is composed until the recipe's deferred clip renders, and the gains here
 * only balance parts against each other, as Loudness sets the final level.
 */
using static Quiverhall.Content.Sounds.Instruments;
using static Quiverhall.Content.Sounds.Loudness;
using static Quiverhall.Content.Sounds.Noises;

namespace Quiverhall.Content.Sounds;

/// <summary>What is heard on each range, keyed by the name of its scene.</summary>
static class Ambiences
{
    /// <summary>
    /// Every scene loops after this time, so a period that divides 24 evenly, such as the 6 s
    /// between the harbour's waves, carries on across the seam without a skip.
    /// </summary>
    const float Seconds = 24;

    public static Recipe[] All =>
        [
            Place("LessonRange", track => Songbirds(track, songs: 5, pitch: 2700), wind: 420),
            Place("Meadow", Meadow, wind: 480),
            Place("AutumnForest", Forest, wind: 650),
            Place("DesertRuins", Desert, wind: 380),
            Place("HarbourCliffs", Harbour, wind: 300),
            Place("SnowyPass", Pass, wind: 520),
            Place("DuskCastle", Castle, wind: 260),
            Place("SkillShotRange", Fair, wind: 440),
        ];

    static Recipe Place(string scene, Action<Track> life, float wind) =>
        new(
            scene,
            Seconds,
            Faint,
            track =>
            {
                life(track);
                // The reverberation is called after the scene's life is laid and before the wind
                // is, so moving it behind the gusts would take them in as well.
                Gusts(track.Reverberate(0.35f), count: 14, wind, resonance: 0.8f, gain: 0.085f);
            },
            Loops: true
        );

    static void Meadow(Track track)
    {
        Songbirds(track, songs: 7, pitch: 3000);
        Songbirds(track, songs: 3, pitch: 2100);
        // The falling third sounds twice, the second time 9 beats or 1.26 s after the first.
        track.Play(Flute, "E5 - C5:2 -:5 E5 - C5:2", 0.14f, at: 13, gain: 0.1f, pan: 0.6f);
    }

    static void Forest(Track track)
    {
        Songbirds(track, songs: 4, pitch: 1900);
        track.Scatter(6, 0, Seconds, 0.06f, random => Air(random.Between(2, 4), 3200, 4200, resonance: 1));
        foreach (float start in (float[])[4, 16.5f])
        {
            // Eleven knocks 0.06 s apart fade from 0.2 to 0.08; with more than 17 the gain would
            // drop below zero.
            for (int peck = 0; peck < 11; peck++)
                track.Add(Knock(780, 0.05f), start + 0.06f * peck, 0.2f - 0.012f * peck, pan: -0.6f);
        }
    }

    static void Desert(Track track)
    {
        Gusts(track, count: 4, pitch: 620, resonance: 14, gain: 0.07f);
        Gusts(track, count: 3, pitch: 3600, resonance: 1, gain: 0.03f);
        track.Scatter(2, 3, Seconds, 0.07f, _ => Whistle(0.9f, 2700, 1700, warble: 38));
    }

    static void Harbour(Track track)
    {
        for (float wave = 0; wave < Seconds; wave += 6)
        {
            track.Add(Air(4, 180, 600, crest: 0.7f, resonance: 0.7f), wave, 0.25f, pan: -0.4f);
            // This starts 2.4 s into the wave and lasts 4.5 s, so it reaches 0.9 s into the next
            // wave and leaves no gap between them.
            track.Add(Air(4.5f, 1500, 2800, crest: 0.15f, resonance: 0.6f), wave + 2.4f, 0.14f, pan: 0.3f);
        }
        foreach (var (start, pan) in ((float, float)[])[(1.5f, 0.6f), (12.5f, -0.5f), (18, 0.2f)])
        {
            for (int cry = 0; cry < 3; cry++)
                track.Add(Call(0.3f, 1250 - 60 * cry, 850, (1300, 2400)), start + 0.36f * cry, 0.2f - 0.04f * cry, pan);
        }
        track.Play(Bell, "D4 D4:2", 0.9f, at: 7, gain: 0.08f, pan: 0.7f);
    }

    static void Pass(Track track)
    {
        Gusts(track, count: 7, pitch: 800, resonance: 22, gain: 0.12f);
        track.Scatter(7, 0, Seconds, 0.035f, random => Chime(random.Between(2300, 3400), 0.6f));
    }

    // Crickets and torches keep a bed under the flute and the bell, or the courtyard would sound empty between them.
    static void Castle(Track track)
    {
        Crickets(track, pitch: 4100, pace: 0.75f, pan: -0.6f);
        // The two paces fall together only every 6 s, after 8 chirps of the one and 5 of the
        // other, so they do not merge into one beat.
        Crickets(track, pitch: 3700, pace: 1.2f, pan: 0.6f);
        track
            .Play(Flute, "G4:2 -:2 F#4 F#4:3", 0.16f, at: 6, gain: 0.14f, pan: 0.5f)
            .Play(Bell, "G3 G3:2", 2, at: 14, gain: 0.2f, pan: -0.3f)
            .Scatter(90, 0, Seconds, 0.06f, random => Snap(random.Between(1200, 3000), 0.02f));
    }

    static void Fair(Track track)
    {
        Songbirds(track, songs: 4, pitch: 2500);
        // Each of the four bars counts 8 beats, so 32 beats of 0.75 s fill the loop exactly.
        track.Play(Harp, "G3 D4 G4 B4:5 | E3 B3 E4 G4:5 | C3 G3 C4 E4:5 | D3 A3 D4 F#4:5", Seconds / 32, gain: 0.2f);
    }

    /// <summary>
    /// The two ends of a gust are drawn separately within 30% of the pitch, so it may rise or fall:
    /// for 420 both lie between 294 and 546.
    /// </summary>
    static void Gusts(Track track, int count, float pitch, float resonance, float gain) =>
        track.Scatter(
            count,
            0,
            Seconds,
            gain,
            random =>
                Air(
                    random.Between(5, 8),
                    pitch * random.Between(0.7f, 1.3f),
                    pitch * random.Between(0.7f, 1.3f),
                    resonance: resonance
                )
        );

    static void Songbirds(Track track, int songs, float pitch)
    {
        Random random = track.Random;
        for (int song = 0; song < songs; song++)
        {
            // Each song has an equal slot and starts within its first 70%, which keeps songs from
            // bunching up: with 5 songs a slot is 4.8 s, and the second starts between 4.8 and
            // 8.16 s.
            float start = (song + random.Between(0, 0.7f)) * Seconds / songs;
            float length = random.Between(0.05f, 0.13f);
            float bend = random.Between(0.7f, 1.4f);
            float pan = random.Between(-0.8f, 0.8f);
            // The upper bound is exclusive, so a song has two to five chirps.
            int chirps = random.Next(2, 6);
            for (int chirp = 0; chirp < chirps; chirp++)
            {
                float from = pitch * random.Between(0.92f, 1.15f);
                track.Add(Whistle(length, from, from * bend), start + 1.6f * length * chirp, 0.1f, pan);
            }
            // The closing trill takes the place of the chirp after the last, so it keeps the
            // song's rhythm whatever their number.
            track.Add(Whistle(0.25f, 1.2f * pitch, pitch, warble: 28), start + 1.6f * length * chirps, 0.07f, pan);
        }
    }

    static void Crickets(Track track, float pitch, float pace, float pan)
    {
        float[] stroke = Whistle(0.03f, pitch, pitch);
        // Rounding gives a whole count even if the division comes out slightly off: 24 / 0.75
        // makes 32 chirps, 24 / 1.2 makes 20.
        for (int chirp = 0; chirp < MathF.Round(Seconds / pace); chirp++)
        {
            for (int i = 0; i < 3; i++)
                track.Add(stroke, chirp * pace + 0.045f * i, 0.06f, pan);
        }
    }
}
