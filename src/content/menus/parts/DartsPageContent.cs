using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Parts;

namespace Quiverhall.Content;

/// <summary>The bow-parts page: the bow tabs, the turning bow, its equipped parts and the collection below.</summary>
static class DartsPageContent
{
    const float Width = 1000;

    // Low enough that the tip below the parts shows whole on the page's first view, and with the tip gone the
    // collection's filter tabs above the bottom bar.
    const float PreviewHeight = 696;
    static readonly (string Icon, string Key)[] Bows =
    [
        ("bows/composite", "compoundBow"),
        ("bows/long", "longBow"),
        ("bows/short", "shortBow"),
    ];

    [Resource("UI/Menu/Pages/Darts")]
    static RectObject Page() =>
        Kit.Widget<DartsPage>(page =>
            {
                page.componentButtonPrefab = ComponentCardContent.ButtonTemplate;
                page.componentSlotPrefab = ComponentCardContent.SlotTemplate;
                page.slotSize = new Vector2(ComponentCardContent.Width, ComponentCardContent.Height);
                page.gridStartPosition = new Vector2(ComponentCardContent.Width / 2, -ComponentCardContent.Height / 2);
                page.tabSprites = [Shapes.Button(Tone.Main, 32), Shapes.Button(Tone.Neutral, 32)];
                page.miniTabSprites = [Shapes.Button(Tone.Main, 24), Shapes.Inset];
                var list = Kit.List(
                        BowTabs(page),
                        Preview(page),
                        EquippedSlots(page),
                        TrainingInfo(page),
                        Kit.Row(Kit.Section("collection").GrowX()).Named("Collection header").Wide(Width),
                        Kit.Text("foundParts").Outlined().Args("0", "0").Into(out page.foundPartsLabel),
                        TypeTabs(page),
                        Collection(page)
                    )
                    .Into(out page.pageScroll);
                // The page dims behind a lifted card and its actions, which lie over whatever is below the card;
                // taps still pass to the page, as they did before it dimmed.
                var dimmer = Kit.Dimmer(0.55f).Untouchable();
                var selected = ComponentCardContent.SelectedPanel().Into(out page.selectedPanel);
                page.selectedPanel.toDisableWhenHidden = [.. page.selectedPanel.toDisableWhenHidden, dimmer];
                return Kit.Box(list.Fill(), dimmer, selected).Fill();
            })
            .Fill();

    static RectObject BowTabs(DartsPage page)
    {
        var backgrounds = new List<Picture>();
        var row = Kit.Row(
                Bows.Select(
                    (bow, index) =>
                        Kit.Box(
                                Kit.Shape(Shapes.Button(Tone.Neutral, 32)).Fill().Set<Picture>(backgrounds.Add),
                                // The bow over its name, which so has the tab's whole width in any language.
                                Kit.Column(Kit.Picture(bow.Icon, 56), Kit.Text(bow.Key).Outlined())
                                    .Gap(2)
                                    .Fill(new Insets(14, 6, 14, 12))
                            )
                            .Named($"{bow.Key} tab")
                            .High(Metrics.Touch + 20)
                            .GrowX()
                            // The chosen bow's parts come into their slots one after another.
                            .Tappable(() =>
                            {
                                page.SetBowTab(index);
                                page.SelectItem(index);
                            })
                )
            )
            .Named("Bow tabs")
            .Gap(12)
            .Wide(Width);
        page.bowTabBkgs = [.. backgrounds];
        return row;
    }

    static RectObject Preview(DartsPage page)
    {
        var view = Kit.View(566, PreviewHeight).Untouchable();
        page.darts3DImages = [view.Require<RawPicture>()];
        return Kit.Box(
                Kit.Shape(Shapes.Inset).Fill(),
                Kit.Picture("ui/rays", 1300)
                    .Tinted(Palette.Mist)
                    .Spinning(3)
                    .Faded(0.06f)
                    .On(Alignment.Center, 0, 40)
                    .Untouchable(),
                // A pale light behind the bow, against which its dark wood and thin string stand out.
                Kit.Picture("ui/glow", 1000)
                    .Tinted(Palette.Paper.WithAlpha(0.32f))
                    .On(Alignment.Center, 0, 40)
                    .Untouchable(),
                Kit.Picture("ui/glow", 860)
                    .Tinted(Palette.Amber.WithAlpha(0.3f))
                    .On(Alignment.Center, 0, 40)
                    .Untouchable(),
                // A soft shadow that the bow stands in, with no hard rim that would read as an empty field.
                Kit.Picture("ui/glow", 560)
                    .Tinted(Palette.Night.WithAlpha(0.85f))
                    .Sized(560, 120)
                    .On(Alignment.Bottom, 0, 56)
                    .Untouchable(),
                view.On(Alignment.Center),
                Kit.IconButton("stats/stats_Accuracy", page.ShowBowInfo)
                    .Named("Bow attributes")
                    .At(Alignment.TopRight, -20, -20)
            )
            .Named("Bow preview")
            .Sized(Width, PreviewHeight);
    }

    static RectObject EquippedSlots(DartsPage page)
    {
        float step = (Width - 4 * ComponentCardContent.Width) / 3 + ComponentCardContent.Width;
        var row = Kit.Box().Named("Equipped parts").Sized(Width, ComponentCardContent.Height + 24);
        for (int i = 0; i < 4; i++)
        {
            var slot = ComponentCardContent.SlotTemplate.Build();
            // The bow itself comes first in the reading direction, as the cards of the round summary do.
            slot.Rect.On(
                Alignment.TopLeft,
                ComponentCardContent.Width / 2 + i * step,
                -ComponentCardContent.Height / 2 - 12
            );
            slot.Owner.Name = $"Equipped slot {i}";
            slot.Owner.SetParent(row, keepWorldPose: false);
            page.equipedComponentSlots.Add(slot);
        }
        return row;
    }

    // Room under the tip, so that on the page's first view the collection's heading starts below the list's foot
    // instead of showing the top of its letters there; with the tip gone the room goes too.
    const float UnderTip = 24;

    static RectObject TrainingInfo(DartsPage page) =>
        Kit.Column(
                Kit.Paper(
                        Kit.Row(Kit.Picture("ui/info_badge", 72), Kit.Paragraph("partsTrainingInfo", lines: 3).GrowX())
                            .Gap(16)
                    )
                    .Wide(Width)
            )
            .Named("Training info")
            .Pad(new Insets(0, 0, 0, UnderTip))
            .Tappable(page.DisableTrainingInfoButton)
            .Into(out page.trainingInfo);

    static RectObject TypeTabs(DartsPage page)
    {
        var backgrounds = new List<Picture>();
        var labels = new List<Label>();
        RectObject Tab(int tab, string key, bool named)
        {
            // Its letters keep clear of the tab's sides, a long word shrinking a little where it must.
            var label = Kit.Text(key).Outlined().Lines(2).Fill(new Insets(14, 4, 14, 12));
            if (named)
                label.Set<Label>(labels.Add);
            return Kit.Box(Kit.Shape(Shapes.Inset).Fill().Set<Picture>(backgrounds.Add), label)
                .Named($"Part tab {tab}")
                .High(Metrics.Touch)
                .GrowX()
                .Tappable(() => page.SetTab(tab));
        }
        var row = Kit.Row(
                Tab(0, "allParts", false),
                Tab(1, "MainPart", false),
                Tab(2, "ArrowHead", true),
                Tab(3, "Sight", true),
                Tab(4, "Stabilizer", true)
            )
            .Named("Part tabs")
            .Gap(8)
            .Wide(Width);
        page.tabBgImages = [.. backgrounds];
        page.miniTabLabels = [.. labels];
        return row;
    }

    static RectObject Collection(DartsPage page)
    {
        var header = (string key) =>
            Kit.Box(Kit.Section(key).Wide(Width).At(Alignment.Bottom, 0, 110))
                .Sized(Width, 300)
                .At(Alignment.TopLeft)
                .Hidden();
        return Kit.Box(
                // In the room above the first header, where the spare parts would be.
                Kit.Paragraph("noSpareParts", 2)
                    .Tinted(Palette.Mist)
                    .Wide(Width - 2 * Metrics.Margin)
                    .At(Alignment.Top, 0, -50)
                    .Hidden()
                    .Into(out page.noSparePartsNote),
                header("notFoundParts").Into(out page.notFoundPanel),
                header("comingSoonParts").Into(out page.comingSoonPanel)
            )
            .Named("Collection")
            .Sized(Width, 400)
            .Into(out page.collectionParent)
            .Set<LayoutItem>(item => page.sizeFitter = item);
    }
}
