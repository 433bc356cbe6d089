using Chests;
using Keystane;
using Keystane.UI;
using UI.Menu;
using UI.Menu.Play;

namespace UI.Chests;

/// <summary>Serves the chests and the store's rewards with the menu's chest window and the home page's slots.</summary>
sealed class ChestWindowsPort : IChestWindows
{
    /// <summary>The window, none while the menu scene that holds it is not loaded, as during a match.</summary>
    static T? Window<T>()
        where T : class, IWindow => Core.UI.GetWindow<T>();

    public void ShowChest(Chest chest, List<ChestReward>? rewards, List<ChestReward>? bonusRewards, Action? hidden) =>
        Show(hidden, modal => modal.Show(chest, rewards, bonusRewards));

    public void ShowCards(List<ChestReward>? rewards, List<ChestReward>? bonusRewards, Action? hidden) =>
        Show(hidden, modal => modal.Show(rewards, bonusRewards));

    public void AnimateSlotStartingToUnlock(int slotIndex)
    {
        if (
            // A slot may start to unlock while the menu is not loaded, and then no slot shows it.
            Window<MenuHud>()?.GetPlayPage()
                is { uIChestSlot: var slots }
            && slotIndex >= 0
            && slotIndex < slots.Length
        )
            slots[slotIndex].AnimateStartOpeningChest();
    }

    static void Show(Action? hidden, Action<OpenChestModal> show)
    {
        if (Window<OpenChestModal>() is not { } modal)
            return;
        if (hidden is not null)
            modal.Hidden += Once(modal, hidden);
        show(modal);
    }

    // A handler of the window's hiding that removes itself, so that a later showing does not call it again.
    static Action Once(OpenChestModal modal, Action hidden)
    {
        Action? handler = null;
        handler = () =>
        {
            modal.Hidden -= handler;
            hidden();
        };
        return handler;
    }
}
