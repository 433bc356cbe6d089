/*
 * Builds a query string that belongs in the address, hence the absent body.
 */
namespace Keystane.Web;

/// <summary>Parameters in the query of a GET request.</summary>
public class UrlEncodedPayload : IWebRequestPayload
{
    public string Payload { get; set; } = "";

    public string ContentType => "application/x-www-form-urlencoded";

    public string DefaultMethod => "GET";

    public bool AttachToUri => true;

    public byte[]? BinaryData => null;

    /// <summary>
    /// Values are escaped and keys go in as given: q with "a b" gives "?q=a%20b". Null or no
    /// parameters gives no "?" either.
    /// </summary>
    public static UrlEncodedPayload CreateFromDictionary(IReadOnlyDictionary<string, string>? parameters) =>
        parameters is { Count: > 0 }
            ? new()
            {
                Payload =
                    "?" + string.Join('&', parameters.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}")),
            }
            : new();
}
