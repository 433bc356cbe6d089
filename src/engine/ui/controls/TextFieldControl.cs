namespace Quiverhall.Engine.Ui;

/// <summary>A line of text that the keyboard edits from a click on it until Enter or a press elsewhere.</summary>
public class TextFieldControl : Control, IClickHandler
{
    const float BlinkSeconds = 1;

    [Serialized]
    string stored = "";

    Predicate<char>? filter;
    int caretIndex;
    int firstShown;
    float lastKeyTime;

    /// <summary>The field that the keyboard types into.</summary>
    public static TextFieldControl? Focused { get; private set; }

    public TextBlock? TextDisplay { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>A child of the text display, anchored at its left edge; shown only while editing.</summary>
    public Graphic? Caret { get; set; }

    /// <summary>The longest text that can be typed; 0 for any.</summary>
    public int CharacterLimit { get; set; }
    public bool IsPassword { get; set; }
    public Action<string>? Changed { get; set; }
    public Action<string>? EditEnded { get; set; }

    public bool IsFocused => Focused == this;

    public string Text
    {
        get => stored;
        set
        {
            caretIndex = value.Length;
            Store(value);
        }
    }

    public virtual void OnPointerClick(PointerEvent pointer) => Focus();

    public void Focus()
    {
        if (!Responds || IsFocused)
            return;
        Focused?.Unfocus();
        Focused = this;
        caretIndex = stored.Length;
        lastKeyTime = Clock.UnscaledTime;
        ShowText();
    }

    /// <summary>Ends the editing, keeping the text.</summary>
    public void Unfocus()
    {
        if (!IsFocused)
            return;
        Focused = null;
        ShowText();
        OnEditEnded();
    }

    internal static void NoticePress(SceneObject? target)
    {
        if (Focused is { } field && UiEvents.FindHandler<TextFieldControl>(target) != field.Owner)
            field.Unfocus();
    }

    protected virtual bool Accepts(char character) => !char.IsControl(character);

    protected virtual void OnTextChanged() => Changed?.Invoke(stored);

    protected virtual void OnEditEnded() => EditEnded?.Invoke(stored);

    /// <summary>Hands the display the part of the text that is to be seen.</summary>
    protected virtual void ShowText()
    {
        Placeholder?.Enabled = stored.Length == 0;
        Caret?.Enabled = IsFocused;
        if (TextDisplay is not { } display)
            return;

        string whole = IsPassword ? new string('*', stored.Length) : stored;
        if (!IsFocused)
        {
            display.Text = whole;
            return;
        }
        float room = display.Rect.Size.X;
        firstShown = WidthOf(whole) <= room ? 0 : Math.Min(firstShown, caretIndex);
        while (firstShown < caretIndex && WidthOf(whole[firstShown..caretIndex]) > room)
            firstShown++;
        int end = whole.Length;
        while (end > caretIndex && WidthOf(whole[firstShown..end]) > room)
            end--;

        display.Text = whole[firstShown..end];
        float indent = (room - WidthOf(whole[firstShown..end])) * display.Alignment.FromTopLeft().X;
        Caret?.Rect.AnchoredPosition = new Vector2(indent + WidthOf(whole[firstShown..caretIndex]), 0);

        float WidthOf(string part) => new TextLayout(new TextRequest(part, display.Font, display.FontSize)).Size.X;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;
        int caretBefore = caretIndex;
        string edited = LineEditor.Edit(stored, ref caretIndex, CharacterLimit, filter ??= Accepts);
        if (caretIndex != caretBefore)
            lastKeyTime = Clock.UnscaledTime;
        if (edited != stored)
            Store(edited);
        else if (caretIndex != caretBefore)
            ShowText();

        Caret?.Enabled = IsFocused && (Clock.UnscaledTime - lastKeyTime) % BlinkSeconds < BlinkSeconds / 2;
        if (Keyboard.WasPressed(Key.Enter) || !IsInteractable)
            Unfocus();
    }

    void Store(string text)
    {
        if (text == stored)
            return;
        stored = text;
        ShowText();
        OnTextChanged();
    }
}
