using System.Runtime.InteropServices;

namespace Quiverhall.Engine.Ui;

/// <summary>The few calls that we make into the system's ICU, which is loaded on first use.</summary>
public static class Icu
{
    const int NewestVersion = 99;
    const int OldestVersion = 50;

    const uint ShapeLetters = 0x8;

    // The canvas cannot stack marks on letters, so vowel signs are left out, as most Arabic print does.
    const uint RemoveTashkeel = 0x80000;

    const byte LeftToRight = 0;
    const byte RightToLeft = 1;
    const ushort KeepCombiningMarksWithBase = 1;
    const ushort MirrorPairs = 2;

    /// <summary>The library's file name before its version; a test names one that is not there.</summary>
    public static string FileName { get; internal set; } = "libicuuc.so";

    static readonly Lazy<Calls?> Library = new(Open);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    delegate int ShapeCall(char[] source, int length, [Out] char[] result, int capacity, uint options, ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    delegate int WriteCall(nint paragraph, [Out] char[] result, int capacity, ushort options, ref int status);

    delegate void MapCall(nint paragraph, [Out] int[] map, ref int status);

    delegate nint OpenCall();
    delegate void SetCall(nint paragraph, nint text, int length, byte level, nint embeddingLevels, ref int status);
    delegate void CloseCall(nint paragraph);

    sealed record Calls(
        ShapeCall Shape,
        OpenCall OpenParagraph,
        SetCall SetParagraph,
        WriteCall WriteReordered,
        MapCall VisualMap,
        CloseCall CloseParagraph
    );

    /// <summary>Whether the system has the library; without it no call here may be made.</summary>
    public static bool IsAvailable => Library.Value is not null;

    static Calls Loaded => Library.Value ?? throw new DllNotFoundException($"The system has no {FileName}.");

    /// <summary>Replaces Arabic letters, in logical order, by the forms that they take next to their neighbours.</summary>
    public static char[] ShapeArabic(char[] text)
    {
        var shaped = new char[2 * text.Length];
        int status = 0;
        int length = Loaded.Shape(text, text.Length, shaped, shaped.Length, ShapeLetters | RemoveTashkeel, ref status);
        Check(status);
        return shaped[..length];
    }

    /// <summary>
    /// Puts one paragraph of the given direction into visual order. The direction controls stay in the result, which
    /// is as long as the text: ICU's own removal of them miscounts what it writes where a mark follows one, or stands
    /// first in a line, and loses that mark.
    /// </summary>
    public static char[] Reorder(char[] text, bool rightToLeft) => Reorder(text, rightToLeft, out _);

    /// <inheritdoc cref="Reorder(char[], bool)"/>
    /// <param name="logicalOf">For each character of the result, where it stood in the text.</param>
    public static char[] Reorder(char[] text, bool rightToLeft, out int[] logicalOf)
    {
        var calls = Loaded;
        // ICU keeps pointing at the text between the two calls.
        var pinned = GCHandle.Alloc(text, GCHandleType.Pinned);
        nint paragraph = calls.OpenParagraph();
        try
        {
            var visual = new char[text.Length + 1];
            int status = 0;
            byte level = rightToLeft ? RightToLeft : LeftToRight;
            calls.SetParagraph(paragraph, pinned.AddrOfPinnedObject(), text.Length, level, 0, ref status);
            const ushort options = KeepCombiningMarksWithBase | MirrorPairs;
            int length = calls.WriteReordered(paragraph, visual, visual.Length, options, ref status);
            Check(status);
            logicalOf = new int[text.Length];
            calls.VisualMap(paragraph, logicalOf, ref status);
            Check(status);
            return length == text.Length
                ? visual[..length]
                : throw new InvalidOperationException($"ICU wrote {length} characters of {text.Length}.");
        }
        finally
        {
            calls.CloseParagraph(paragraph);
            pinned.Free();
        }
    }

    // ICU's version is part of the name of its file and of each of its functions.
    static Calls? Open()
    {
        for (int version = NewestVersion; version >= OldestVersion; version--)
        {
            if (NativeLibrary.TryLoad($"{FileName}.{version}", out nint handle))
                return Bind(handle, version);
        }
        return null;
    }

    static Calls Bind(nint library, int version)
    {
        T Call<T>(string name)
            where T : Delegate =>
            Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, $"{name}_{version}"));

        return new Calls(
            Call<ShapeCall>("u_shapeArabic"),
            Call<OpenCall>("ubidi_open"),
            Call<SetCall>("ubidi_setPara"),
            Call<WriteCall>("ubidi_writeReordered"),
            Call<MapCall>("ubidi_getVisualMap"),
            Call<CloseCall>("ubidi_close")
        );
    }

    // Codes below zero are warnings.
    static void Check(int status)
    {
        if (status > 0)
            throw new InvalidOperationException($"ICU failed with error {status}.");
    }
}
