using Keystane.UI;

namespace SolvaryStore.UI;

/// <summary>A window that the store shows as a popup; it answers true to go on and false to stop.</summary>
public interface IStoreWindow : IWindow
{
    void Show(string purchasedItem, Action<bool> callback);
}
