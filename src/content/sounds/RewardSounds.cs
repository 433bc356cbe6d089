/*
 * Composes the sounds of winning and opening things from a few shared layers. Deal, Coins, Glitter
 * and Prize each add to the track they are given and return it, so recipes nest them, and the
 * innermost call lays its sound first. Smaller rewards end in Prize and the grandest in
 * Stings.Fanfare, while the chest's own movements and the upgrade have methods of their own.
 */
using static Quiverhall.Content.Sounds.Instruments;
using static Quiverhall.Content.Sounds.Loudness;
using static Quiverhall.Content.Sounds.Noises;

namespace Quiverhall.Content.Sounds;

/// <summary>Coins, chests, prizes and upgrades.</summary>
static class RewardSounds
{
    /// <summary>
    /// The sparks are drawn at random from the G major pentatonic scale, so whichever come up agree
    /// with the tunes in G around them.
    /// </summary>
    static readonly float[] GlitterPitches = [.. Notation.Read("G6 A6 B6 D7 E7").Select(note => note.Frequency)];

    /// <summary>
    /// In the fanfares the bass's beats must add up to those before the tune's final chord, so that
    /// both land together: in level_up the tune has six beats before it, and the bass holds G2 for
    /// six.
    /// </summary>
    public static Recipe[] All =>
        [
            new("coinsSound", 1.1f, Normal, track => Coins(track, count: 11)),
            new(
                "gemsSound",
                1.3f,
                Normal,
                track => track.Play(Chime, "E6 B5 G6 D6 B6 G6:4", 0.065f).Reverberate(0.35f)
            ),
            new("reward", 1.7f, Normal, track => Prize(track, "G4 B4 D5 G5+B5:4", sparks: 6)),
            new(
                "crown_gain",
                1.3f,
                Normal,
                track => track.Add(Air(0.25f, 800, 3000), gain: 0.3f).Play(Bell, "D5 A5+D6:2", 0.1f).Reverberate(0.2f)
            ),
            new("chest_gain", 1.4f, Normal, track => Prize(track.Add(Knock(200, 0.2f)), "D5 G5:3", sparks: 3)),
            new("chest_fall", 1, Loud, Fall),
            new("chest_open", 1.5f, Normal, Open),
            new(
                "chest_out",
                0.6f,
                Soft,
                track => track.Add(Knock(240, 0.15f), gain: 0.6f).Add(Air(0.5f, 1600, 300, crest: 0.3f))
            ),
            new("chest_ambient", 6, Faint, Shimmer, Loops: true),
            new("chest_currency", 1, Normal, track => Coins(Deal(track), count: 6)),
            new(
                "chest_common",
                0.9f,
                Normal,
                track => Deal(track).Play(Marimba, "G4 D5:3", 0.08f, at: 0.08f).Reverberate(0.2f)
            ),
            new("chest_rare", 1.6f, Normal, track => Prize(Deal(track), "- G4 D5 G5:4", sparks: 4)),
            new(
                "chest_epic",
                2.2f,
                Loud,
                track => Prize(Deal(track).Play(Pad, "G3+D4+B4", 1), "- G4 B4 D5 F#5 A5 B5+D6:6", sparks: 10)
            ),
            new("chest_legendary", 4, Loud, Legend),
            new("lucky_wheel_win", 1.8f, Normal, track => Prize(track, "D5 B4 D5 G5 D5+B5:5", sparks: 6)),
            new(
                "lucky_wheel_big_win",
                3,
                Loud,
                track => Coins(Stings.Fanfare(track, "G4 B4 D5 B4 D5 G4+B4+G5:8", "G2:5 G2"), count: 24, gain: 0.4f)
            ),
            new(
                "level_up",
                2.6f,
                Loud,
                track =>
                    Stings.Fanfare(Glitter(track, 10, from: 0.7f), "G3 B3 D4 G4 E4+C5 F#4+D5 G4+B4+G5:7", "G2:6 G2")
            ),
            new(
                "UnlockArena",
                2.8f,
                Loud,
                track =>
                    Stings.Fanfare(
                        Glitter(track, 8, from: 0.9f),
                        "G3+D4:3 G3+D4 C4+E4+G4:3 D4+A4 D4+G4+B4:8",
                        "G2:4 C2:4 G2"
                    )
            ),
            new("upgrade_main", 2.4f, Loud, Forge),
        ];

    /// <summary>
    /// The time grows with the count, so coins fall equally thick in each sound: 11 spread over
    /// about 0.6 s, 24 over 1.32 s. The partials stand at uneven ratios, which gives a metallic
    /// ring rather than a musical note.
    /// </summary>
    static Track Coins(Track track, int count, float gain = 1) =>
        track.Scatter(
            count,
            0,
            0.055f * count,
            gain,
            random => Partials(random.Between(2000, 2900), 0.35f, [(1, 0.5f), (1.51f, 0.3f), (2.32f, 0.15f)])
        );

    /// <summary>
    /// Sparks average one in 0.08 s from the given start, so 6 from 0.25 s are spread up to 0.73 s.
    /// </summary>
    static Track Glitter(Track track, int sparks, float from) =>
        track.Scatter(
            sparks,
            from,
            from + 0.08f * sparks,
            0.22f,
            random => Chime(GlitterPitches[random.Next(GlitterPitches.Length)], 0.1f)
        );

    /// <summary>
    /// The reverberation comes last and so follows whatever the caller has already laid, which is
    /// why callers of Prize add none themselves.
    /// </summary>
    static Track Prize(Track track, string tune, int sparks) =>
        Glitter(track, sparks, from: 0.25f)
            .Play(Bell, tune, 0.075f)
            .Play(Harp, tune, 0.075f, gain: 0.5f)
            .Reverberate(0.3f);

    static Track Deal(Track track) => track.Add(Air(0.18f, 900, 3200, crest: 0.6f), gain: 0.5f);

    /// <summary>
    /// The thump and first knock land together at 0.28 s, as the rush of air runs out, and the
    /// weaker knock at 0.46 s is the bounce.
    /// </summary>
    static void Fall(Track track) =>
        track
            .Add(Air(0.3f, 1500, 400, crest: 0.8f), gain: 0.25f)
            .Add(Thump(72, 0.4f), at: 0.28f)
            .Add(Knock(170, 0.25f), at: 0.28f)
            .Add(Knock(200, 0.15f), at: 0.46f, gain: 0.4f)
            .Scatter(4, 0.3f, 0.5f, 0.12f, random => Chime(random.Between(1700, 2400), 0))
            .Reverberate(0.12f);

    /// <summary>
    /// The harp enters at 0.22 s, while the creak still runs until 0.34 s, so the lid and the tune
    /// overlap.
    /// </summary>
    static void Open(Track track) =>
        track
            .Add(Knock(820, 0.06f), gain: 0.8f)
            .Add(Creak(0.3f, 45, 130, 460), at: 0.04f, gain: 0.6f)
            .Play(Harp, "G4 A4 B4 D5 E5 G5", 0.04f, at: 0.22f, gain: 0.6f)
            .Reverberate(0.25f);

    /// <summary>
    /// Two chords of 3 s and eight chime beats of 0.75 s each make the loop's 6 s. The chimes start
    /// 0.3 s late, but their last beat is a rest, so no note begins near the seam.
    /// </summary>
    static void Shimmer(Track track) =>
        track
            .Play(Pad, "G3+D4+B4 G3+E4+A4", 3)
            .Play(Chime, "D6 B5 G6 - E6 A5 D6 -", 0.75f, at: 0.3f, gain: 0.2f)
            .Reverberate(0.5f);

    static void Legend(Track track)
    {
        track
            .Add(Air(1.2f, 300, 3600, crest: 0.85f), gain: 0.3f)
            .Play(Harp, "G3 A3 B3 D4 E4 G4 A4 B4 D5 E5 G5 A5", 0.08f, gain: 0.6f);
        // Tune and bass open with the same rest of 8 beats, which keeps their chords aligned;
        // lengthen one only with the other. The sparks wait until 1.1 s, after the harp's twelve
        // notes have run their 0.96 s.
        Stings.Fanfare(Glitter(track, 18, from: 1.1f), "-:8 C4+G4+E5:2 D4+A4+F#5:2 G3+D4+B4+G5:12", "-:8 C2:2 D2:2 G2");
    }

    static void Forge(Track track)
    {
        // One strike is computed once and laid twice, the second time softer.
        float[] anvil = Partials(1175, 0.5f, [(1, 0.5f), (1.47f, 0.3f), (2.09f, 0.25f), (3.4f, 0.1f)]);
        track
            .Add(anvil)
            .Add(Thump(110, 0.2f))
            .Add(anvil, at: 0.2f, gain: 0.7f)
            .Add(Air(0.8f, 400, 3000, crest: 0.8f), gain: 0.3f);
        // The tune rests for 6 beats, or 0.45 s, so that both strikes are heard before it begins.
        Prize(track, "-:6 G4 B4 D5 G5 B5+D6:6", sparks: 12);
    }
}
