using System.Reflection;
using System.Text;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine;

/// <summary>A file shipped inside an assembly, decoded once for each type that it is asked for as.</summary>
public sealed class EmbeddedFile(string name, byte[] bytes)
{
    readonly Dictionary<Type, object?> decoded = [];

    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    internal static EmbeddedFile Read(Assembly assembly, string name)
    {
        using Stream stream = assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return new EmbeddedFile(name, bytes);
    }

    internal T? As<T>()
        where T : class
    {
        if (!decoded.TryGetValue(typeof(T), out object? value))
            decoded[typeof(T)] = value = Decode(typeof(T));
        return value as T;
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
