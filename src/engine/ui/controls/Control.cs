namespace Quiverhall.Engine.Ui;

/// <summary>Something the player can press. It darkens its graphic while pressed and dims it while locked.</summary>
public class Control : Behaviour, IPressHandler, IHoverHandler
{
    bool isHeld;
    bool isUnderTouch;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>The graphic that takes the state colours.</summary>
    public Graphic? TintedGraphic { get; set; }
    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f, 1);
    public Color LockedTint { get; set; } = new(0.8f, 0.8f, 0.8f, 0.5f);

    /// <summary>Whether a touch is holding the control down.</summary>
    public bool IsPressed => isHeld && isUnderTouch;

    /// <summary>Whether the control responds: it is interactable, and so is every group that it is in.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var item = Owner; item is not null; item = item.Parent)
                if (item.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            return Interactable;
        }
    }

    /// <summary>Whether the control is enabled in the scene and interactable.</summary>
    protected bool Responds => IsActiveAndEnabled && IsInteractable;

    public virtual void OnPress(PointerEvent pointer) => Track(held: IsInteractable, underTouch: true);

    public virtual void OnRelease(PointerEvent pointer) => Track(held: false, isUnderTouch);

    public virtual void OnPointerEnter(PointerEvent pointer) => Track(isHeld, underTouch: true);

    public virtual void OnPointerExit(PointerEvent pointer) => Track(isHeld, underTouch: false);

    protected override void OnEnable() => ShowState();

    protected override void OnDisable() => Track(held: false, underTouch: false);

    void Track(bool held, bool underTouch)
    {
        (isHeld, isUnderTouch) = (held, underTouch);
        ShowState();
    }

    void ShowState() =>
        TintedGraphic?.Tint =
            !Interactable ? LockedTint
            : IsPressed ? PressedTint
            : Color.White;
}
