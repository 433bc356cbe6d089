using System.Globalization;
using Gameplay.UI;
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using UI.Controls;
using UI.Menu;

namespace UI.Parts;

/// <summary>
/// The compact card of one owned part: its type and set, icon, rarity frame and level. A press opens the part info
/// window, or in a match, where there is none, the gear comparison.
/// </summary>
public class SimpleComponentInfo : CustomButton
{
    // The card comes in several builds (the match's summaries, the offers' and shop's panels, the collection), and
    // each leaves out the parts that it does not show.
    public Label? nameLabel;
    public Label? setLabel;
    public Label? levelLabel;
    public Label? releasedInLabel;
    public Picture? iconImage;
    public Picture? componentBgImage;
    public Picture? rarityFrameImage;
    public Picture? rarityFrameImage2;
    public Picture? levelBgImage;
    public Material? grayscaleMaterial;
    public SceneObject? lockedImage;
    public SceneObject? shopCartMarker;
    public ColorAnimation? rarityFrameColorAnimation;
    public bool disableReleaseLabel;
    public float nameLabelXOffset = 20;
    public float nameLabelLegendaryXOffset = 30;

    /// <summary>The mark that shows over the card while it fades, in an offer's parts panel.</summary>
    public Label? ExplanationMarkLabel;

    /// <summary>The comparison tooltip opens above this card rather than below.</summary>
    public bool hasTooltipUp;

    /// <summary>None until a part is set on the card.</summary>
    OwnedComponent? currentOwnedComponent;
    bool disabledComponent;
    bool isPlayerComponent;
    bool isPreregisteredUser;

    public OwnedComponent? CurrentOwnedComponent => currentOwnedComponent;
    public bool IsPreregisteredUser => isPreregisteredUser;
    public bool IsDisabled => disabledComponent;

    public void SetComponentData(OwnedComponent? ownedComponent, bool preregisteredUser, bool isPlayerComponent)
    {
        (isPreregisteredUser, this.isPlayerComponent) = (preregisteredUser, isPlayerComponent);
        lockedImage?.SetActive(false);
        // An empty slot, or a part that the catalogue lacks, leaves the card as it is.
        if (ownedComponent?.Component is not { } part)
            return;
        currentOwnedComponent = ownedComponent;
        bool legendary = part.Rarity == "Legendary";
        if (nameLabel is not null)
        {
            // Insets only apply to a name that stretches across the card.
            if (nameLabel.Rect.AnchorMin.X < nameLabel.Rect.AnchorMax.X)
            {
                float inset = legendary ? nameLabelLegendaryXOffset : nameLabelXOffset;
                nameLabel.Rect.OffsetMin = nameLabel.Rect.OffsetMin with { X = inset };
                nameLabel.Rect.OffsetMax = nameLabel.Rect.OffsetMax with { X = -inset };
            }
            nameLabel.SetText(part.Type);
        }
        setLabel?.SetText(part.SetNameLocaleKey);
        if (iconImage is not null)
            iconImage.Sprite =
                // The provider comes with the menu scene; in a match without the menus the part's own art serves.
                SpritesProvider.Instance?.GetComponentIconSprite(ownedComponent.Name, preregisteredUser)
                ?? PartArt.Icon(ownedComponent)
                ?? iconImage.Sprite;
        if (rarityFrameColorAnimation is not null)
            rarityFrameColorAnimation.Enabled = legendary;
        levelBgImage?.Owner.SetActive(!legendary);
        ShowRelease(part);
        if (levelLabel is not null)
            levelLabel.Material = null;
        if (PartArt.RarityIndex(ownedComponent) is { } rarity)
            foreach (var frame in new[] { rarityFrameImage, rarityFrameImage2 })
                if (frame is not null)
                    frame.Color = PartArt.RarityColor(rarity);
        levelLabel?.SetTextDirectly((ownedComponent.Level + 1).ToString(CultureInfo.InvariantCulture));
        shopCartMarker?.SetActive(
            Core.GetModule<Store.GameShopController>() is { IsDataLoaded: true } shop
                && shop.GetShopComponentsList().Contains(part.Name)
        );
    }

    void ShowRelease(Component part)
    {
        if (releasedInLabel is null)
            return;
        bool waiting = !part.Released && !disableReleaseLabel;
        // Without the menu scene's provider the card's own grey material serves.
        var grey = waiting ? SpritesProvider.Instance?.GrayscaleMaterial ?? grayscaleMaterial : null;
        if (iconImage is not null)
            iconImage.Material = grey;
        if (componentBgImage is not null)
            componentBgImage.Material = grey;
        releasedInLabel.Owner.SetActive(waiting);
        if (waiting)
            releasedInLabel.SetParameters(
                ComponentsConfig.GetDaysLeftToComponentRelease().ToString(CultureInfo.InvariantCulture)
            );
    }

    /// <summary>Greys the card out and makes it ignore presses, as for a locked arena.</summary>
    public void DisableComponent()
    {
        disabledComponent = true;
        // Without the menu scene's provider a card with no grey material of its own is left as it is.
        SetMaterial(grayscaleMaterial ?? SpritesProvider.Instance?.GrayscaleMaterial);
    }

    public void EnableComponent()
    {
        disabledComponent = false;
        SetMaterial(null);
    }

    void SetMaterial(Material? material)
    {
        foreach (var graphic in Owner.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.Material = material;
    }

    protected override void OnClick()
    {
        bool valid = ValidClick() && Interactable;
        base.OnClick();
        if (!valid || currentOwnedComponent?.Component is not { } part || disabledComponent)
            return;
        // The part's window is served by the menus, which show it outside a match; in a match the gear comparison,
        // a window of the match alone, compares the part instead.
        if (Port<IPartInfoWindow>.Served?.Show(part, currentOwnedComponent, isPreregisteredUser) != true)
            Core.UI.GetWindow<CheckGearModal>()?.ShowTooltip(this, isPlayerComponent);
    }
}
