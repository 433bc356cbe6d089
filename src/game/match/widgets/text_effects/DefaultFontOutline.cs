using Keystane.UI;
using Keystane.Utility;
using Quiverhall.Engine.Ui;

namespace UI.Controls;

/// <summary>Gives a label a black outline and drop shadow for as long as it is drawn in the default font.</summary>
public class DefaultFontOutline : Behaviour
{
    const float maximumDistance = 8;
    const float maximumFontSize = 200;
    const float shadowModifier = 1;

    /// <summary>The label beside it, found as it is enabled.</summary>
    Label? label;

    /// <summary>The label's outline of its own, put back when the label leaves the default font; none for no outline.</summary>
    TextOutline? ownOutline;

    protected override void OnEnable()
    {
        label = Owner.Get<Label>();
        ownOutline = label?.Outline;
    }

    protected override void OnLateUpdate()
    {
        if (label is null)
            return;
        float width = maximumDistance / Math.Max(maximumFontSize, label.FontSize);
        bool isDefaultFont = label.Font.Name == TextUtility.DefaultFont.Name;
        label.Outline = isDefaultFont ? new TextOutline(Color.Black, width, width * shadowModifier) : ownOutline;
    }

    protected override void OnDisable() => label?.Outline = ownOutline;
}
