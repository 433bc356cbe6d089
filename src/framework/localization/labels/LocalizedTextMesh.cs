/*
 * Connects a TextRenderer to a LocalizedLabelController: the public setters and ILabel calls feed
 * the controller, which calls back through the explicit ILocalizedLabel members to read the box
 * and write the font, scale and finished string. Initialize has to run before anything is shown,
 * and OnEnable sees to that: it fills the defaults that the box is divided by and hands the
 * controller its label. Until then changes are stored and marked dirty. OnDestroy ends the
 * controller's language registration.
 */
using Keystane.Utility;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Keystane.Localization;

/// <summary>Drives the 3D text on its object as a label: translated, and shrunk to a maximum box.</summary>
public class LocalizedTextMesh : Behaviour, ILabel, ILocalizedLabel
{
    public const FontStyle FontStyleNone = (FontStyle)(-1);

    /// <summary>
    /// A side of 0 or less sets no limit, because the fitter shrinks only for a positive length.
    /// </summary>
    public float maximumWidth;
    public float maximumHeight;

    // Left unset, these three are taken from the text renderer.
    public float defaultCharacterScale;
    public int defaultFontSize;
    public FontStyle defaultFontStyle = FontStyleNone;

    public LocalizedLabelController labelController = new();

    bool isInitialized;

    public TextRenderer TextMesh => Owner.Require<TextRenderer>();
    public int FontSize => TextMesh.FontSize;
    public float LineSpacing => TextMesh.LineSpacing;

    public Font Font
    {
        get => TextMesh.Font;
        set
        {
            // The new font also becomes the one the controller returns to, and setting it there
            // refreshes the text. The explicit interface setter changes the renderer alone, so a
            // replacement font leaves the initial one as it was.
            if (Font != value)
                labelController.InitialFont = TextMesh.Font = value;
        }
    }

    public float MaxWidth
    {
        get => maximumWidth;
        set => labelController.Change(ref maximumWidth, value);
    }

    public float MaxHeight
    {
        get => maximumHeight;
        set => labelController.Change(ref maximumHeight, value);
    }

    public string LocaleKey
    {
        get => labelController.localeKey;
        // Leaves the choice between key and raw text as it is, whereas SetText switches to the
        // key.
        set => labelController.Change(ref labelController.localeKey, value);
    }

    public List<string> Parameters
    {
        get => labelController.parameters;
        // Takes over the list itself and refreshes even if it is the same one; editing the list
        // from the getter refreshes nothing.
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
    /// The room is given as at character size 1. With a width of 10 and a default scale of 2 it is
    /// 5; a text 80 font pixels wide needs 80 * 0.1 = 8, so the scale is 0.625 and ApplyScale sets
    /// 1.25, if the height allows it.
    /// </summary>
    float ILocalizedLabel.MaximumWidth => maximumWidth / defaultCharacterScale;
    float ILocalizedLabel.MaximumHeight => maximumHeight / defaultCharacterScale;
    float ILocalizedLabel.FontPixelScale => 0.1f;
    bool ILocalizedLabel.Resize => true;
    bool ILocalizedLabel.IsActive => IsActiveAndEnabled;
    bool ILocalizedLabel.SupportRichText => TextMesh.RichText;
    FontStyle ILocalizedLabel.FontStyle => TextMesh.Style;
    SceneObject ILocalizedLabel.Context => Owner;

    Font ILocalizedLabel.Font
    {
        get => TextMesh.Font;
        set => TextMesh.Font = value;
    }

    /// <summary>Answers whether the component can work.</summary>
    public bool Initialize()
    {
        if (isInitialized)
            return true;
        if (Owner.Get<TextRenderer>() is not { } mesh)
        {
            EngineLog.Error("TextMesh is missing on LocalizedTextMesh!");
            return false;
        }

        // Has to end up positive, since the box is divided by it.
        if (defaultCharacterScale <= 0)
            defaultCharacterScale = mesh.CharacterSize > 0 ? mesh.CharacterSize : 1;
        if (defaultFontSize <= 1)
            defaultFontSize = mesh.FontSize;
        // Normal counts as unset too, so a bold renderer stays bold.
        if (defaultFontStyle is FontStyleNone or FontStyle.Normal)
            defaultFontStyle = mesh.Style;
        (mesh.FontSize, mesh.Style) = (defaultFontSize, defaultFontStyle);
        labelController.Initialize(this);
        return isInitialized = true;
    }

    public void SetText(string? localeFormatKey, params string[]? parameters) =>
        labelController.SetText(localeFormatKey, parameters);

    public void SetTextDirectly(string? text, params string[]? parameters) =>
        labelController.SetNonLocalizedText(text, parameters);

    public void SetParameter(int index, string val) => labelController.SetParameterValue(index, val);

    public void SetParameters(params string[]? newParameters) => labelController.SetParameters(newParameters);

    /// <summary>
    /// Starts from the default, not the current size, so repeated refreshes do not compound.
    /// </summary>
    void ILocalizedLabel.ApplyScale(float scale) => TextMesh.CharacterSize = defaultCharacterScale * scale;

    void ILocalizedLabel.SetText(string text) => TextMesh.Text = text;

    void ILocalizedLabel.Updated() => UpdatedInternal();

    /// <summary>Runs after every refresh of the shown text.</summary>
    protected virtual void UpdatedInternal() { }

    protected override void OnEnable()
    {
        if (Initialize())
            labelController.UpdateIfDirty();
    }

    protected override void OnDestroy()
    {
        labelController.Deinitialize();
        isInitialized = false;
    }
}
