using Keystane;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.Entry;

/// <summary>
/// The roulette of faces in the opponent's frame: faces flick past while the search runs, and when the opponent is
/// known it slows down over a fixed number of faces and lands on the opponent's own.
/// </summary>
public class AtlasImageScrollController : Behaviour
{
    public const int AtlasSize = 4;
    public const int SqrAtlasSize = AtlasSize * AtlasSize;

    public enum State
    {
        Stopped,
        Scrolling,
        StopRequested,
        Stopping,
    }

    public float imagesPerSecond = 1;
    public int imagesBeforeStop = 10;

    /// <summary>The sixteen faces of the atlas.</summary>
    public Sprite[] faces = [];

    /// <summary>The face on show, which slides out as the next one slides in from above.</summary>
    public required Picture currentImage;
    public required Picture nextImage;

    /// <summary>The round pieces that the faces ride on, so that two faces passing never meet in a straight seam.</summary>
    public RectObject[] tokens = [];

    State state;
    Action? onStopCompletedCallback;
    Sprite? faceTexture;
    int currentIndex;
    int nextIndex;
    float timePassed;
    float stopTimePassed;
    float stopProgress;
    int stopImagesShown;

    public State CurrentState => state;

    /// <summary>The opponent's face that the roulette lands on.</summary>
    public Sprite? Face => faceTexture;

    /// <summary>The two faces blended and the progress between them; index 16 is the opponent's face.</summary>
    public Vector3 AnimVec { get; private set; }

    public void StartRoll()
    {
        if (state != State.Stopped)
        {
            Log.Error("Scroller has to stop before starting again!");
            return;
        }
        (state, currentIndex, nextIndex, timePassed) = (State.Scrolling, 0, 1, 0);
        Show(currentIndex, nextIndex, 0);
    }

    /// <param name="callback">Run once the roll has settled; none when nothing waits on the stop.</param>
    public void StopRoll(Sprite? faceImage, Action? callback)
    {
        if (state != State.Scrolling)
        {
            Log.Error("Scroller is not running, can't stop!");
            // A stop may be asked for without a callback.
            callback?.Invoke();
            return;
        }
        onStopCompletedCallback = callback;
        state = State.StopRequested;
        faceTexture = faceImage;
    }

    public void StopRollImmediately(Sprite? faceImage)
    {
        faceTexture = faceImage;
        state = State.Stopped;
        Show(SqrAtlasSize, SqrAtlasSize, 1);
    }

    public void Cancel() => state = State.Stopped;

    protected override void OnUpdate()
    {
        switch (state)
        {
            case State.Stopped:
                return;
            case State.Scrolling:
            case State.StopRequested:
                timePassed += Clock.Delta * imagesPerSecond;
                if (timePassed > 1)
                {
                    currentIndex = nextIndex;
                    nextIndex = Chance.Range(0, SqrAtlasSize);
                    timePassed %= 1;
                }
                Show(currentIndex, nextIndex, timePassed);
                if (state == State.StopRequested)
                    (stopTimePassed, stopProgress, stopImagesShown, state) = (timePassed, 0, 0, State.Stopping);
                return;
            case State.Stopping:
                Decelerate();
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    void Decelerate()
    {
        stopTimePassed += imagesPerSecond * (1.2f - stopProgress) * Clock.Delta;
        if (stopTimePassed > 1)
        {
            stopImagesShown++;
            if (stopImagesShown == imagesBeforeStop)
            {
                (nextIndex, stopTimePassed, state) = (SqrAtlasSize, 1, State.Stopped);
                Show(currentIndex, nextIndex, stopTimePassed);
                var callback = onStopCompletedCallback;
                onStopCompletedCallback = null;
                // A stop may be asked for without a callback.
                callback?.Invoke();
                return;
            }
            currentIndex = nextIndex;
            nextIndex = stopImagesShown == imagesBeforeStop - 1 ? SqrAtlasSize : Chance.Range(0, SqrAtlasSize);
            stopTimePassed %= 1;
        }
        stopProgress = (stopImagesShown + stopTimePassed) / imagesBeforeStop;
        Show(currentIndex, nextIndex, stopTimePassed);
    }

    // Stands in for the atlas shader: the current face slides down and out while the next slides in from above. A face
    // travels the frame's full height, so that the one slid out leaves no sliver at the frame's edge.
    void Show(int current, int next, float progress)
    {
        AnimVec = new Vector3(current, next, progress);
        var (outgoing, incoming) = (SlideOf(currentImage), SlideOf(nextImage));
        // A face shown outside a frame of the layout slides its own height.
        float height = MathF.Max(outgoing.Size.Y, (outgoing.Parent as RectObject)?.Size.Y ?? 0);
        currentImage.Sprite = FaceOf(current);
        nextImage.Sprite = FaceOf(next);
        outgoing.AnchoredPosition = new Vector2(0, -progress * height);
        incoming.AnchoredPosition = new Vector2(0, (1 - progress) * height);
    }

    /// <summary>What slides with a face: the round token that carries it, when it has one, else its bare picture.</summary>
    public RectObject SlideOf(Picture face) =>
        face.Rect.Parent is RectObject token && tokens.Contains(token) ? token : face.Rect;

    Sprite? FaceOf(int index) =>
        index >= SqrAtlasSize ? faceTexture
        : faces.Length > 0 ? faces[index % faces.Length]
        : null;
}
