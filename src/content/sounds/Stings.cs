/*
 * Builds recipes for short musical phrases, each with a key, a length in seconds, a loudness and a
 * function that lays notes on a track. Brief tunes go through Phrase, which works the length out
 * from the notation. Fanfares and laments state theirs by hand, so a longer tune needs a larger
 * number beside it. SoundBank takes the list and adds each recipe to the catalog under its key.
 */
using static Quiverhall.Content.Sounds.Instruments;
using static Quiverhall.Content.Sounds.Loudness;
using static Quiverhall.Content.Sounds.Noises;

namespace Quiverhall.Content.Sounds;

/// <summary>The short phrases that stand in for an announcer. They share the menu tune's key, G major.</summary>
static class Stings
{
    /// <summary>
    /// Score reads entries points - 1 and points, so ten scores need eleven notes: 1 plays G3 A3
    /// and 10 plays E5 G5, the last pair.
    /// </summary>
    static readonly string[] ScoreNotes = ["G3", "A3", "B3", "D4", "E4", "G4", "A4", "B4", "D5", "E5", "G5"];

    public static Recipe[] All =>
        [
            new(
                "welcome",
                2.2f,
                Soft,
                track =>
                    track
                        .Play(Harp, "G3 D4 G4 B4 D5 G5:4", 0.09f)
                        .Play(Bell, "B5", 0.4f, at: 0.5f, gain: 0.4f)
                        .Reverberate(0.3f)
            ),
            Phrase("lesson_hint", Soft, Harp, "D5 G5:2"),
            .. Enumerable.Range(1, 10).Select(Score),
            Phrase("miss", Soft, Lute, "D4:1.5 C#4:1.5 C4:3"),
            Phrase("niceGroup", Normal, Bell, "B4 D5 A5 G5:3"),
            Phrase("hit_group78", Soft, Bell, "G4 B4 D5:3"),
            Phrase("hit_group9", Normal, Bell, "G4 B4 D5 G5:3"),
            Phrase("hit_group10", Normal, Bell, "G4 B4 D5 G5 B5 G5+D6:4"),
            Phrase("skillShot12", Soft, Marimba, "G4 D5:3"),
            Phrase("skillShot3", Normal, Marimba, "G4 B4 E5:3"),
            Phrase("skillShot4", Normal, Bell, "B4 D5 E5 A5:3"),
            Phrase("skillShot5", Normal, Bell, "D5 E5 G5 A5 B5 G5+D6:4"),
            Phrase("youWin", Normal, Harp, "G4 B4 D5 G5 D5 G5 B5:4"),
            Phrase("youLose", Soft, Harp, "B4:2 G4:2 E4:4"),
            Phrase("draw", Soft, Harp, "D4:2 A4:2 D4+A4:4"),
            new("winRound", 1.8f, Normal, track => Fanfare(track, "D4 G4 G4+B4+D5:5", "-:2 G2")),
            new("loseRound", 1.8f, Soft, track => Lament(track, "G4 F#4 B3+E4:3", "-:2 E2+E3")),
            new(
                "match_win",
                3.2f,
                Loud,
                track => Fanfare(track, "D4 D4 D4 B3+G4:3 D4+B4:2 E4+C5 F#4+A4+D5:3 G4+B4+G5:7", "-:3 G2:6 D2:3 G2")
            ),
            new("match_lose", 3, Normal, track => Lament(track, "B4:1.5 A4:0.5 G4 F#4 G3+B3+E4:5", "E3:2 B2:2 E2+E3")),
            new("match_draw", 2.3f, Normal, track => Fanfare(track, "D4+G4:2 D4+A4:2 D4+G4:2 D4+F#4+A4:6", "G2:6 D2")),
            new("challenge_win", 2, Normal, track => Fanfare(track, "G4 A4 B4 G4+B4+D5:6", "G2:3 G2")),
            new("challenge_lose", 1.6f, Normal, track => Lament(track.Add(Thump(70, 0.4f)), "C4+G4 B3+E4:3", "- E2")),
        ];

    /// <summary>Horns over a kettle drum.</summary>
    public static Track Fanfare(Track track, string horns, string drum)
    {
        // Only their beat counts keep horns and drum together. In match_win the last chord follows
        // 1+1+1+3+2+1+3 = 12 beats and the last drum stroke 3+6+3 = 12, so both land at 1.5 s.
        const float beat = 0.125f;
        return track
            .Play(Horn, horns, beat, pan: -0.2f)
            .Play(Harp, horns, beat, gain: 0.35f, pan: 0.4f)
            .Play((frequency, _) => Thump(frequency, 0.7f), drum, beat, gain: 0.7f)
            .Reverberate(0.3f);
    }

    static Track Lament(Track track, string flute, string harp) =>
        track.Play(Flute, flute, 0.24f).Play(Harp, harp, 0.24f, gain: 0.7f).Reverberate(0.3f);

    // The better the score, the higher its two notes.
    static Recipe Score(int points) =>
        Phrase($"p{points}", Soft, Marimba, $"{ScoreNotes[points - 1]} {ScoreNotes[points]}:3");

    static Recipe Phrase(string key, Loudness loudness, Instrument instrument, string tune)
    {
        const float beat = 0.085f;
        const float ringing = 0.9f;
        // Counts up to the start of the last note, then adds the ringing: "D5 G5:2" starts its
        // last note on beat 1, which gives 0.085 + 0.9 = 0.985 s. How long that note is held does
        // not count, so it has to fit into the ringing. A tune of rests alone makes Max throw.
        float seconds = Notation.Read(tune).Max(note => note.Start) * beat + ringing;
        return new(key, seconds, loudness, track => track.Play(instrument, tune, beat).Reverberate(0.2f));
    }
}
