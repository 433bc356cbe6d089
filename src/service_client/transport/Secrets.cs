using System.Text.RegularExpressions;

namespace ORVEX;

/// <summary>Keeps the session id and the request digest out of the log.</summary>
internal static partial class Secrets
{
    private const string Mask = "$1***";

    /// <summary>Masks them in a form that is written one field to a line.</summary>
    public static string MaskInForm(string lines) => FormLine().Replace(lines, Mask);

    public static string MaskInJson(string json) => JsonMember().Replace(json, Mask);

    [GeneratedRegex("^((?:sessid|auth)=).*", RegexOptions.Multiline)]
    private static partial Regex FormLine();

    [GeneratedRegex("""("sessid"\s*:\s*")(?:[^"\\]|\\.)*""")]
    private static partial Regex JsonMember();
}
