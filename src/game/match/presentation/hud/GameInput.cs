using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>The match's touch area, which tells the local player's bow of every press.</summary>
public sealed class GameInput : Behaviour, IPressHandler
{
    /// <summary>None listens before the local player has joined the match.</summary>
    public event Action? OnDown;

    /// <summary>Whether the touch now held went down on the match's view.</summary>
    public bool IsHeld { get; private set; }

    public void OnPress(PointerEvent pointer)
    {
        IsHeld = true;
        OnDown?.Invoke();
    }

    public void OnRelease(PointerEvent pointer) => IsHeld = false;
}
