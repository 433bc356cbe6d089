/*
 * Shows a text whose content, font and size are worked out by `labelController`, with the label as
 * its host. Public setters hand their values to the controller, and the explicit `ILocalizedLabel`
 * members let it read the limits and write the result to the engine's text. The first enable
 * attaches the controller; each enable then passes on the current rectangle and refreshes the text
 * if it is dirty. Destroying the label detaches the controller.
 */
using System.Globalization;
using Keystane.Data;
using Keystane.Localization;
using Keystane.Utility;
using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>A text on a canvas, given as a locale key or as raw text, that follows the language and fits its rectangle.</summary>
public class Label
    : TextBlock,
        ILabel,
        ILocalizedLabel,
        IContentContainer<string>,
        IContentContainer<int>,
        IContentContainer<float>
{
    // Keeps a scale that is a hair under 1 from costing a whole point of size.
    const float RoundingSlack = 1e-3f;

    public LocalizedLabelController labelController = new();

    /// <summary>Shrinks the text to the rectangle. Otherwise it keeps its size, wraps, and is cut off at the bottom.</summary>
    public bool fitToTransform = true;

    [Serialized]
    int defaultFontSize;

    /// <summary>
    /// The rectangle as last passed to the controller, which reads it back as the maximum width and
    /// height.
    /// </summary>
    Vector2 size;
    bool isInitialized;

    public Label() => (RichText, CatchesInput) = (false, false);

    /// <summary>Reads the text as it is shown; writing sets raw text.</summary>
    public override string Text
    {
        get => base.Text;
        set => SetTextDirectly(value);
    }

    public override Font Font
    {
        get => base.Font;
        set
        {
            // A font set from outside also becomes the controller's `InitialFont`. The
            // controller's own font changes go through `ILocalizedLabel.Font`, which leaves
            // `InitialFont` alone.
            if (base.Font != value)
                labelController.InitialFont = base.Font = value;
        }
    }

    /// <summary>The size before shrinking; left unset, it is the font size that the label wakes with.</summary>
    public int DefaultFontSize
    {
        get => defaultFontSize > 0 ? defaultFontSize : FontSize;
        set => labelController.Change(ref defaultFontSize, value);
    }

    public string LocaleKey
    {
        get => labelController.localeKey;
        set => labelController.Change(ref labelController.localeKey, value);
    }

    public List<string> Parameters
    {
        get => labelController.parameters;
        set => labelController.ReplaceParameters(value);
    }

    public bool UseNonLocalizedTextInput
    {
        get => labelController.useNonLocalizedTextInput;
        set => labelController.Change(ref labelController.useNonLocalizedTextInput, value);
    }

    public TextCaseFormat CaseFormat
    {
        get => labelController.caseFormat;
        set => labelController.Change(ref labelController.caseFormat, value);
    }

    public WrapMode Wrapping
    {
        get => labelController.wrapMode;
        set => labelController.Change(ref labelController.wrapMode, value);
    }

    public bool AlwaysApplyBiDi
    {
        get => labelController.alwaysApplyBiDi;
        set => labelController.Change(ref labelController.alwaysApplyBiDi, value);
    }

    /// <summary>
    /// The controller's measure counts only while fitting is on; otherwise the engine's alone
    /// decides.
    /// </summary>
    public override float PreferredWidth =>
        MathF.Max(base.PreferredWidth, fitToTransform ? labelController.PreferredWidth : 0);

    public override float PreferredHeight =>
        MathF.Max(base.PreferredHeight, fitToTransform ? labelController.PreferredHeight : 0);

    float ILocalizedLabel.MaximumWidth => size.X;
    float ILocalizedLabel.MaximumHeight => size.Y;
    int ILocalizedLabel.FontSize => DefaultFontSize;
    bool ILocalizedLabel.Resize => fitToTransform;
    bool ILocalizedLabel.IsActive => IsActiveAndEnabled;
    bool ILocalizedLabel.SupportRichText => RichText;
    FontStyle ILocalizedLabel.FontStyle => Style;
    SceneObject ILocalizedLabel.Context => Owner;
    float ILocalizedLabel.FontPixelScale => 1;

    Font ILocalizedLabel.Font
    {
        get => base.Font;
        set => base.Font = value;
    }

    string IContentContainer<string>.Content
    {
        get => Text;
        set => Text = value;
    }

    int IContentContainer<int>.Content
    {
        // Parses the shown text, so anything that is not a whole number, such as "3.5" or an empty
        // text, reads as 0. The invariant culture on both sides keeps the result independent of
        // the player's language.
        get => int.TryParse(Text, CultureInfo.InvariantCulture, out int number) ? number : 0;
        set => Text = value.ToString(CultureInfo.InvariantCulture);
    }

    float IContentContainer<float>.Content
    {
        get => float.TryParse(Text, CultureInfo.InvariantCulture, out float number) ? number : 0;
        set => Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetText(string? localeFormatKey, params string[]? parameters) =>
        labelController.SetText(localeFormatKey, parameters);

    public void SetTextDirectly(string? text, params string[]? parameters) =>
        labelController.SetNonLocalizedText(text, parameters);

    public void SetParameter(int index, string val) => labelController.SetParameterValue(index, val);

    public void SetParameters(params string[]? newParameters) => labelController.SetParameters(newParameters);

    /// <summary>
    /// Scales from the default size, not the current one, so repeated calls do not add up. The cast
    /// cuts off fractions: size 40 at scale 0.99999 gives 39.9996, which the slack lifts to 40
    /// instead of 39. At scale 0.01 the cast gives 0, and the minimum makes it 1.
    /// </summary>
    void ILocalizedLabel.ApplyScale(float scale) =>
        FontSize = Math.Max(1, (int)(DefaultFontSize * scale + RoundingSlack));

    /// <summary>
    /// Writes to the base property because the override would send the text back to the controller
    /// as new raw text.
    /// </summary>
    void ILocalizedLabel.SetText(string text) => base.Text = text;

    void ILocalizedLabel.Updated() => UpdatedInternal();

    /// <summary>Runs after every refresh of the shown text.</summary>
    protected virtual void UpdatedInternal() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        Initialize();
        // `Initialize` returns at once on later enables, so the rectangle is read again here,
        // ahead of the refresh that depends on it.
        FollowRectangle();
        labelController.UpdateIfDirty();
    }

    protected override void OnResized() => FollowRectangle();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        labelController.Deinitialize();
        isInitialized = false;
    }

    void Initialize()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        // Fixes an unset default before `ApplyScale` overwrites `FontSize`. Left unset, it would
        // be read back from the shrunk size: 40 at scale 0.5 would give 20, and the next call 10.
        defaultFontSize = DefaultFontSize;
        size = Rect.Size;
        DisableEngineResize();
        // Comes last because from here on the controller can read the default size and the limits
        // from this label.
        labelController.Initialize(this);
    }

    /// <summary>A label that fits its rectangle leaves all breaking and shrinking to its controller.</summary>
    void DisableEngineResize()
    {
        // Runs only during initialization, so `fitToTransform` has to be set before the first
        // enable for these flags to match it.
        Wraps = Truncates = !fitToTransform;
        BestFit = false;
    }

    void FollowRectangle() => labelController.Change(ref size, Rect.Size);
}
