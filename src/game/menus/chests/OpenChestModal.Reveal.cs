/*
 * Reveals one reward of an opened chest on a single reused card. ShowReward resets the card, fills
 * it as a mystery, currency or part reward, and starts its entrance in PlayCardTween; for a part,
 * ShowPartReward also dresses it by rarity and starts the routine that counts its cards up.
 * HideReward ends all of this and readies the card for the next reward. The steps share the
 * whitening material, the running sequence and the resting positions, which CacheCardPanel has to
 * record before the first reveal moves anything.
 */
using System.Globalization;
using Chests;
using Items;
using Keystane;
using Keystane.Audio;
using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Leagues;
using UI.Controls;
using UI.Menu;

namespace UI.Chests;

// The showcase card: one reward at a time, dressed by its rarity, with its cards counted towards the next level.
public partial class OpenChestModal
{
    /// <summary>Where the currency counter stands while a reveal pays coins or gems, above the open chest.</summary>
    public Vector2 currencyAnimatorMidPos = new(0, -140);

    /// <summary>Where the counter stands for extras paid by video.</summary>
    public Vector2 currencyAnimatorTopPos = new(0, 450);
    /// <summary>
    /// Both the card, when the chest is animated, and the currency icons set out from this point.
    /// </summary>
    static readonly Vector3 FlightStart = new(0, -1, 0);

    public required RectObject rewardPanel;
    public required RewardCard rewardCard;
    public required Label cardNameLabel;
    public required GradientText cardNameGradient;
    public required Label bowTypeLabel;
    public required Label levelLabel;
    public required Slider cardCountSlider;
    public required Picture cardCountFill;
    public required Sprite normalFillSprite;
    public required Sprite upgradableFillSprite;
    public required Label nextLevelLabel;
    public required SceneObject upgradeAvailableLabel;
    public required SceneObject upArrow;
    public required SceneObject newCardLabel;
    public required Label extraSoftCurrencyLabel;
    public required SceneObject cardsPanel;
    public required CurrencyCounter currencyCounter;
    public required RectObject currencyAnimatorTransform;
    public required SceneObject coinIcon;
    public required SceneObject gemIcon;
    public required Label yourCurrencyLabel;
    public required SceneObject leagueBonusPanel;
    public required Label leagueBonusLabel;
    public Picture[] lights = [];
    public required SceneObject classicLights;
    public required SceneObject legendaryLights;
    public required Picture topGradientLight;
    public required Picture bottomChestEffect;
    public Sprite[] bottomChestSprites = [];
    public required Picture bottomBkg;
    /// <summary>
    /// The blend on this material is state that outlives a card: HideReward leaves it at 1, and the
    /// entrance brings it down to 0 as the card comes in.
    /// </summary>
    public required Material whitening;
    public required Effect fadeEffect;
    public required CanvasGroup descriptionCanvasGroup;
    public required SceneObject legendaryCountBkg;
    public required SceneObject legendaryScreenFrame;
    public required SceneObject explanationMarkOnCard;

    /// <summary>The card's entrance, which runs only while a card comes in.</summary>
    Sequence? currentSequence;

    /// <summary>The legendary card's fanfare, once it plays.</summary>
    ICoreAudioSource? lastSound;
    /// <summary>
    /// The slider's position is local and the panel's is not, matching the tweens that later return
    /// each of them to its place.
    /// </summary>
    Vector3 basePosition;
    Vector3 baseCardPosition;

    /// <summary>Credits an extra that a video paid for, flying it to the window's own counter.</summary>
    public void ShowAndAddCurrency(int amount, string currencyKey)
    {
        bool coins = currencyKey == "coins";
        currencyAnimatorTransform.AnchoredPosition = currencyAnimatorTopPos;
        ShowCounter(currencyKey, coins);
        // The balance has to be read before AddCurrency runs: with 100 owned and 50 paid, the
        // counter goes from 100 to 150, but read afterwards it would go from 150 to 200.
        long before = Core.Store.GetCurrencyCount(currencyKey);
        currencyCounter.UpdateCurrencyLabel(before);
        float delay = Fly(coins, amount, FlightStart, coins ? coinIcon : gemIcon);
        currencyCounter.UpdateCounter(delay, before + amount);
        Core.Store.AddCurrency(currencyKey, amount);
    }

    // Icons fly from below the card to the window's own counter; gives the seconds until they land.
    static float Fly(bool coins, int amount, Vector3 from, SceneObject to)
    {
        // Without the top bar there is no counter to fly to, and the 0 lets the caller's own
        // counter start without a delay.
        if (Core.UI.GetWindow<TopBarHud>() is not { } topBar)
            return 0;
        var flight = coins ? topBar.SoftCurrencyAnimationController : topBar.HardCurrencyAnimationController;
        return flight.Play(from, amount, 0, to, 0, false, 0.5f, 0.1f, true);
    }

    /// <summary>
    /// Must run while the slider and the panel are at rest: a position taken during a bounce or an
    /// entrance would become the place that every later reveal returns to.
    /// </summary>
    void CacheCardPanel()
    {
        basePosition = cardCountSlider.Owner.LocalPosition;
        baseCardPosition = rewardPanel.Position;
    }

    /// <summary>
    /// Can be called with no reveal running, since a missing sound or sequence is passed over. The
    /// league bonus is kept unless asked for, so that it can stay up between two cards.
    /// </summary>
    void HideReward(bool hideBonus)
    {
        lastSound?.Stop();
        lastSound = null;
        if (hideBonus)
            leagueBonusPanel.SetActive(false);
        rewardPanel.SetActive(false);
        rewardPanel.LocalRotation = Quaternion.Identity;
        cardNameLabel.Material = null;
        cardNameLabel.Owner.SetActive(false);
        bowTypeLabel.Owner.SetActive(false);
        cardsPanel.SetActive(false);
        currencyCounter.ResetEffect();
        currencyCounter.Owner.SetActive(false);
        legendaryScreenFrame.SetActive(false);
        currentSequence?.Complete();
        currentSequence = null;
        // Set after the sequence is completed, because an entrance's last blend ends at 0 and
        // would otherwise undo this. The next card then starts from 1.
        whitening.SetFloat(CanvasMaterials.BlendName, 1);
        explanationMarkOnCard.SetActive(false);
        // Stops the card count, which would otherwise go on writing to the slider and its label
        // after the card is gone.
        StopRoutines();
    }

    /// <summary>
    /// The neutral look is set first and the branches then override it. Only a part can turn out
    /// legendary; a name that is neither currency nor in the catalogue keeps the neutral look and
    /// still gets the ordinary entrance.
    /// </summary>
    void ShowReward(ChestReward reward)
    {
        // The entrance only scales up to 1.5, so the panel has to start from zero here.
        rewardPanel.LocalScale = Vector3.Zero;
        rewardPanel.SetActive(true);
        if (chestAnimation)
            rewardPanel.Position = FlightStart;
        descriptionCanvasGroup.Alpha = 0;
        cardNameLabel.Owner.SetActive(true);
        bowTypeLabel.Owner.SetActive(false);
        rewardCard.rewardCard = reward;
        rewardCard.SetupCardPrefabFromSetting();
        cardNameGradient.Enabled = false;
        cardNameLabel.Color = Color.White;
        ShowBottomGlow(0, Color.White, 2);

        bool legendary = false;
        if (reward.Name == "mysteryReward")
        {
            leagueBonusPanel.SetActive(false);
            HideLights();
            currencyCounter.Owner.SetActive(false);
            cardsPanel.SetActive(false);
            yourCurrencyLabel.SetText("yourCoins");
            cardNameLabel.SetText("mysteryReward");
            coinIcon.SetActive(false);
            gemIcon.SetActive(false);
        }
        else if (reward.IsCurrency)
            ShowCurrencyReward(reward);
        else if (ComponentsConfig.Instance.GetComponent(reward.Name) is { } part)
            legendary = ShowPartReward(reward, part);

        // A legendary card comes in with the mark in place of its content; the callback in
        // PlayCardTween swaps the two at 2.75 seconds.
        explanationMarkOnCard.SetActive(legendary);
        rewardCard.Content.SetActive(!legendary);
        PlayCardTween(legendary);
        // Input is released after a quarter of a second, before even the shortest entrance has
        // ended, so a reveal can be cut short and HideReward has to cope with one that is half
        // played.
        After(0.25f, () => lockInput = false);
    }

    void ShowCurrencyReward(ChestReward reward)
    {
        bool coins = reward.Name == "coins";
        leagueBonusPanel.SetActive(false);
        HideLights();
        currencyAnimatorTransform.AnchoredPosition = currencyAnimatorMidPos;
        ShowCounter(reward.Name, coins);
        cardsPanel.SetActive(false);
        cardNameLabel.SetText("resourcesCard");
        // Only the display changes here, worked out from the reward's own figures: 200 before and
        // a count of 50 runs the counter from 200 to 250. Nothing is credited to the store, unlike
        // in ShowAndAddCurrency.
        currencyCounter.UpdateCurrencyLabel(reward.CountBeforeAdd);
        float delay = Fly(coins, reward.Count, FlightStart, coins ? coinIcon : gemIcon);
        currencyCounter.UpdateCounter(delay, reward.CountBeforeAdd + reward.Count);
    }

    void ShowCounter(string currencyKey, bool coins)
    {
        currencyCounter.Owner.SetActive(true);
        currencyCounter.CurrencyKey = currencyKey;
        yourCurrencyLabel.SetText(coins ? "yourCoins" : "yourGems");
        coinIcon.SetActive(coins);
        gemIcon.SetActive(!coins);
    }

    /// <summary>
    /// Gives whether the card is shown as legendary, which decides the entrance. That follows the
    /// rarity in use, so a testRarity other than "All" changes the dressing, the level limits and
    /// the conversion along with it.
    /// </summary>
    bool ShowPartReward(ChestReward reward, Component part)
    {
        leagueBonusPanel.SetActive(chestAnimation && DefinedProperties.TutorialMenuPassed.Value);
        // The raw multiplier is a fraction: 0.5 gives "+50", which PercentText then formats.
        leagueBonusLabel.SetTextDirectly(
            Gameplay.UI.PercentText.Of(
                string.Format(Device.Culture, "+{0}", TiersController.GetCurrentBonusRawMultiplier() * 100)
            )
        );
        currencyCounter.Owner.SetActive(false);
        cardsPanel.SetActive(true);
        string rarity = testRarity == "All" ? part.Rarity : testRarity;
        DressForRarity(rarity, part);
        bottomBkg.Color = Color.White;

        // A card of a part not yet owned shows the first level.
        var owned = Core.Require<Inventory>().GetOwnedComponent(part.Name);
        int level = owned?.Level ?? 0;
        // New means that every card owned of this part came with this reward: 3 owned after a
        // reward of 3 is new, 5 owned is not. A part missing from the inventory is not marked as
        // new.
        newCardLabel.SetActive(level == 0 && owned?.Count == reward.Count);
        // Levels are stored from 0 and shown from 1, so a stored 3 reads 4.
        levelLabel.SetTextDirectly((level + 1).ToString(CultureInfo.InvariantCulture));
        var catalogue = ComponentsConfig.Instance;
        bool atMax = level >= catalogue.GetMaxRarityLevel(rarity);
        // A rarity whose levels stop short of the next asks for one card.
        int needed = atMax ? 1 : catalogue.GetRarityLevel(rarity, level + 1)?.cardsNeeded ?? 1;
        nextLevelLabel.SetTextDirectly(CardCountText(reward.CountBeforeAdd, needed, atMax));
        cardCountSlider.Max = needed;
        bool upgradable = !atMax && reward.CountBeforeAdd >= needed;
        upgradeAvailableLabel.SetActive(upgradable);
        upArrow.SetActive(upgradable);
        cardCountFill.Sprite = upgradable ? upgradableFillSprite : normalFillSprite;
        cardCountSlider.Value = reward.CountBeforeAdd;

        // Surplus means that not every card fitted: 95 before and 10 more make 105, but the count
        // after is 100. With 100 owned, 5 cards are left to convert, and at 4 coins a card the
        // label shows 20.
        bool surplus = reward.CountBeforeAdd + reward.Count > reward.CountAfterAdd;
        extraSoftCurrencyLabel.Owner.SetActive(surplus);
        if (surplus)
        {
            Core.Audio.Play("coinsSound");
            long cards = reward.CountBeforeAdd + reward.Count - (owned?.Count ?? 0);
            // A rarity without a conversion turns surplus cards into no coins.
            long coins = cards * (catalogue.GetCardConversion(rarity)?.softCurrencyPerCard ?? 0);
            extraSoftCurrencyLabel.SetParameter(0, coins.ToString("N0", Device.Culture));
        }
        bool legendary = rarity == "Legendary";
        // A count already at its limit has nowhere to go, so it is not animated. The 3 seconds for
        // a legendary card match its entrance, whose last tweens start at 2.75 and take 0.25.
        if (reward.CountBeforeAdd < catalogue.GetMaxCardsCount(level, rarity))
            StartRoutine(
                ValueChangeAnimation(legendary ? 3 : 0, reward.CountBeforeAdd, reward.CountAfterAdd, needed, atMax)
            );
        fadeEffect.Play();
        return legendary;
    }

    /// <summary>
    /// The fraction of a running count is cut off, not rounded: 9.9 of 10 reads 9/10, so the text
    /// never shows the target before it is reached.
    /// </summary>
    static string CardCountText(float value, int needed, bool atMax) =>
        atMax
            ? ((long)value).ToString("N0", Device.Culture)
            : string.Format(Device.Culture, "{0:N0}/{1:N0}", (long)value, needed);

    /// <summary>
    /// The names are matched with their capitals, and any other rarity is dressed as common. The
    /// part itself serves only for the bow type's text key.
    /// </summary>
    void DressForRarity(string rarity, Component part)
    {
        cardNameLabel.Material = null;
        switch (rarity)
        {
            case "Rare":
                ShowLights(classic: true, topColor: Hex("FF8400FF"));
                TintLights(Hex("FF5A00FF"), lightsOneAndTwo: false, rest: Hex("FF8D0BFF"));
                ShowBottomGlow(1, Hex("FF7D00FF"), 2.8f);
                NameWithGradient("rareCard", Hex("FF9900FF"), Hex("FFFF00FF"), horizontal: false);
                break;
            case "Epic":
                ShowLights(classic: true, topColor: Hex("FB00FFFF"));
                TintLights(Hex("9A34AEFF"), lightsOneAndTwo: true, rest: null);
                ShowBottomGlow(1, Hex("FF58EDFF"), 2.8f);
                NameWithGradient("epicCard", Hex("FF20FFFF"), Hex("580271FF"), horizontal: false);
                break;
            case "Legendary":
                classicLights.SetActive(false);
                legendaryLights.SetActive(true);
                topGradientLight.Owner.SetActive(false);
                ShowBottomGlow(2, Color.White, 2.8f);
                NameWithGradient("legendary", Hex("FFB900FF"), Hex("FF3A00FF"), horizontal: true);
                // Started after NameWithGradient, which enables the gradient and gives it its two
                // colours.
                cardNameGradient.StartRainbowText();
                cardNameLabel.Color = Color.White;
                cardNameLabel.Material = SpritesProvider.Required.LegendaryFontMaterial;
                break;
            default:
                ShowLights(classic: true, topColor: null);
                TintLights(Hex("00FFFFFF"), lightsOneAndTwo: true, rest: null);
                ShowBottomGlow(0, Color.White, 2);
                cardNameLabel.SetText("commonCard");
                break;
        }
        bowTypeLabel.Owner.SetActive(true);
        bowTypeLabel.SetText(part.bowModeRequirement + "Full");
    }

    void ShowLights(bool classic, Color? topColor)
    {
        classicLights.SetActive(classic);
        legendaryLights.SetActive(false);
        topGradientLight.Owner.SetActive(topColor is not null);
        if (topColor is { } color)
            topGradientLight.Color = color;
    }

    // Lights 0 to 2 take the first colour (or only light 0, for a rare); the rest the second colour, or go out.
    void TintLights(Color first, bool lightsOneAndTwo, Color? rest)
    {
        for (int i = 0; i < lights.Length; i++)
        {
            bool on = i == 0 || (i <= 2 ? lightsOneAndTwo : rest is not null);
            lights[i].Owner.SetActive(on);
            // Lights that are switched off are coloured as well. For a rare, lights 1 and 2 are
            // off, and light 0 and those from 3 on are lit.
            lights[i].Color = i <= 2 ? first : rest ?? first;
        }
    }

    void HideLights()
    {
        classicLights.SetActive(false);
        legendaryLights.SetActive(false);
        topGradientLight.Owner.SetActive(false);
    }

    void ShowBottomGlow(int sprite, Color color, float scale)
    {
        // An index past the end of the array keeps the sprite already shown, while the colour and
        // scale still apply.
        if (sprite < bottomChestSprites.Length)
            bottomChestEffect.Sprite = bottomChestSprites[sprite];
        bottomChestEffect.Color = color;
        bottomChestEffect.Owner.LocalScale = new Vector3(scale);
    }

    void NameWithGradient(string key, Color top, Color bottom, bool horizontal)
    {
        cardNameLabel.SetText(key);
        cardNameGradient.Enabled = true;
        cardNameGradient.SetColors(top, bottom, horizontal);
    }

    void PlayCardTween(bool legendary)
    {
        var panel = rewardPanel;
        // The card grows, moves and loses its whiteness together in the first half second.
        var sequence = Tween.Sequence().Append(panel.TweenScale(1.5f, 0.5f).Eased(Ease.OutCubic));
        if (chestAnimation)
            sequence.Join(panel.TweenPosition(baseCardPosition, 0.5f).Eased(Ease.OutCubic));
        sequence.Join(Blend(0, 0.5f).Eased(Ease.OutCubic));
        if (legendary)
        {
            legendaryScreenFrame.SetActive(true);
            // Six full turns, 2160 degrees, end at 2.75 seconds. The card whitens from 2.0 and
            // shrinks from 2.5, so that the content appears while it is white and small.
            sequence.Join(panel.TweenLocalAnglesBy(new Vector3(0, 2160, 0), 2.75f).Eased(Ease.InSine));
            sequence.Insert(2.0f, Blend(1, 0.5f));
            sequence.Insert(2.5f, panel.TweenScale(1, 0.25f).Eased(Ease.InCubic));
            sequence.Insert(2.75f, panel.TweenScale(1.5f, 0.25f).Eased(Ease.OutBack));
            sequence.Insert(2.75f, Blend(0, 0.25f));
            sequence.Insert(2.75f, descriptionCanvasGroup.TweenAlpha(1, 0.25f).Eased(Ease.OutCubic));
            sequence.InsertCallback(
                2.75f,
                () =>
                {
                    explanationMarkOnCard.SetActive(false);
                    rewardCard.Content.SetActive(true);
                }
            );
        }
        else
            sequence.Insert(0.1f, descriptionCanvasGroup.TweenAlpha(1, 0.25f).Eased(Ease.OutCubic));
        // Clears the field when the entrance ends by itself, so that HideReward has no finished
        // sequence to complete.
        currentSequence = sequence.OnComplete(() => currentSequence = null).For(this);
    }

    /// <summary>
    /// The starting value is read when the tween is built, not when it begins to play. All the
    /// blends of one entrance therefore start from the value that stood when PlayCardTween ran,
    /// which is 1 after HideReward.
    /// </summary>
    Tween Blend(float to, float seconds) =>
        Tween.Value(
            whitening.GetFloat(CanvasMaterials.BlendName),
            to,
            seconds,
            value => whitening.SetFloat(CanvasMaterials.BlendName, value)
        );

    IEnumerator<Wait> ValueChangeAnimation(
        float timeDelay,
        float currentValue,
        float targetValue,
        int upgradeValue,
        bool maxLevel
    )
    {
        if (timeDelay > 0)
            yield return Wait.Seconds(timeDelay);
        var slider = cardCountSlider.Owner;
        // An earlier bounce may have left the slider off its place, so it is stopped and put back
        // before a new one starts.
        slider.KillTweens();
        slider.LocalPosition = basePosition;
        // Six legs of 0.16 seconds take 0.96, close to the one second of the count, and an even
        // number of legs ends where it began.
        slider.TweenLocalY(basePosition.Y + 15, 0.16f).Eased(Ease.OutCubic).Looped(6, LoopMode.Yoyo).For(slider);
        Core.Audio.Play("cards_counter");
        if (maxLevel)
        {
            upArrow.SetActive(false);
            cardCountFill.Sprite = upgradableFillSprite;
        }
        bool announced = false;
        for (float t = 0; t < 1; )
        {
            // The clamp makes the last step land exactly on 1, so a long frame cannot carry the
            // count past its target.
            t = Maths.Clamp01(t + Clock.Delta);
            float value = float.Lerp(currentValue, targetValue, t);
            cardCountSlider.Value = value;
            nextLevelLabel.SetTextDirectly(CardCountText(value, upgradeValue, maxLevel));
            // Switches the card to its upgradable look once, in the frame that reaches the target:
            // counting from 8 to 12 with 10 needed, that is halfway through.
            if (!maxLevel && !announced && value >= upgradeValue)
            {
                announced = true;
                upgradeAvailableLabel.SetActive(true);
                upArrow.SetActive(true);
                cardCountFill.Sprite = upgradableFillSprite;
            }
            yield return Wait.NextFrame;
        }
        nextLevelLabel.SetTextDirectly(CardCountText(targetValue, upgradeValue, maxLevel));
    }

    void PlayFadeReverse() => fadeEffect.PlayReverse();

    void ResetWhitening() => whitening.SetFloat(CanvasMaterials.BlendName, 0);

    /// <summary>
    /// Takes eight hex digits without a leading sign, two for each channel: "FF8400FF" gives 255,
    /// 132, 0 and 255. A shorter text or another character throws.
    /// </summary>
    static Color Hex(string rgba) =>
        Color.Bytes(
            Convert.ToInt32(rgba[..2], 16),
            Convert.ToInt32(rgba[2..4], 16),
            Convert.ToInt32(rgba[4..6], 16),
            Convert.ToInt32(rgba[6..8], 16)
        );
}
