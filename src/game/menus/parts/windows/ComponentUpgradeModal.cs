using System.Globalization;
using GameStates;
using Items;
using Keystane;
using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Leagues;
using UI.Menu;

namespace UI.Parts;

/// <summary>
/// Celebrates an upgrade that has happened: the part's cards drain, the card flashes to its new level, the two
/// statistics count up, and on closing the experience flies to the top bar.
/// </summary>
public partial class ComponentUpgradeModal : ModalWindow
{
    const string BlendName = "_Blend";

    public required SimpleComponentInfo simpleComponentInfo;
    public required ComponentInfo componentInfo;
    public required Label levelLabel;

    // The fields that may be left empty are effects and counters that the window can go without.
    public Label? smallLevelLabel;
    public SliderControl? componentSlider;
    public Label? componentCountLabel;
    public required SceneObject cardPanel;
    public required SceneObject powerPanel;
    public required SceneObject stabilityPanel;
    public SceneObject? sensitivityPanel;
    public SceneObject? aimPanel;
    public required SceneObject continuePanel;
    public required ParticleEmitter powerParticles,
        stabilityParticles,
        countParticles,
        blinkParticles;
    public required Material whiteningMaterial;
    public required Effect rayEffect;
    public required Effect bumpEffect;
    public Effect? sliderParticleEffect;
    public Picture? rayImage;
    public ParticleEmitter? sliderParticles;
    public Curve bumpCurve = new(new CurveKey(0, 0, OutTangent: 4), new CurveKey(0.7f, 1.1f), new CurveKey(1, 1));
    public Color newLevelColor = new(0.36f, 0.76f, 0.3f);

    // The part being upgraded and the player's copy of it; none until the window is shown for one.
    Component? currentComponent;
    OwnedComponent? currentOwnedComponent;
    Vector3 experienceParticlesStartPosition;
    bool inAnimation;

    /// <summary>The upgrade's show while it plays; none otherwise.</summary>
    Sequence? currentSequence;

    /// <summary>The tuning's row for the part's level; none when the tuning has no row for it.</summary>
    RarityLevel? rarityLevel;

    /// <summary>The row that the next upgrade pays, which the cards bar counts toward once the level is reached.</summary>
    RarityLevel? nextRarityLevel;
    bool isMaxLevel;
    int level;
    Vector3 cardScale = Vector3.One;
    Vector3 cardPosition;

    public bool InAnimation => inAnimation;

    /// <summary>The part as it was before the upgrade: one level lower, with the cards that are left.</summary>
    public OwnedComponent? ShownComponent => currentOwnedComponent;

    bool shownPreregistered;

    protected override void Initialize()
    {
        base.Initialize();
        componentInfo.Initialize(false);
    }

    protected override void Deinitialize()
    {
        componentInfo.Deinitialize();
        base.Deinitialize();
    }

    public void Show(Component component, OwnedComponent ownedComponent, Vector3 experienceParticlesPosition)
    {
        currentComponent = component;
        experienceParticlesStartPosition = experienceParticlesPosition;
        inAnimation = true;
        var before = new OwnedComponent
        {
            Name = ownedComponent.Name,
            Level = ownedComponent.Level - 1,
            Count = ownedComponent.Count,
            Component = component,
        };
        currentOwnedComponent = before;
        // The plain record, while the stakes tuning names no class of the game's own, has no pre-registration.
        bool preregistered = (ORVEX.BettingStatistics.GetStats() as DartsStats)?.preregisteredUser ?? false;
        shownPreregistered = preregistered;
        simpleComponentInfo.SetComponentData(before, preregistered, true);
        componentInfo.SetData(component, before, true, preregistered, null, true);
        var catalogue = ComponentsConfig.Instance;
        rarityLevel = catalogue.GetRarityLevel(component.Rarity, ownedComponent.Level);
        nextRarityLevel = catalogue.GetRarityLevel(component.Rarity, ownedComponent.Level + 1);
        isMaxLevel = ownedComponent.Level >= catalogue.GetMaxRarityLevel(component.Rarity);
        int cards = rarityLevel?.cardsNeeded ?? 0;
        if (componentSlider is not null)
        {
            componentSlider.Max = 1;
            componentSlider.Value = 1;
        }
        ShowCount(cards, cards);
        TintByRarity(component.Rarity);
        var stats = catalogue.GetStatsForComponent(component.bowModeRequirement, component.Type);
        ResetPoses(before.Level + 1);
        float maxValue = component.GetStatsMaxValue(stats[0], stats[1], catalogue.GetMaxRarityLevel(component.Rarity));
        currentSequence?.Kill();
        currentSequence = BuildSequence(component, before.Level, stats, maxValue);
        currentSequence.IsPaused = true;
        MenuState.StopMenuMusic(false);
        Show();
    }

    void ShowCount(int count, int needed)
    {
        if (componentCountLabel is null)
            return;
        componentCountLabel.UseNonLocalizedTextInput = true;
        componentCountLabel.SetTextDirectly(
            "{0}/{1}",
            count.ToString(CultureInfo.InvariantCulture),
            needed.ToString(CultureInfo.InvariantCulture)
        );
    }

    void TintByRarity(string rarity)
    {
        if (
            ComponentButton.RarityIndex(rarity) is not { } index
            || SpritesProvider.Required.RarityFrameLabelColor is not { } colors
            || index >= colors.Length
        )
            return;
        if (rayImage is not null)
            rayImage.Color = colors[index];
        if (sliderParticles is not null)
            sliderParticles.StartColor = colors[index];
    }

    void ResetPoses(int shownLevel)
    {
        cardPanel.LocalScale = new Vector3(1.5f);
        level = shownLevel;
        ShowLevel(level, Color.White);
        var card = simpleComponentInfo.Owner;
        if (!card.IsDestroyed && cardScale == Vector3.One && card.LocalScale != Vector3.Zero)
            (cardScale, cardPosition) = (card.LocalScale, card.LocalPosition);
        card.LocalScale = Vector3.Zero;
        card.LocalPosition = Vector3.Zero;
        foreach (var panel in new[] { continuePanel, sensitivityPanel, aimPanel, stabilityPanel, powerPanel })
            if (panel is not null)
                panel.LocalScale = Vector3.Zero;
        whiteningMaterial.SetFloat(BlendName, 0);
    }

    void ShowLevel(int shown, Color color)
    {
        string text = shown.ToString(CultureInfo.InvariantCulture);
        levelLabel.SetParameters(text);
        if (smallLevelLabel is null)
            return;
        smallLevelLabel.SetTextDirectly(text);
        smallLevelLabel.Color = color;
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (currentComponent is not null)
            Core.Require<Inventory>().TriggerComponentVisualUpgraded(currentComponent);
        Core.Audio.Play("upgrade_main");
        if (currentSequence is not null)
            currentSequence.IsPaused = false;
    }

    /// <summary>The back key first completes the animation, and only then closes the window.</summary>
    public void ProcessBackRequest()
    {
        if (!inAnimation)
        {
            base.Hide();
            return;
        }
        currentSequence?.Complete();
        currentSequence = null;
        inAnimation = false;
    }

    /// <summary>The back key hides the focused window; during the animation that completes it instead.</summary>
    public override void Hide() => ProcessBackRequest();

    protected override void OnWillHide()
    {
        MenuState.PlayMenuMusic();
        base.OnWillHide();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        rayEffect.ResetEffect();
        sliderParticleEffect?.ResetEffect();
        // None past the rarity's last level.
        int experience = currentOwnedComponent?.Component is { } part
            ? ComponentsConfig.Instance.GetRarityLevel(part.Rarity, currentOwnedComponent.Level + 1)?.xpGain ?? 0
            : 0;
        Core.UI.RequireWindow<TopBarHud>().AddExperienceWithParticles(experienceParticlesStartPosition, experience);
    }
}
