using System.Numerics;
using System.Runtime.InteropServices;

namespace Quiverhall.Engine.Graphics;

/// <summary>
/// A mesh's indices with every corner that repeats an earlier one exactly pointed at that earlier one. A software
/// renderer works out each corner that an index names, once for every index it has not just seen: a model built face
/// by face repeats many of its corners, and each repeat gives the very same result. The work is done in arrays that the
/// thread keeps, so that a mesh first shown in the middle of a match leaves no garbage behind.
/// </summary>
public static class SharedCorners
{
    [ThreadStatic]
    static int[]? slots;

    [ThreadStatic]
    static int[]? firsts;

    [ThreadStatic]
    static int[]? shared;

    /// <summary>The indices with repeated corners shared; good until the thread shares another mesh's.</summary>
    public static ReadOnlySpan<int> Of(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        Span<int> first = Fit(ref firsts, vertices.Length);
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(2 * vertices.Length, 16));
        Span<int> table = Fit(ref slots, size);
        // A slot holds one more than the index of the first corner that came to it, and 0 while empty.
        table.Clear();
        for (int i = 0; i < vertices.Length; i++)
        {
            ReadOnlySpan<byte> corner = BytesOf(vertices[i]);
            int slot = Hash(corner) & (size - 1);
            while (table[slot] != 0 && !BytesOf(vertices[table[slot] - 1]).SequenceEqual(corner))
                slot = (slot + 1) & (size - 1);
            if (table[slot] == 0)
                table[slot] = i + 1;
            first[i] = table[slot] - 1;
        }
        Span<int> result = Fit(ref shared, indices.Length);
        for (int i = 0; i < indices.Length; i++)
            result[i] = first[indices[i]];
        return result;
    }

    // The bits, not the values: a corner at -0 and one at 0 may not come out the same.
    static ReadOnlySpan<byte> BytesOf(in Vertex vertex) => MemoryMarshal.AsBytes(new ReadOnlySpan<Vertex>(in vertex));

    static int Hash(ReadOnlySpan<byte> bytes)
    {
        var hash = new HashCode();
        hash.AddBytes(bytes);
        return hash.ToHashCode();
    }

    static Span<int> Fit(ref int[]? kept, int length)
    {
        if (kept is null || kept.Length < length)
            kept = new int[Math.Max(length, 2 * (kept?.Length ?? 0))];
        return kept.AsSpan(0, length);
    }
}
