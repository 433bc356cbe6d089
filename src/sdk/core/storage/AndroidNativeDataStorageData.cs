namespace FWSDK;

/// <summary>The two copies of the store: the cloud's and the device's.</summary>
public static class AndroidNativeDataStorageData
{
    public static Dictionary<string, object?> onlineDictionary = [];
    public static Dictionary<string, object?> offlineDictionary = [];

    public static void OverrideOnlineDictionary(Dictionary<string, object?>? dictionary = null) =>
        onlineDictionary = dictionary is null ? [] : new(dictionary);

    public static void OverrideOfflineDictionary(Dictionary<string, object?>? dictionary = null) =>
        offlineDictionary = dictionary is null ? [] : new(dictionary);
}

/// <summary>Text to bytes and back, two bytes to each UTF-16 code unit, low byte first, without a byte-order mark.</summary>
public static class SomeUtils
{
    public static byte[] GetBytes(string text) => System.Text.Encoding.Unicode.GetBytes(text);

    /// <exception cref="FormatException">An odd number of bytes.</exception>
    public static string GetString(byte[] bytes) =>
        bytes.Length % 2 == 0
            ? System.Text.Encoding.Unicode.GetString(bytes)
            : throw new FormatException("A text of two-byte code units cannot have an odd number of bytes.");
}
