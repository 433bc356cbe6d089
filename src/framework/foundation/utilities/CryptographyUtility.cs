using System.Security.Cryptography;
using System.Text;

namespace Keystane.Utility;

/// <summary>Digests as lower-case hexadecimal text.</summary>
public static class CryptographyUtility
{
    /// <summary>The digest of the text's UTF-8 bytes, encoded a piece at a time: a long document is not copied whole.</summary>
    public static string MD5(string input)
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        Encoder encoder = Encoding.UTF8.GetEncoder();
        Span<byte> piece = stackalloc byte[4096];
        ReadOnlySpan<char> left = input;
        bool done = false;
        while (!done)
        {
            encoder.Convert(left, piece, flush: true, out int used, out int written, out done);
            digest.AppendData(piece[..written]);
            left = left[used..];
        }
        return Convert.ToHexStringLower(digest.GetHashAndReset());
    }

    public static string MD5(byte[] data) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(data));
}
