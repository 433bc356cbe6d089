using System.Globalization;
using Keystane;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Progression;

namespace Quiverhall.Game.Leagues;

/// <summary>One league's card in a list of leagues: its emblem, its chest bonus, and the player's marker when it is theirs.</summary>
public class TierInfo : Behaviour
{
    public required SceneObject PlayerImagePanel;
    public required Label cardsBonusLabel;
    public required Label perkInfoLabel;
    public required SceneObject cardsBonusPanel;
    public Picture? playerImage;

    /// <summary>The arrow to the next tier, for a skin that draws one; the shipped rows have none.</summary>
    public SceneObject? nextTierArrow;
    public required TierIcon tierIcon;

    /// <summary>The player's own league, the others.</summary>
    public Sprite[] ribbonSprites = [];
    public Picture[] ribbonImages = [];

    public LeagueConfig.League? tierData;

    public void SetTierInfo(LeagueConfig.League data)
    {
        tierData = data;
        bool bonus = data.Bonus > 0;
        cardsBonusPanel.SetActive(bonus);
        ShowBonus();
        perkInfoLabel.SetText(bonus ? "extraPartCardsInEveryChest" : "none");
        nextTierArrow?.SetActive(data.promotionRanges.Exists(range => range.promotion > 0));
        tierIcon.SetTier(data.Id);
        UpdatePlayerTier();
    }

    // The bonus is written as the language writes a percentage, so it is written again when the language changes: while
    // the card is shown, and when it shows again after a change made elsewhere.
    protected override void OnEnable()
    {
        ShowBonus();
        if (Core.GetService<Keystane.Localization.ILocaleService>() is { } locale)
            locale.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDisable()
    {
        if (Core.GetService<Keystane.Localization.ILocaleService>() is { } locale)
            locale.LanguageChanged -= OnLanguageChanged;
    }

    void OnLanguageChanged(string language) => ShowBonus();

    void ShowBonus()
    {
        if (tierData is { Bonus: > 0 } data)
            cardsBonusLabel.SetTextDirectly(BonusText(data.Bonus));
    }

    /// <summary>
    /// The bonus as a percentage, written as the device writes numbers; rounded, since a fraction such as 0.3 has no
    /// exact binary form.
    /// </summary>
    public static string BonusText(float bonus) =>
        Gameplay.UI.PercentText.Of("+" + Math.Round(bonus * 100.0, 4).ToString(Device.Culture));

    public void UpdatePlayerTier()
    {
        if (tierData is null)
            return;
        bool own = PlayerProfile.league == tierData.Id;
        PlayerImagePanel.SetActive(own);
        if (ribbonSprites.Length >= 2)
            foreach (var ribbon in ribbonImages)
                ribbon.Sprite = ribbonSprites[own ? 0 : 1];
        if (own && playerImage is not null)
            playerImage.Sprite = Core.Require<AvatarsController>().GetChosenAvatarSprite();
    }
}
