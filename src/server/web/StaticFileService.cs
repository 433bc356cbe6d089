using System.Text.RegularExpressions;

namespace Quiverhall.Server.Web;

/// <summary>Serves pictures and downloads from whatever source the host has wired in.</summary>
sealed partial class StaticFileService(Func<string, byte[]?> files)
{
    const string SmallPicture = "_sd.png";

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapMethods("/static/{**path}", ["GET", "POST"], context => Serve(context, context.RouteText("path")));

    public Task Serve(HttpContext context, string path)
    {
        if (!PlainPath().IsMatch(path) || Find(path) is not { } bytes)
            return context.ReplyStatus(StatusCodes.Status404NotFound);
        return context.ReplyBytes(bytes, ContentType(path));
    }

    byte[]? Find(string path) =>
        files(path)
        ?? (
            path.EndsWith(SmallPicture, StringComparison.Ordinal) ? files(path[..^SmallPicture.Length] + ".png") : null
        );

    static string ContentType(string path) =>
        Path.GetExtension(path) switch
        {
            ".png" => "image/png",
            ".json" => "application/json",
            ".txt" => "text/plain; charset=utf-8",
            _ => "application/octet-stream",
        };

    // No segment is empty or begins with a dot, so a source that reads a folder cannot be led out of it.
    [GeneratedRegex(@"\A[\w-][\w.-]{0,99}(/[\w-][\w.-]{0,99}){0,7}\z")]
    private static partial Regex PlainPath();
}
