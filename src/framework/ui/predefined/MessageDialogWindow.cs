using Keystane.Localization;

namespace Keystane.UI;

/// <summary>One button slot of the message dialog; content binds its click to the dialog's <c>ButtonPressed</c>.</summary>
[Serialized]
public class WindowButton
{
    public required Button button;
    public required Label label;
}

/// <summary>The window behind <see cref="MessageDialog"/>.</summary>
public class MessageDialogWindow : ModalWindow
{
    public required Label title;
    public required Label message;
    public required WindowButton[] buttons;

    Action<int>? showCallback;

    MessageDialogWindow Instance => IsPoolOrigin() ? TakeFromPool<MessageDialogWindow>() : this;

    public void Show(string titleKey, string messageKey, string[] buttonsLabelsKeys, Action<int>? callback) =>
        Show(
            new(titleKey),
            new LocalizedText(messageKey),
            Array.ConvertAll(buttonsLabelsKeys, key => new LocalizedText(key)),
            callback
        );

    /// <summary>A missing title or text hides its label; without button contents the buttons stay as they are.</summary>
    public void Show(
        LocalizedText? titleContent,
        LocalizedText? textContent,
        LocalizedText[]? buttonsContent,
        Action<int>? showResultCallback
    )
    {
        var dialog = Instance;
        FeedContentToLabel(titleContent, dialog.title);
        FeedContentToLabel(textContent, dialog.message);
        if (buttonsContent is not null)
            dialog.FeedButtons(buttonsContent);
        dialog.showCallback = showResultCallback;
        dialog.Show();
    }

    public void ButtonPressed(int buttonIndex)
    {
        var dialog = Instance;
        dialog.ProcessButtonAction(buttonIndex);
        // A callback that has put a follow-up message into this window must not have it closed unread.
        if (dialog.showCallback is null)
            dialog.Hide();
    }

    public override void Hide(HideCallArgs args)
    {
        base.Hide(args);
        ProcessButtonAction(0);
    }

    static void FeedContentToLabel(LocalizedText? content, Label label)
    {
        label.Owner.SetActive(content?.localizedEntry is not null);
        if (content?.localizedEntry is not { } entry)
            return;
        if (entry.isLocaleKey)
            label.SetText(entry.localeKey ?? "", content.Parameters);
        else
            label.SetTextDirectly(entry.rawString ?? "", content.Parameters);
    }

    void FeedButtons(LocalizedText[] contents)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].button.Owner.SetActive(i < contents.Length);
            if (i < contents.Length)
                FeedContentToLabel(contents[i], buttons[i].label);
        }
    }

    void ProcessButtonAction(int buttonIndex)
    {
        if (showCallback is not { } callback)
            return;
        if (buttonIndex < 0 || buttonIndex >= buttons.Length)
        {
            Log.Error($"Button index {buttonIndex} out of bounds");
            buttonIndex = -1;
        }
        showCallback = null;
        callback(buttonIndex);
    }
}
