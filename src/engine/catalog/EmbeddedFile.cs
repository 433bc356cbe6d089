using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine;

/// <summary>A file shipped inside an assembly, decoded once for each type that it is asked for as.</summary>
public sealed class EmbeddedFile(string name, byte[] bytes)
{
    /// <summary>Files read before the catalog was first asked for them, each kept for its entry.</summary>
    static readonly ConcurrentDictionary<(Assembly Assembly, string Name), EmbeddedFile> ReadEarly = new();

    readonly Dictionary<Type, object?> decoded = [];

    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    /// <summary>
    /// Reads a file that a start needs before its engine has listed the catalog. The catalog's entry for it later takes
    /// this one, with what it has decoded, and does not read or decode it again.
    /// </summary>
    public static EmbeddedFile ReadAhead(Assembly assembly, string name) =>
        ReadEarly.GetOrAdd((assembly, name), key => ReadFile(key.Assembly, key.Name));

    internal static EmbeddedFile Read(Assembly assembly, string name) =>
        ReadEarly.TryRemove((assembly, name), out EmbeddedFile? early) ? early : ReadFile(assembly, name);

    static EmbeddedFile ReadFile(Assembly assembly, string name)
    {
        using Stream stream = assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return new EmbeddedFile(name, bytes);
    }

    public T? As<T>()
        where T : class
    {
        lock (decoded)
        {
            if (!decoded.TryGetValue(typeof(T), out object? value))
                decoded[typeof(T)] = value = Decode(typeof(T));
            return value as T;
        }
    }

    object? Decode(Type type)
    {
        if (type == typeof(byte[]))
            return Bytes;
        if (type == typeof(string))
            return Encoding.UTF8.GetString(Bytes);
        if (type == typeof(Sprite))
            return DecodeSprite();
        return type == typeof(Texture) ? As<Sprite>()?.ToTexture() : null;
    }

    Sprite? DecodeSprite()
    {
        Sprite? sprite =
            Path.GetExtension(Name) == ".svg" ? Sprite.FromSvg(Encoding.UTF8.GetString(Bytes)) : Sprite.Decode(Bytes);
        sprite?.Name = Path.GetFileNameWithoutExtension(Name);
        return sprite;
    }
}
