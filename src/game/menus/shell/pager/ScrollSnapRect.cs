/*
 * Lays out the content's children as equal pages and records the content position that centres
 * each one. Until that layout, which ExternalInitialize schedules, SetPage and LerpToPage only
 * store the index as the starting page. Afterwards SetPage jumps, while LerpToPage sets a target
 * that OnUpdate glides towards; both update CurrentPage and raise PageChanged at once. A drag
 * cancels the glide, and its end chooses a page through LerpToPage. Pages close to the view are
 * active during movement, and only the current one once the pager settles.
 */
using Keystane;
using Quiverhall.Engine.Ui;

namespace UI.ScrollList;

/// <summary>A pager: a scroll view whose content is a row of view-sized pages that it snaps to, one at a time.</summary>
public class ScrollSnapRect : ScrollRectWithTreshold
{
    public ScrollView? buttonsHightligth;
    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    public float decelerationSnapRate = 10f;
    /// <summary>
    /// SetPagePositions overwrites this with the page's length along the scroll axis, and
    /// ActivateNearPosition uses it as that length too.
    /// </summary>
    public int fastSwipeThresholdMaxLimit;

    RectObject? scrollRectRect;
    int pageCount;
    bool lerp;
    bool initialized;

    /// <summary>The pages stand from the right, as the tabs do, for a language read from right to left.</summary>
    bool mirrored;
    Vector2 lerpTo;
    /// <summary>
    /// Each entry is the page's own position negated. Four pages 1000 wide give 1500, 500, -500 and
    /// -1500, with the signs flipped when mirrored. An empty list means the pager is not laid out
    /// yet.
    /// </summary>
    readonly List<Vector2> pagePositions = [];
    /// <summary>
    /// Separate from the base's Dragging: set once the start time and position of the drag have
    /// been recorded.
    /// </summary>
    bool dragging;
    float timeStamp;
    Vector2 startPosition;

    /// <summary>Raised with the page scrolled to; the menu's tabs and pages follow it when they are there.</summary>
    /// <remarks>No listener is normal: a pager shown without its menu bar has no tabs to follow it.</remarks>
    public event Action<int>? PageChanged;

    public int CurrentPage { get; private set; }

    /// <summary>Starts the pager one frame after its window was first shown, so that its size is known.</summary>
    public void ExternalInitialize()
    {
        if (initialized)
            return;
        initialized = true;
        Core.EngineHost.StartCoroutine(InitializeNextFrame());
    }

    IEnumerator<Wait> InitializeNextFrame()
    {
        yield return Wait.NextFrame;
        Initialize();
    }

    void Initialize()
    {
        scrollRectRect = Rect;
        pageCount = Content.Children.Count;
        lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        if (buttonsHightligth is not null)
            buttonsHightligth.HorizontalPosition = 0.5f;
    }

    /// <summary>
    /// Leaves the content at half its size, not on a page, so a call must be followed by SetPage,
    /// as both callers do.
    /// </summary>
    void SetPagePositions()
    {
        var view = scrollRectRect ?? Rect;
        int width = (int)view.Size.X;
        int height = (int)view.Size.Y;
        Content.AnchorMin = Content.AnchorMax = Content.Pivot = new Vector2(0.5f, 0.5f);
        if (Horizontal)
        {
            Content.SizeDelta = new Vector2(pageCount * width, height);
            fastSwipeThresholdMaxLimit = width;
        }
        else
        {
            Content.SizeDelta = new Vector2(width, pageCount * height);
            fastSwipeThresholdMaxLimit = height;
        }
        Content.AnchoredPosition = Content.SizeDelta / 2;
        mirrored = Horizontal && Layouts.RightToLeft;
        pagePositions.Clear();
        for (int i = 0; i < pageCount; i++)
        {
            var page = (RectObject)Content.Children[i];
            var position = Horizontal
                ? new Vector2((mirrored ? -1 : 1) * (i * width - pageCount * width / 2 + width / 2), 0)
                : new Vector2(0, -(i * height - pageCount * height / 2 + height / 2));
            page.AnchorMin = page.AnchorMax = page.Pivot = new Vector2(0.5f, 0.5f);
            page.AnchoredPosition = position;
            page.SizeDelta = new Vector2(width, height);
            pagePositions.Add(-position);
        }
    }

    public void SetPage(int index)
    {
        if (pagePositions.Count == 0)
        {
            startingPage = index;
            return;
        }
        index = Math.Clamp(index, 0, pageCount - 1);
        Content.AnchoredPosition = pagePositions[index];
        StopMovement();
        CurrentPage = index;
        PageChanged?.Invoke(index);
        NotifyBeginScroll();
        ActivateOnlyCurrent();
    }

    public void LerpToPage(int index)
    {
        if (pagePositions.Count == 0)
        {
            startingPage = index;
            return;
        }
        // Clamping lets NextScreen on the last page, or a flick past either end, glide back to the
        // end page.
        index = Math.Clamp(index, 0, pageCount - 1);
        lerpTo = pagePositions[index];
        lerp = true;
        StopMovement();
        CurrentPage = index;
        // Listeners hear this before the content has moved, and again when a drag falls back to
        // the same page, so they must tolerate repeats.
        PageChanged?.Invoke(index);
        NotifyBeginScroll();
    }

    public void NextScreen() => LerpToPage(CurrentPage + 1);

    public void PreviousScreen() => LerpToPage(CurrentPage - 1);

    public int GetNearestPage()
    {
        if (pagePositions.Count == 0)
            return CurrentPage;
        int nearest = 0;
        for (int i = 1; i < pagePositions.Count; i++)
            if (
                Vector2.DistanceSquared(pagePositions[i], Content.AnchoredPosition)
                < Vector2.DistanceSquared(pagePositions[nearest], Content.AnchoredPosition)
            )
                nearest = i;
        return nearest;
    }

    /// <summary>
    /// While set, a drag does not turn the page, though a tab still does: the tour holds the player on the page that its
    /// pointer is on.
    /// </summary>
    public bool SwipesHeld { get; set; }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (!SwipesHeld)
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        // A hold that begins during a recorded drag lets that drag carry on; only new ones are
        // ignored.
        if (SwipesHeld && !dragging)
            return;
        base.OnDrag(pointer);
        if (!Dragging)
            return;
        // The finger takes over from a running glide; otherwise OnUpdate would keep pulling the
        // content towards lerpTo.
        lerp = false;
        if (!Enabled)
            return;
        if (!dragging)
        {
            dragging = true;
            timeStamp = Clock.UnscaledTime;
            startPosition = Content.AnchoredPosition;
        }
        else
            ActivateNearPosition();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (!dragging || lerp || !Enabled)
            return;
        // Positive means the content moved left, or up in a vertical pager, which uncovers the
        // next page when not mirrored.
        float moved = Horizontal
            ? startPosition.X - Content.AnchoredPosition.X
            : -(startPosition.Y - Content.AnchoredPosition.Y);
        bool fast =
            Clock.UnscaledTime - timeStamp < fastSwipeThresholdTime
            && Math.Abs(moved) > fastSwipeThresholdDistance
            && Math.Abs(moved) < fastSwipeThresholdMaxLimit;
        // A flick 150 to the left within 0.2 seconds gives moved = 150 and turns to the next page,
        // or to the previous one when mirrored. A slower, shorter or page-long drag settles on the
        // nearest page.
        if (fast)
            LerpToPage(CurrentPage + ((moved > 0) ^ mirrored ? 1 : -1));
        else
            LerpToPage(GetNearestPage());
        dragging = false;
    }

    protected override void OnUpdate()
    {
        if (pagePositions.Count > 0 && mirrored != (Horizontal && Layouts.RightToLeft))
        {
            SetPagePositions();
            SetPage(CurrentPage);
        }
        if (buttonsHightligth is not null)
            buttonsHightligth.HorizontalPosition = 1 - HorizontalPosition;
        if (!lerp)
            return;
        // Each frame covers a share of the remaining distance: at 60 frames a second, 10 / 60,
        // about a sixth. The cap of 1 keeps a frame longer than 0.1 seconds from overshooting. The
        // glide ends within half a unit of the target.
        float t = Math.Min(decelerationSnapRate * Clock.UnscaledDelta, 1);
        Content.AnchoredPosition = Vector2.Lerp(Content.AnchoredPosition, lerpTo, t);
        ActivateNearPosition();
        if (Vector2.DistanceSquared(Content.AnchoredPosition, lerpTo) < 0.25f)
        {
            Content.AnchoredPosition = lerpTo;
            lerp = false;
            StopMovement();
            ActivateOnlyCurrent();
        }
    }

    void ActivateOnlyCurrent()
    {
        // Switching a MenuPage off also runs its OnDisable, which resets its list's scroll.
        for (int i = 0; i < Content.Children.Count; i++)
            Content.Children[i].SetActive(i == CurrentPage);
    }

    /// <summary>While moving, the two pages either side of the content's position show.</summary>
    void ActivateNearPosition()
    {
        // With pages 1000 wide and the content at 700, the pages at 500 and 1500 are 200 and 800
        // away and show, while the one at -500 is 1200 away and hides. The minimum of 1 keeps the
        // range above zero for a view without size.
        float page = Math.Max(1, fastSwipeThresholdMaxLimit);
        for (int i = 0; i < Content.Children.Count; i++)
            Content
                .Children[i]
                .SetActive(
                    i < pagePositions.Count && Vector2.Distance(pagePositions[i], Content.AnchoredPosition) < page
                );
    }
}
