namespace Quiverhall.Phone;

/// <summary>Delivers the phone's answers: on the main thread, in real time, and never inside the asking call.</summary>
public static class Replies
{
    public static void Later(Action answer) => Routine.Start(Deliver(0f, answer));

    public static void After(float realSeconds, Action answer) => Routine.Start(Deliver(realSeconds, answer));

    static IEnumerator<Wait> Deliver(float realSeconds, Action answer)
    {
        yield return Wait.NextFrame;
        if (realSeconds > 0f)
            yield return Wait.RealSeconds(realSeconds);
        answer();
    }
}
