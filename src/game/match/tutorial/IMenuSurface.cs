namespace Quiverhall.Game.Tutorial;

/// <summary>A window that is the menu itself, such as its pages and its top bar, rather than one opened over it.</summary>
public interface IMenuSurface;
