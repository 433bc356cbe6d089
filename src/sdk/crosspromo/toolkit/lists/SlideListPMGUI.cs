/*
 * Holds the settings and state of a sliding list, its moves by code and its event wiring. OnCreate
 * makes the holder and caches axis and direction, so it must run before elements are added;
 * OnStart then wires the list's own collider, builds the blockers and reports the first focus.
 * From there OnUpdate calls MoveList, which brings the holder to desiredPosition step by step.
 * Drags and animated calls of SetCurrentElement therefore only set that target, and FocusChange
 * follows when the holder is close.
 */
using Quiverhall.Engine.Physics;

namespace FWSDK;

/// <summary>
/// A row or column of list elements behind a visible window, dragged along its axis by a finger and snapped on release
/// to a page, to the next page after a flick, or back inside its bounds.
/// </summary>
public sealed partial class SlideListPMGUI : Behaviour
{
    const float SettledDistance = 0.05f;
    const float ApproachDistance = 2.0f;

    public Vector2 visibleArea = new(175, 118);
    public bool matchColliderToVisibleArea = true;
    public bool createBlockingColliders = true;
    /// <summary>
    /// Recomputed with each added element, except in SnapMode.None, where the value set here
    /// stands; false makes the drag handlers ignore touches.
    /// </summary>
    public bool hasEnoughElementsForMovement = true;
    public AlignmentPMGUI alignment;
    public DirectionPMGUI direction = DirectionPMGUI.Increasing;
    public SlideMode slideMode = SlideMode.Together;
    public SnapMode snapMode = SnapMode.CurrentPage;
    public float elementMargin = 1f;
    public float depthElementOffset = -0.2f;
    public List<ListElementPMGUI> elements = [];
    /// <summary>
    /// The axis as a vector index, 0 for X and 1 for Y; copied in OnCreate, so a later change of
    /// alignment does not reach it.
    /// </summary>
    int intAlignment;
    int intDirection = 1;
    ObserverColliderPMGUI? observerCollider;
    BoxCollider? boxCollider;
    BoxCollider[]? blockingColliders;
    public float slideSpeedBase = 10f;
    float slideSpeed;
    /// <summary>
    /// Where the holder is heading; currentPosition is the eased value that is written to it.
    /// </summary>
    Vector3 desiredPosition;
    Vector3 currentPosition;
    Vector3 offset;
    float fingerVelocity;
    public float changeFingerVelocity = 30f;
    /// <summary>
    /// The signed page at the start of a drag, from which a flick counts one on.
    /// </summary>
    int startingFocusedElement;
    float previousRealTime;
    float realTime;
    float sliderPositionMin;
    float sliderPositionMax;
    bool isMoving;
    SceneObject? parent;

    public enum SlideMode
    {
        Together = 0,
    }

    public enum SnapMode
    {
        None = 0,
        CurrentPage = 1,
        ListBounds = 2,
    }

    public event Action? BeginMove;
    public event Action<int>? FocusChange;
    public event Action<ListElementPMGUI>? ElementAdded;
    public event Action? ListCleared;
    public event Action<Vector2>? ListVisibleAreaChanged;

    /// <summary>The size of the window, centred on the list's origin.</summary>
    public Vector2 VisibleArea
    {
        get => visibleArea;
        set
        {
            if (value == visibleArea)
                return;
            visibleArea = value;
            if (matchColliderToVisibleArea)
                MatchCollider();
            // Before OnStart the blockers do not exist yet, and OnStart sizes them itself from the
            // area set by then.
            if (createBlockingColliders && blockingColliders is not null)
                SetBlockers();
            ListVisibleAreaChanged?.Invoke(value);
        }
    }

    public BoxCollider BoxCol =>
        boxCollider ??=
            Owner.Get<BoxCollider>()
            ?? throw new InvalidOperationException($"The list '{Owner.Path}' has no box collider.");

    /// <summary>Whether a finger is dragging the list.</summary>
    public bool IsMoving => isMoving;

    /// <summary>The content holder that carries every element.</summary>
    public SceneObject? Content => parent;

    /// <summary>
    /// The window's length along the axis, which in page mode is also the distance between
    /// elements.
    /// </summary>
    float W => visibleArea[intAlignment];

    public void SetCurrentElement(int element) => SetCurrentElement(element, true);

    public void SetCurrentElement(int element, bool animate)
    {
        int index = Math.Min(Math.Max(element, 0), elements.Count - 1);
        // The holder moves opposite to the element: with intDirection 1 and W 175, element 2 sits
        // at 350, so -350 centres it.
        desiredPosition[intAlignment] = intDirection * -index * W;
        // Raised without a drag too, so that listeners can show the elements before the content
        // slides.
        BeginMove?.Invoke();
        if (animate)
            return;
        // No glide will report the focus here, so it is reported at once.
        currentPosition[intAlignment] = desiredPosition[intAlignment];
        PlaceHolder();
        OnFocusChange();
    }

    /// <summary>
    /// The absolute value turns the signed page into an index; a direction of 0 counts as forward,
    /// and a step past either end is held there by SetCurrentElement.
    /// </summary>
    public void SwitchToElementByOne(int direction) =>
        SetCurrentElement(Math.Abs(CalculateCurrentElement()) + (direction >= 0 ? 1 : -1));

    /// <summary>The signed page that the list is heading for; halfway values go to the even neighbour.</summary>
    public int CalculateCurrentElement() =>
        (int)MathF.Round(desiredPosition[intAlignment] / W, MidpointRounding.ToEven);

    public void ClearList()
    {
        foreach (ListElementPMGUI element in elements)
            element.Owner.Destroy();
        currentPosition[intAlignment] = desiredPosition[intAlignment] = 0f;
        elements.Clear();
        PlaceHolder();
        ListCleared?.Invoke();
    }

    public void OnFocusChange() => FocusChange?.Invoke(Math.Abs(CalculateCurrentElement()));

    public void DisconnectElementsColliders(ListElementPMGUI element)
    {
        foreach (ObserverColliderPMGUI collider in element.Owner.GetAllInChildren<ObserverColliderPMGUI>())
            if (collider.Enabled)
                RemoveColliderEvents(collider);
    }

    public void RemoveColliderEvents(ObserverColliderPMGUI collider)
    {
        collider.BeginMove -= HandleObserverColliderBeginMove;
        collider.Moving -= HandleObserverColliderMoving;
        collider.EndMove -= HandleObserverColliderEndMove;
    }

    /// <summary>The editor's drawing pass: the window in green, at the list's depth.</summary>
    public void OnDrawGizmos()
    {
        Vector3 at = Owner.Position;
        var window = new Area(at.X - visibleArea.X / 2f, at.Y - visibleArea.Y / 2f, visibleArea.X, visibleArea.Y);
        UtilPMGUI.DrawRect(window, Color.Green, at.Z);
    }

    protected override void OnCreate()
    {
        if (matchColliderToVisibleArea)
            MatchCollider();
        parent = SceneObject.Spawn("Parent", Owner);
        intAlignment = (int)alignment;
        // Negated for a vertical list, so that an increasing column runs towards lower Y.
        intDirection = alignment == AlignmentPMGUI.Horizontal ? (int)direction : -(int)direction;
    }

    protected override void OnStart()
    {
        observerCollider =
            Owner.Get<ObserverColliderPMGUI>()
            ?? throw new InvalidOperationException($"The list '{Owner.Path}' has no collider observer.");
        Wire(observerCollider);
        if (createBlockingColliders)
        {
            BuildBlockers();
            SetBlockers();
        }
        OnFocusChange();
    }

    protected override void OnUpdate() => MoveList();

    void MatchCollider()
    {
        BoxCol.Size = new Vector3(visibleArea.X, visibleArea.Y, 0f);
        BoxCol.Center = Vector3.Zero;
    }

    void Wire(ObserverColliderPMGUI collider)
    {
        collider.registerInAreaOnly = false;
        // Removing first keeps a collider that is wired twice from reporting each move twice.
        RemoveColliderEvents(collider);
        collider.BeginMove += HandleObserverColliderBeginMove;
        collider.Moving += HandleObserverColliderMoving;
        collider.EndMove += HandleObserverColliderEndMove;
    }

    void PlaceHolder()
    {
        if (parent is not null && slideMode == SlideMode.Together && parent.LocalPosition != currentPosition)
            parent.LocalPosition = currentPosition;
    }
}
