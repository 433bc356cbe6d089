using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// Widens a lesson's ribbon to its title, so that a long title keeps the type size of a short one rather than shrink
/// to the band; only where the ribbon would grow past its widest does the title shrink.
/// </summary>
sealed class RibbonFitsTitle : Behaviour
{
    /// <summary>The ribbon's width for a title that fits it, as the other windows' ribbons have.</summary>
    public const float Narrowest = 900;

    /// <summary>
    /// How far the title's letters keep from each end of the ribbon: the ends fold back from 112 units in, and the title
    /// stands well clear of the folds, as a short English title does.
    /// </summary>
    public const float EndMargin = 160;

    public RectObject? ribbon;
    public Label? title;

    /// <summary>The widest that the ribbon grows, in its own units.</summary>
    public float widest = Narrowest;

    protected override void OnLateUpdate()
    {
        if (ribbon is null || title is null)
            return;
        float width = Math.Clamp(MathF.Ceiling(title.PreferredWidth) + 2 * EndMargin, Narrowest, widest);
        if (!Maths.IsNear(ribbon.SizeDelta.X, width))
            ribbon.Wide(width);
    }
}
