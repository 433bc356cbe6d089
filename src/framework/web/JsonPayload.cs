/*
 * Carries a finished JSON text in the request body and leaves the address alone;
 * CreatePostFromObject serializes a value into such a text first.
 */
using System.Text;
using Keystane.Web;

namespace Keystane.Serialization.Json;

/// <summary>A JSON text as the body of a POST request.</summary>
public class JsonPayload(string payload) : IWebRequestPayload
{
    public string Payload => payload;

    public string ContentType => "application/json";

    public string DefaultMethod => "POST";

    public bool AttachToUri => false;

    /// <summary>
    /// Encoded anew on each read.
    /// </summary>
    public byte[] BinaryData => Encoding.UTF8.GetBytes(payload);

    public static JsonPayload CreatePostFromObject(object? value) => new(Json.SerializeToString(value));
}
