using System.Globalization;
using System.Net;

namespace Quiverhall.Server.Api;

/// <summary>The fields of a URL-encoded form. Asking for one that is missing or unfit refuses the request.</summary>
sealed class Form
{
    const int MaxFields = 256;
    const int ShortText = 128;

    readonly ILookup<string, string> fields;

    Form(ILookup<string, string> fields) => this.fields = fields;

    /// <summary>Reads a body whatever its content type. Null when there is none or it has too many fields.</summary>
    public static Form? TryParse(string? body)
    {
        if (body is null || body.AsSpan().Count('&') >= MaxFields)
            return null;
        var pairs = body.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(field => field.Split('=', 2));
        return new Form(
            pairs.ToLookup(
                pair => WebUtility.UrlDecode(pair[0]),
                pair => WebUtility.UrlDecode(pair.ElementAtOrDefault(1) ?? "")
            )
        );
    }

    /// <summary>Every value of a repeated field, in the order sent. All other members read the last.</summary>
    public IEnumerable<string> All(string name) => fields[name];

    public string? Optional(string name, int maxLength = ShortText)
    {
        string? value = fields[name].LastOrDefault();
        return value?.Length > maxLength ? throw new Refusal(ErrorCode.WrongInput) : value;
    }

    public string Required(string name, int maxLength = ShortText) =>
        Optional(name, maxLength) is { Length: > 0 } value ? value : throw new Refusal(ErrorCode.MissingParameters);

    public bool Flag(string name) => Optional(name) == "1";

    public int? OptionalNumber(string name, int min, int max) =>
        Optional(name) is { } text ? ParseNumber(text, min, max) : null;

    public int Number(string name, int min, int max) => ParseNumber(Required(name), min, max);

    // Scores arrive as floating-point text, possibly with an exponent.
    static int ParseNumber(string text, int min, int max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
        && number >= min
        && number <= max
            ? (int)number
            : throw new Refusal(ErrorCode.WrongInput);
}
