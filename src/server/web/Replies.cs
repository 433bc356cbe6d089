/*
 * Writes a status, text, JSON or raw bytes to the response. The text and JSON helpers encode as
 * UTF-8 and end in ReplyBytes, which sets the type and length before the body. They leave the
 * status alone, so a caller that wants another one sets it first.
 */
using System.IO.Compression;
using System.Text;

namespace Quiverhall.Server.Web;

/// <summary>Short ways to answer a request.</summary>
static class Replies
{
    const int SmallestWorthCompressing = 1024;

    public static Task ReplyStatus(this HttpContext context, int status)
    {
        context.Response.StatusCode = status;
        return Task.CompletedTask;
    }

    public static Task ReplyText(this HttpContext context, string text, string mediaType = "text/plain") =>
        context.ReplyBytes(Encoding.UTF8.GetBytes(text), $"{mediaType}; charset=utf-8");

    public static Task ReplyJson(this HttpContext context, JsonNode json) => context.ReplyJson(Json.Write(json));

    /// <summary>A long text goes out compressed when the request says that it may.</summary>
    public static Task ReplyJson(this HttpContext context, string json)
    {
        byte[] body = Encoding.UTF8.GetBytes(json);
        // The size is counted in encoded bytes: 1023 go out plain, 1024 may be packed. The header
        // must be exactly "gzip"; a list such as "gzip, deflate" gets the plain body.
        if (body.Length >= SmallestWorthCompressing && context.Request.Headers.AcceptEncoding == "gzip")
        {
            context.Response.Headers.ContentEncoding = "gzip";
            body = Compress(body);
        }
        return context.ReplyBytes(body, "application/json");
    }

    public static Task ReplyBytes(this HttpContext context, byte[] body, string contentType)
    {
        context.Response.ContentType = contentType;
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body).AsTask();
    }

    static byte[] Compress(byte[] plain)
    {
        using var packed = new MemoryStream();
        // The inner block ends before the bytes are taken, because closing the gzip stream writes
        // its last data and trailer.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(plain);
        return packed.ToArray();
    }
}
