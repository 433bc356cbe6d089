/*
 * Spreads windows over canvases so that draw order holds even between windows of different canvas
 * keys. The constructor makes one pool and one parking canvas for each configured key. Assigned,
 * hidden and removed windows go to the parking canvas, while a window that is placed in the draw
 * order goes through `SortWindow`. Both paths end in `SortCanvases`, which rebuilds `canvases`
 * from `VisibleWindows`, reuses the canvases of the previous pass and returns the rest to their
 * pools.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>A run of visible windows that are neighbours in draw order and share a canvas key, with its canvas.</summary>
public record SortedCanvas(Canvas canvas, string key, List<Window> windows)
{
    public RectObject windowsRoot => CanvasUtility.WindowsRootOf(canvas);
}

/// <summary>
/// Gives each run of visible windows a pooled canvas of its key, so that windows of different keys can interleave.
/// Hidden windows wait on their key's parking canvas.
/// </summary>
public class CanvasHierarchy : Hierarchy
{
    public const string MainCanvasKey = "main";

    const int InitialPoolSize = 3;

    /// <summary>
    /// Shares its keys with `disbaledCanvases`: the constructor fills both together, so a key found
    /// in one can be looked up in the other.
    /// </summary>
    readonly Dictionary<string, CanvasObjectPool> canvasPool = [];
    readonly Dictionary<string, Canvas> disbaledCanvases = [];
    readonly int canvasDistance;
    List<SortedCanvas> canvases = [];

    public CanvasHierarchy(SceneObject root, Camera camera, UIConfig config)
    {
        canvasDistance = config.canvasDistance;
        var alternatives = config.alternativeCanvases.Select(canvas => (canvas.name, canvas));
        // The main canvas goes first and claims its key, so an alternative of the same name is
        // logged and skipped instead of replacing it.
        foreach (var (key, canvasConfig) in alternatives.Prepend((MainCanvasKey, config.mainCanvas)))
        {
            if (canvasPool.TryAdd(key, new(canvasConfig, root, camera, config)))
                CreateParkingCanvas(key, config.disableInactiveCanvas);
            else
                Log.Error($"There is a duplicate canvas in config under name {key}");
        }
    }

    /// <summary>The canvases in use, the lowest first.</summary>
    public IReadOnlyList<SortedCanvas> Canvases => canvases;

    public override void AssignWindow(Window window) => MoveWindowToDisabledCanvas(window);

    public override void WindowWasHidden(Window window)
    {
        base.WindowWasHidden(window);
        // Handlers that ran in the base call may have shown the window again or destroyed it; such
        // a window must not be parked.
        if (window.IsHidden && window.IsAlive())
            MoveWindowToDisabledCanvas(window);
    }

    protected override void RemoveWindowInternal(Window window) => MoveWindowToDisabledCanvas(window);

    /// <summary>
    /// The index is not needed: a window that lands inside a run of another key splits it, so all
    /// runs are cut again.
    /// </summary>
    protected override void SortWindow(Window window, int index) => SortCanvases();

    void CreateParkingCanvas(string key, bool deactivate)
    {
        canvasPool[key].Populate(InitialPoolSize);
        var parking = disbaledCanvases[key] = canvasPool[key].Get();
        // The name suffix is the only mark the pool leaves on an inset canvas, so it has to be
        // read before the name is replaced below.
        if (key == MainCanvasKey)
            IsShrankToSafeArea = parking.Owner.Name.Contains(CanvasObjectPool.ShrankSuffix);
        parking.Owner.Name = $"Canvas - {key}(inactive)";
        parking.ReceivesInput = false;
        parking.Owner.SetActive(!deactivate);
    }

    string GetCanvasKeyForWindow(Window window)
    {
        string key = window.alternativeCanvas.Length > 0 ? window.alternativeCanvas : MainCanvasKey;
        if (disbaledCanvases.ContainsKey(key))
            return key;
        Log.Warning($"The canvas {key} can't be found. Make sure it is defined in config.");
        return MainCanvasKey;
    }

    /// <summary>
    /// The window must have left `VisibleWindows` by now; the sorting at the end would otherwise
    /// put it straight back on a run's canvas.
    /// </summary>
    void MoveWindowToDisabledCanvas(Window window)
    {
        window.Canvas = disbaledCanvases[GetCanvasKeyForWindow(window)];
        window.Owner.SetParent(CanvasUtility.WindowsRootOf(window.Canvas), keepWorldPose: false);
        SortCanvases();
    }

    /// <summary>Cuts the visible windows into runs afresh, which splits and merges canvases as needed.</summary>
    void SortCanvases()
    {
        // The old runs become the stock to draw from. Windows with the keys main, main, popup,
        // main give three runs of 2, 1 and 1 windows. Once the popup has hidden, the last window
        // joins the first run, and the two canvases left in `spare` are released.
        var spare = canvases;
        canvases = [];
        foreach (var window in VisibleWindows)
        {
            string key = GetCanvasKeyForWindow(window);
            if (canvases is not [.., var last] || last.key != key)
                canvases.Add(StartRun(key, window, spare));
            Place(window, canvases[^1]);
        }
        foreach (var unused in spare)
            canvasPool[unused.key].Release(unused.canvas);
    }

    SortedCanvas StartRun(string key, Window first, List<SortedCanvas> spare)
    {
        // Prefers the canvas that the window is already on, which saves a change of parent, then
        // one of the same key, then the pool. A reused run leaves `spare`, or its canvas would be
        // handed out twice or released while in use.
        var reused = spare.Find(run => run.canvas == first.Canvas) ?? spare.Find(run => run.key == key);
        spare.RemoveAll(run => run == reused);
        var canvas = reused?.canvas ?? canvasPool[key].Get();
        // The new run is not in `canvases` yet, so the count is its own index: the third run gets
        // order 2 * `canvasDistance` and sibling index 3.
        canvas.SortOrder = canvases.Count * canvasDistance;
        canvas.Owner.SiblingIndex = canvases.Count + 1;
        return new(canvas, key, []);
    }

    static void Place(Window window, SortedCanvas run)
    {
        // The parent changes only with the canvas, but the sibling index is set each time, since
        // the order inside a run may have changed.
        if (window.Canvas != run.canvas)
            window.Owner.SetParent(run.windowsRoot, keepWorldPose: false);
        window.Canvas = run.canvas;
        window.Owner.SiblingIndex = run.windows.Count;
        run.windows.Add(window);
    }
}
