namespace Quiverhall.Engine.Ui;

/// <summary>
/// A line of text that the keyboard edits from a click on it until Enter or a press elsewhere. The click that starts the
/// editing selects the whole text, so that typing replaces it; a later click places the caret, and a drag, Shift with the
/// arrows or Ctrl+A select.
/// </summary>
public class TextFieldControl : Control, IClickHandler, IDragHandler
{
    const float BlinkSeconds = 1;

    [Serialized]
    string stored = "";

    Predicate<char>? filter;
    int caretIndex;
    int anchorIndex;
    int firstShown;
    int lastShown;
    bool wasRefused;
    float lastKeyTime;

    /// <summary>The field that the keyboard types into.</summary>
    public static TextFieldControl? Focused { get; private set; }

    public TextBlock? TextDisplay { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>A child of the text display, anchored at its left edge; shown only while editing.</summary>
    public Graphic? Caret { get; set; }

    /// <summary>A child of the text display, anchored at its left edge, that lies behind the selected characters.</summary>
    public Graphic? Selection { get; set; }

    /// <summary>Shows how many characters of the limit are used while editing, in <see cref="FullColor"/> once full.</summary>
    public TextBlock? Counter { get; set; }

    public Color CounterColor { get; set; } = Color.White;
    public Color FullColor { get; set; } = Color.Red;

    /// <summary>The longest text that can be typed; 0 for any.</summary>
    public int CharacterLimit { get; set; }
    public bool IsPassword { get; set; }
    public Action<string>? Changed { get; set; }
    public Action<string>? EditEnded { get; set; }

    public bool IsFocused => Focused == this;

    public string SelectedText =>
        IsFocused ? stored[Math.Min(caretIndex, anchorIndex)..Math.Max(caretIndex, anchorIndex)] : "";

    public string Text
    {
        get => stored;
        set
        {
            caretIndex = anchorIndex = value.Length;
            Store(value);
        }
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!IsFocused)
        {
            Focus();
            return;
        }
        caretIndex = anchorIndex = IndexAt(pointer.Position);
        Touched();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        Focus();
        if (!IsFocused)
            return;
        caretIndex = anchorIndex = IndexAt(pointer.Position);
        Touched();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsFocused)
            return;
        caretIndex = IndexAt(pointer.Position);
        Touched();
    }

    public void OnEndDrag(PointerEvent pointer) { }

    public void Focus()
    {
        if (!Responds || IsFocused)
            return;
        Focused?.Unfocus();
        Focused = this;
        (anchorIndex, caretIndex) = (0, stored.Length);
        wasRefused = false;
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
        Selection?.Enabled = false;
        ShowCount();
        if (TextDisplay is not { } display)
            return;

        string whole = IsPassword ? new string('*', stored.Length) : stored;
        if (!IsFocused)
        {
            display.Text = whole;
            return;
        }
        float room = display.Rect.Size.X;
        firstShown = WidthOf(display, whole) <= room ? 0 : Math.Min(firstShown, caretIndex);
        while (firstShown < caretIndex && WidthOf(display, whole[firstShown..caretIndex]) > room)
            firstShown++;
        int end = whole.Length;
        while (end > caretIndex && WidthOf(display, whole[firstShown..end]) > room)
            end--;

        lastShown = end;
        display.Text = whole[firstShown..end];
        float indent = Indent(display, whole[firstShown..end]);
        Caret?.Rect.AnchoredPosition = new Vector2(indent + WidthOf(display, whole[firstShown..caretIndex]), 0);
        int from = Math.Clamp(Math.Min(caretIndex, anchorIndex), firstShown, end);
        int to = Math.Clamp(Math.Max(caretIndex, anchorIndex), firstShown, end);
        if (Selection is { } selection && to > from)
        {
            selection.Enabled = true;
            float left = indent + WidthOf(display, whole[firstShown..from]);
            selection.Rect.AnchoredPosition = new Vector2(left + WidthOf(display, whole[from..to]) / 2, 0);
            selection.Rect.SizeDelta = selection.Rect.SizeDelta with { X = WidthOf(display, whole[from..to]) };
        }
    }

    void ShowCount()
    {
        if (Counter is not { } counter)
            return;
        counter.Enabled = IsFocused && CharacterLimit > 0;
        counter.Text = $"{stored.Length}/{CharacterLimit}";
        counter.Color = stored.Length >= CharacterLimit || wasRefused ? FullColor : CounterColor;
    }

    // Where the shown part of the text begins inside the display, as its alignment places it.
    static float Indent(TextBlock display, string shown) =>
        (display.Rect.Size.X - WidthOf(display, shown)) * display.Alignment.FromTopLeft().X;

    static float WidthOf(TextBlock display, string part) =>
        TextLayout.Measure(new TextRequest(part, display.Font, display.FontSize)).Size.X;

    /// <summary>The place between two characters of the shown text nearest to a point of the screen.</summary>
    int IndexAt(Vector2 screen)
    {
        if (TextDisplay is not { } display || IsPassword)
            return stored.Length;
        float x = CanvasGeometry.ScreenToLocal(display.Owner, screen).X - display.Rect.Bounds.Min.X;
        string shown = stored[firstShown..Math.Min(lastShown, stored.Length)];
        x -= Indent(display, shown);
        int best = 0;
        for (int i = 1; i <= shown.Length; i++)
            if (Math.Abs(WidthOf(display, shown[..i]) - x) < Math.Abs(WidthOf(display, shown[..best]) - x))
                best = i;
        return firstShown + best;
    }

    void Touched()
    {
        lastKeyTime = Clock.UnscaledTime;
        ShowText();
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
        var before = (caretIndex, anchorIndex);
        string edited = LineEditor.Edit(
            stored,
            ref caretIndex,
            ref anchorIndex,
            CharacterLimit,
            filter ??= Accepts,
            out bool refused
        );
        bool moved = (caretIndex, anchorIndex) != before;
        if (moved || refused)
            lastKeyTime = Clock.UnscaledTime;
        if (refused)
            wasRefused = true;
        else if (edited != stored)
            wasRefused = false;
        if (edited != stored)
            Store(edited);
        else if (moved || refused)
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
