/*
 * Makes a crowd out of many single people, each with a randomly drawn pitch, timing or place
 * between the speakers. Cheers combine Clap and Voices, the groan uses Voices alone, and the laugh
 * places its own calls. A breath of air fills in behind the cheers and the groan, and
 * reverberation comes last so that it takes in everybody.
 */
using static Quiverhall.Content.Sounds.Loudness;
using static Quiverhall.Content.Sounds.Noises;

namespace Quiverhall.Content.Sounds;

/// <summary>The people in the stands.</summary>
static class CrowdSounds
{
    static readonly (float, float) Ah = (760, 1250);
    static readonly (float, float) Ooh = (360, 760);

    public static Recipe[] All =>
        [
            new("aplauz", 2.6f, Soft, track => Cheer(track, people: 14)),
            new("pub_aplauz", 3.2f, Normal, track => Cheer(track, people: 22)),
            new("ouh", 1.5f, Faint, Groan),
            new("laugh", 1.5f, Soft, Laugh),
        ];

    static void Cheer(Track track, int people)
    {
        for (int person = 0; person < people; person++)
            Clap(track);
        // The voices' length follows the track's: at 2.6 s they last at most 1.56 s, and those of
        // the longer applause 1.92 s.
        Voices(track, people, seconds: 0.6f * track.Seconds, bend: 1.12f, Ah, gain: 0.12f)
            .Add(Air(0.9f * track.Seconds, 900, 700, crest: 0.2f, resonance: 1), gain: 0.2f)
            .Reverberate(0.35f);
    }

    static void Groan(Track track) =>
        Voices(track, people: 20, seconds: 1.05f, bend: 0.72f, Ooh, gain: 1)
            .Add(Air(1.2f, 520, 330, crest: 0.25f), gain: 0.8f)
            .Reverberate(0.35f);

    static void Laugh(Track track)
    {
        for (int person = 0; person < 6; person++)
        {
            float pitch = track.Random.Between(170, 340);
            float pace = track.Random.Between(0.15f, 0.2f);
            float pan = track.Random.Between(-0.7f, 0.7f);
            // The pitch falls by 6% after each breath, so 300 ends near 234 on the fifth, while
            // the gain goes from 1 to 0.4.
            for (int breath = 0; breath < 5; breath++, pitch *= 0.94f)
                track.Add(
                    Call(0.12f, pitch, 0.85f * pitch, Ah),
                    0.03f * person + breath * pace,
                    1 - 0.15f * breath,
                    pan
                );
        }
        track.Reverberate(0.3f);
    }

    static void Clap(Track track)
    {
        float[] hands = Snap(track.Random.Between(800, 2300), 0.06f);
        float pace = track.Random.Between(0.17f, 0.28f);
        float pan = track.Random.Between(-0.8f, 0.8f);
        float end = track.Seconds * track.Random.Between(0.6f, 0.9f);
        // The gain is read from one swell over the whole track, so the clappers rise and fade
        // together though each keeps an own uneven beat.
        for (float at = track.Random.Between(0.05f, 0.4f); at < end; at += pace * track.Random.Between(0.9f, 1.1f))
            track.Add(hands, at, 0.5f * Signal.Swell(at, track.Seconds, 0.2f), pan);
    }

    /// <summary>
    /// A bend above 1 makes the voices rise, as in a cheer, and one below 1 makes them sink: 200
    /// falls to 144 in the groan.
    /// </summary>
    static Track Voices(Track track, int people, float seconds, float bend, (float, float) vowel, float gain) =>
        track.Scatter(
            people,
            0,
            0.2f,
            gain,
            random =>
            {
                float pitch = random.Between(140, 380);
                return Call(seconds * random.Between(0.7f, 1), pitch, pitch * bend, vowel);
            }
        );
}
