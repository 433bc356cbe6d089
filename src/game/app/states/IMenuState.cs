using Quiverhall.Game.App;

namespace GameStates;

/// <summary>What the app and the match ask of the menu's state, which the menus serve.</summary>
[Port]
public interface IMenuState
{
    /// <summary>Fades the menu's music in, unless it is playing.</summary>
    void PlayMenuMusic();

    /// <summary>Keeps the loading window up after the next entry to the menu, for a window that comes after it.</summary>
    void BlockLoadingHide();
}
