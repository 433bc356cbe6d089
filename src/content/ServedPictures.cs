using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>The game's art as the PNG files that the server hands out for offers and promotions.</summary>
public static class ServedPictures
{
    const string Extension = ".png";
    const string SmallSuffix = "_sd";

    /// <summary>
    /// The picture for "offers/starter.png", at half its size for "offers/starter_sd.png", or null. The server asks from
    /// its own threads, so this draws a copy of its own and stays away from the catalog.
    /// </summary>
    public static byte[]? Find(string file)
    {
        if (!file.EndsWith(Extension, StringComparison.Ordinal))
            return null;
        string path = file[..^Extension.Length];
        return Draw(path, scale: 1f)
            ?? (
                path.EndsWith(SmallSuffix, StringComparison.Ordinal)
                    ? Draw(path[..^SmallSuffix.Length], scale: 0.5f)
                    : null
            );
    }

    static byte[]? Draw(string path, float scale)
    {
        var content = typeof(ServedPictures).Assembly;
        string? name = content
            .GetManifestResourceNames()
            .FirstOrDefault(name => name.Replace('\\', '/') == $"catalog/{path}.svg");
        if (name is null || content.GetManifestResourceStream(name) is not { } stream)
            return null;
        using var markup = new StreamReader(stream);
        return Sprite.FromSvg(markup.ReadToEnd()).ToTexture(scale).EncodePng();
    }
}
