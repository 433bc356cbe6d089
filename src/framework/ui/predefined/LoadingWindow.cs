namespace Keystane.UI;

/// <summary>The window that covers the screen while a state loads.</summary>
public interface ILoadingWindow : IWindow
{
    float LoadingProgress { get; set; }
}

/// <summary>Holds the loading progress for its visuals to read.</summary>
public class LoadingWindow : ModalWindow, Legacy.ILoadingWindow
{
    public float LoadingProgress { get; set; }
}
