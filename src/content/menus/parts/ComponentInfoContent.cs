using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Parts;

namespace Quiverhall.Content;

/// <summary>The detailed card of a part: its picture and level, its two statistics with bars, and its actions.</summary>
public static class ComponentInfoContent
{
    public enum Kind
    {
        /// <summary>One part, with its upgrade and use.</summary>
        Info,

        /// <summary>Half of the compare window: narrower, with the difference to the other part.</summary>
        Compare,

        /// <summary>Inside the upgrade modal, which counts its values up.</summary>
        Upgrade,
    }

    /// <summary>The card with its behaviour, for a window to hold.</summary>
    /// <param name="besideHeader">What the window shows under the card's header, beside the part's picture.</param>
    public static RectObject Widget(Kind kind, RectObject? besideHeader = null) =>
        Kit.Widget<ComponentInfo>(info => Card(info, kind, besideHeader));

    public static RectObject Card(ComponentInfo info, Kind kind) => Card(info, kind, null);

    static RectObject Card(ComponentInfo info, Kind kind, RectObject? besideHeader)
    {
        info.isComponentUpgradeWindow = kind == Kind.Upgrade;
        info.centerUseButtonOnMaxLvl = kind == Kind.Info;
        info.betterStatColor = Palette.Green;
        info.worseStatColor = Palette.Red.Lighter(0.3f);
        bool narrow = kind == Kind.Compare;
        var top = kind == Kind.Upgrade ? null : Top(info, narrow, besideHeader);
        return Kit.Column(
                top,
                StatRow(info, first: true, kind),
                StatRow(info, first: false, kind),
                kind == Kind.Upgrade ? null : Actions(info, narrow)
            )
            .Gap(Metrics.Gap)
            .GrowX();
    }

    /// <summary>
    /// The part's picture and its header. Half of the compare window sets the part's name over its level, each on a line
    /// of its own; the info window names the part on its ribbon, and its header gives the level alone.
    /// </summary>
    static RectObject Top(ComponentInfo info, bool narrow, RectObject? besideHeader)
    {
        var card = PartButton(info, narrow);
        return narrow
            ? Kit.Column(
                    card,
                    // As high as its lines: a name that needs two takes its third.
                    Kit.Text("partNameOverLevel")
                        .Lines(3)
                        .Having<LayoutItem>(item => item.Height = null)
                        .Outlined()
                        .Into(out info.headerName)
                )
                .Gap(8)
            : Kit.Row(
                    card,
                    Kit.Column(
                            Kit.Heading("partLevel").Lines(1).AlignLeft().Into(out info.headerName),
                            besideHeader,
                            Kit.Caption("partStatHint")
                                .Lines(2)
                                .AlignLeft()
                                .Hidden()
                                .Into(out info.statChangeLabelObject)
                        )
                        .Gap(8)
                        .GrowX()
                )
                .Gap(Metrics.Gap);
    }

    static RectObject PartButton(ComponentInfo info, bool narrow) =>
        Kit.Widget<ComponentButton>(ComponentCardContent.Card)
            .Scaled(narrow ? 0.8f : 1)
            .Set<ComponentButton>(button =>
            {
                button.EnableUseAndCompare = false;
                button.Interactable = false;
                info.componentButton = button;
            });

    static RectObject StatRow(ComponentInfo info, bool first, Kind kind)
    {
        bool narrow = kind == Kind.Compare;
        var name = Kit.Text().Outlined().AlignLeft();
        var value = Kit.Value("0", TypeScale.Heading).Outlined();
        var bonus = Kit.Value("+0", TypeScale.Body).Tinted(Palette.Green).Outlined().Hidden();
        var icon = Kit.Picture("stats/stats_Accuracy", narrow ? 72 : 96);
        var description = Kit.Caption().Lines(2).AlignLeft();
        var bars = Bars(out var current, out var next, out var max);
        // Half of the compare window names each statistic once, over its icon and bar, and sets the difference under
        // its value; the name has the column's whole width and may take two lines, so that none shrinks.
        RectObject? comparison = null;
        if (narrow)
        {
            // As high as its lines: a name on one line leaves no empty line over its bar.
            name.FontSize(TypeScale.Small).Lines(2).Having<LayoutItem>(item => item.Height = null);
            comparison = Kit.Value("0%", TypeScale.Body).Outlined().AlignRight();
            if (first)
                info.firstStatValueCompareLabel = comparison.Require<Label>();
            else
                info.secondStatValueCompareLabel = comparison.Require<Label>();
        }
        if (first)
        {
            (info.firstStatLabel, info.firstStatValueLabel, info.firstStatBonusLabel) = (
                name.Require<Label>(),
                value.Require<Label>(),
                bonus.Require<Label>()
            );
            (info.firstStatImage, info.firstStatDescriptionLabel) = (
                icon.Require<Picture>(),
                description.Require<Label>()
            );
            (info.firstStatSlider, info.firstStatNextSlider, info.firstStatMaxSider) = (current, next, max);
        }
        else
        {
            (info.secondStatLabel, info.secondStatValueLabel, info.secondStatBonusLabel) = (
                name.Require<Label>(),
                value.Require<Label>(),
                bonus.Require<Label>()
            );
            (info.secondStatImage, info.secondStatDescriptionLabel) = (
                icon.Require<Picture>(),
                description.Require<Label>()
            );
            (info.secondStatSlider, info.secondStatNextSlider, info.secondStatMaxSlider) = (current, next, max);
        }
        var statistic = narrow
            ? Kit.Column(name, Kit.Row(icon, bars, value, bonus).Gap(12), comparison).Gap(8)
            : Kit.Row(
                    icon,
                    Kit.Column(Kit.Row(name, value, bonus).Gap(12), bars, kind == Kind.Upgrade ? null : description)
                        .Gap(8)
                        .GrowX()
                )
                .Gap(Metrics.Gap);
        return statistic
            .Backed(Shapes.Inset)
            .Pad(new Insets(20, 16))
            .Named(first ? "First statistic" : "Second statistic");
    }

    /// <summary>The value now over what the next level reaches, over what the last level reaches.</summary>
    static RectObject Bars(out SliderControl current, out SliderControl next, out SliderControl max)
    {
        var track = Kit.Shape(Shapes.Track).High(36).GrowX();
        max = Fill(track, Palette.Mist.WithAlpha(0.3f), "Max");
        next = Fill(track, Palette.Green, "Next");
        current = Fill(track, Palette.Blue, "Current");
        return track;
    }

    static SliderControl Fill(RectObject track, Color color, string name)
    {
        var fill = Kit.Shape(Shapes.Gloss(color)).Named("Fill").Fill();
        var area = Kit.Box(fill).Named(name).Fill(new Insets(5, 5)).Clipped(ShapeSprite.Round).Untouchable();
        track.With(area);
        return area.Add(
            new Slider
            {
                Interactable = false,
                Fill = fill,
                Value = 0,
            }
        );
    }

    static RectObject Actions(ComponentInfo info, bool narrow)
    {
        var upgrade = Kit.Face(Tone.Main, Kit.Picture("ui/upgrade", 64), Kit.Amount(Money.Coins, TypeScale.Heading))
            .Named("Upgrade button")
            .Tappable(info.Upgrade)
            .Set<Label>(label => info.upgradeCostLabel = label)
            .Into(out info.upgradeButton);
        var xp = Kit.Chip(
                Kit.Picture("currency/experience", 56),
                Kit.Value("0 XP", TypeScale.Body).Into(out info.xpGainLabel)
            )
            .Into(out info.xpPanel);
        var use = Kit.Button(Tone.Go, "use", info.Use).Wide(narrow ? 280 : 300).Into(out info.useButton);
        var equipped = Kit.Badge("equipped", Tone.Go).Into(out info.equippedMarker);
        var missing = Kit.Caption("cardsMissing").Lines(2).Outlined().Hidden().Into(out info.partsLeftToUpgrade);
        var ready = Kit.Badge("upgradeReady", Tone.Main).Hidden().Into(out info.upgradeAvalible);
        if (narrow)
            return Kit.Column(Kit.Row(equipped, ready).Gap(8), missing, upgrade, xp, use).Gap(12);
        return Kit.Column(
                Kit.Row(equipped, ready, Kit.SpringX(), xp).Gap(12),
                missing,
                Kit.Box(upgrade.At(Alignment.Left), use.At(Alignment.Right))
                    .High(Metrics.ButtonHeight)
                    .GrowX()
                    .Into(out info.actionsRow)
            )
            .Gap(12);
    }
}
