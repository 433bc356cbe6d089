using System.IO.Compression;
using System.Text;

namespace Quiverhall.Server.Web;

/// <summary>Reads what a request carries, never more of it than the caller allows.</summary>
static class Requests
{
    public static string RouteText(this HttpContext context, string name) =>
        context.Request.RouteValues[name] as string ?? "";

    /// <summary>The body as text, unpacked if need be; null when it is damaged or longer than the limit.</summary>
    public static async Task<string?> ReadText(this HttpContext context, int maxBytes)
    {
        byte[]? body = await ReadAtMost(context.Request.Body, maxBytes);
        if (body is not null && context.Request.Headers.ContentEncoding == "gzip")
            body = await Unpack(body, maxBytes);
        return body is null ? null : Encoding.UTF8.GetString(body);
    }

    static async Task<byte[]?> Unpack(byte[] packed, int maxBytes)
    {
        try
        {
            using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
            byte[]? plain = await ReadAtMost(gzip, maxBytes);
            return plain is not null && EndsWithLength(packed, plain.Length) ? plain : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    // The library unpacks a truncated stream as far as it goes; only the trailer shows that all of it arrived.
    static bool EndsWithLength(byte[] packed, int length) =>
        packed.Length >= 4 && System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(packed.AsSpan(^4)) == length;

    static async Task<byte[]?> ReadAtMost(Stream source, int maxBytes)
    {
        using var collected = new MemoryStream();
        var block = new byte[8192];
        while (await source.ReadAsync(block) is > 0 and var count)
        {
            if (collected.Length + count > maxBytes)
                return null;
            collected.Write(block, 0, count);
        }
        return collected.ToArray();
    }
}
