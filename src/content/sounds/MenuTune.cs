/*
 * Writes the menu's looping music as four verses of eight bars. Compose walks through the form,
 * doubles each verse's melody on a lead instrument and the harp, and has Accompany set one chord
 * under each bar. Harmony and melody are separate strings, so they stay together only while both
 * count the same bars.
 */
using static Quiverhall.Content.Sounds.Instruments;

namespace Quiverhall.Content.Sounds;

/// <summary>A slow waltz in G major for harp, flute and strings.</summary>
static class MenuTune
{
    const float Beat = 0.6f;
    const float Bar = 3 * Beat;
    const float VerseSeconds = 8 * Bar;

    // Each chord is a bass note and three voices above it.
    static readonly Dictionary<string, string[]> Chords = new()
    {
        ["G"] = ["G2", "G3", "B3", "D4"],
        ["Am"] = ["A2", "A3", "C4", "E4"],
        ["Bm"] = ["B2", "F#3", "B3", "D4"],
        ["C"] = ["C3", "G3", "C4", "E4"],
        ["D"] = ["D3", "F#3", "A3", "D4"],
        ["Em"] = ["E2", "G3", "B3", "E4"],
    };

    static readonly Verse Question = new(
        "G D Em C G Am D D",
        "B4:2 D5 | A4:2 D5 | G4 B4 E5 | E5:1.5 D5:0.5 C5 | B4:2 G4 | A4 C5 E5 | D5:1.5 C5:0.5 B4 | A4:3"
    );
    static readonly Verse Answer = new(
        "G D Em C G D G G",
        "B4:2 D5 | A4:2 F#5 | G5:1.5 F#5:0.5 E5 | E5 D5 C5 | B4 D5 G4 | A4:1.5 B4:0.5 A4 | G4:4"
    );
    static readonly Verse Bridge = new(
        "C D Bm Em C G Am D",
        "E5:2 G5 | F#5:1.5 E5:0.5 D5 | D5:2 F#5 | E5:1.5 D5:0.5 B4 | C5 E5 G5 | D5:2 B4 | C5:1.5 B4:0.5 A4 | A4:2"
    );

    /// <summary>
    /// The 4 must equal the number of verses in Compose's form: four of 14.4 s make 57.6 s.
    /// </summary>
    public static Recipe Recipe => new("menu_music", 4 * VerseSeconds, Loudness.Soft, Compose, Loops: true);

    static void Compose(Track track)
    {
        (Verse Verse, Instrument Lead)[] form = [(Question, Bell), (Answer, Flute), (Bridge, Flute), (Answer, Bell)];
        foreach (var (index, (verse, lead)) in form.Index())
        {
            float start = index * VerseSeconds;
            track.Play(lead, verse.Melody, Beat, start, gain: 0.6f, pan: 0.15f);
            track.Play(Harp, verse.Melody, Beat, start, gain: 0.3f, pan: 0.3f);
            // Chord names are parted by single spaces and must be keys of Chords, or the lookup
            // throws.
            foreach (var (bar, chord) in verse.Harmony.Split(' ').Index())
                Accompany(track, Chords[chord], start + bar * Bar);
        }
        track.Reverberate(0.35f);
    }

    /// <summary>
    /// The bass holds three beats while six half-beats run up and down the upper voices. The run
    /// opens with a rest, leaving the downbeat to the bass: G gives rest, G3, B3, D4, B3, G3.
    /// </summary>
    static void Accompany(Track track, string[] chord, float at) =>
        track
            .Play(Harp, $"{chord[0]}:3", Beat, at, gain: 0.55f)
            .Play(
                Harp,
                $"- {chord[1]} {chord[2]} {chord[3]} {chord[2]} {chord[1]}",
                Beat / 2,
                at,
                gain: 0.3f,
                pan: -0.4f
            )
            .Play(Pad, string.Join('+', chord[1..]), Bar, at, gain: 0.13f);

    sealed record Verse(string Harmony, string Melody);
}
