namespace Quiverhall.Engine;

/// <summary>Tweens and callbacks laid out on one time line. Finish setting a tween up before adding it.</summary>
public sealed class Sequence : Tween
{
    // Room for the steps of most sequences from the start, rather than grown to them.
    readonly List<(double Start, Tween Tween)> entries = new(8);
    double end;
    double lastAppended;
    double position = BeforeStart;

    internal Sequence() { }

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(lastAppended = end, tween);

    /// <summary>Plays a tween together with what was last appended.</summary>
    public Sequence Join(Tween tween) => Place(lastAppended, tween);

    public Sequence Insert(float time, Tween tween) => Place(time, tween);

    public Sequence AppendInterval(float seconds) => Append(Progress(seconds, _ => { }));

    public Sequence AppendCallback(Action callback) => Append(After(0f, callback));

    public Sequence InsertCallback(float time, Action callback) => Insert(time, After(0f, callback));

    private protected override void Show(float progress, int laps) =>
        MoveTo(progress >= 1f ? end : progress * end, laps);

    private protected override void ShowStart(int laps) => MoveTo(BeforeStart, laps);

    Sequence Place(double start, Tween tween)
    {
        // An endless tween has no place on a time line.
        tween.Loops = Math.Abs(tween.Loops);
        tween.Nest();
        // After the last entry that starts no later, found without a closure over the start.
        int index = entries.Count;
        while (index > 0 && entries[index - 1].Start > start)
            index--;
        entries.Insert(index, (start, tween));
        end = Math.Max(end, start + tween.TotalTime);
        Duration = (float)end;
        return this;
    }

    void MoveTo(double time, int laps)
    {
        bool forwards = time >= position;
        position = time;
        for (int i = 0; i < entries.Count && IsActive && position == time; i++)
        {
            (double start, Tween tween) = entries[forwards ? i : entries.Count - 1 - i];
            tween.Seek(time >= start + tween.TotalTime ? tween.TotalTime : time - start, laps);
        }
    }
}
