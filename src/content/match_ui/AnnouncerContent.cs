using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>The score of a shot in big, bold numbers, and the floating score over a target.</summary>
static class AnnouncerContent
{
    const int Huge = 168;

    /// <summary>
    /// The width of the middle of the view between the wind panel and the drop panel, within which a long score, as a
    /// tie-break's distance with its unit, or a long word for a miss shrinks rather than run over them.
    /// </summary>
    const int MiddleWidth = 400;

    public static RectObject Announcer() =>
        Kit.Widget<ScoreAnnouncer>(announcer =>
            Kit.Box(
                    Number("10", Huge).Wide(MiddleWidth).At(Alignment.Center).Into(out announcer.scoreLabel),
                    Number("5", 120).At(Alignment.Center).Hidden().Into(out announcer.damageLabel),
                    Number("12", 120).At(Alignment.Center).Hidden().Into(out announcer.pointsLabel),
                    Number("×", 72).At(Alignment.Center).Hidden().Into(out announcer.xLabel),
                    Number("60", Huge).At(Alignment.Center).Hidden().Into(out announcer.compoundScoreLabel)
                )
                .Sized(900, 320)
                .Untouchable()
        );

    /// <summary>Bold digits with a thick dark outline, which read over any sky.</summary>
    static RectObject Number(string text, int size) =>
        Kit.Value(text, size)
            .Set<Label>(label => label.Outline = new TextOutline(Palette.Line, 0.09f, ShadowDrop: 0.06f))
            .Wide(800)
            .High(size * 1.3f);

    [Resource("Prefabs/Gameplay/ScoreAnnouncerWorldSpace")]
    static ScoreAnnouncerWorldSpace WorldSpace()
    {
        var root = new SceneObject("ScoreAnnouncerWorldSpace");
        var text = SceneObject.Spawn("Text", root);
        var digits = text.Add(
            new TextRenderer
            {
                Text = "10",
                FontSize = 96,
                CharacterSize = 0.02f,
                SharedMaterial = Material.Unlit(),
            }
        );
        return root.Add(new ScoreAnnouncerWorldSpace { textMesh = digits });
    }
}
