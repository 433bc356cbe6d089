/*
 * Fills a small card from an owned part and opens the gear comparison when the card is pressed.
 * SetComponentData binds the part and stores which side it belongs to; OnClick later hands that
 * side and the card itself to CheckGearModal. The labels and pictures are nullable, so a layout
 * may leave some out and the binding skips them.
 */
using System.Globalization;
using Gameplay.UI;
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;
using UI.Menu;

namespace UI.Parts;

/// <summary>The compact card of one owned part: its type and set, icon, rarity frame and level. In a match a press compares it.</summary>
public class SimpleComponentInfo : CustomButton
{
    public Label? nameLabel;
    public Label? setLabel;
    public Label? levelLabel;
    public Label? releasedInLabel;
    public Picture? iconImage;
    public Picture? componentBgImage;
    public Picture? rarityFrameImage;
    public Picture? rarityFrameImage2;
    public Picture? levelBgImage;
    public SceneObject? lockedImage;
    public SceneObject? shopCartMarker;

    /// <summary>The mark that shows over the card while it fades, in an offer's parts panel.</summary>
    public Label? ExplanationMarkLabel;

    /// <summary>The comparison tooltip opens above this card rather than below.</summary>
    public bool hasTooltipUp;

    /// <summary>
    /// Null until a part has been bound, and a press on such a card opens no tooltip.
    /// </summary>
    OwnedComponent? currentOwnedComponent;
    bool isPlayerComponent;
    bool isPreregisteredUser;

    public OwnedComponent? CurrentOwnedComponent => currentOwnedComponent;
    public bool IsPreregisteredUser => isPreregisteredUser;

    public void SetComponentData(OwnedComponent? ownedComponent, bool preregisteredUser, bool isPlayerComponent)
    {
        (isPreregisteredUser, this.isPlayerComponent) = (preregisteredUser, isPlayerComponent);
        lockedImage?.SetActive(false);
        if (ownedComponent?.Component is not { } part)
            return;
        currentOwnedComponent = ownedComponent;
        bool legendary = part.Rarity == "Legendary";
        nameLabel?.SetText(part.Type);
        setLabel?.SetText(part.SetNameLocaleKey);
        // Tries the provider's sprite, then PartArt's icon, and otherwise keeps the picture
        // already there, so a missing icon never blanks the card.
        if (iconImage is not null)
            iconImage.Sprite =
                SpritesProvider.Instance?.GetComponentIconSprite(ownedComponent.Name, preregisteredUser)
                ?? PartArt.Icon(ownedComponent)
                ?? iconImage.Sprite;
        levelBgImage?.Owner.SetActive(!legendary);
        // A rarity for which PartArt gives no index leaves the frame colours as they were.
        if (PartArt.RarityIndex(ownedComponent) is { } rarity && rarityFrameImage is not null)
        {
            rarityFrameImage.Color = PartArt.RarityColor(rarity);
            if (rarityFrameImage2 is not null)
                rarityFrameImage2.Color = PartArt.RarityColor(rarity);
        }
        releasedInLabel?.Owner.SetActive(false);
        // Levels are stored from zero, so a stored level of 0 is written as 1.
        levelLabel?.SetTextDirectly((ownedComponent.Level + 1).ToString(CultureInfo.InvariantCulture));
        shopCartMarker?.SetActive(false);
    }

    protected override void OnClick()
    {
        // Read before the base click runs, so that nothing the base does can change the answer.
        bool valid = ValidClick() && Interactable;
        base.OnClick();
        if (valid && currentOwnedComponent is not null)
            Core.UI.GetWindow<CheckGearModal>()?.ShowTooltip(this, isPlayerComponent);
    }
}
