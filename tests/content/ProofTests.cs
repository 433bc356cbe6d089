/*
 * Feeds small made-up screens to the checks in Proof and compares the faults they report with the
 * one expected. Screens lists the cases, Build turns a case's name into a tree of elements, and
 * the theory shows the tree, lets frames run and asks Proof for its findings. Covered icons have a
 * check and a theory of their own. A case with a fault needs just one message that contains the
 * expected words, while a sound case allows no message at all, so the sound ones guard against
 * checks that are too strict.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;

namespace Quiverhall.Content.Tests;

/// <summary>The checks of the galleries, each on a small screen that has the one fault, or none.</summary>
public class ProofTests : ScreenTest
{
    static RectObject Line(string text) => Kit.Text().Raw(text);

    /// <summary>
    /// Zero is a proper count and the one that the scenes use: Range(1, 0) yields nothing, so the
    /// list is built without rows, which is what the check for empty lists needs. A negative count
    /// would make Range throw.
    /// </summary>
    static RectObject Rows(int count) =>
        Kit.List(Enumerable.Range(1, count).Select(row => Kit.ListRow(Line($"Row {row}").AlignLeft())));

    /// <summary>
    /// Pairs the name of a scene in Build with words that a reported fault must contain, or with
    /// null where nothing may be reported. A scene may stand twice to ask for two different faults,
    /// as the packs do. Many sound scenes are near twins of faulty ones: a chip inside the framed
    /// picture beside one past it, ink on paper beside ink with a shadow. A check loosened or
    /// tightened too far therefore fails on one of the two. A new row needs its arm in Build as
    /// well.
    /// </summary>
    public static TheoryData<string, string?> Screens =>
        new()
        {
            { "sound", null },
            { "small print", "is 24 units high, under the smallest type" },
            { "shrunk by its parent", "is 22.8 units high, under the smallest type" },
            { "shrunk to fit in a window", "units high, under the smallest type" },
            { "in a window scaled down", "units high, under the smallest type" },
            { "small print in a grid of cards", "units high, under the smallest type" },
            { "packs past their cells", "spills out of its cell" },
            { "packs past their cells", ", touch" },
            { "cards with badges and shadows", null },
            { "a chip across its card", "runs out of both sides of its card" },
            { "a chip past one side of its card", "leaves its card" },
            { "on a card's lip", "units of the bottom edge" },
            { "beside a sibling frame", "units of the edge of" },
            { "a chip past a framed picture", "runs out of the side of the picture of" },
            { "a chip inside a framed picture", null },
            { "plain Arabic", "plain Arabic letters" },
            { "Arabic set on a label", null },
            { "past the edge", "leaves the screen at the left" },
            { "past a mask", "is cut at the right" },
            { "covered", "covered by" },
            { "behind a dimmer", null },
            { "behind a card's dimmer", null },
            { "written across a dimmed text", "dimmed, lies under the letters of" },
            { "half in the shade", "covered by" },
            { "a badge named as a dimmer", "covered by" },
            { "a button named as a dimmer", "overlap" },
            { "a dimmer that closes its window", null },
            { "a panel past the foot", "The window" },
            { "buttons over one another", "overlap" },
            { "tall window", "The window" },
            { "empty list", "is empty and does not say why" },
            { "empty list that says why", null },
            { "first view cut", "is cut at the foot of the first view" },
            { "scrolled on", null },
            { "ink with a shadow", "dark letters in a dark outline or shadow" },
            { "ink on paper", null },
            { "white on a gold banner", "against the face of" },
            { "white on a gold button", null },
        };

    /// <summary>
    /// A medal on one card, covered by the next card's picture, and a lock that a card lays over its own picture, as
    /// a locked card does by design.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true, "medals/won")]
    [InlineData(false, null)]
    public void AnIconCoveredByAnotherElementIsFound(bool overlapping, string? fault)
    {
        // The panel comes first among the children, so that whatever is passed in lies over it.
        // All that belongs to one card hangs under one named box, which is what sets the lock over
        // its own card's picture apart from a picture that lies over another card's medal.
        static RectObject Card(string name, params RectObject[] inside) =>
            Kit.Box([Kit.Panel().Fill(), .. inside]).Named(name).Sized(300, 300);
        // Both cards are 300 wide. The first is centred at -140 and spans -290 to 10, with the
        // medal near its right edge. Centred at 0, the second spans -150 to 150, and its chest,
        // 200 wide, reaches from -100 to 100, over the medal. Centred at 400, it starts at 250 and
        // touches nothing. The second card comes later among the children, so it is the one on
        // top.
        Show(
            Kit.Box(
                    Kit.Backdrop(),
                    Card("First", Kit.Picture("medals/won", 120).At(Alignment.Right, -20)).At(Alignment.Center, -140),
                    Card(
                            "Second",
                            Kit.Picture("chests/WoodenChest", 200).At(Alignment.Center),
                            Kit.Picture("ui/lock", 100).At(Alignment.Center)
                        )
                        .At(Alignment.Center, overlapping ? 0 : 400)
                )
                .Fill()
        );
        // Positions and sizes are read from the screen as it stands, so frames have to run first
        // for the layout to settle.
        Run(1);
        // In the sound case the whole list must be empty, so the lock over the chest may not be
        // reported either. In the other, one message must hold both the medal's name and the words
        // for being covered: a message about another icon, or about another fault of the medal, is
        // not enough.
        var faults = Proof.IconsCovered();
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, found => found.Contains(fault) && found.Contains("covered by"));
    }

    /// <summary>
    /// Runs every row of Screens through the same steps. Some scenes test that a name decides
    /// nothing: a red disc, a button and a panel are each called Dimmer and must still be reported,
    /// while a see-through sheet called Shade that covers its whole card counts as a dimmer and
    /// gives no fault.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(Screens))]
    public void EachFaultIsFoundAndASoundScreenPasses(string screen, string? fault)
    {
        // The scene has to be on show before the two special cases below, since one looks up an
        // object by name among the live ones and the other turns the wheel over a row. Build
        // throws on a name that it does not know, so a misspelt row fails here and cannot pass as
        // a sound screen.
        Show(Build(screen));
        // Drawn as it is given, past what its label would make of it.
        if (screen == "plain Arabic")
            ((Keystane.Localization.ILocalizedLabel)Scenes.FindObject("Plain")!.Get<Label>()!).SetText(
                "\u0642\u0648\u0633"
            );
        // This scene and the one cut at the foot of its first view share one arm in Build, so the
        // scrolling here is all that separates them. The same paragraph that is reported when the
        // list stands at its start must be accepted once the player has moved the list.
        if (screen == "scrolled on")
        {
            // The wheel is turned over the first row, which is in view while the list stands at
            // its start. The run after it gives the list time to come to rest, so that the checks
            // do not read it in the middle of its movement.
            Wheel("Row 1", -2);
            Run(2);
        }
        // Runs for every scene, after the Arabic text is set and the list is scrolled, so that the
        // layout takes in those changes before it is read.
        Run(1);
        // Where a fault is expected, others beside it are allowed: a scene made for one fault may
        // show a second, as the packs do, which leave their cells and touch each other. Only a
        // sound scene is held to an empty list, so anything added to one must pass every check.
        var faults = Proof.OfTheScreen();
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, found => found.Contains(fault));
    }

    // An arena's picture in its frame, a chip laid on its foot, this far to the right of its middle.
    static RectObject FramedPicture(float offset) =>
        Kit.Box(
                Kit.Backdrop(),
                Kit.Box(
                        Kit.Box(Kit.Picture("arenas/arena_0", 560).Sized(600, 400).On(Alignment.Center))
                            .Fill()
                            .Clipped(Metrics.Radius),
                        Kit.Chip(Line("Free entry")).Wide(300).At(Alignment.Bottom, offset, 20)
                    )
                    .Sized(500, 360)
                    .At(Alignment.Center)
            )
            .Fill();

    /// <summary>A card 240 wide with a chip of the width at its top, moved across by x.</summary>
    static RectObject ChipOnACard(float width, float x) =>
        Kit.Box(
                Kit.Backdrop(),
                Kit.Box(Kit.Panel(Line("Bow")).Fill(), Kit.Chip(Line("Arena 12")).Wide(width).At(Alignment.Top, x, -60))
                    .Sized(240, 300)
                    .At(Alignment.Center)
            )
            .Fill();

    static RectObject Build(string screen) =>
        screen switch
        {
            "sound" => Kit.Box(
                    Kit.Backdrop(),
                    Kit.Panel(Kit.Heading().Raw("Quiver"), Line("Twelve arrows, all straight"))
                        .Wide(Metrics.DialogWidth)
                        .At(Alignment.Center)
                )
                .Fill(),
            "small print" => Kit.Box(Line("Terms apply").FontSize(24).At(Alignment.Center)).Fill(),
            "ink with a shadow" => Kit.Box(
                    Kit.Paper(
                            Line("Connect with friends")
                                .Set<Label>(label =>
                                    (label.Color, label.Outline) = (
                                        Palette.Ink,
                                        new TextOutline(Palette.Line, Width: 0, ShadowDrop: 0.07f)
                                    )
                                )
                        )
                        .At(Alignment.Center)
                )
                .Fill(),
            "ink on paper" => Kit.Box(Kit.Paper(Line("Connect with friends").Tinted(Palette.Ink)).At(Alignment.Center))
                .Fill(),
            "white on a gold banner" => Kit.Box(
                    Kit.Box(
                            Kit.Shape(Shapes.Button(Tone.Main)).Fill(),
                            Kit.Text().Raw("Subscribe for daily gems").Outlined().At(Alignment.Center)
                        )
                        .Sized(900, 260)
                        .Tappable(() => { })
                        .At(Alignment.Center)
                )
                .Fill(),
            "white on a gold button" => Kit.Box(Kit.Button(Tone.Main, "play").Wide(600).At(Alignment.Center)).Fill(),
            "shrunk by its parent" => Kit.Box(
                    Kit.Box(Line("Terms apply")).Sized(400, 60).Scaled(0.6f).At(Alignment.Center)
                )
                .Fill(),
            "shrunk to fit in a window" => Kit.Box(
                    Kit.Panel(Kit.Caption().Raw("Top prize at 12 wins: a golden chest").Wide(300)).At(Alignment.Center)
                )
                .Fill(),
            "in a window scaled down" => Kit.Box(
                    Kit.Panel(Kit.Heading().Raw("Quiver"), Kit.Caption().Raw("Twelve arrows"))
                        .Wide(Metrics.DialogWidth)
                        .Scaled(0.8f)
                        .At(Alignment.Center)
                )
                .Fill(),
            "small print in a grid of cards" => Kit.Box(
                    Kit.Backdrop(),
                    Kit.Grid(
                            5,
                            180,
                            260,
                            Enumerable
                                .Range(1, 5)
                                .Select(card =>
                                    Kit.Card(
                                        Rarity.Common,
                                        Kit.Heading().Raw($"{card}"),
                                        Kit.Caption().Raw("Limbs of ash")
                                    )
                                )
                        )
                        .At(Alignment.Center)
                )
                .Fill(),
            // Each pack's face is as wide as its name and its sides, wider than the cell that the grid gives it.
            "packs past their cells" => Kit.Box(
                    Kit.Backdrop(),
                    Kit.Grid(
                            3,
                            300,
                            300,
                            Enumerable
                                .Range(1, 3)
                                .Select(pack =>
                                    Kit.Box(Kit.Face(Tone.Main, Line($"Pack {pack}").Wide(300)).Fill())
                                        .Sized(300, 300)
                                        .Tappable()
                                )
                        )
                        .At(Alignment.Center)
                )
                .Fill(),
            "cards with badges and shadows" => Kit.Box(
                    Kit.Backdrop(),
                    Kit.Grid(
                            3,
                            300,
                            300,
                            Enumerable
                                .Range(1, 3)
                                .Select(card =>
                                    Kit.Box(
                                            Kit.Plate(Palette.Night.WithAlpha(0.4f)).Fill(new Insets(-12, -12)),
                                            Kit.Panel(Line($"Card {card}")).Fill(),
                                            Kit.Badge().Raw("New").At(Alignment.TopRight, 20, 20)
                                        )
                                        .Sized(300, 300)
                                )
                        )
                        .At(Alignment.Center)
                )
                .Fill(),
            // A chip laid across a card, whose frame is a picture that fills it, sticks out of both its sides.
            "a chip across its card" => ChipOnACard(width: 260, x: 0),
            "a chip past one side of its card" => ChipOnACard(width: 200, x: 60),
            // The second line of a card's text runs down onto the lip along its foot.
            "on a card's lip" => Kit.Box(
                    Kit.Backdrop(),
                    Kit.Panel(Kit.Heading().Raw("Gold league"))
                        .Sized(900, 200)
                        .With(Kit.Caption().Raw("Extra cards in every chest").On(Alignment.Bottom, 0, 2))
                        .At(Alignment.Center)
                )
                .Fill(),
            // The card's frame is a picture beside the text, not under it in the tree.
            "beside a sibling frame" => Kit.Box(
                    Kit.Backdrop(),
                    Kit.Box(
                            Kit.Shape(Shapes.Card(Rarity.Common)).Fill(),
                            Kit.Caption().Raw("Nowhere to be found").Wide(236).At(Alignment.Bottom, 0, 20)
                        )
                        .Sized(232, 300)
                        .At(Alignment.Center)
                )
                .Fill(),
            "a chip past a framed picture" => FramedPicture(150),
            "a chip inside a framed picture" => FramedPicture(0),
            "plain Arabic" => Kit.Box(Line("").Wide(500).At(Alignment.Center).Named("Plain")).Fill(),
            "Arabic set on a label" => Kit.Box(Line("\u0642\u0648\u0633 30").Wide(500).At(Alignment.Center)).Fill(),
            "past the edge" => Kit.Box(Line("Far to the left").Wide(500).At(Alignment.Left, -200)).Fill(),
            "past a mask" => Kit.Box(
                    Kit.Box(Line("A name too long for its box").Wide(700).At(Alignment.Left))
                        .Clipped()
                        .Sized(300, 80)
                        .At(Alignment.Center)
                )
                .Fill(),
            "covered" => Kit.Box(
                    Line("Under the badge").Wide(500).At(Alignment.Center),
                    Kit.Shape(Shapes.Disc).Tinted(Palette.Red).Sized(120).At(Alignment.Center)
                )
                .Fill(),
            "buttons over one another" => Kit.Box(
                    Kit.Button(Tone.Main, "").Raw("Buy").Wide(400).At(Alignment.Center, -150),
                    Kit.Button(Tone.Neutral, "").Raw("Info").Wide(400).At(Alignment.Center, 150, 40)
                )
                .Fill(),
            "behind a dimmer" => Kit.Box(Line("Behind the window").At(Alignment.Center), Kit.Dimmer()).Fill(),
            // A see-through sheet over all of a card dims it, whatever the sheet is called.
            "behind a card's dimmer" => Kit.Box(
                    Kit.Box(
                            Kit.Panel(Line("Locked arena")).Fill(),
                            Kit.Plate(Palette.Night.WithAlpha(0.6f)).Named("Shade").Fill()
                        )
                        .Sized(800, 400)
                        .At(Alignment.Center)
                )
                .Fill(),
            "written across a dimmed text" => Kit.Box(
                    Kit.Box(
                            Kit.Panel(Kit.Heading().Raw("Desert Ruins")).Fill(),
                            Kit.Plate(Palette.Night.WithAlpha(0.6f)).Fill(),
                            Kit.Heading().Raw("150 trophies to go").At(Alignment.Center)
                        )
                        .Sized(800, 400)
                        .At(Alignment.Center)
                )
                .Fill(),
            "half in the shade" => Kit.Box(
                    Line("Half in the shade").Wide(600).At(Alignment.Center),
                    Kit.Plate(Palette.Night.WithAlpha(0.6f)).Named("Dimmer").Sized(300, 200).At(Alignment.Center, 150)
                )
                .Fill(),
            "a badge named as a dimmer" => Kit.Box(
                    Line("Under the badge").Wide(500).At(Alignment.Center),
                    Kit.Shape(Shapes.Disc).Tinted(Palette.Red).Named("Dimmer").Sized(120).At(Alignment.Center)
                )
                .Fill(),
            "a button named as a dimmer" => Kit.Box(
                    Kit.Button(Tone.Main, "").Raw("Buy").Wide(400).At(Alignment.Center, -150),
                    Kit.Button(Tone.Neutral, "").Raw("Info").Named("Dimmer").Wide(400).At(Alignment.Center, 150, 40)
                )
                .Fill(),
            "a dimmer that closes its window" => Kit.Box(
                    Kit.Dimmer().Named("Outside").Tappable(() => { }),
                    Kit.Button(Tone.Main, "").Raw("Buy").Wide(400).At(Alignment.Center)
                )
                .Fill(),
            "a panel past the foot" => Kit.Box(
                    Kit.Backdrop(),
                    Kit.Panel(Kit.Heading().Raw("Quiver"), Line("Twelve arrows, all straight"))
                        .Named("Dimmer")
                        .Sized(Metrics.DialogWidth, 900)
                        .At(Alignment.Bottom, 0, -300)
                )
                .Fill(),
            "tall window" => Kit.Dialog(
                Kit.Title().Raw("Statistics"),
                () => { },
                Enumerable.Range(1, 16).Select(row => Kit.ListRow(Line($"Figure {row}")))
            ),
            "empty list" => Kit.Box(Kit.Backdrop(), Rows(0).Fill(new Insets(40, 200))).Fill(),
            "empty list that says why" => Kit.Box(
                    Kit.Backdrop(),
                    Rows(0).Fill(new Insets(40, 200)),
                    Kit.Paragraph(lines: 2)
                        .Raw("No friends yet: share your code to add one.")
                        .Wide(800)
                        .At(Alignment.Center)
                )
                .Fill(),
            // The list's window is 1520 high, and the three lines of the paragraph start 105 above its foot.
            "first view cut" or "scrolled on" => Kit.Box(
                    Kit.Backdrop(),
                    Kit.List(
                            Line("Row 1"),
                            Kit.Box().Sized(10, 1520 - 105 - 16 - 2 * 16 - Line("").SizeDelta.Y),
                            Kit.Paragraph(lines: 3)
                                .Raw(
                                    "Better parts make a better bow. Open chests for cards, then upgrade a part or use a new one."
                                )
                                .Wide(700),
                            Kit.Box().Sized(10, 1200)
                        )
                        .Fill(new Insets(40, 200))
                )
                .Fill(),
            _ => throw new ArgumentException(screen),
        };
}
