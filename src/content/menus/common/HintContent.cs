using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>A hint bubble with an arrow that points at the control it explains; a tap anywhere closes it.</summary>
public static class HintContent
{
    const float Arrow = 64;

    /// <summary>
    /// Placed on the control, the bubble stands on its <paramref name="side"/> (top, bottom, left or right), centred on
    /// that side, with the arrow between them.
    /// </summary>
    public static RectObject Bubble(string key, Alignment side, float width = 460)
    {
        // The way from the control to the bubble, and the arrow that points back; the sideways arrows turn round in a
        // language read from right to left, as the bubble's side does.
        (Vector2 away, string arrow) = side switch
        {
            Alignment.Bottom => (new Vector2(0, -1), "ui/arrow_up"),
            Alignment.Left => (new Vector2(-1, 0), "ui/next"),
            Alignment.Right => (new Vector2(1, 0), "ui/back"),
            _ => (new Vector2(0, 1), "ui/arrow_down"),
        };
        var paper = Kit.Paper(Kit.Row(Kit.Picture("ui/info_badge", 64), Kit.Paragraph(key, lines: 3).GrowX()).Gap(16))
            .Wide(width)
            .Untouchable();
        var frame = Kit.Box(
                paper.At(Opposite(side), away.X * (Arrow - 8), away.Y * (Arrow - 8)),
                Kit.Picture(arrow, Arrow).On(Alignment.Center, away.X * Arrow / 2, away.Y * Arrow / 2).Untouchable()
            )
            .Named("Hint")
            .Sized(0)
            .Untouchable();
        var hint = Kit.Box(frame).Sized(0).At(side).Untouchable();
        hint.Add(new SimpleInfoPopup { frame = frame });
        return hint;
    }

    static Alignment Opposite(Alignment side) =>
        side switch
        {
            Alignment.Bottom => Alignment.Top,
            Alignment.Left => Alignment.Right,
            Alignment.Right => Alignment.Left,
            _ => Alignment.Bottom,
        };
}
