/*
 * Presents one part in detail, with its ribbon sprite, tint and rarity name picked by the rarity's
 * index. Show fills the card and the ribbon before it opens the window, and starts the stat
 * animator afterwards. When the window is enabled, the current tutorial step decides whether the
 * pointer goes to the info button or to the close button. In the latter case, closing the window
 * advances the tutorial and may send the player on to the parts page.
 */
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;

namespace UI.Parts;

/// <summary>One part on its detailed card, under a ribbon in its rarity's colour.</summary>
public class ComponentInfoWindow : ModalWindow
{
    /// <summary>
    /// Text keys in the order of the rarity index, which also picks the ribbon's sprite and tint;
    /// reordering them would put the wrong name on a ribbon.
    /// </summary>
    static readonly string[] RarityKeys = ["common", "rare", "epic", "legendary"];

    public required ComponentInfo componentInfo;
    public SceneObject? closeButton;
    public required SceneObject infoButton;

    /// <summary>By rarity: Common 0, Rare 1, Epic 2, Legendary 3.</summary>
    public Sprite[] rarityRibbonSprites = [];
    public Picture[] ribbonImage = [];

    /// <summary>By rarity, a tint for the ribbons where one sprite serves every rarity.</summary>
    public Color[] rarityRibbonColors = [];
    public Label? rarityNameLabel;

    /// <summary>The part's name, where the window names it on its ribbon.</summary>
    public Label? partNameLabel;
    public Color legendaryNameColor = Color.White;
    public Color nameColor = Color.White;

    protected override void Initialize()
    {
        base.Initialize();
        componentInfo.Initialize(true);
        // Using the part from the card closes the window; Deinitialize removes this handler before
        // it tears the card down.
        componentInfo.onUse += Hide;
    }

    protected override void Deinitialize()
    {
        componentInfo.onUse -= Hide;
        componentInfo.Deinitialize();
        base.Deinitialize();
    }

    public void Show(
        Component component,
        OwnedComponent? owned,
        bool playerComponent,
        bool preregisteredPlayer,
        bool enableUseButton
    )
    {
        // The null is the record to compare with: this window shows the part alone, where the
        // compare window passes the other card's record.
        componentInfo.SetData(component, owned, playerComponent, preregisteredPlayer, null, enableUseButton);
        partNameLabel?.SetTextDirectly(ComponentInfo.SetAndType(component));
        PartsWindows.ShowAttributes(owned, 0);
        // The button is offered only while attributes are available, which is read after the part
        // has been handed to the attributes window.
        infoButton.SetActive(PartsWindows.AttributesAvailable);
        // A rarity without an index leaves the rarity label and the ribbons as they were.
        if (ComponentButton.RarityIndex(component.Rarity) is { } rarity)
        {
            if (rarityNameLabel is not null)
            {
                rarityNameLabel.Material = null;
                rarityNameLabel.SetText(RarityKeys[rarity]);
                // Index 3 is legendary, which has a name colour of its own; the three lower
                // rarities share the other.
                rarityNameLabel.Color = rarity == 3 ? legendaryNameColor : nameColor;
            }
            // Sprites and tints are checked against their own lengths. With four sprites and two
            // tints, rarity 2 gets its sprite and the ribbon keeps its present colour.
            if (rarity < rarityRibbonSprites.Length)
                foreach (var ribbon in ribbonImage)
                {
                    ribbon.Sprite = rarityRibbonSprites[rarity];
                    if (rarity < rarityRibbonColors.Length)
                        ribbon.Color = rarityRibbonColors[rarity];
                }
        }
        Show();
        componentInfo.SetStatAnimator();
    }

    protected override void OnShown()
    {
        componentInfo.OnShown();
        base.OnShown();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var step = TutorialConfig.Instance.GetMenuStep(DefinedProperties.TutorialMenuSteps.Value);
        if (step.ID == DefinedTutorialSteps.TutorialAttributesInfoOpen)
            Core.UI.RequireWindow<ForceClickHud>().Show(infoButton, step);
        else if (step.ID == DefinedTutorialSteps.TutorialComponentInfoClose && closeButton is not null)
        {
            Core.UI.RequireWindow<ForceClickHud>().Show(closeButton, step);
            // The window can be enabled again during the same step, so the handler is removed
            // first and closing advances the tutorial once.
            WillHide -= OnTutorialClose;
            WillHide += OnTutorialClose;
        }
    }

    void OnTutorialClose()
    {
        WillHide -= OnTutorialClose;
        var tutorial = TutorialConfig.Instance;
        // The step may have changed since the handler was added, and then closing must not skip a
        // step.
        if (
            tutorial.GetMenuStep(DefinedProperties.TutorialMenuSteps.Value).ID
            != DefinedTutorialSteps.TutorialComponentInfoClose
        )
            return;
        var next = tutorial.GoToNextMenuStep();
        Core.UI.RequireWindow<ForceClickHud>().Hide();
        // The replace step takes place on the parts page, so the page is told that it is selected
        // as soon as the tutorial reaches that step.
        if (next.ID == DefinedTutorialSteps.TutorialReplaceSelectPart)
            DartsPage.Required.OnPageSelected(true);
    }

    /// <summary>Opens the bow attributes window on this part, as the card's info button does.</summary>
    public void ShowAttributesWindow() =>
        PartsWindows.ShowAttributes(componentInfo.CurrentOwnedComponent, 0, show: true);
}
