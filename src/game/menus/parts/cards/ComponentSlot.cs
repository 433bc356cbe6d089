using Items;

namespace UI.Parts;

/// <summary>One cell that holds a part and, while it can be seen, a part card lent by its page.</summary>
public class ComponentSlot : Behaviour
{
    bool isGrayOut;

    public Component? CurrentComponent { get; private set; }

    /// <summary>The card the slot holds; none while it is empty.</summary>
    public ComponentButton? ComponentButton { get; private set; }

    public bool IsGrayOut => isGrayOut;

    public void SetComponentData(Component? component, bool preregisteredUser)
    {
        if (component is null)
            return;
        CurrentComponent = component;
        ComponentButton?.SetComponentData(component, null, preregisteredUser);
    }

    /// <summary>Takes a card when it has none; the answer says whether this card was taken.</summary>
    public bool SetButton(ComponentButton button, bool preregisteredUser, bool forceAdd)
    {
        if (CurrentComponent is null && !forceAdd)
            return false;
        bool attached = false;
        if (ComponentButton is null)
        {
            ComponentButton = button;
            button.Owner.SetActive(true);
            button.Owner.SetParent(Owner, keepWorldPose: false);
            button.Owner.LocalPosition = Vector3.Zero;
            button.Owner.LocalRotation = Quaternion.Identity;
            attached = true;
        }
        if (CurrentComponent is not null)
        {
            ComponentButton.SetComponentData(CurrentComponent, null, preregisteredUser);
            if (isGrayOut)
                ComponentButton.GrayOutAllGraphics();
        }
        return attached;
    }

    /// <summary>Gives the card back, reset so that its next binding redraws everything.</summary>
    public ComponentButton? ReleaseButton()
    {
        if (ComponentButton is not { } button)
            return null;
        button.ArrowUpAnimation.StopArrowAnimation(true);
        button.Owner.SetActive(false);
        button.ResetDisplay();
        ComponentButton = null;
        return button;
    }

    public void TryUpdateData()
    {
        if (CurrentComponent is not null && ComponentButton is { CurrentOwnedComponent: not null } button)
            button.UpdateDisplayData();
    }

    public void SetGrayOut()
    {
        isGrayOut = true;
        ComponentButton?.GrayOutAllGraphics();
    }

    public void ClearGrayOut()
    {
        isGrayOut = false;
        ComponentButton?.ClearGrayOutAllGraphics();
    }

    protected override void OnEnable() => TryUpdateData();

    protected override void OnUpdate()
    {
        if (CurrentComponent is not null && ComponentButton is { } button)
            button.ArrowUpAnimation.TryStartArrowAnimation();
    }
}
