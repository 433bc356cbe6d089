using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using UI.Parts;

namespace Quiverhall.Content;

/// <summary>The upgrade celebration: the part card flashes to its new level and its statistics count up.</summary>
static class UpgradeContent
{
    public static RectObject Modal() =>
        Kit.Window<ComponentUpgradeModal>(
            "ComponentUpgradeModal",
            modal =>
            {
                modal.whiteningMaterial = CanvasMaterials.Whiten();
                var card = ComponentCardContentCompact(modal);
                var info = ComponentInfoContent.Widget(ComponentInfoContent.Kind.Upgrade).Into(out modal.componentInfo);
                // The card's statistic rows are what pop in, one after the other.
                modal.powerPanel = info.Subtree().First(node => node.Name == "First statistic");
                modal.stabilityPanel = info.Subtree().First(node => node.Name == "Second statistic");
                var rays = Kit.Rays(900, Palette.Coins).Throbs(out var rayEffect, 1.25f, 0.6f);
                modal.rayEffect = rayEffect;
                modal.rayImage = rays.Require<Picture>();
                var bar = Kit.Bar(Palette.Green)
                    .Wide(520)
                    .Set<Slider>(slider => modal.componentSlider = slider)
                    .Set<Label>(label => modal.componentCountLabel = label);
                var level = Kit.Title("partLevel").Args("1").Into(out modal.levelLabel);
                var cardPanel = Kit.Column(
                        Kit.Box(rays, card.On(Alignment.Center))
                            .Sized(ComponentCardContent.Width + 40, ComponentCardContent.Height + 40),
                        Kit.Row(
                                Kit.Box(
                                        Kit.Shape(Shapes.Pill(Palette.Night)).Fill(),
                                        Kit.Value("1", TypeScale.Heading)
                                            .Outlined()
                                            .Fill()
                                            .Into(out modal.smallLevelLabel)
                                    )
                                    .Sized(96, 64),
                                bar
                            )
                            .Gap(12)
                    )
                    .Gap(Metrics.Gap)
                    .Throbs(out var bump, 1.12f, 0.3f)
                    .Into(out modal.cardPanel);
                modal.bumpEffect = bump;
                var spark = Kit.Sparkles(240, Palette.Green)
                    .Set<ParticleEmitter>(emitter =>
                    {
                        emitter.PlaysOnEnable = false;
                        emitter.Loops = false;
                        emitter.Burst = 24;
                        modal.sliderParticles = emitter;
                    });
                modal.blinkParticles = Burst(card, Palette.Paper);
                modal.countParticles = Burst(bar, Palette.Green);
                modal.powerParticles = Burst((RectObject)modal.powerPanel, Palette.Blue);
                modal.stabilityParticles = Burst((RectObject)modal.stabilityPanel, Palette.Blue);
                var continueButton = Kit.Button(Tone.Main, "continue", modal.ProcessBackRequest)
                    .Wide(520)
                    .Into(out modal.continuePanel);
                return Kit.Box(
                    Kit.Backdrop(),
                    Kit.Dimmer(0.3f),
                    // Below the middle, so that an achievement told at the top, as an upgrade often brings, leaves
                    // the title in sight.
                    Kit.Column(Kit.Heading("partUpgraded").Outlined(), level, cardPanel, info.Wide(920), continueButton)
                        .Gap(Metrics.Gap)
                        .At(Alignment.Center, 0, -160),
                    spark
                );
            }
        );

    static RectObject ComponentCardContentCompact(ComponentUpgradeModal modal) =>
        ComponentCardContent.Compact().DrawnWith(modal.whiteningMaterial!).Into(out modal.simpleComponentInfo);

    static ParticleEmitter Burst(RectObject around, Color color)
    {
        var emitter = new ParticleEmitter
        {
            Sprite = Art.Load("ui/sparkle"),
            Shape = EmitterShape.Circle(120),
            PlaysOnEnable = false,
            Rate = 30,
            Loops = true,
            Speed = 60,
            Size = Spread.Between(24, 56),
            SizeOverLife = Spread.Along(life => MathF.Sin(life * MathF.PI)),
            StartColor = color,
        };
        around.With(Kit.Box().Named("Sparks").On(Alignment.Center).Add(emitter).Rect);
        return emitter;
    }
}
