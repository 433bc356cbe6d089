/*
 * Makes the small pieces that GameplayHudContent places in the match's window, from the score
 * notes and emoticons to the confetti. A factory leaves the place on the screen to its caller and
 * settles only size, look and starting state. Those built with Kit.Widget also wire the parts into
 * their component's fields, while PlayOffPanel writes into the window and OpponentTurn hands its
 * effect back through an out parameter.
 */
using Gameplay.UI;
using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>The small widgets of the match's heads-up window.</summary>
static class HudWidgets
{
    /// <summary>
    /// The outer box keeps the place the window gives it, and only the chip inside is handed over
    /// as moveObject. Both x positions are 0, the chip's centred place in that box, so they are
    /// offsets within the note and not screen positions.
    /// </summary>
    public static RectObject SideNote() =>
        Kit.Widget<ScoreInfo>(note =>
            Kit.Box(
                    Kit.Chip(Kit.Value("", TypeScale.Heading).Into(out note.scoreLabel))
                        .Set<Picture>(ground => ground.Color = Palette.Amber.Shaded(0.1f))
                        .Sized(200, 80)
                        .At(Alignment.Center)
                        .Into(out note.moveObject)
                )
                .Sized(200, 80)
                .Then(() => (note.startXPosition, note.endXPosition) = (0f, 0f))
        );

    /// <summary>A bubble with the emoticon, which pops up and fades.</summary>
    public static RectObject Emoticon() =>
        Kit.Widget<DisplayEmoticon>(display =>
        {
            // The index in this array is the emoticon's number: Range(0, 8) gives emote_0 to
            // emote_7. A ninth picture needs the count raised as well.
            display.iconsImages = [.. Enumerable.Range(0, 8).Select(id => Art.Load($"emotes/emote_{id}"))];
            return Kit.Box(
                    Kit.Shape(Shapes.Disc).Tinted(Palette.Paper).Fill(),
                    Kit.Shape(Shapes.Ring(90)).Tinted(Palette.Line).Fill(),
                    Kit.Picture("emotes/emote_0", 128).At(Alignment.Center).Into(out display.icon)
                )
                .Sized(170)
                .Flashes(out display.effect, seconds: 2.4f);
        });

    /// <summary>
    /// The picture lets touches through, so that it doesn't block the touch area behind it.
    /// </summary>
    public static RectObject NoWifi() =>
        Kit.Picture("ui/connection_lost", 88).Set<Picture>(picture => picture.CatchesInput = false);

    /// <summary>"Too early!" in red, flashed when a shot is refused.</summary>
    public static RectObject IncorrectShot() =>
        Kit.Heading("tooEarly")
            .FontSize(TypeScale.Title)
            .Tinted(Palette.Red.Lighter(0.2f))
            .Wide(700)
            .High(110)
            .Flashes(out Effect _, seconds: 1.4f);

    /// <summary>
    /// Fills three fields of the window: the two grounds, the score's label and the panel, which
    /// starts hidden.
    /// </summary>
    public static RectObject PlayOffPanel(GameplayHudWindow hud)
    {
        // Blue is at index 0 and red at 1. The array must be set before the panel is built, as its
        // first ground is read from it below.
        hud.playOffScorePanelImages = [Shapes.Slab(Palette.Blue, 30), Shapes.Slab(Palette.Red, 30)];
        return Kit.Box(Kit.Value("0mm", TypeScale.Heading).Into(out hud.playOffScoreLabel).Fill(new Insets(16, 0)))
            .Backed(hud.playOffScorePanelImages[0])
            .Sized(260, 90)
            .Into(out hud.playOffScorePanel)
            .Hidden();
    }

    /// <summary>The banner of the rival's turn, with an eye.</summary>
    public static RectObject OpponentTurn(out Effect throb) =>
        Kit.Row(Kit.Picture("ui/eye", 72), Kit.Heading("opponentTurn").Tinted(Palette.Paper))
            .Gap(16)
            .Pad(new Insets(40, 18, 48, 26))
            .Backed(Shapes.Pill(Palette.Red.Shaded(0.15f)))
            .High(116)
            .Untouchable()
            .Throbs(out throb, scale: 1.08f, seconds: 0.5f)
            .Hidden();

    /// <summary>"Wait for your turn", shown where the finger touched.</summary>
    public static RectObject RivalTurn() =>
        Kit.Widget<RivalTurnWarning>(warning =>
        {
            // The box is only 10 units wide and the message is centred on it, so moving the box to
            // a point centres the message there, whatever the text's length.
            var bubble = Kit.Box(
                    Kit.Row(Kit.Picture("ui/hand", 64), Kit.Text("rivalTurnWarning"))
                        .Gap(12)
                        .Pad(new Insets(28, 14, 32, 22))
                        .Backed(Shapes.Slab(Palette.Night.WithAlpha(0.92f), 34))
                        .High(100)
                        .At(Alignment.Center)
                )
                .Sized(10);
            // The body fills its parent, so the bubble can be placed anywhere within it, and it is
            // untouchable so that it takes no touches while it lies over the window.
            var body = Kit.Box(bubble).Fill().Untouchable().Into(out warning.parent);
            bubble.Into(out warning.warningObject);
            return body.Flashes(out warning.displayAnimation, seconds: 1.6f);
        });

    /// <summary>
    /// A single burst of paper from a small box, whose place is where the pieces start.
    /// </summary>
    public static RectObject Confetti() =>
        Kit.Widget<GameScoreEffectPlayer>(effects =>
        {
            // It doesn't play on being enabled, so showing the window sets off no burst. Leaving
            // drag aside, a piece sent straight up at 1100 stops rising after 1100 / 900, about
            // 1.2 seconds; the shortest life is 1.6, so even the fastest is falling before it
            // vanishes.
            var confetti = new ParticleEmitter
            {
                PlaysOnEnable = false,
                Burst = 140,
                Duration = 0.1f,
                Lifetime = Spread.Between(1.6f, 2.6f),
                Speed = Spread.Between(500, 1100),
                Size = Spread.Between(16, 30),
                Spin = Spread.Between(-360, 360),
                Gravity = new Vector3(0, -900, 0),
                Drag = 1.2f,
                Shape = EmitterShape.Cone(70),
                StartColors = new Gradient(
                    (0f, Palette.Amber),
                    (0.25f, Palette.Green),
                    (0.5f, Palette.Blue),
                    (0.75f, Palette.Red),
                    (1f, Palette.Coins)
                ),
                Sprite = Shapes.Rounded(4),
            };
            effects.confetti = confetti;
            // Add returns the emitter, so Rect leads back to the box that holds it.
            return Kit.Box().Named("Confetti").Sized(10).Add(confetti).Rect;
        });
}
