/*
 * Walks the archive's index entry by entry until a path matches the weight, then jumps to that
 * file's bytes and builds a typeface; each call reads the archive anew, and Font holds the result
 * in a Lazy.
 */
using System.Reflection;
using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Reads the Inter font files out of the resource archive in the package that ships them.</summary>
static class FontFiles
{
    const string Package = "fonts/Avalonia.Fonts.Inter.dll";
    const string Archive = "!AvaloniaResources";

    public static SKTypeface Load(string weight)
    {
        var package = Assembly.LoadFile(Path.Combine(AppContext.BaseDirectory, Package));
        using var archive = package.GetManifestResourceStream(Archive) ?? throw Missing(weight);
        using var reader = new BinaryReader(archive);

        // The left operand is read first, so Position is already 4 here: an index length of 500
        // puts the files at 504, and entry offsets count from there.
        long filesStart = reader.ReadInt32() + archive.Position;
        archive.Position += sizeof(int); // the format's version
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, offset, length) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (path != $"/Assets/Inter-{weight}.ttf")
                continue;
            // This leaves the index for good, which is fine as the loop never resumes after a
            // match.
            archive.Position = filesStart + offset;
            using var file = SKData.CreateCopy(reader.ReadBytes(length));
            return SKTypeface.FromData(file) ?? throw Missing(weight);
        }
        throw Missing(weight);
    }

    static FileNotFoundException Missing(string weight) => new($"{Package} holds no font of the weight {weight}.");
}
