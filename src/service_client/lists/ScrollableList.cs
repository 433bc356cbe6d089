using System.Collections;

namespace ORVEX.Lists;

/// <summary>
/// Shows entries in a scroll view, from the top, or across from the side where reading starts: the left, or the right in
/// a language read from right to left. Unless it is static, it makes only a screenful of rows
/// and moves each to the far end as it scrolls out of sight. It sizes the view's content itself: give that no layout.
/// </summary>
public sealed class ScrollableList : Behaviour
{
    private const float SnapBelowSpeed = 500;
    private const float SnapRate = 12;

    /// <summary>A row, with an <see cref="IScrollableElement"/> on its root.</summary>
    public required Template elementPrefab;
    public required ScrollView scrollView;

    /// <summary>The distance from one row's centre to the next.</summary>
    public required float elementSize;

    /// <summary>How many slots stand centred in the view: 1 makes a carousel. With 0 they fill it from its start.</summary>
    public int slotCount;

    /// <summary>Every entry has a row of its own, at the same index of <see cref="elements"/>.</summary>
    public bool isStatic;

    /// <summary>A list that is let go settles with its entries in the slots.</summary>
    public bool snapsToSlots;

    /// <summary>The entries per second of an animated scroll.</summary>
    public float scrollingSpeed = 8;

    private readonly List<object?> values = [];
    private readonly List<IScrollableElement> rows = [];

    /// <summary>The index of the entry that each row shows.</summary>
    private readonly List<int> shown = [];
    private float arrangedViewLength;

    /// <summary>Whether the rows were last laid out from the right.</summary>
    private bool mirrored;
    private float? destination;

    /// <summary>Raised when the entries have been replaced or have moved.</summary>
    public event Action? Moved;

    public IReadOnlyList<object?> entries => values;

    public IReadOnlyList<IScrollableElement> elements => rows;

    public int Slots => slotCount > 0 ? slotCount : Math.Max((int)(ViewLength / elementSize), 1);

    /// <summary>The index of the entry in the first slot, with a fraction between two.</summary>
    public float Position
    {
        get => Vector2.Dot(scrollView.Content.AnchoredPosition, -Direction) / elementSize;
        private set => scrollView.Content.AnchoredPosition = -Direction * value * elementSize;
    }

    private bool IsHorizontal => scrollView.Horizontal;

    private Vector2 Direction => IsHorizontal ? (mirrored ? -Vector2.UnitX : Vector2.UnitX) : -Vector2.UnitY;

    private bool Mirrors => IsHorizontal && Layouts.RightToLeft;

    /// <summary>The middle of the edge at which the list begins, as an anchor.</summary>
    private Vector2 Start => (Vector2.One - Direction) / 2;

    private float ViewLength => IsHorizontal ? scrollView.View.Width : scrollView.View.Height;

    private float Margin => slotCount > 0 ? (ViewLength - slotCount * elementSize) / 2 : 0;

    private float LastPosition => Math.Max(values.Count - (ViewLength - 2 * Margin) / elementSize, 0);

    /// <summary>Replaces the entries and shows them from the start.</summary>
    public void SetValue(IEnumerable? list)
    {
        object?[] copied = [.. list?.Cast<object?>() ?? []];
        values.Clear();
        values.AddRange(copied);
        EndAnimation();
        scrollView.StopMovement();
        Position = 0;
        Arrange();
    }

    public void Clear() => SetValue(null);

    /// <summary>Makes all rows anew.</summary>
    public void Rebuild()
    {
        KeepRows(0);
        Arrange();
    }

    /// <summary>Has every row display its entry again.</summary>
    public void RefreshElements() => ShowRows(again: true);

    /// <summary>Brings an entry to the first or the middle slot. The scroll view is disabled while this is animated.</summary>
    public void ScrollTo(int index, bool setTargetIndexInTheMiddleOfTheList, bool animate)
    {
        float target = Math.Clamp(setTargetIndexInTheMiddleOfTheList ? index - Slots / 2 : index, 0, LastPosition);
        EndAnimation();
        scrollView.StopMovement();
        if (animate)
            (destination, scrollView.Enabled) = (target, false);
        else
            MoveTo(target);
    }

    /// <summary>The centre of a slot in the world. A fraction lies between two slots.</summary>
    public Vector3 GetSlotPosition(float slot)
    {
        Area view = scrollView.View.Bounds;
        return scrollView.View.ToWorldPoint(new Vector3(view.Min + view.Size * Start + OffsetOf(slot), 0));
    }

    /// <summary>The row that is nearest to a slot; null when there is none.</summary>
    public IScrollableElement? GetElementAtSlot(int slot) =>
        shown.IndexOf((int)MathF.Round(Position) + slot) is >= 0 and var row ? rows[row] : null;

    protected override void OnCreate() => scrollView.Scrolled += _ => ShowRows(again: false);

    protected override void OnDisable()
    {
        if (destination is { } target)
            MoveTo(target);
        EndAnimation();
    }

    protected override void OnUpdate()
    {
        if (ViewLength != arrangedViewLength || mirrored != Mirrors)
            Arrange();
        if (destination is { } target)
            Animate(target);
        else if (
            snapsToSlots
            && !Pointer.IsDown
            && scrollView.Velocity.Length() < SnapBelowSpeed
            && !scrollView.IsRolling
        )
            Settle();
    }

    private void Animate(float target)
    {
        float step = scrollingSpeed * Clock.UnscaledDelta;
        bool arrives = Math.Abs(target - Position) <= step;
        MoveTo(arrives ? target : Position + Math.Sign(target - Position) * step);
        if (arrives)
            EndAnimation();
    }

    private void EndAnimation()
    {
        if (destination is not null)
            (destination, scrollView.Enabled) = (null, true);
    }

    private void Settle()
    {
        float target = Math.Clamp(MathF.Round(Position), 0, LastPosition);
        if (Math.Abs(target - Position) * elementSize < 0.25f)
            return;
        scrollView.StopMovement();
        MoveTo(float.Lerp(Position, target, 1 - MathF.Exp(-SnapRate * Clock.UnscaledDelta)));
    }

    private void MoveTo(float position)
    {
        Position = position;
        ShowRows(again: false);
    }

    private Vector2 OffsetOf(float index) => Direction * (Margin + (index + 0.5f) * elementSize);

    private void Arrange()
    {
        arrangedViewLength = ViewLength;
        RectObject content = scrollView.Content;
        float position = Math.Clamp(Position, 0, LastPosition);
        // The entry in sight stays in sight when the reading direction turns round.
        mirrored = Mirrors;
        content.AnchorMin = IsHorizontal ? new Vector2(Start.X, 0) : Vector2.UnitY;
        content.AnchorMax = IsHorizontal ? new Vector2(Start.X, 1) : Vector2.One;
        content.Pivot = Start;
        foreach (var row in rows)
            AnchorAtStart(row);
        content.SizeDelta = Vector2.Abs(Direction) * (values.Count * elementSize + 2 * Margin);
        Position = position;
        KeepRows(isStatic ? values.Count : (int)MathF.Ceiling(Math.Max(ViewLength, 0) / elementSize) + 1);
        ShowRows(again: true);
    }

    private void KeepRows(int count)
    {
        for (; rows.Count > count; rows.RemoveAt(rows.Count - 1))
            rows[^1].Owner.Destroy();
        while (rows.Count < count)
            rows.Add(MakeRow());
        shown.Clear();
        shown.AddRange(Enumerable.Repeat(-1, count));
    }

    private IScrollableElement MakeRow()
    {
        var row = elementPrefab.Instantiate(scrollView.Content).Require<IScrollableElement>();
        AnchorAtStart(row);
        row.Rect.Pivot = new Vector2(0.5f);
        return row;
    }

    private void AnchorAtStart(IScrollableElement row)
    {
        int along = IsHorizontal ? 0 : 1;
        row.Rect.AnchorMin = row.Rect.AnchorMin.WithElement(along, Start[along]);
        row.Rect.AnchorMax = row.Rect.AnchorMax.WithElement(along, Start[along]);
    }

    private void ShowRows(bool again)
    {
        int firstInSight = (int)MathF.Floor(Position - Margin / elementSize);
        int first = Math.Clamp(firstInSight, 0, Math.Max(values.Count - rows.Count, 0));
        for (int entry = first; entry < first + rows.Count; entry++)
        {
            // An entry keeps its row for as long as it is in sight, so scrolling refills only the rows that wrap round.
            int row = entry % rows.Count;
            if (!again && shown[row] == entry)
                continue;
            shown[row] = entry;
            rows[row].Rect.AnchoredPosition = OffsetOf(entry);
            rows[row].DisplayValue(values.ElementAtOrDefault(entry));
        }

        Moved?.Invoke();
    }
}
