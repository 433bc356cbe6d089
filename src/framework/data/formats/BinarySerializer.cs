namespace Keystane.Data;

/// <summary>The binary form of saved data: a table of names, a table of types, and the object's elements depth first.</summary>
public static class BinarySerializer
{
    public static byte[] Serialize(object input) => ElementWriter.Write(ElementBuilder.Build(input));

    public static string SerializeToString(object input) => Convert.ToBase64String(Serialize(input));

    /// <summary>Reads the object now, so the caller may go on changing it, and encodes it on a worker.</summary>
    public static void SerializeAsync(object input, Action<byte[]> callback)
    {
        Element root = ElementBuilder.Build(input);
        byte[] bytes = [];
        Background.Run(
            () => bytes = ElementWriter.Write(root),
            error =>
            {
                if (error is null)
                    callback(bytes);
                else
                    Exceptions.Throw(error);
            }
        );
    }

    public static void SerializeToStringAsync(object input, Action<string> callback) =>
        SerializeAsync(input, bytes => callback(Convert.ToBase64String(bytes)));

    /// <exception cref="InvalidDataException">The bytes are damaged, or name a type that saved data may not hold.</exception>
    public static M? Deserialize<M>(byte[] input)
    {
        if (input.Length > 0)
            return (M?)ElementReader.Read(input, typeof(M));
        Exceptions.Throw(new ArgumentNullException(nameof(input)));
        return default;
    }

    public static M? Deserialize<M>(string input) => Deserialize<M>(Convert.FromBase64String(input));

    /// <summary>Reads the object now and returns the step that encodes it, which any thread may run.</summary>
    internal static Func<string> Snapshot(object input)
    {
        Element root = ElementBuilder.Build(input);
        return () => Convert.ToBase64String(ElementWriter.Write(root));
    }
}
