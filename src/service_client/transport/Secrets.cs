using System.Text.RegularExpressions;

namespace ORVEX;

/// <summary>
/// Keeps the session id, the request digest and the player id, which is the key to the account, out of the log.
/// </summary>
internal static partial class Secrets
{
    private const string Mask = "$1***";

    /// <summary>Masks them in a form that is written one field to a line.</summary>
    public static string MaskInForm(string lines) => FormLine().Replace(lines, Mask);

    public static string MaskInJson(string json) => JsonMember().Replace(json, Mask);

    [GeneratedRegex("^((?:sessid|auth|P)=).*", RegexOptions.Multiline)]
    private static partial Regex FormLine();

    [GeneratedRegex("""("(?:sessid|GId)"\s*:\s*")(?:[^"\\]|\\.)*""")]
    private static partial Regex JsonMember();
}
