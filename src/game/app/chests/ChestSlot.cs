using System.Runtime.Serialization;

namespace Chests;

/// <summary>One chest place: a normal slot, or the free or crown chest's record.</summary>
public class ChestSlot : IDeserializationCallback
{
    static readonly DateTime startTime = new(1970, 1, 1);

    public bool IsEmpty;

    /// <summary>The unlock has started; its timer runs or has run out.</summary>
    public bool IsOppening;
    public bool IsSeen;
    public bool IsSeenOppened;
    public bool IsQueued;

    /// <summary>The unlock time has run out and the queue has seen it.</summary>
    public bool IsOpen;
    public string ChestName = "";
    public int ArenaNumber;

    /// <summary>When the unlock finishes, in seconds since 1970; -1 while never set.</summary>
    public double ObscuredOpenTime = -1;

    [NonSerialized]
    public DateTime OpenTime;

    public static double GetObscuredOpenTime(DateTime time) => (time - startTime).TotalSeconds;

    public void SetOpenTime(DateTime time) => ObscuredOpenTime = GetObscuredOpenTime(time);

    public DateTime GetOpenTime() => startTime.AddSeconds(ObscuredOpenTime);

    public void OnDeserialization(object? sender)
    {
        if (ObscuredOpenTime == -1)
            SetOpenTime(OpenTime);
    }
}
