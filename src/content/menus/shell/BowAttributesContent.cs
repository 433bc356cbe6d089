/*
 * Builds the attributes window with a fixed set of eight rows inside a scrolling list. Each row
 * registers its panel with the window, which can then fill the rows it needs. After the dialog is
 * put together, the frame and close button are found in it by node name and handed to the window
 * as well.
 */
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Content;

/// <summary>The window that explains a part's or a bow's attributes, two rows a part, in a list that scrolls once a whole
/// bow's rows are taller than the screen leaves room for.</summary>
static class BowAttributesContent
{
    /// <summary>
    /// At two rows a part, eight rows cover a bow of four parts.
    /// </summary>
    const int RowsOfABow = 8;

    [Resource("UI/Menu/BowAttributesWindow")]
    public static RectObject Window() =>
        Kit.Window<BowAttributesWindow>(
            "BowAttributesWindow",
            window =>
            {
                // The list has to exist before the rows are made, since each row adds its panel to
                // it. ToList then builds the rows once, at this point; a lazy query run again
                // would create and register a second set.
                window.bowAttributesPanels = [];
                var rows = Enumerable
                    .Range(0, RowsOfABow)
                    .Select(_ => Row().AddTo(window.bowAttributesPanels))
                    .ToList();
                var list = Kit.List(rows).High(window.rowsViewMostHeight).Named("Attributes");
                window.rowsView = list.Require<UI.ScrollList.NestedScrollRect>();
                var dialog = Kit.Dialog("bowAttributesTitle", window.Hide, list);
                // First throws if no node has the name, so renaming the frame or the close button
                // in the dialog breaks the building of this window at once.
                window.frameTransform = (RectObject)dialog.Subtree().First(node => node.Name == "Frame");
                window.closeButton = dialog.Subtree().First(node => node.Name == "ui/close button");
                return dialog;
            }
        );

    static RectObject Row() =>
        Kit.Widget<BowAttributesPanel>(panel =>
            Kit.Inset(
                Kit.Row(
                        Kit.Picture("stats/stats_Accuracy", 96).Into(out panel.attributeImage),
                        Kit.Column(
                                Kit.Row(
                                        Kit.Text().Outlined().AlignLeft().Into(out panel.attributeNameLabel),
                                        Kit.Value("0", TypeScale.Heading).Outlined().Into(out panel.attributeValueLabel)
                                    )
                                    .Gap(Metrics.Gap),
                                Kit.Bar(Palette.Blue, 0).Into(out panel.attributeValueSlider),
                                Kit.Caption().Lines(2).AlignLeft().Into(out panel.attributeDescriptionLabel)
                            )
                            .Gap(8)
                            .GrowX()
                    )
                    .Gap(Metrics.Gap)
            )
        );
}
