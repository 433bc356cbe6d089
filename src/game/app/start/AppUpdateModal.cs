/*
 * Fills one preloaded window in two ways, through static methods that do nothing when the
 * interface does not hold it. ShowMaintenance and ShowUpdate each set the texts, the buttons, the
 * callback and the per-button hide flags before showing, so nothing of an earlier use remains. A
 * press then goes through ButtonAction, which tells the callback and answers whether that button
 * closes the popup.
 */
using Keystane;
using Keystane.UI;

namespace UI.Init;

/// <summary>The start-up's update and maintenance popup: a forced update never closes, and maintenance has no way on.</summary>
public class AppUpdateModal : ModalWindow, IBackRequestHandler
{
    public required Label title;
    public required Label message;
    public required WindowButton[] buttons;

    /// <summary>The picture over the message, which tells an update from maintenance at a glance.</summary>
    public Quiverhall.Engine.Ui.Picture? icon;
    public Quiverhall.Engine.Ui.Sprite? updateSprite;
    public Quiverhall.Engine.Ui.Sprite? maintenanceSprite;

    Action<int>? callback;
    bool[] hideForButton = [];

    public static void ShowMaintenance()
    {
        if (Core.UI.GetWindow<AppUpdateModal>() is not { } modal)
            return;
        modal.title.SetText("weWillBeBackSoon");
        modal.ShowIcon(modal.maintenanceSprite);
        string key = Core.Plugins.Config.GetParameter("IS_MAINTENANCE_MSG", "null");
        // A missing parameter comes back as the default "null", so that text and an empty one both
        // give the built-in apology.
        modal.message.SetText(key is "null" or "" ? "sorryForTheInconvenience" : key);
        foreach (var slot in modal.buttons)
            slot.button.Owner.SetActive(false);
        // Without a callback and with only false flags, the back key has no effect here.
        modal.callback = null;
        modal.hideForButton = new bool[modal.buttons.Length];
        modal.Show();
    }

    public static void ShowUpdate(
        string messageText,
        string[] buttonsLabelsKeys,
        bool[] hideForButtonVals,
        Action<int>? callback
    )
    {
        if (Core.UI.GetWindow<AppUpdateModal>() is not { } modal)
            return;
        modal.title.SetText("goodNews");
        modal.ShowIcon(modal.updateSprite);
        modal.message.SetText(messageText);
        for (int i = 0; i < modal.buttons.Length; i++)
        {
            bool shown = i < buttonsLabelsKeys.Length;
            modal.buttons[i].button.Owner.SetActive(shown);
            if (shown)
                modal.buttons[i].label.SetText(buttonsLabelsKeys[i]);
        }
        // The flags match the window's buttons, not the caller's arrays: with three buttons, one
        // label and the values false, true, all three stay false, as the second button is not
        // shown.
        modal.hideForButton = new bool[modal.buttons.Length];
        for (int i = 0; i < Math.Min(hideForButtonVals.Length, modal.buttons.Length); i++)
            modal.hideForButton[i] = i < buttonsLabelsKeys.Length && hideForButtonVals[i];
        modal.callback = callback;
        modal.Show();
    }

    public void ButtonPressed(int buttonIndex)
    {
        bool hides = ButtonAction(buttonIndex);
        if (hides)
            Hide();
    }

    /// <summary>The back key acts as the first button, but never closes the popup.</summary>
    public void ProcessBackRequest() => ButtonAction(0);

    void ShowIcon(Quiverhall.Engine.Ui.Sprite? sprite)
    {
        if (icon is not null && sprite is not null)
            icon.Sprite = sprite;
    }

    bool ButtonAction(int buttonIndex)
    {
        bool inRange = buttonIndex >= 0 && buttonIndex < buttons.Length;
        bool hides = inRange && hideForButton.ElementAtOrDefault(buttonIndex);
        if (callback is { } handler)
        {
            // Cleared before the call, so that a closing button is answered once and a callback
            // set by the handler itself is kept.
            if (hides)
                callback = null;
            handler(inRange ? buttonIndex : -1);
        }
        return hides;
    }
}
