namespace Quiverhall.Phone;

/// <summary>Puts the phone's sheets over the game, one at a time and in the order they were asked for.</summary>
public static class Sheets
{
    static readonly Queue<Sheet> waiting = new();
    static SheetView? view;

    /// <summary>The sheet on screen.</summary>
    public static Sheet? Top { get; private set; }

    public static bool IsOpen => Top is not null;

    internal static void Show(Sheet sheet)
    {
        waiting.Enqueue(sheet);
        Replies.Later(OpenNext);
    }

    /// <summary>Takes the sheet off the screen; false when it is not there, because it has answered already.</summary>
    internal static bool Remove(Sheet sheet)
    {
        if (Top != sheet)
            return false;

        Top = null;
        view?.Remove();
        view = null;
        Replies.Later(OpenNext);
        if (sheet.PausesGame)
            Lifecycle.SetPaused(false);
        return true;
    }

    static void OpenNext()
    {
        if (IsOpen || !waiting.TryDequeue(out var sheet))
            return;

        Top = sheet;
        view = SheetView.Open(sheet);
        if (sheet.PausesGame)
            Lifecycle.SetPaused(true);
        sheet.Opened?.Invoke();
    }
}
