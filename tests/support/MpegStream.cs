namespace Quiverhall.Testing;

/// <summary>MPEG audio for tests that play a song, made here since no encoder is at hand.</summary>
public static class MpegStream
{
    /// <summary>
    /// MPEG-1 Layer I frames, mono at 48 kHz and 384 kbit/s, so 384 bytes and 384 samples each, whose one allocated
    /// subband swings between its extremes: as plain a stream as the format allows, written here bit by bit.
    /// </summary>
    public static byte[] LayerOne(int frames)
    {
        var bits = new List<bool>();
        void Put(int value, int count)
        {
            for (int bit = count - 1; bit >= 0; bit--)
                bits.Add(((value >> bit) & 1) == 1);
        }
        for (int frame = 0; frame < frames; frame++)
        {
            // Sync, MPEG-1, Layer I, no check sum, 384 kbit/s, 48 kHz, no padding, mono.
            Put(0xFFF, 12);
            Put(1, 1);
            Put(0b11, 2);
            Put(1, 1);
            Put(12, 4);
            Put(0b01, 2);
            Put(0, 2);
            Put(0b11, 2);
            Put(0, 6);
            for (int subband = 0; subband < 32; subband++)
                Put(subband == 2 ? 7 : 0, 4);
            Put(4, 6);
            for (int sample = 0; sample < 12; sample++)
                Put(sample % 2 == 0 ? 0 : 255, 8);
            while (bits.Count % (384 * 8) != 0)
                bits.Add(false);
        }
        var bytes = new byte[bits.Count / 8];
        for (int i = 0; i < bits.Count; i++)
            if (bits[i])
                bytes[i / 8] |= (byte)(0x80 >> (i % 8));
        return bytes;
    }
}
