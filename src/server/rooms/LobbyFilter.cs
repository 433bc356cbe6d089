/*
 * Turns a filter text into a nested function that judges a room by its properties. Parse cuts the
 * text into tokens, and the constructor's parsing methods take them from one shared queue, so the
 * order of their calls is the grammar. Each method returns a closure over its operands, and a
 * FormatException on the way makes Parse answer null. Accepts only runs the finished condition, so
 * one parsed filter can judge many rooms.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quiverhall.Server.Rooms;

/// <summary>
/// A condition on a room's lobby properties, written like an SQL condition: comparisons, IN and BETWEEN on integers
/// and quoted texts, joined by AND, OR, NOT and brackets. As in SQL, a missing property satisfies no comparison.
/// </summary>
sealed partial class LobbyFilter
{
    const int MaxLength = 2000;
    /// <summary>
    /// Every bracket, NOT or joining word costs a token, so this also bounds how deep the parser
    /// and the finished condition recurse.
    /// </summary>
    const int MaxTokens = 400;

    readonly Queue<string> tokens;
    readonly Condition condition;

    LobbyFilter(Queue<string> tokens)
    {
        this.tokens = tokens;
        condition = tokens.Count == 0 ? _ => true : Alternatives();
        if (tokens.Count > 0)
            throw new FormatException("The filter goes on after its end.");
    }

    /// <summary>Null stands for unknown; the operators of nullable booleans treat it just as SQL does.</summary>
    delegate bool? Condition(Func<string, object?> property);

    /// <summary>Null when the text is malformed. The empty text accepts every room.</summary>
    public static LobbyFilter? Parse(string text)
    {
        if (text.Length > MaxLength || Token().Matches(text) is not { Count: <= MaxTokens } matches)
            return null;
        try
        {
            return new LobbyFilter(new Queue<string>(matches.Select(match => match.Value)));
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Unknown counts as a refusal: without property a, both "a = 1" and "NOT a = 1" give null and
    /// reject the room.
    /// </summary>
    public bool Accepts(Func<string, object?> property) => condition(property) == true;

    Condition Alternatives()
    {
        Condition left = Conjunction();
        // OR binds loosest because its operands are whole conjunctions: "a = 1 OR b = 2 AND c = 3"
        // groups the last two. "is var" matches anything and merely names the right side.
        return Take("OR") && Alternatives() is var right ? room => left(room) | right(room) : left;
    }

    Condition Conjunction()
    {
        Condition left = Term();
        return Take("AND") && Conjunction() is var right ? room => left(room) & right(room) : left;
    }

    Condition Term()
    {
        // NOT covers a single term, so "NOT a = 1 AND b = 2" negates only the first comparison.
        if (Take("NOT"))
            return Negate(Term());
        if (Take("("))
            return Closed(Alternatives());

        string name = Next();
        if (!char.IsAsciiLetter(name[0]))
            throw new FormatException("A property's name is missing.");
        return Take("NOT") ? Negate(Test(name)) : Test(name);
    }

    Condition Test(string name) =>
        Next().ToUpperInvariant() switch
        {
            "=" => Compare(name, order => order == 0),
            "!=" or "<>" => Compare(name, order => order != 0),
            "<" => Compare(name, order => order < 0),
            "<=" => Compare(name, order => order <= 0),
            ">" => Compare(name, order => order > 0),
            ">=" => Compare(name, order => order >= 0),
            "BETWEEN" => Between(name),
            "IN" when Take("(") => Closed(AnyOf(name)),
            _ => throw new FormatException("Unknown comparison."),
        };

    Condition Between(string name)
    {
        // Compare takes its literal from the queue at once, so the lower bound must be read first.
        // The AND is taken here, before Conjunction could see it as a joining word. Both bounds
        // are included.
        Condition above = Compare(name, order => order >= 0);
        Condition below = Take("AND")
            ? Compare(name, order => order <= 0)
            : throw new FormatException("AND is missing.");
        return room => above(room) & below(room);
    }

    Condition AnyOf(string name)
    {
        Condition first = Compare(name, order => order == 0);
        return Take(",") && AnyOf(name) is var rest ? room => first(room) | rest(room) : first;
    }

    /// <summary>
    /// The literal is read while parsing, the property anew for each room. A missing property, or
    /// one whose type differs from the literal's, gives null.
    /// </summary>
    Condition Compare(string name, Func<int, bool> holds)
    {
        object literal = Literal(Next());
        return room =>
            (room(name), literal) switch
            {
                (int value, int number) => holds(value.CompareTo(number)),
                (string value, string text) => holds(string.CompareOrdinal(value, text)),
                _ => null,
            };
    }

    Condition Closed(Condition inner) => Take(")") ? inner : throw new FormatException("A bracket is left open.");

    static Condition Negate(Condition inner) => room => !inner(room);

    static object Literal(string token)
    {
        // A doubled quote stands for one, so 'it''s' reads as it's. A lone quote fails this
        // pattern and then the number parse, as does an integer beyond 32 bits.
        if (token is ['\'', .. var quoted, '\''])
            return quoted.Replace("''", "'");
        return int.TryParse(token, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new FormatException("A value is missing.");
    }

    string Next() => tokens.TryDequeue(out string? token) ? token : throw new FormatException("The filter ends early.");

    /// <summary>
    /// Removes the token only on a match, so callers can try one word after another. Quoted texts
    /// keep their quotes here, so 'OR' is never taken for the keyword.
    /// </summary>
    bool Take(string word) =>
        tokens.TryPeek(out string? token)
        && token.Equals(word, StringComparison.OrdinalIgnoreCase)
        && tokens.TryDequeue(out _);

    /// <summary>
    /// Longer operators precede the single-character fallback, so "&lt;=" stays one token.
    /// </summary>
    [GeneratedRegex(@"'(?>[^']|'')*'|-?\w+|<=|>=|<>|!=|\S")]
    private static partial Regex Token();
}
