using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;

namespace Quiverhall.Content;

/// <summary>The overview of every arena, highest first: each card with its trophies and the parts that it brings.</summary>
public static class ArenasOverviewContent
{
    [Resource("UI/Menu/ArenasInfoHud")]
    static RectObject Window() =>
        Kit.Window<ArenasInfoHud>(
            "ArenasInfoHud",
            hud =>
            {
                hud.fullArenaInfoPrefab = Kit.Template<FullArenaInfo>(Card);
                var list = Kit.List().Into(out hud.scroll);
                hud.arenasParent = list.Find("Content") ?? list;
                return Kit.Page("arenasOverview", hud.Hide, list);
            }
        );

    static RectObject Card(FullArenaInfo card)
    {
        var body = ArenaInfoContent.Body().Into(out card.arenaInfo);
        var here = Kit.Badge("currentArena", Tone.Go)
            .At(Alignment.TopRight, -24, -24)
            .Hidden()
            .Into(out card.currentArenaLabel);
        var trophies = Kit.Chip(
                Kit.Picture("currency/trophy", 48),
                // "150+", "from 150 on", takes its sign on the side where the language reads it last: "+150" in Arabic.
                Kit.Value("0+", TypeScale.Small)
                    .Set<Keystane.UI.Label>(label => label.AlwaysApplyBiDi = true)
                    .Into(out card.throphiesRangeLabel)
            )
            .At(Alignment.TopLeft, 24, -24);
        // The parts at their full size, as on the bow's page, so that their kinds read at the body's size.
        var parts = Kit.Grid(4, PartCardContent.Width + 12, PartCardContent.Height + 12)
            .Named("Parts")
            .Into(out card.componentsParent);
        card.componentPrefab = new Template<UI.Parts.SimpleComponentInfo>(() =>
            PartCardContent.Card().Require<UI.Parts.SimpleComponentInfo>().Owner
        );
        return Kit.Column(
                Kit.Stack(body, trophies, here).High(540).GrowX(),
                Kit.Caption("cardsToUnlock").Outlined().Into(out card.cardsUnlockLabel),
                parts,
                // Named, since a chest alone says nothing of what it opens.
                Kit.Button(Tone.Neutral, "chests/GoldenChest", "arenaChestsTitle", card.ShowChestsInfo)
                    .Set<Label>(label => card.chestsInfoLabel = label)
                    .Into(out card.chestsInfoPanel),
                Kit.Divider().Into(out card.divider)
            )
            .Gap(Metrics.Gap)
            .GrowX();
    }
}
