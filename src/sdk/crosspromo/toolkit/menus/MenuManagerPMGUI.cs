/*
 * Windows register here under their object's name and are opened and closed through it.
 * CurrentMenu is the window in use, and menuCycle holds the windows to go back through, newest
 * last. OpenMenu closes the current window but leaves it in menuCycle, which is what lets GoBack
 * reopen it; GoBack drops the window it closes. A window opened without overriding touches
 * neither, so closing it brings nothing back.
 */
namespace FWSDK;

/// <summary>
/// Knows every overlay window by its object's name and keeps the navigation history, the current window on top: it
/// opens a window over the current one, goes back, and reports every window's transitions.
/// </summary>
public sealed class MenuManagerPMGUI
{
    static MenuManagerPMGUI? instance;

    readonly Dictionary<string, MenuWindowPMGUI> menus = [];
    readonly List<MenuWindowPMGUI> menuCycle = [];

    public static MenuManagerPMGUI Instance => instance ??= new MenuManagerPMGUI();

    public event Action<MenuWindowPMGUI>? MenuOpen;
    public event Action<MenuWindowPMGUI>? MenuClose;
    public event Action<MenuWindowPMGUI>? MenuOpened;
    public event Action<MenuWindowPMGUI>? MenuClosed;

    public MenuWindowPMGUI? CurrentMenu { get; private set; }

    /// <summary>Whether a locking window is in a transition.</summary>
    public bool IsAnimating => menus.Values.Any(menu => menu.IsAnimating && menu.isLockingMenu);

    public int WindowsInCycle => menuCycle.Count;

    public void RegisterElement(MenuWindowPMGUI menu)
    {
        // A window registered later under the same name takes the entry over.
        menus[menu.Owner.Name] = menu;
        if (menu.isDefault)
            OpenMenu(menu, false, true);
        else
            menu.ResetPlacementDisabled();
    }

    public void RemoveElement(MenuWindowPMGUI menu)
    {
        // Compares first, so that a window whose name has passed to another does not take the
        // newer entry with it.
        if (menus.GetValueOrDefault(menu.Owner.Name) == menu)
            menus.Remove(menu.Owner.Name);
    }

    public MenuWindowPMGUI? GetMenu(string name) => menus.GetValueOrDefault(name);

    public void OpenMenu(string name) => OpenMenu(name, true, true);

    public void OpenMenu(string name, bool animate) => OpenMenu(name, animate, true);

    public void OpenMenu(string name, bool animate, bool overrideCurrent)
    {
        if (GetMenu(name) is { } menu)
            OpenMenu(menu, animate, overrideCurrent);
    }

    public void OpenMenu(MenuWindowPMGUI? menu, bool animate, bool overrideCurrent)
    {
        if (menu is null or { CurrentMenuState: MenuWindowPMGUI.MenuState.Open or MenuWindowPMGUI.MenuState.Opening })
            return;
        if (overrideCurrent)
        {
            // Has to come before CurrentMenu changes, as it closes whichever window is current at
            // that moment.
            DisableCurrent(animate);
            CurrentMenu = menu;
            // Taking it out first keeps a window in the list once: with A, B, C, reopening A gives
            // B, C, A.
            menuCycle.Remove(menu);
            menuCycle.Add(menu);
        }
        if (animate)
            menu.Open();
        else
            menu.OpenImmediate();
    }

    public void CloseMenu(string name) => CloseMenu(name, true);

    public void CloseMenu(string name, bool animate)
    {
        if (GetMenu(name) is { } menu)
            CloseMenu(menu, animate);
    }

    public void CloseMenu(MenuWindowPMGUI menu, bool animate)
    {
        // Only the current window has one to return to; another is shut without changing the
        // history.
        if (menu == CurrentMenu)
            GoBack(animate);
        else
            Shut(menu, animate);
    }

    public void GoBack() => GoBack(true);

    /// <summary>Closes the top window and reopens the one below it; with none below, leaves no window current.</summary>
    public void GoBack(bool animate)
    {
        if (menuCycle.Count >= 2)
        {
            if (CurrentMenu is { } current)
            {
                menuCycle.Remove(current);
                Shut(current, animate);
            }
            // With A, B and B current, B has just been removed, so the last entry is A.
            MenuWindowPMGUI target = menuCycle[^1];
            if (animate)
                target.Open();
            else
                target.OpenImmediate();
            CurrentMenu = target;
            // DisableCurrent flipped this window's edge before shutting it; the second flip waits
            // until the opening has been called with the first still in force.
            ReverseAnimationEdge(target.Animation);
        }
        else if (CurrentMenu is { } last)
        {
            menuCycle.Remove(last);
            Shut(last, animate);
            CurrentMenu = null;
        }
    }

    public void OnMenuOpen(MenuWindowPMGUI menu) => MenuOpen?.Invoke(menu);

    public void OnMenuClose(MenuWindowPMGUI menu) => MenuClose?.Invoke(menu);

    public void OnMenuOpened(MenuWindowPMGUI menu) => MenuOpened?.Invoke(menu);

    public void OnMenuClosed(MenuWindowPMGUI menu) => MenuClosed?.Invoke(menu);

    /// <summary>Makes a window that slides in from outside an edge leave, or come back, through the opposite one.</summary>
    public static void ReverseAnimationEdge(GameObjectAnimationPMGUI? animation)
    {
        // Without an animation, or with a move that does not start outside a screen edge, nothing
        // changes.
        if (
            animation?.GetDataOfType(AnimationDataPMGUI.AnimationType.Move) is
            { positionFromType: AnimationDataPMGUI.PositionType.ScreenEdgeOutside } move
        )
            move.positionFromEdge = PlacementManagerPMGUI.GetOppositeEdge(move.positionFromEdge);
    }

    void DisableCurrent(bool animate)
    {
        if (CurrentMenu is not { } current)
            return;
        // Done before the shutting, so that the closing starts with the edge already flipped.
        ReverseAnimationEdge(current.Animation);
        Shut(current, animate);
        CurrentMenu = null;
    }

    static void Shut(MenuWindowPMGUI menu, bool animate)
    {
        if (animate)
            menu.Close();
        else
            menu.CloseImmediate();
    }
}
