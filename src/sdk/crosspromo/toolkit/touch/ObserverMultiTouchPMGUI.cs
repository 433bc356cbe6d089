/*
 * Binds several fingers into one gesture that reports through a single delegate. Whoever changes a
 * finger sets ModifiedTouchIdx first and then invokes the delegate, so a handler reads
 * ModifiedTouch to learn which finger it was. Start is raised just around a begin call.
 */
namespace FWSDK;

/// <summary>A group of finger records that report to one delegate.</summary>
public sealed class ObserverMultiTouchPMGUI
{
    public bool Running;
    public bool Start;
    public int ModifiedTouchIdx;
    public int TouchCount;
    public int MultiTouchId;
    public ObserverTouchPMGUI?[] Touches = new ObserverTouchPMGUI?[DragObserverPMGUI.MaxTouchCount];
    public object? UserData;
    public DragObserverPMGUI.MultiTouchDelegate? TouchDelegate;
    public DragObserverPMGUI? Observer;

    public ObserverMultiTouchPMGUI(int multiTouchId, DragObserverPMGUI? observer) =>
        (MultiTouchId, Observer) = (multiTouchId, observer);

    /// <summary>The member that changed last.</summary>
    public ObserverTouchPMGUI? ModifiedTouch => Observer?.Touches[ModifiedTouchIdx];

    public void CreateMultiTouch() => Running = true;

    /// <summary>
    /// Dropping the delegate first stops further reports. Clearing multiTouch then makes each
    /// member's SendMessage true again, whatever sendMessagesWhileMultiTouch holds.
    /// </summary>
    public void EndMultiTouch()
    {
        TouchDelegate = null;
        Running = false;
        for (int i = 0; i < TouchCount; i++)
            if (Touches[i] is { } member)
                member.multiTouch = false;
    }

    public void BeginMultiTouch(int touchId)
    {
        ModifiedTouchIdx = touchId;
        Start = true;
        TouchDelegate?.Invoke(this);
        Start = false;
    }

    public void MultiTouch(int TouchId)
    {
        ModifiedTouchIdx = TouchId;
        TouchDelegate?.Invoke(this);
    }
}
