using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>An element registered with the UI service under a key.</summary>
public interface IWindow : IUIElement
{
    /// <summary>Raised with the old and the new key.</summary>
    event Action<string, string>? KeyChanged;

    string Key { get; }

    /// <summary>The scene that the window came with and goes with; empty for one loaded by path.</summary>
    string SourceScene { get; }
    int RenderLayer { get; }
    int RenderOffset { get; }
    Canvas? Canvas { get; }
    string Group { get; }

    /// <summary>Hides the window out of turn and takes it out of focus and history. The callback is not used.</summary>
    void Drop(Action? callback = null);
}

/// <summary>A window that can hold the focus, and with it the back key.</summary>
public interface IFocusable : IWindow
{
    event Action? Focused;
    event Action? Unfocused;

    bool IsFocused { get; }

    void Focus();
    void Unfocus();
}

/// <summary>A window with a place in the back-navigation history.</summary>
public interface IHistoryTrigger : IWindow
{
    bool SupportsSimultaneousTransition { get; }
    bool HidesWhenNextWindowShows { get; }

    /// <summary>Makes way for a window that is about to show above this one, then lets it go on.</summary>
    void ReactOnShowCall(IHistoryTrigger newTopWindow, Action continueTransitionCallback, Action failAction);

    /// <summary>Comes back because the window above has begun to hide.</summary>
    void ReactOnHideCall(IHistoryTrigger prevTopWindow);
}

/// <summary>A window that, while focused, answers the back key itself.</summary>
public interface IBackRequestHandler
{
    void ProcessBackRequest();
}

interface IHierarchyManagedWindow
{
    void DropInternal(Action callback);
}
