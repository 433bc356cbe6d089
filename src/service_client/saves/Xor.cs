/*
 * Scrambles bytes, or text as UTF-8 bytes, with one key byte that is drawn on first use and saved
 * at once, so later sessions can read what this one wrote. XOR undoes itself, so the same method
 * scrambles and restores.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace ORVEX;

/// <summary>Scrambles saved values with this installation's key. It deters editing by hand and is no cipher.</summary>
public static class Xor
{
    private const string SavedKey = "orvex_xor_byte";

    public static byte xorByte
    {
        get
        {
            if (!Saved.Has(SavedKey))
                Saved.SetAndSave(SavedKey, (byte)Chance.Range(0, byte.MaxValue));
            return Saved.Get<byte>(SavedKey);
        }
    }

    [return: NotNullIfNotNull(nameof(bytes))]
    public static byte[]? xor(byte[]? bytes)
    {
        if (bytes is null)
            return null;
        // Read once, because every read of the property goes through the saved data.
        byte key = xorByte;
        return Array.ConvertAll(bytes, plain => (byte)(plain ^ key));
    }

    public static byte[]? XOR(string? text) => text is null ? null : xor(Encoding.UTF8.GetBytes(text));

    public static string? XOR(byte[]? bytes) => bytes is null ? null : Encoding.UTF8.GetString(xor(bytes));
}
