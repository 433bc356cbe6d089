namespace Keystane.UI;

/// <summary>How a control is meant to show its states.</summary>
public enum Transition
{
    None,
    ColorTint,
    SpriteSwap,
    Animation,
    Effect,
}

/// <summary>What the framework's controls have in common, each on top of the engine's control of its kind.</summary>
public interface Selectable
{
    /// <summary>A note for authoring tools; it changes nothing while the game runs.</summary>
    Transition expandedTransition { get; set; }
    bool Interactable { get; set; }
}
