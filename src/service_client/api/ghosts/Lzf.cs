using System.Runtime.InteropServices;

namespace ORVEX;

/// <summary>Raw LZF streams, made and read by the system's liblzf, which is loaded on first use.</summary>
internal static class Lzf
{
    private const string Library = "liblzf.so.1";

    /// <summary>The errno with which the library says that the output did not fit.</summary>
    private const int OutputTooSmall = 7;

    /// <summary>No stream grows by more: its longest copy makes 264 bytes of 3.</summary>
    private const int LargestExpansion = 88;

    /// <summary>The library wants a few bytes to spare beyond what it writes.</summary>
    private const int Headroom = 16;

    private delegate uint Codec(byte[] input, uint inputLength, byte[] output, uint outputLength);

    public static byte[] Compress(byte[] data) =>
        Run(NativeCompress, data, data.Length * 2 + Headroom)
        ?? throw new InvalidOperationException("LZF compression failed.");

    /// <exception cref="FormatException">The bytes are not an LZF stream.</exception>
    public static byte[] Decompress(byte[] stream)
    {
        // A stream does not record its length, so the room for it has to be found by trying.
        for (int room = stream.Length * 2; ; room = checked(room * 2))
        {
            if (Run(NativeDecompress, stream, room) is { } data)
                return data;
            if (Marshal.GetLastPInvokeError() != OutputTooSmall || room > (long)stream.Length * LargestExpansion)
                throw new FormatException("The data is not a valid LZF stream.");
        }
    }

    private static byte[]? Run(Codec codec, byte[] input, int room)
    {
        if (input.Length == 0)
            return [];
        try
        {
            byte[] output = new byte[room];
            int length = (int)codec(input, (uint)input.Length, output, (uint)room);
            return length > 0 ? output[..length] : null;
        }
        catch (DllNotFoundException missing)
        {
            throw new PlatformNotSupportedException(
                $"Compressed data needs {Library}: install the package liblzf1.",
                missing
            );
        }
    }

    [DllImport(Library, EntryPoint = "lzf_compress")]
    private static extern uint NativeCompress(byte[] input, uint inputLength, [Out] byte[] output, uint outputLength);

    [DllImport(Library, EntryPoint = "lzf_decompress", SetLastError = true)]
    private static extern uint NativeDecompress(byte[] input, uint inputLength, [Out] byte[] output, uint outputLength);
}
