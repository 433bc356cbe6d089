using System.Text;

namespace Quiverhall.Engine;

/// <summary>A request to send with <see cref="Http.Send"/>.</summary>
public sealed record HttpCall(string Address, string Method = "GET")
{
    public byte[]? Body { get; init; }

    public string? ContentType { get; init; }

    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>For the whole transfer, in true time.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);
}

/// <summary>The fields of a posted form, in the order of adding; a name may repeat.</summary>
public sealed class HttpForm
{
    public const string ContentType = "application/x-www-form-urlencoded";

    readonly List<KeyValuePair<string, string>> fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    public HttpForm Add(string name, string value)
    {
        fields.Add(new(name, value));
        return this;
    }

    public byte[] ToBytes() => Encoding.ASCII.GetBytes(ToString());

    public override string ToString() =>
        string.Join('&', fields.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"));
}
