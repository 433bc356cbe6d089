/*
 * Packs bytes with gzip for sending and reads replies that may come back packed. Compress works on
 * its own, while TextOf asks IsSupported first and takes the reply's ready text whenever it need
 * not or cannot unpack. The answer of Probe is kept, so later calls do not test the platform
 * again.
 */
using System.IO.Compression;
using System.Text;
using Keystane;

namespace GameHost;

/// <summary>Packs request bodies and unpacks replies.</summary>
public static class GzipDownloadHandler
{
    public const string Gzip = "gzip";

    /// <summary>Far more than any save, and far less than a hostile reply could unpack to.</summary>
    const int MaxUnpackedBytes = 64 * 1024 * 1024;

    static bool? compressionSupported;

    public static bool IsSupported => compressionSupported ??= Probe();

    public static byte[] Compress(byte[] bytes)
    {
        using var packed = new MemoryStream();
        // This stream must be closed before ToArray, since the end of the gzip data is written
        // only on closing; a closed MemoryStream still answers ToArray.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(bytes);
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The body claims to be compressed, but cannot be unpacked.</exception>
    public static string TextOf(HttpTransfer reply)
    {
        bool platformUnpacks = Platform.Current is Platform.Android or Platform.Amazon or Platform.WindowsStandalone;
        if (!IsSupported || !platformUnpacks || reply.Header("Content-Encoding") != Gzip)
            return reply.Text;

        using var gzip = new GZipStream(new MemoryStream(reply.Bytes), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        Span<byte> block = stackalloc byte[1024];
        while (gzip.Read(block) is > 0 and var count)
        {
            // The size is tested before a block is added, so the result can pass the limit by at
            // most 1024 bytes.
            if (unpacked.Length > MaxUnpackedBytes)
                throw new InvalidDataException("The reply unpacks to too much.");
            unpacked.Write(block[..count]);
        }
        return Encoding.UTF8.GetString(unpacked.ToArray());
    }

    static bool Probe()
    {
        try
        {
            new GZipStream(new MemoryStream(), CompressionMode.Decompress).Dispose();
            return true;
        }
        catch (DllNotFoundException)
        {
            Log.Warning("Compression not supported on this platform. Disabling compression.");
            return false;
        }
    }
}
