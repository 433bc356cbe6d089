/*
 * Composes the short sounds of the interface, mostly as a noise for the touch or movement followed
 * by a few notes on one instrument. Each recipe holds its own composition, apart from Count, which
 * two counters share, and Roulette. The notes are written as text, with a beat length in seconds
 * beside them, so a sound's duration follows from its beats and must fit the recipe's seconds.
 */
using static Quiverhall.Content.Sounds.Instruments;
using static Quiverhall.Content.Sounds.Loudness;
using static Quiverhall.Content.Sounds.Noises;

namespace Quiverhall.Content.Sounds;

/// <summary>Clicks, messages, clocks and counters.</summary>
static class InterfaceSounds
{
    /// <summary>
    /// Ten notes of the G major pentatonic scale, which has no semitone steps, so the run stays
    /// smooth on either instrument.
    /// </summary>
    const string RisingScale = "G4 A4 B4 D5 E5 G5 A5 B5 D6 E6";

    /// <summary>
    /// The looping recipes must be filled exactly by their notes or they would stumble at the seam:
    /// the eight notes of xp_loop at 0.07 s make its 0.56 s. The others leave time after the last
    /// note for it to ring out. In cards_counter the snaps are spread over the same 0.5 s as the
    /// scale.
    /// </summary>
    public static Recipe[] All =>
        [
            new("button_click", 0.14f, Soft, track => track.Add(Knock(620)).Add(Thump(240, 0.07f), gain: 0.5f)),
            new(
                "button_apear",
                0.35f,
                Soft,
                track => track.Add(Whistle(0.07f, 380, 900)).Play(Marimba, "D5", 0.02f, at: 0.04f, gain: 0.6f)
            ),
            new(
                "emoticon",
                0.45f,
                Soft,
                track => track.Add(Whistle(0.09f, 330, 880)).Play(Marimba, "B5 E6", 0.07f, at: 0.06f, gain: 0.6f)
            ),
            new(
                "message_send",
                0.5f,
                Soft,
                track => track.Add(Air(0.16f, 700, 2400), gain: 0.4f).Play(Marimba, "D5 A5", 0.07f, at: 0.04f)
            ),
            new("message_received", 0.6f, Soft, track => track.Play(Marimba, "B5 G5", 0.1f).Reverberate(0.1f)),
            new("timer", 0.35f, Normal, track => track.Add(Knock(880)).Play(Marimba, "D5", 0.02f, gain: 0.7f)),
            new("timerDown", 0.2f, Soft, track => track.Add(Knock(740, 0.14f)).Add(Snap(2400, 0.03f), gain: 0.2f)),
            new("ding", 1.3f, Normal, track => track.Play(Bell, "G5+D6", 0.3f).Reverberate(0.2f)),
            new(
                "rival_turn",
                0.9f,
                Soft,
                track => track.Add(Air(0.3f, 400, 1400), gain: 0.4f).Play(Lute, "E4 B3:2", 0.14f, at: 0.1f)
            ),
            new("opponent_score", 0.5f, Soft, track => track.Add(Knock(300), gain: 0.6f).Play(Marimba, "E4+B4", 0.1f)),
            new("drawing_loop", 1.6f, Soft, Roulette, Loops: true),
            new(
                "drawing_end",
                1.4f,
                Normal,
                track => track.Add(Thump(98, 0.5f)).Play(Horn, "D4+G4 G4+D5:4", 0.12f).Reverberate(0.25f)
            ),
            new(
                "lucky_wheel_tick",
                0.08f,
                Faint,
                track => track.Add(Knock(1150, 0.06f)).Add(Snap(3000, 0.02f), gain: 0.3f)
            ),
            new("xp_loop", 0.56f, Faint, track => track.Play(Chime, "G5 B5 D6 B5 A5 D6 E6 D6", 0.07f), Loops: true),
            new(
                "cards_counter",
                0.9f,
                Soft,
                track =>
                    Count(track, Marimba).Scatter(10, 0, 0.5f, 0.4f, random => Snap(random.Between(1800, 2800), 0.04f))
            ),
            new("challenge_counter", 0.7f, Soft, track => track.Play(Marimba, "G4 B4 D5 G5 B5", 0.05f)),
            new("upgrade_counter", 0.9f, Soft, track => Count(track, Chime)),
            new(
                "upgrade_bar_shown",
                0.6f,
                Soft,
                track => track.Add(Air(0.22f, 500, 2200, crest: 0.7f), gain: 0.6f).Play(Marimba, "G5", 0.1f, at: 0.16f)
            ),
        ];

    /// <summary>
    /// Ten notes of 0.05 s take 0.5 s, which leaves 0.4 s of the counters' 0.9 s to ring.
    /// </summary>
    static Track Count(Track track, Instrument instrument) => track.Play(instrument, RisingScale, 0.05f);

    /// <summary>
    /// Sixteen marimba notes of 0.1 s and four lute notes of 0.4 s both make 1.6 s, the recipe's
    /// length, so the two parts start over together; a change to one needs its match in the other.
    /// </summary>
    static void Roulette(Track track) =>
        track
            .Play(Marimba, "G4 D5 B4 D5 G4 D5 B4 D5 A4 E5 C5 E5 A4 D5 F#4 D5", 0.1f)
            .Play(Lute, "G2 D3 A2 D3", 0.4f, gain: 0.7f);
}
