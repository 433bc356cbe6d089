/*
 * Keeps a fixed pool of touch records and one of multi-touch groups, both built at start and
 * reused by index. Each frame the update passes the current touches on, or follows the mouse in
 * the editor when there are none. A new touch is matched to an observer through HitTestDelegate,
 * which is this object unless replaced, and the default test casts a ray from Cam. Observers
 * register themselves as clients through Instance. The search methods return an index into a pool,
 * or -1 when nothing fits.
 */
using System.Collections;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>
/// The overlay's one touch dispatcher: each frame it reads the touches, finds the collider observer under each new one
/// and sends every finger's begin, move and end to it, or to its own events for touches that no observer owns.
/// </summary>
public sealed partial class DragObserverPMGUI : Behaviour, IDragObserverHitTestPMGUI
{
    public const int MaxTouchCount = 8;
    /// <summary>
    /// The last record, index 7. Fingers take the lowest free index, so they reach the mouse's
    /// record only when the seven before it are running.
    /// </summary>
    public const int MouseTouchIndex = MaxTouchCount - 1;

    static DragObserverPMGUI? instance;

    public int LayerMask;
    public Camera? Cam;
    public bool EmulateMouse;
    public bool enableMultitouch = true;
    public float RayDepth = 300f;
    public bool blockTouches;
    public IDragObserverHitTestPMGUI? HitTestDelegate;
    public MultiTouchDispatchDelegate? DispatchDelegate;

    public event ObserverColliderPMGUI.ObserverColliderTouchEventHandler? NCTouchUp;
    public event ObserverColliderPMGUI.ObserverColliderTouchEventHandler? NCTouchDown;
    public event ObserverColliderPMGUI.ObserverColliderTouchEventHandler? NCBeginMove;
    public event ObserverColliderPMGUI.ObserverColliderTouchEventHandler? NCMoving;
    public event ObserverColliderPMGUI.ObserverColliderTouchEventHandler? NCEndMove;

    public ObserverTouchPMGUI[] Touches = [];
    public ObserverMultiTouchPMGUI[] MultiTouches = [];
    List<ObserverColliderPMGUI> observerClients = [];
    RaycastHitComparerPMGUI raycastHitComparer = new();
    /// <summary>
    /// Left by the default hit test when it finds an observer, for the BeginTouch call that
    /// follows.
    /// </summary>
    RayHit lastHit;
    /// <summary>
    /// Set to 0 by an emulated press and back to -1 by its release.
    /// </summary>
    int mouseButton = -1;
    ObserverTouchPMGUI? mouseTouch;

    public enum FingerState
    {
        Disabled = -1,
        Idle = 0,
        FingerDown = 1,
        Ended = 2,
        FingerMove = 3,
        /// <summary>
        /// The dispatcher sends no further move or end to a record in this state, even while its
        /// running flag is set.
        /// </summary>
        Canceled = 4,
    }

    public delegate void MultiTouchDelegate(ObserverMultiTouchPMGUI touch);

    public delegate void MultiTouchDispatchDelegate();

    /// <summary>The dispatcher of the scene, found once among the active objects; null while there is none.</summary>
    public static DragObserverPMGUI? Instance
    {
        get
        {
            // A destroyed dispatcher counts as none, so the next read searches the scene again.
            // While there is none, every read repeats the search.
            if (!instance.IsAlive())
                instance = Scenes.Find<DragObserverPMGUI>();
            return instance;
        }
    }

    /// <summary>While set no touch begins; those already running still move and end.</summary>
    public bool BlockTouches
    {
        get => blockTouches;
        set => blockTouches = value;
    }

    public List<ObserverColliderPMGUI> ObserverClients => observerClients;

    public int MouseButton => mouseButton;

    public void AddClient(ObserverColliderPMGUI client)
    {
        // Keeps each client in the list once, however often it registers.
        if (!observerClients.Contains(client))
            observerClients.Add(client);
    }

    public void RemoveClient(ObserverColliderPMGUI? client)
    {
        if (observerClients is not null && client is not null)
            observerClients.Remove(client);
    }

    public ObserverColliderPMGUI? HitTest(Vector3 pos) => DefaultHitTest(pos);

    /// <summary>The enabled observer nearest the camera in depth under the point, among the layers of the mask.</summary>
    public ObserverColliderPMGUI? DefaultHitTest(Vector3 pos)
    {
        if (Cam is null)
            return null;
        RayHit[] hits = Colliders.CastAll(Cam.ScreenRay(pos.AsVector2()), RayDepth, LayerMask);
        // The comparer puts the largest z first and the loop runs from the end: hits at z 2, 9 and
        // 5 sort to 9, 5, 2, and 2 is tried first. A collider without an observer, or with one
        // that refuses the hit, lets the search go on to the next one behind it.
        Array.Sort(hits, raycastHitComparer);
        for (int i = hits.Length - 1; i >= 0; i--)
        {
            ObserverColliderPMGUI? found = hits[i].Owner.Get<ObserverColliderPMGUI>();
            if (found is not null && found.HitTest(hits[i]))
            {
                lastHit = hits[i];
                return found;
            }
        }
        return null;
    }

    public int GetFirstTouch() => GetNextTouch(-1);

    /// <summary>
    /// Searches after the given index and leaves that one out, so -1 starts at the first record.
    /// Passing each result back in walks all the running touches until -1 comes back.
    /// </summary>
    public int GetNextTouch(int startTouch)
    {
        for (int i = startTouch + 1; i < Touches.Length; i++)
            if (Touches[i].running)
                return i;
        return -1;
    }

    public int GetFirstNonMultiTouch() => GetNextNonMultiTouch(-1);

    /// <summary>
    /// Walks in the same way but passes over touches that CreateMultiTouch has put in a group.
    /// </summary>
    public int GetNextNonMultiTouch(int startTouch)
    {
        for (int i = startTouch + 1; i < Touches.Length; i++)
            if (Touches[i] is { running: true, multiTouch: false })
                return i;
        return -1;
    }

    public int FindAvailableTouch() => Array.FindIndex(Touches, touch => !touch.running);

    public int FindObserverTouch(int fingerId) =>
        Array.FindIndex(Touches, touch => touch.running && touch.fingerId == fingerId);

    /// <summary>
    /// A null source gives -1 at once; otherwise it would match running touches that have no
    /// collider.
    /// </summary>
    public int FindObserverTouch(ObserverColliderPMGUI? source) =>
        source is null ? -1 : Array.FindIndex(Touches, touch => touch.running && touch.touchCollider == source);

    public int FindObserverMultiTouchPMGUI(int fingerId) =>
        Array.FindIndex(Touches, touch => touch.running && touch.multiTouch && touch.fingerId == fingerId);

    /// <summary>
    /// Takes indexes into Touches, not finger ids, and gives null when every group is running. With
    /// group 0 running and group 1 free, the indexes 0 and 2 fill the group's first two places, its
    /// count becomes 2, and both records get multiTouchId 1.
    /// </summary>
    public ObserverMultiTouchPMGUI? CreateMultiTouch(int[] touchesIdxs)
    {
        int free = FindAvailableMultiTouch();
        if (free < 0)
            return null;
        ObserverMultiTouchPMGUI group = MultiTouches[free];
        group.CreateMultiTouch();
        group.TouchCount = touchesIdxs.Length;
        for (int i = 0; i < touchesIdxs.Length; i++)
        {
            ObserverTouchPMGUI member = Touches[touchesIdxs[i]];
            group.Touches[i] = member;
            member.multiTouch = true;
            member.multiTouchId = free;
        }
        return group;
    }

    public void EndMultiTouch(ObserverMultiTouchPMGUI group) => group.EndMultiTouch();

    public void DebugLog() =>
        EngineLog.Info(
            $"Touches: {Touches.Count(touch => touch.running)}; MultiTouches: {MultiTouches.Count(group => group.Running)}"
        );

    public void OnNCTouchUp(ObserverTouchPMGUI touch) => NCTouchUp?.Invoke(touch);

    public void OnNCTouchDown(ObserverTouchPMGUI touch) => NCTouchDown?.Invoke(touch);

    public void OnNCBeginMove(ObserverTouchPMGUI touch) => NCBeginMove?.Invoke(touch);

    public void OnNCMoving(ObserverTouchPMGUI touch) => NCMoving?.Invoke(touch);

    public void OnNCEndMove(ObserverTouchPMGUI touch) => NCEndMove?.Invoke(touch);

    protected override void OnStart()
    {
        // Multi-touch is a setting of the input system, applied here once; changing the field
        // later has no effect by itself.
        OverlayTouches.MultiTouchEnabled = enableMultitouch;
        observerClients = [];
        Touches = [.. Enumerable.Range(0, MaxTouchCount).Select(index => new ObserverTouchPMGUI(index))];
        MultiTouches =
        [
            .. Enumerable.Range(0, MaxTouchCount).Select(index => new ObserverMultiTouchPMGUI(index, Instance)),
        ];
        // Overwrites any earlier delegate, so a replacement has to be assigned after the start.
        HitTestDelegate = this;
        raycastHitComparer = new RaycastHitComparerPMGUI();
        // Must follow the filling of Touches, since it refers to a record of that pool.
        mouseTouch = Touches[MouseTouchIndex];
        // Mouse emulation is switched off outside the editor, whatever the field was set to.
        EmulateMouse = EmulateMouse && UtilPMGUI.IsInEditor();
    }

    protected override void OnUpdate()
    {
        ReadOnlySpan<OverlayTouch> touches = OverlayTouches.Current;
        for (int i = 0; i < touches.Length; i++)
            Dispatch(touches[i], i);
        // The mouse is followed only when there are no touches, touches aren't blocked and the GUI
        // doesn't hold the pointer.
        if (touches.IsEmpty && EmulateMouse && !BlockTouches && !Gui.HoldsPointer)
            FollowMouse();
    }

    int FindAvailableMultiTouch() => Array.FindIndex(MultiTouches, group => !group.Running);

    ObserverColliderPMGUI? Test(Vector3 pos) => (HitTestDelegate ?? this).HitTest(pos);

    /// <summary>Orders ray-cast hits by the depth of their points, the farthest first.</summary>
    public sealed class RaycastHitComparerPMGUI : IComparer
    {
        /// <summary>
        /// The swapped operands make the order descending: for z 9 against z 2 it compares 2 with
        /// 9, which is negative, so 9 comes first. Anything that isn't a hit counts as minus
        /// infinity and goes last.
        /// </summary>
        public int Compare(object? x, object? y) => Depth(y).CompareTo(Depth(x));

        static float Depth(object? hit) => hit is RayHit found ? found.Point.Z : float.NegativeInfinity;
    }

    /// <summary>Orders collider observers by the depth of their objects, the nearest first.</summary>
    public sealed class DragObserverClientComparerPMGUI : IComparer
    {
        /// <summary>
        /// Ascending, so here anything that isn't an observer goes first.
        /// </summary>
        public int Compare(object? x, object? y) => Depth(x).CompareTo(Depth(y));

        static float Depth(object? client) =>
            client is ObserverColliderPMGUI observer ? observer.Trans.Position.Z : float.NegativeInfinity;
    }
}
