using System.Globalization;
using Keystane;
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Game.Shop;

// The cards' renewal and entrance, and the gem pack that covers a shortfall.
public partial class ShopPage
{
    /// <summary>Fades the cards out one after another, renews them, and drops the new ones in.</summary>
    public void RefreshCardsInShopWithAnim()
    {
        var shop = DailyShop;
        changeCardSequence = true;
        var renewed = shop.GetShopComponentsList();
        shop.NewCardsInShop.Value = false;
        var fadeOut = Tween.Sequence();
        for (int i = 0; i < componentsButtonListToAnim.Count; i++)
            if (componentsButtonListToAnim[i].CanvasGroup is { } group)
                fadeOut.Insert(i * CardStep, group.TweenAlpha(0, Fade).Eased(Ease.InCubic));
        fadeOut.InsertCallback(componentsButtonListToAnim.Count * CardStep + 0.11f, () => DropInRenewed(renewed));
        fadeOut.For(Owner);
    }

    void DropInRenewed(List<string> renewed)
    {
        RefreshCardsInShop(renewed);
        var dropIn = Tween.Sequence();
        for (int i = 0; i < componentsButtonListToAnim.Count; i++)
        {
            var card = componentsButtonListToAnim[i];
            var place = card.Owner.LocalPosition;
            card.Owner.LocalPosition = place + new Vector3(0, Drop, 0);
            SetAlpha(card, 0);
            dropIn.Insert(i * CardStep, card.Owner.TweenLocalY(place.Y, Fade).Eased(Ease.OutCubic));
            if (card.CanvasGroup is { } group)
                dropIn.Insert(i * CardStep, group.TweenAlpha(1, Fade).Eased(Ease.OutCubic));
        }
        dropIn.OnComplete(() => changeCardSequence = false).For(Owner);
        if (componentsButtonListToAnim.Count == 0)
            changeCardSequence = false;
    }

    /// <summary>
    /// A card's entrance, returned paused: unless skipped it fades out after a delay, then, after another delay, it
    /// drops into its place from above while fading in. <paramref name="onFadeCallback"/>, which may be null, runs once
    /// the card is hidden.
    /// </summary>
    public static Sequence FadeComponent(
        ShopButton button,
        float startHideDelay,
        float statShowDelay,
        bool skipFade,
        Action? onFadeCallback
    )
    {
        var place = button.Owner.LocalPosition;
        void FadeStep()
        {
            button.Owner.LocalPosition = place + new Vector3(0, Drop, 0);
            onFadeCallback?.Invoke();
        }
        if (skipFade)
            FadeStep();
        var sequence = Tween.Sequence();
        sequence.IsPaused = true;
        if (!skipFade)
        {
            if (startHideDelay > 0)
                sequence.AppendInterval(startHideDelay);
            if (button.CanvasGroup is { } hidden)
                sequence.Append(hidden.TweenAlpha(0, Fade).Eased(Ease.InCubic));
            else
                sequence.AppendInterval(Fade);
            sequence.AppendCallback(FadeStep);
        }
        if (statShowDelay > 0)
            sequence.AppendInterval(statShowDelay);
        sequence.Append(button.Owner.TweenLocalY(place.Y, Fade).Eased(Ease.OutCubic));
        if (button.CanvasGroup is { } shown)
            sequence.Join(shown.TweenAlpha(1, Fade).Eased(Ease.OutCubic));
        return sequence.For(button.Owner);
    }

    /// <summary>
    /// Marks the gem pack with the smallest count that covers the missing gems; none covers it, none is marked. A pack
    /// the page does not show, such as the first one while gems for videos take its place, is passed over.
    /// </summary>
    public void BlinkHardCurrencyButton(long hardCurrencyNeeded)
    {
        int chosen = -1;
        long chosenCount = long.MaxValue;
        for (int i = 0; i < hardCurrencyButtons.Count; i++)
        {
            if (!hardCurrencyButtons[i].Owner.IsActive)
                continue;
            // A pack without parameters has no count and is passed over.
            string? text = Core
                .Store.GetItemParameters(hardCurrencyButtons[i].StoreItemKey)
                ?.GetValueOrDefault("count");
            if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long count))
                continue;
            if (count >= hardCurrencyNeeded && count < chosenCount)
                (chosen, chosenCount) = (i, count);
        }
        if (chosen < 0)
            return;
        SetAlpha(hardCurrencyButtons[chosen], 0);
        blinkButtonId = chosen;
        if (Core.UI.GetWindow<MenuHud>() is { } menu && menu.PageScroll.CurrentPage == PageId)
            TryBlinkHardCurrencyButton(0, false);
    }

    public void TryBlinkHardCurrencyButton(float delay, bool skip)
    {
        if (blinkButtonId < 0 || blinkButtonId >= hardCurrencyButtons.Count)
            return;
        FadeComponent(hardCurrencyButtons[blinkButtonId], 0, delay, skip, null).IsPaused = false;
        blinkButtonId = -1;
    }
}
