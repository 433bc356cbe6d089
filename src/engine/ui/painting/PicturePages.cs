using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>
/// Large surfaces on the graphics card that hold many kept pictures each, in rows of like heights. A surface of its own
/// for each picture cost a kilobyte of garbage as it was made, and a screen's parts come to a few dozen; places in a
/// page are taken and given back for nothing.
/// </summary>
sealed class PicturePages : IDisposable
{
    /// <summary>Pages are this wide and high at least; a picture larger than that has a page of its own size.</summary>
    const int Side = 1024;

    /// <summary>A picture is placed in a row at most this many times as high as it is.</summary>
    const int MostWaste = 2;

    /// <summary>Rows a page has room for before its list grows.</summary>
    const int RowsExpected = 16;

    /// <summary>Free stretches that a row has room for before its list grows.</summary>
    const int StretchesExpected = 4;

    public sealed class Page(SKSurface surface, int width, int height)
    {
        public readonly SKSurface Surface = surface;
        public readonly int Width = width;
        public readonly int Height = height;
        internal readonly List<Row> Rows = new(RowsExpected);

        /// <summary>The height taken by rows, from the top.</summary>
        public int Used;
    }

    internal sealed class Row
    {
        public int Top;
        public int Height;

        /// <summary>The stretches not taken, in order from the left, none touching another.</summary>
        public readonly List<(int Left, int Width)> Free = new(StretchesExpected);
        public int Taken;

        public Row Begin(int top, int height, int width)
        {
            (Top, Height, Taken) = (top, height, 0);
            Free.Clear();
            Free.Add((0, width));
            return this;
        }
    }

    readonly List<Page> pages = [];

    /// <summary>Rows let go of, for the next: rows come and go as a screen's parts do.</summary>
    readonly Stack<Row> spareRows = new();

    /// <summary>Makes the pages in place of the graphics card, as for pages in memory.</summary>
    internal Func<SKImageInfo, SKSurface?>? MakePage { get; init; }

    /// <summary>The pixels of all pages.</summary>
    public long Pixels { get; private set; }

    /// <summary>
    /// A place of at least the size, on a page made if none has room and the pages stay within the pixels given; null
    /// when they would not.
    /// </summary>
    public (Page Page, SKRectI Place)? Take(GRRecordingContext? context, SKSizeI size, long mostPixels)
    {
        // A place with no room in it would make a row of no height, sharing its top with the row under it, and a place
        // given back is found by its row's top.
        if (size.Width <= 0 || size.Height <= 0)
            return null;
        foreach (var page in pages)
            if (TakeIn(page, size) is { } place)
                return (page, place);
        int width = Math.Max(Side, size.Width);
        int height = Math.Max(Side, size.Height);
        if (Pixels + (long)width * height > mostPixels)
            return null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if ((MakePage?.Invoke(info) ?? SKSurface.Create(context, budgeted: true, info)) is not { } surface)
            return null;
        var made = new Page(surface, width, height);
        pages.Add(made);
        Pixels += (long)width * height;
        return (made, TakeIn(made, size)!.Value);
    }

    /// <summary>
    /// Gives a place back, and the page's last rows with it once nothing is left in them. A row left empty between
    /// others joins the empty rows beside it, so that a taller picture finds the room that short ones left.
    /// </summary>
    public void Give(Page page, SKRectI place)
    {
        int index = page.Rows.Count - 1;
        while (index >= 0 && page.Rows[index].Top != place.Top)
            index--;
        if (index < 0)
            return;
        Row row = page.Rows[index];
        var free = row.Free;
        int at = 0;
        while (at < free.Count && free[at].Left < place.Left)
            at++;
        free.Insert(at, (place.Left, place.Width));
        // Joined with the stretches beside it, so that a wide picture finds the room that narrow ones left.
        if (at + 1 < free.Count && free[at].Left + free[at].Width == free[at + 1].Left)
        {
            free[at] = (free[at].Left, free[at].Width + free[at + 1].Width);
            free.RemoveAt(at + 1);
        }
        if (at > 0 && free[at - 1].Left + free[at - 1].Width == free[at].Left)
        {
            free[at - 1] = (free[at - 1].Left, free[at - 1].Width + free[at].Width);
            free.RemoveAt(at);
        }
        row.Taken--;
        if (row.Taken == 0)
        {
            if (index + 1 < page.Rows.Count && page.Rows[index + 1] is { Taken: 0 } below)
                Join(page, index, below);
            if (index > 0 && page.Rows[index - 1] is { Taken: 0 } above)
                Join(page, index - 1, row);
        }
        while (page.Rows.Count > 0 && page.Rows[^1] is { Taken: 0 } last)
        {
            page.Rows.RemoveAt(page.Rows.Count - 1);
            page.Used = last.Top;
            spareRows.Push(last);
        }
    }

    /// <summary>Makes the empty row at the index take in the empty row under it.</summary>
    void Join(Page page, int index, Row under)
    {
        var row = page.Rows[index];
        row.Begin(row.Top, row.Height + under.Height, page.Width);
        page.Rows.RemoveAt(index + 1);
        spareRows.Push(under);
    }

    public void Dispose()
    {
        foreach (var page in pages)
            page.Surface.Dispose();
        pages.Clear();
        spareRows.Clear();
        Pixels = 0;
    }

    SKRectI? TakeIn(Page page, SKSizeI size)
    {
        foreach (var row in page.Rows)
            if (
                row.Height >= size.Height
                && row.Height <= MostWaste * size.Height
                && TakeIn(row, size.Width) is { } left
            )
                return SKRectI.Create(left, row.Top, size.Width, size.Height);
        if (page.Width < size.Width)
            return null;
        // An empty row between others, too tall for the picture, gives it a row of its height from its top.
        for (int i = 0; i < page.Rows.Count; i++)
            if (page.Rows[i] is { Taken: 0 } empty && empty.Height > MostWaste * size.Height)
            {
                var rest = (spareRows.Count > 0 ? spareRows.Pop() : new Row()).Begin(
                    empty.Top + size.Height,
                    empty.Height - size.Height,
                    page.Width
                );
                empty.Begin(empty.Top, size.Height, page.Width);
                page.Rows.Insert(i + 1, rest);
                return SKRectI.Create(TakeIn(empty, size.Width)!.Value, empty.Top, size.Width, size.Height);
            }
        if (page.Height - page.Used < size.Height)
            return null;
        var added = (spareRows.Count > 0 ? spareRows.Pop() : new Row()).Begin(page.Used, size.Height, page.Width);
        page.Rows.Add(added);
        page.Used += size.Height;
        return SKRectI.Create(TakeIn(added, size.Width)!.Value, added.Top, size.Width, size.Height);
    }

    static int? TakeIn(Row row, int width)
    {
        var free = row.Free;
        for (int i = 0; i < free.Count; i++)
        {
            var (left, room) = free[i];
            if (room < width)
                continue;
            if (room == width)
                free.RemoveAt(i);
            else
                free[i] = (left + width, room - width);
            row.Taken++;
            return left;
        }
        return null;
    }
}
