/*
 * Builds the home page as one tree and, while doing so, hands the page object the widgets it will
 * drive later. Page runs first and calls LeagueRow, ArenaCard and PlayButton with the same
 * PlayPage, and each stores its parts in that page's fields through out arguments or setters.
 * Order matters: the crown flight is built from the crown chest slot, so the main column has to
 * exist before it. ScaleAway supplies the effect that sits on that column alone, which leaves its
 * siblings under the root unscaled.
 */
using Keystane;
using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Leagues;
using UI.Controls;
using UI.Menu;
using UI.Menu.Play;

namespace Quiverhall.Content;

/// <summary>The home page: league and trophies, the arena, Play, the crown chest and the four chest slots.</summary>
static class PlayPageContent
{
    /// <summary>
    /// The returned root holds three siblings: the main column, the zero-sized point that the chest
    /// contents hang from, and the flying crowns. The sprites provider joins them last.
    /// </summary>
    [Resource("UI/Menu/Pages/Play")]
    static RectObject Page() =>
        Kit.Widget<PlayPage>(page =>
            {
                // The four chest slots append themselves to page.uIChestSlot as the row takes them
                // in, so the array follows their order from 0 to 3. The spread copies the existing
                // array each time, so that field must not be null beforehand, and running the
                // query twice would append the slots twice.
                var content = Kit.Column(
                        LeagueRow(page),
                        ArenaCard(page),
                        PlayButton(page),
                        Kit.Row(
                                ChestSlotContent.CrownSlot().Into(out page.crownUIChestSlot).GrowX(),
                                FreeRewardsContent.PageButton(page)
                            )
                            .Gap(12),
                        Kit.Row(
                                Enumerable
                                    .Range(0, 4)
                                    .Select(i =>
                                        ChestSlotContent
                                            .NormalSlot(i)
                                            .Set<UINormalChestSlot>(slot =>
                                                page.uIChestSlot = [.. page.uIChestSlot, slot]
                                            )
                                    )
                            )
                            .Named("Chest slots")
                            .Gap(12)
                    )
                    .Named("Content")
                    .Gap(Metrics.Gap)
                    .Align(Alignment.Top)
                    .Pad(new Insets(Metrics.Margin, Metrics.Gap, Metrics.Margin, Metrics.Gap))
                    .Fill()
                    .Into(out page.playPageContentTransform);
                // The CanvasGroup goes on first because the effect fades as well as scales, and
                // the fade needs a group alpha to act on for the whole column.
                page.contentScaleEffect = content.Having<CanvasGroup>().Add(ScaleAway());
                // This must follow the column, whose building fills page.crownUIChestSlot. Moved
                // above it, the null-conditional chain could pass null instead of the chest
                // image's owner, with no error here.
                var crowns = FlightContent
                    .Crowns(page.crownUIChestSlot?.chestImage?.Owner)
                    .Into(out page.victoryCurrencyAnimation);
                // The crown chest's contents open at a fixed offset from this point, which stands so that they come
                // just under the chest, over the top of the slots, rather than over the league's name.
                var contentsOrigin = Kit.Box(ChestInfoContent.Bubble().At(Alignment.Center).Into(out page.chestInfo))
                    .Named("Chest contents origin")
                    .Sized(0, 0)
                    .At(Alignment.Top, -331, -1858);
                var root = Kit.Box(content, contentsOrigin, crowns);
                // With keepWorldPose false the template keeps its local placement and takes its
                // pose from the root, so it can only be attached once the root exists.
                Catalog.Load<Template>(SpritesProviderContent.Path).Build().SetParent(root, keepWorldPose: false);
                return root;
            })
            .Fill();

    /// <summary>
    /// The two halves of the row lead to different places: the league's icon and name open the tier
    /// info, the trophies open the leaderboards. The icon gets a one-picture array, with league_0
    /// as the picture it starts on.
    /// </summary>
    static RectObject LeagueRow(PlayPage page) =>
        Kit.Row(
                Kit.Widget<TierIcon>(icon =>
                        Kit.Row(
                                Kit.Picture("leagues/league_0", 112)
                                    .Set<Picture>(picture => icon.tierImages = [picture]),
                                Kit.Heading().AlignLeft().Into(out icon.tierNameLabel)
                            )
                            .Gap(16)
                    )
                    .Into(out page.tierIcon)
                    .Tappable(page.ShowLeaderboardsTierInfo)
                    // The league's name takes the room up to the trophies, so that a long one keeps its size.
                    .GrowX(),
                Kit.Chip(
                        Kit.Picture("currency/trophy", 76),
                        Kit.Value("0", TypeScale.Heading).Into(out page.throphiesLabel)
                    )
                    .Named("trophies")
                    .High(96)
                    .Tappable(page.ShowLeaderboards)
            )
            .Named("League")
            .High(120)
            .With(
                Kit.Picture("ui/glow", 420)
                    .Tinted(Palette.Coins)
                    .On(Alignment.Left, 120)
                    .Untouchable()
                    .Into(out page.hightLightLeagueImage)
            );

    /// <summary>
    /// The arenas window is looked up when the card is tapped, not when the page is built, so the
    /// page does not depend on that window existing yet. If the lookup gives null, the tap does
    /// nothing.
    /// </summary>
    static RectObject ArenaCard(PlayPage page) =>
        Kit.Stack(
                ArenaInfoContent
                    .Body()
                    .Into(out page.arenaInfo)
                    .Tappable(() => Core.UI.GetWindow<ArenasInfoHud>()?.Show()),
                BoosterContent.Button().At(Alignment.TopRight, -16, -16).Into(out page.superTimeBoosterButton),
                SkillShotContent.MenuButton().At(Alignment.TopLeft, 56, -16)
            )
            .Named("Arena")
            .High(560);

    /// <summary>
    /// Used for both the button's width and its pulse, so the two stay in step. If the room between
    /// the margins were 1030, the button would be 1000 wide and swell to 1030 at its largest;
    /// rounding the width down keeps that peak from passing the margins.
    /// </summary>
    const float PlayPulse = 1.03f;

    // As wide as breathing out lets it stay inside the page's margins, where the cards above and below it stand.
    static RectObject PlayButton(PlayPage page) =>
        Kit.Button(Tone.Main, "ui/target", "play", page.Play)
            .Named("Play")
            .High(150)
            .Wide(MathF.Floor((Display.Width - 2 * Metrics.Margin) / PlayPulse))
            .Pulsing(PlayPulse, 0.9f)
            .Into(out page.playButton);

    // The home page shrinks away behind a mode or arena list, and comes back when that closes.
    static Effect ScaleAway()
    {
        // One factor serves both axes, so the page keeps its proportions as it goes from full size
        // to nine tenths.
        var shrink = new ScaleEffectorData
        {
            UseUnifiedScale = true,
            UnifiedFrom = 1,
            UnifiedTo = 0.9f,
        };
        var fade = new AlphaEffectorData { StartAlpha = 1, EndAlpha = 0 };
        // The curve runs from 0 to 1, so both effectors start and end exactly on their own limits;
        // halfway up, the scale is 0.95 and the alpha 0.5. The starting slope of 2 makes the
        // movement set off faster than a straight line would.
        var curve = new Curve(new CurveKey(0, 0, OutTangent: 2), new CurveKey(1, 1));
        return new Effect
        {
            data = new EffectData
            {
                mainEffectCurve = curve,
                effectorData = [shrink, fade],
                behaviour = [new BehaviourData(BehaviourType.Play)],
            },
            durationTime = 0.25f,
        };
    }
}
