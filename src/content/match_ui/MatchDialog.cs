using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>A dialog of the match that leaves the scoreboard at the top in plain view.</summary>
static class MatchDialog
{
    public static RectObject Below(RectObject title, float width, params IEnumerable<RectObject?> children)
    {
        var frame = Kit.Column(children)
            .Named("Frame")
            .Backed(Shapes.Frame)
            .Gap(Metrics.Gap)
            .Pad(new Insets(48, 116, 48, 56))
            .Wide(width);
        frame.With(Kit.Ribbon(title.FontSize(64)).On(Alignment.Top, y: -4));
        return Kit.Box(
                // The whole screen darkens but for the board and its round, so that no edge of the veil runs across
                // the scene beside them.
                Kit.Dimmer(0.7f).Set<Picture>(veil => veil.Sprite = ScoreboardContent.Uncovered),
                frame.At(Alignment.Top, 0, -ScoreboardContent.Reach - 90).PopsIn()
            )
            .Fill();
    }
}
