using Items;
using Quiverhall.Game.App;

namespace UI.Parts;

/// <summary>What a part's card asks of the menu's part window, which the menus serve.</summary>
[Port]
public interface IPartInfoWindow
{
    /// <summary>Shows the part in the menu's window of a part.</summary>
    /// <returns>Whether the window was there to show it; in a match it is not, and the card shows a tooltip instead.</returns>
    bool Show(Component part, OwnedComponent? owned, bool preregisteredPlayer);
}
