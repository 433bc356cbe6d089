/*
 * Connects the engine's text editing to authored actions and data bindings. A changed text arrives
 * in `OnTextChanged` and runs `onValueChange`; the end of an edit arrives in `OnEditEnded` and
 * runs `onEndEdit`, then `ValueChanged`, so bindings hear only of finished text.
 */
using Keystane.Data;
using Keystane.Events;
using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>A text field that shows its text through a <see cref="Label"/> and runs its authored actions.</summary>
public class InputField : TextFieldControl, Selectable, IContentContainer<string>, IContentUpdateNotifier<string>
{
    const char Delete = '\x7f';

    public Event<string> onValueChange = [];
    public Event<string> onEndEdit = [];

    /// <summary>Raised when editing ends, not at every character.</summary>
    public event Action<string>? ValueChanged;

    public Transition expandedTransition { get; set; }

    public Label? textComponent
    {
        // Null also when the display is some other kind of text, in which case
        // `ActivateInputField` does not take the focus.
        get => TextDisplay as Label;
        set => TextDisplay = value;
    }

    public string Content
    {
        get => Text;
        set => Text = value;
    }

    public void ActivateInputField()
    {
        if (textComponent is not null && Responds)
            Focus();
    }

    /// <summary>
    /// Tab and newline pass without a glyph. Other characters need one in the label's font, so
    /// without a label they are refused.
    /// </summary>
    public bool IsValidChar(char c) => c != Delete && (c is '\t' or '\n' || textComponent?.Font.HasGlyph(c) == true);

    public void SendOnValueChanged() => onValueChange.Execute(Text);

    public void SendOnSubmit()
    {
        onEndEdit.Execute(Text);
        ValueChanged?.Invoke(Text);
    }

    public void UpdateLabel() => ShowText();

    protected override bool Accepts(char character) => IsValidChar(character);

    protected override void OnCreate()
    {
        base.OnCreate();
        onValueChange.Initialize();
        onEndEdit.Initialize();
        // Reaches only the label present at creation; the `textComponent` setter does not set this
        // flag.
        textComponent?.UseNonLocalizedTextInput = true;
    }

    protected override void OnTextChanged()
    {
        base.OnTextChanged();
        SendOnValueChanged();
    }

    protected override void OnEditEnded()
    {
        base.OnEditEnded();
        SendOnSubmit();
    }
}
