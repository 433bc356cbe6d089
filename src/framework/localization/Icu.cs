using System.Runtime.InteropServices;

namespace Keystane.Localization;

/// <summary>The few calls that we make into the system's ICU, which is loaded on first use.</summary>
static class Icu
{
    const int NewestVersion = 99;
    const int OldestVersion = 50;

    const uint ShapeLetters = 0x8;

    // The canvas cannot stack marks on letters, so vowel signs are left out, as most Arabic print does.
    const uint RemoveTashkeel = 0x80000;

    const byte DirectionFromContent = 0xFE;
    const ushort KeepCombiningMarksWithBase = 1;
    const ushort MirrorPairs = 2;
    const ushort RemoveDirectionMarks = 8;

    static readonly (nint Handle, int Version) Library = Open();
    static readonly ShapeCall Shape = Bind<ShapeCall>("u_shapeArabic");
    static readonly OpenCall OpenParagraph = Bind<OpenCall>("ubidi_open");
    static readonly SetCall SetParagraph = Bind<SetCall>("ubidi_setPara");
    static readonly WriteCall WriteReordered = Bind<WriteCall>("ubidi_writeReordered");
    static readonly CloseCall CloseParagraph = Bind<CloseCall>("ubidi_close");

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    delegate int ShapeCall(char[] source, int length, [Out] char[] result, int capacity, uint options, ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    delegate int WriteCall(nint paragraph, [Out] char[] result, int capacity, ushort options, ref int status);

    delegate nint OpenCall();
    delegate void SetCall(nint paragraph, nint text, int length, byte level, nint embeddingLevels, ref int status);
    delegate void CloseCall(nint paragraph);

    /// <summary>Replaces Arabic letters, in logical order, by the forms that they take next to their neighbours.</summary>
    public static char[] ShapeArabic(char[] text)
    {
        var shaped = new char[2 * text.Length];
        int status = 0;
        int length = Shape(text, text.Length, shaped, shaped.Length, ShapeLetters | RemoveTashkeel, ref status);
        Check(status);
        return shaped[..length];
    }

    /// <summary>Puts one paragraph into visual order.</summary>
    public static string Reorder(char[] text)
    {
        // ICU keeps pointing at the text between the two calls.
        var pinned = GCHandle.Alloc(text, GCHandleType.Pinned);
        nint paragraph = OpenParagraph();
        try
        {
            var visual = new char[text.Length + 1];
            int status = 0;
            SetParagraph(paragraph, pinned.AddrOfPinnedObject(), text.Length, DirectionFromContent, 0, ref status);
            const ushort options = KeepCombiningMarksWithBase | MirrorPairs | RemoveDirectionMarks;
            int length = WriteReordered(paragraph, visual, visual.Length, options, ref status);
            Check(status);
            return new(visual, 0, length);
        }
        finally
        {
            CloseParagraph(paragraph);
            pinned.Free();
        }
    }

    // ICU's version is part of the name of its file and of each of its functions.
    static (nint, int) Open()
    {
        for (int version = NewestVersion; version >= OldestVersion; version--)
        {
            if (NativeLibrary.TryLoad($"libicuuc.so.{version}", out nint handle))
                return (handle, version);
        }
        throw new DllNotFoundException("Right-to-left text needs the ICU library (libicuuc).");
    }

    static T Bind<T>(string name)
        where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(Library.Handle, $"{name}_{Library.Version}"));

    // Codes below zero are warnings.
    static void Check(int status)
    {
        if (status > 0)
            throw new InvalidOperationException($"ICU failed with error {status}.");
    }
}
