using Items;
using Keystane;

namespace UI.Parts;

/// <summary>Serves a part's card with the menu's window of a part.</summary>
sealed class PartInfoWindowPort : IPartInfoWindow
{
    public bool Show(Component part, OwnedComponent? owned, bool preregisteredPlayer)
    {
        if (Core.UI.GetWindow<ComponentInfoWindow>() is not { } info)
            return false;
        info.Show(part, owned, false, preregisteredPlayer, true);
        return true;
    }
}
