namespace FWSDK;

/// <summary>Reports a touch that ends inside a rectangle, which is measured in pixels from the top left of the screen.</summary>
public sealed class TouchArea : Behaviour
{
    Area monitoredArea;
    Vector2 position4GUI;

    public event Action? AreaTouchUpEvent;

    public static Vector2 GetPosition4GUI(Vector2 position) => new(position.X, Display.Height - position.Y);

    /// <summary>A rectangle without any size is ignored.</summary>
    public void Initialize(Area areaToMonitor)
    {
        if (areaToMonitor.Size != Vector2.Zero)
            monitoredArea = areaToMonitor;
    }

    public void SetAreaToMonitor(float x, float y, float width, float height)
    {
        Initialize(new Area(x, y, width, height));
        FWLogger.Info($"SetMonitoredArea: {monitoredArea}", LogPriority.Low);
    }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    public bool IsTouchInArea(Vector2 position)
    {
        position4GUI = GetPosition4GUI(position);
        return monitoredArea.Contains(position4GUI);
    }

    public void OnAreaTouchUp()
    {
        FWLogger.Info($"Touch up on {Owner.Name}. Area: {monitoredArea}", LogPriority.Low);
        AreaTouchUpEvent?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (Pointer.WentUp && IsTouchInArea(Pointer.Position))
            OnAreaTouchUp();
    }
}
