/*
 * Reads JSON text into property trees in one pass, with one position shared by all methods.
 * ReadLevel calls itself through ReadChild for each nested bracket, and a Level holds the tree and
 * the unfinished member of the bracket being read. Each reading step leaves the position on the
 * last character it used, because the loop in ReadLevel moves it on. A leaf enters the tree at the
 * comma or closing bracket after it, a nested object or array as soon as it is read. Read and
 * ReadWhole make a new reader for each text and differ by the strict flag.
 */
using System.Globalization;
using System.Text;
using Keystane.Data;

namespace Keystane.Serialization.Json;

/// <summary>
/// One left-to-right pass over a JSON text. The lenient read builds what it can and reports the rest, as the
/// configuration document has always been read; the strict read refuses any fault of form, but takes the unquoted
/// NaN and infinities that the object writer gives a float that holds one.
/// </summary>
sealed class JsonReader
{
    // Everything that walks a tree recurses, so the depth is bounded here, where trees come in from outside.
    const int MaximumDepth = 128;

    readonly string json;
    readonly bool strict;
    int position;
    /// <summary>
    /// Set when the text ends inside a bracket, and checked after the read, so that it is reported
    /// once however many levels were open.
    /// </summary>
    bool truncated;

    JsonReader(string json, int start, bool strict)
    {
        this.json = json;
        this.strict = strict;
        position = start;
    }

    /// <summary>
    /// Tested with &gt;= because the position can pass the end: after an unclosed string the loop
    /// still steps on once.
    /// </summary>
    bool AtEnd => position >= json.Length;

    public static PropertyTree? Read(string json, int start, out int end)
    {
        var reader = new JsonReader(json, start, strict: false);
        var tree = reader.ReadLevel(depth: 0);
        end = reader.position;
        if (reader.truncated)
            Log.Error("The JSON text ends before its closing bracket.");
        return tree;
    }

    public static PropertyTree ReadWhole(string json)
    {
        var reader = new JsonReader(json, 0, strict: true);
        reader.SkipWhiteSpace();
        if (reader.AtEnd || json[reader.position] is not ('{' or '['))
            throw new InvalidJsonFormatException("The JSON text holds neither an object nor an array.");
        var tree = reader.ReadLevel(depth: 0);
        if (tree is null || reader.truncated)
            throw new InvalidJsonFormatException("The JSON text ends before its closing bracket.");
        reader.position++;
        reader.SkipWhiteSpace();
        if (!reader.AtEnd)
            reader.Report("Text follows the closing bracket.");
        return tree;
    }

    JsonProperty Literal(string text)
    {
        var kind = text switch
        {
            "true" or "false" => JsonObjectType.Boolean,
            "null" => JsonObjectType.Null,
            _ when JsonUtility.IsValidJsonNumber(text) => JsonObjectType.Number,
            _ => JsonObjectType.String,
        };
        if (kind == JsonObjectType.String && strict && text is not ("NaN" or "Infinity" or "-Infinity"))
            Report($"The value {text} is no number and no literal.");
        if (kind == JsonObjectType.String)
        {
            Log.ErrorFormat(
                "The value {0} is not a proper unescaped value in JSON. This will throw exceptions in future updates",
                text
            );
        }
        return new JsonProperty(text, kind);
    }

    /// <summary>Reads the members of one object or array, and stops on its closing bracket.</summary>
    PropertyTree? ReadLevel(int depth)
    {
        // The outermost bracket is read at depth 1, so 128 nested brackets pass and the next one
        // throws, in a lenient read too.
        if (depth > MaximumDepth)
            throw new InvalidJsonFormatException($"The JSON text is nested deeper than {MaximumDepth} levels.");
        // The character before the position tells the kind of level, so a read may start just
        // inside a bracket as well as on it.
        var level = new Level(isArray: position > 0 && position <= json.Length && json[position - 1] == '[');
        for (SkipWhiteSpace(); !AtEnd; position++, SkipWhiteSpace())
        {
            switch (json[position])
            {
                case '{' or '[' when depth == 0 && level.Key is null:
                    position++;
                    return ReadLevel(depth + 1);
                case '{' or '[':
                    ReadChild(level, depth);
                    break;
                case '}' or ']':
                    if (strict && level.IsArray != (json[position] == ']'))
                        Report($"Read a '{json[position]}' character, which does not close this level.");
                    // A fresh level may close at once, so [] is whole; in [1,] the comma has moved
                    // the index on, and the missing member is refused.
                    if (strict && !level.IsFresh)
                        RequireMember(level);
                    // The last member has no comma after it, so it is added here.
                    CompleteValue(level);
                    level.Tree.HasSequentialLayout = json[position] == ']';
                    return level.Tree;
                case ',':
                    if (strict)
                        RequireMember(level);
                    CompleteValue(level);
                    level.Advance();
                    break;
                case ':' when level.Key is null:
                    Report("Read a ':' character, but there is no key before it.");
                    return null;
                case ':':
                    if (strict && (level.IsArray || level.ExpectsValue))
                        Report("Read a ':' character where no key stands before it.");
                    level.ExpectsValue = true;
                    break;
                case '"':
                    ReadQuoted(level);
                    break;
                default:
                    ReadUnquoted(level);
                    break;
            }
        }
        // An unfinished member is dropped: {"a":1,"b":2 keeps a but not b, whose value no comma or
        // bracket has ended.
        truncated |= depth > 0;
        return level.Tree;
    }

    void ReadChild(Level level, int depth)
    {
        if (level.Key is null)
            Report($"Read a '{json[position]}' character, but there is no key before it.");
        else if (strict && (!level.ExpectsValue || level.Text is not null))
            Report($"Read a '{json[position]}' character where no value may start.");
        position++;
        // ReadLevel comes first in the test so that a child without a key is still read over, and
        // then dropped.
        if (ReadLevel(depth + 1) is { } child && level.Key is { } key)
            level.Tree.AddPropertyTree(Unrepeated(level, key), child);
        level.EndMember();
        // EndMember clears the key, even in an array, so until the next comma IsComplete is what
        // shows that the member was given.
        level.IsComplete = true;
    }

    // Before a comma or a closing bracket, the member must have been read to its end.
    void RequireMember(Level level)
    {
        if (!level.IsComplete && level is not { Key: not null, Text: not null })
            Report("A member has no value.");
    }

    void CompleteValue(Level level)
    {
        // The quotation marks decide the kind: "1" stays a string, while a bare 1 goes to Literal
        // and becomes a number.
        if (level is { Key: { } key, Text: { } text })
            level.Tree.AddProperty(Unrepeated(level, key), level.IsQuoted ? new JsonProperty(text) : Literal(text));
        level.EndMember();
    }

    // A lenient read leaves a repeated key to the tree, whose refusal follows the diagnostics.
    string Unrepeated(Level level, string key) =>
        strict && level.Tree.ContainsKey(key)
            ? throw new InvalidJsonFormatException($"The member '{key}' is given twice.")
            : key;

    void ReadQuoted(Level level)
    {
        if (level.Text is not null)
        {
            Report("Read a '\"' character, but currently parsing unenquoted value, this is not allowed!");
            return;
        }
        // Refuses {"a" "b"} by the key that already waits, and {"a":{} "b"} by the completed
        // member.
        if (strict && !level.ExpectsValue && (level.Key is not null || level.IsComplete))
            Report("Read a key where a comma or a closing bracket belongs.");
        string text = ReadString();
        if (level.ExpectsValue)
            (level.Text, level.IsQuoted) = (text, true);
        else
            level.Key = text;
    }

    void ReadUnquoted(Level level)
    {
        if (!level.ExpectsValue || level.Text is not null)
        {
            Report(
                $"Read a '{json[position]}' character, but because currently not parsing neither key, nor value, "
                    + "this is not allowed."
            );
            return;
        }
        int start = position;
        // Stops one short of the delimiter: for 12, the position ends on the 2, and the loop then
        // finds the comma. A colon is no delimiter, so 1:2 is one value.
        while (position + 1 < json.Length && !EndsUnquoted(json[position + 1]))
            position++;
        level.Text = json[start..(position + 1)];

        static bool EndsUnquoted(char c) => char.IsWhiteSpace(c) || c is ',' or '"' or '{' or '}' or '[' or ']';
    }

    /// <summary>Reads from an opening quotation mark and stops on the closing one.</summary>
    string ReadString()
    {
        int start = ++position;
        // Made at the first escape and given the text before it; a string without escapes is cut
        // straight from the source.
        StringBuilder? unescaped = null;
        for (; !AtEnd && json[position] != '"'; position++)
        {
            if (strict && json[position] < ' ')
                Report("A string holds a control character that is not escaped.");
            // The text before the escape is copied while the position is still on the backslash.
            // ReadEscape then moves to the last character of the escape, so an escaped quotation
            // mark does not end the string. A backslash at the very end of the text is kept as it
            // is.
            if (json[position] == '\\' && position + 1 < json.Length)
                (unescaped ??= new StringBuilder().Append(json, start, position - start)).Append(ReadEscape());
            else
                unescaped?.Append(json[position]);
        }
        return unescaped?.ToString() ?? json[start..position];
    }

    /// <summary>
    /// An unknown escape throws in both kinds of read, not only in the strict one.
    /// </summary>
    char ReadEscape() =>
        json[++position] switch
        {
            var same and ('"' or '\\' or '/') => same,
            'b' => '\b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            'u' => ReadCodeUnit(),
            var other => throw new InvalidJsonFormatException(
                $"The incoming character '{other}' ({(int)other}) is not a valid escaped character!"
            ),
        };

    char ReadCodeUnit()
    {
        string digits = Slice(position + 1, 4);
        // Slice gives fewer digits at the end of the text, and a short run such as 41 would parse,
        // so the length is checked too.
        if (
            digits.Length < 4
            || !ushort.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ushort code)
        )
        {
            throw new InvalidJsonFormatException(
                $"The incoming unicode sequence '0x{digits}' can not be parsed to an integer!"
            );
        }
        position += 4;
        return (char)code;
    }

    void SkipWhiteSpace()
    {
        while (!AtEnd && char.IsWhiteSpace(json[position]))
            position++;
    }

    string Slice(int start, int length) => json.Substring(start, Math.Min(length, json.Length - start));

    /// <summary>
    /// A strict read ends here with the exception. A lenient one hands it to Exceptions.Throw, and
    /// if that returns, the caller carries on, so the code after each call must cope with the
    /// fault.
    /// </summary>
    void Report(string problem)
    {
        var error = new InvalidJsonFormatException(
            $"JSON error at '{position}' '{Slice(Math.Max(0, position - 10), 30)}': {problem}"
        );
        if (strict)
            throw error;
        Exceptions.Throw(error);
    }

    /// <summary>An object or array being read, and its unfinished member.</summary>
    sealed class Level(bool isArray)
    {
        int index;

        public PropertyTree Tree { get; } = new();
        public bool IsArray { get; } = isArray;
        /// <summary>
        /// An array has no written keys, so its first member starts with key 0 and is ready for a
        /// value without a colon.
        /// </summary>
        public string? Key { get; set; } = isArray ? "0" : null;
        public bool ExpectsValue { get; set; } = isArray;
        public string? Text { get; set; }
        public bool IsQuoted { get; set; }

        /// <summary>A member has been read to its end, and no comma has come since.</summary>
        public bool IsComplete { get; set; }

        /// <summary>Nothing has been read yet, so a closing bracket makes an empty object or array.</summary>
        public bool IsFresh => index == 0 && !IsComplete && Text is null && Key == (IsArray ? "0" : null);

        public void EndMember() => (Key, Text, IsQuoted, ExpectsValue) = (null, null, false, false);

        /// <summary>
        /// Counts each comma, with or without a value before it: a lenient read of [1,,2] gives the
        /// keys 0 and 2.
        /// </summary>
        public void Advance()
        {
            IsComplete = false;
            index++;
            if (IsArray)
                (Key, ExpectsValue) = (index.ToString(CultureInfo.InvariantCulture), true);
        }
    }
}
