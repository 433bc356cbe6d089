/*
 * Builds the sounds of one shot by layering short synthesised noises on a track. Draw and Release
 * are shared by two bows each, which differ in length or pitch, while the flight, the slow motion
 * and the hit have one composition apiece. Each layer must end within the length its recipe gives.
 */
using static Quiverhall.Content.Sounds.Instruments;
using static Quiverhall.Content.Sounds.Loudness;
using static Quiverhall.Content.Sounds.Noises;

namespace Quiverhall.Content.Sounds;

/// <summary>A shot, from the draw to the hit.</summary>
static class BowSounds
{
    public static Recipe[] All =>
        [
            new("pullLC", 0.95f, Soft, track => Draw(track, seconds: 0.85f, body: 380)),
            new("pullS", 0.45f, Soft, track => Draw(track, seconds: 0.38f, body: 520)),
            new("Ready", 0.3f, Faint, track => track.Add(Knock(980, 0.06f)).Play(Marimba, "D6", 0.01f, gain: 0.3f)),
            new("releaseLC", 0.6f, Loud, track => Release(track, pitch: 98)),
            new("releaseS", 0.45f, Loud, track => Release(track, pitch: 147)),
            new("arrowyFly", 1.1f, Soft, Flight),
            new("slowMotion", 1.8f, Normal, SlowMotion),
            new("dart_hit", 0.6f, Loud, Hit),
        ];

    /// <summary>
    /// The creak starts 0.03 s late, so the recipe must outlast the draw: 0.85 s of it ends at 0.88
    /// of 0.95 s. The opening knock sits an octave above the body, at 760 for 380.
    /// </summary>
    static void Draw(Track track, float seconds, float body) =>
        track
            .Add(Knock(2 * body, 0.05f), gain: 0.25f)
            .Add(Creak(seconds, 24, 85, body), at: 0.03f)
            .Add(Air(seconds, 900, 2000, crest: 0.6f), gain: 0.08f);

    /// <summary>
    /// String and thump share one pitch, so a single number tunes the whole release.
    /// </summary>
    static void Release(Track track, float pitch) =>
        track
            .Add(Pluck(pitch, 0.5f, brightness: 24))
            .Add(Thump(pitch, 0.14f), gain: 0.4f)
            .Add(Snap(1700, 0.04f), gain: 0.35f)
            .Add(Air(0.3f, 2800, 900, crest: 0.15f), at: 0.02f, gain: 0.3f);

    static void Flight(Track track) =>
        track
            .Add(Air(1.05f, 1700, 600, crest: 0.25f), pan: -0.3f)
            .Add(Air(1, 2600, 1500, crest: 0.3f, resonance: 12), gain: 0.35f, pan: 0.3f);

    static void SlowMotion(Track track) =>
        track
            .Add(Air(1.5f, 1800, 140, crest: 0.2f, resonance: 3), gain: 0.6f)
            .Add(Thump(62, 0.35f), at: 0.35f, gain: 0.7f)
            .Add(Thump(55, 0.4f), at: 0.6f, gain: 0.5f)
            .Reverberate(0.3f);

    static void Hit(Track track)
    {
        var shaft = new Oscillator();
        // The shaft's tone sinks from 210 to 185 over its half second while a slower sine makes it
        // throb. Laid at 0.03 s, it ends at 0.53 of the recipe's 0.6 s.
        float[] quiver = Signal.Of(
            0.5f,
            time => shaft.Sine(210 - 50 * time) * Signal.Sine(17 * time) * Signal.Struck(time, 0.7f)
        );
        track
            .Add(Thump(105, 0.22f))
            .Add(Knock(290, 0.16f), gain: 0.9f)
            .Add(Snap(1400, 0.07f), gain: 0.6f)
            .Add(quiver, at: 0.03f, gain: 0.3f)
            .Reverberate(0.08f);
    }
}
