using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>The match's touch area, which tells the local player's bow of every press.</summary>
public sealed class GameInput : Behaviour, IPressHandler
{
    public event Action? OnDown;

    public void OnPress(PointerEvent pointer) => OnDown?.Invoke();

    public void OnRelease(PointerEvent pointer) { }
}
