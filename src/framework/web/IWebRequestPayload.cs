namespace Keystane.Web;

/// <summary>What a web request carries, in its address or as its body.</summary>
public interface IWebRequestPayload
{
    string Payload { get; }
    string ContentType { get; }
    string DefaultMethod { get; }

    /// <summary>The text is appended to the address.</summary>
    bool AttachToUri { get; }

    /// <summary>The body, if there is one.</summary>
    byte[]? BinaryData { get; }
}
