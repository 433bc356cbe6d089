/*
 * Builds the window in which a game mode is picked, and the card that its list is filled from.
 * Window makes the card template first and passes it to Carousel, which nests content, strip,
 * scroll view and list, then hands the list back through an out parameter for the window to keep.
 * Card stores its parts in the fields of a GameModeInfoTab. Carousel is generic because the arena
 * selection calls it too, with its own card and size.
 */
using Keystane.UI;
using ORVEX.Lists;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>The mode cards that Play opens: the duel, and the skill shot behind its lock until it opens.</summary>
public static class GameModeSelectContent
{
    const float CardWidth = 860;
    const float CardHeight = 1080;

    [Resource("UI/Menu/GameModeSelectHud")]
    static RectObject Window() =>
        Kit.Window<GameModeSelectHud>(
            "GameModeSelectHud",
            hud =>
            {
                // Set before the carousel is built, since the next line passes the field's current
                // value on as the list's element.
                hud.cardTemplate = Kit.Template<GameModeInfoTab>(Card);
                var list = Carousel(hud.cardTemplate, out hud.scrollList);
                return Kit.Box(
                    Kit.Dimmer(0.88f).Tappable(hud.Hide),
                    Kit.Title("chooseMode").At(Alignment.Top, 0, -250),
                    list.On(Alignment.Center, 0, -40),
                    Kit.Box().Named("Modes").Hidden().Into(out hud.modesParent),
                    Kit.BackButton(hud.Hide).At(Alignment.TopLeft, Metrics.Margin, -236)
                );
            }
        );

    /// <summary>A sideways list with one centred card at a time.</summary>
    public static RectObject Carousel<T>(
        Template<T> card,
        out ScrollableList list,
        float cardWidth = CardWidth,
        float cardHeight = CardHeight
    )
        where T : IScrollableElement
    {
        var content = Kit.Box().Named("Content");
        // The strip clips its cards and is 40 units higher than they are: 1080 gives 1120, and the
        // arena list's 1180 gives 1220.
        var strip = Kit.Box(content).Named("Carousel").Having<TouchArea>().Clipped().Sized(1080, cardHeight + 40);
        var view = strip.Add(
            new UI.ScrollList.NestedScrollRect
            {
                Content = content,
                Horizontal = true,
                Vertical = false,
                WheelStep = 0,
            }
        );
        // A slot is the card's width plus 40, so 860 gives 900 and the arena list's 900 gives 940,
        // both within the strip's 1080.
        list = strip.Add(
            new ScrollableList
            {
                elementPrefab = card,
                scrollView = view,
                elementSize = cardWidth + 40,
                slotCount = 1,
                isStatic = true,
                snapsToSlots = true,
            }
        );
        return strip;
    }

    static RectObject Card(GameModeInfoTab tab)
    {
        var picture = Kit.Picture("arenas/arena_0", CardWidth)
            .Sized(CardWidth - 40, 640)
            .Into(out tab.backgroundImage)
            .Clipped(Metrics.Radius);
        // ToList builds the two chains once. A lazy sequence would make new pictures at each pass,
        // and tab.chains would then hold others than those hung in the lock group.
        var chains = new[] { 18f, -18f }
            .Select(angle => Kit.Picture("ui/chain", 900).Turned(angle).On(Alignment.Center, 0, 60))
            .ToList();
        tab.chains = [.. chains];
        // Shown from the start, unlike the timer and the locked hint, which begin hidden.
        var lockGroup = Kit.Box(
                chains[0],
                chains[1],
                Kit.Picture("ui/lock", 220).On(Alignment.Center, 0, 60).Into(out tab.lockTransform)
            )
            .Fill()
            .Untouchable()
            .Into(out tab.lockGroup);
        var logo = Kit.Picture("modes/skill_shot", 260)
            .On(Alignment.Center, 0, 180)
            .Set<Picture>(image => tab.skillShotLogoImage = image)
            .Into(out tab.skillShotLogo);
        var timer = Kit.Chip(
                Clocks.Icon(56),
                Kit.Caption("skillShotEndsIn").Outlined().Args("").Into(out tab.timeLeftLabel)
            )
            .At(Alignment.Top, 0, -30)
            .Hidden()
            .Into(out tab.timerObject);
        // The skill shot's card sets its picture 41 units along, which the picture's frame takes back.
        var frame = Kit.Box(picture.Fill(20)).Fill(new Insets(-41, 0, 41, 0));
        // The frame lies 41 units to the left and the picture 41 to the right within it, so the
        // shift comes to 0 on the card. Y stays as Fill left it.
        picture.AnchoredPosition = picture.AnchoredPosition with { X = 41 };
        // The top box is 860 by 680; Fill(20) takes 20 off each side of the picture, which leaves
        // the 820 by 640 it was sized to.
        return Kit.Column(
                Kit.Box(frame, logo, timer, lockGroup).GrowX().High(680),
                Kit.Title().Into(out tab.titleLabel),
                Kit.Heading().Tinted(Palette.Mist).Into(out tab.subtitleLabel),
                Kit.Paragraph("skillShotLockedHint", lines: 3)
                    .Tinted(Palette.Mist)
                    .Wide(CardWidth - 120)
                    .Hidden()
                    .Into(out tab.lockedHint),
                Kit.SpringY(),
                Kit.Button(Tone.Main, "ui/target", "start", tab.PlayButtonClick)
                    .Wide(560)
                    .Set<CustomButton>(button => tab.playButton = button)
            )
            .Backed(Shapes.Panel)
            .Pad(new Insets(0, 0, 0, 48))
            .Gap(12)
            .Sized(CardWidth, CardHeight);
    }
}
