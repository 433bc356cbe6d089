using Quiverhall.Engine.Ui;

namespace Keystane.Localization;

/// <summary>What a text component offers to its <see cref="LocalizedLabelController"/>.</summary>
public interface ILocalizedLabel
{
    float MaximumWidth { get; }
    float MaximumHeight { get; }
    float LineSpacing { get; }
    int FontSize { get; }

    /// <summary>Whether the text is fitted to the maximum box.</summary>
    bool Resize { get; }
    bool IsActive { get; }
    bool SupportRichText { get; }
    bool AlwaysApplyBiDi { get; set; }
    Font Font { get; set; }
    FontStyle FontStyle { get; }
    SceneObject Context { get; }

    /// <summary>The size of one font pixel in the units of the box.</summary>
    float FontPixelScale { get; }

    void ApplyScale(float scale);

    /// <summary>Shows the finished string as it stands.</summary>
    void SetText(string text);
    void Updated();
}
