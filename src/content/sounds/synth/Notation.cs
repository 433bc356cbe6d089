using System.Globalization;

namespace Quiverhall.Content.Sounds;

/// <summary>A pitch that starts on a beat and is held for some beats.</summary>
public readonly record struct Note(float Frequency, float Start, float Beats);

/// <summary>Reads tunes such as "G4 F#4:0.5 -:0.5 | G3+B3+D4:2": a note, a short note, a rest, a bar line and a chord.</summary>
public static class Notation
{
    const string Octave = "C D EF G A B";

    public static IEnumerable<Note> Read(string tune)
    {
        float start = 0;
        foreach (string step in tune.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            string[] fields = step.Split(':');
            float beats = fields.Length > 1 ? float.Parse(fields[1], CultureInfo.InvariantCulture) : 1;
            foreach (string name in fields[0].Split('+').Where(name => name != "-"))
                yield return new Note(Frequency(name), start, beats);
            start += beats;
        }
    }

    public static float Frequency(string name)
    {
        int semitone = Octave.IndexOf(name[0], StringComparison.Ordinal) + (name[1] == '#' ? 1 : 0);
        int aboveConcertA = 12 * (name[^1] - '4') + semitone - 9;
        return 440 * MathF.Pow(2, aboveConcertA / 12f);
    }
}
