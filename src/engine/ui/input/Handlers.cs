namespace Quiverhall.Engine.Ui;

/// <summary>Hears a touch go down on its object, and later come up, wherever that happens.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer);
    void OnRelease(PointerEvent pointer);
}

/// <summary>Hears a touch that went down and came up on its object.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears a touch move onto and off its object, children included.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears a touch that went down on its object and then moved beyond the drag threshold.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
    void OnDrag(PointerEvent pointer);
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Hears the mouse wheel over its object.</summary>
public interface IWheelHandler
{
    /// <summary>Positive notches roll away from the player. False passes them on to the next handler above.</summary>
    bool OnWheel(float notches);
}

/// <summary>Lets some touches pass through the graphics on and below its object.</summary>
public interface IHitFilter
{
    bool Catches(Vector2 screenPoint);
}
