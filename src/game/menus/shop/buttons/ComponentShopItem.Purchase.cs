using System.Globalization;
using ExponeaEvents;
using Items;
using Keystane;
using Keystane.Advertisements;
using SolvaryStore;
using UI.Menu;

namespace Quiverhall.Game.Shop;

// Selling the part: for gems, or for a watched video, with quick purchases saved together.
public partial class ComponentShopItem
{
    const float SaveDelaySeconds = 1f;

    IEnumerator<Wait>? delayedSave;
    bool transactionOpen;
    float lastPurchaseTime;

    public override void TryBuy()
    {
        if (currentComponentName == "" || Catalogue.GetComponent(currentComponentName) is not { } part)
            return;
        var owned = Owned.GetOwnedComponent(part.Name);
        bool blocked = IsBlocked(part, owned);
        int price = Math.Max(0, Price(part, owned));
        ExponeaWrapper.LogShopItemClicked(
            part.NameLocaleKey,
            price.ToString(CultureInfo.InvariantCulture),
            "gems",
            part.Rarity
        );
        if (blocked)
            return;
        var store = Core.Store;
        if (!isComponentForAd && store.GetCurrencyCount("gems") < price)
        {
            Core.UI.RequireWindow<OutOfHardCurrencyModal>().Show(price - store.GetCurrencyCount("gems"));
            return;
        }
        lastPurchaseTime = Clock.RealTime;
        if (delayedSave is null)
            Core.EngineHost.StartCoroutine(delayedSave = DelayedSave());
        if (isComponentForAd)
        {
            GetComponentForAd(() => AnimateCollectItem(part, owned is not null));
            return;
        }
        CollectItem(part, owned is not null);
        store.AddCurrency("gems", -price);
        ExponeaWrapper.LogCurrencyPayment("gems", price, "shop", 1, part.NameLocaleKey, part.Rarity);
    }

    /// <summary>Plays the rewarded video; the callback runs only when it was watched to the end.</summary>
    public void GetComponentForAd(Action onAdFinishedCallback) =>
        Core.Adverts.Videos.Show(
            "overall",
            (_, result) =>
            {
                if (result == VideoPlaybackResult.Finished)
                    onAdFinishedCallback();
            }
        );

    /// <summary>Hands one card of the part over and counts the purchase of this period.</summary>
    public void CollectItem(Component component, bool isComponentOwned)
    {
        Owned.IncreaseComponentCount(component, 1, "shop");
        if (isComponentForAd)
        {
            Shop.IncreaseComponentForAdBoughtCount(1);
            return;
        }
        // A part bought for the first time keeps its bought count, yet the card must now show the owned part's price.
        if (isComponentOwned)
            Shop.IncreaseComponentBoughtCount(component.Name, 1);
        UpdateDisplayValues(component);
    }

    /// <summary>Hands the part over with a full turn of the card, then asks the shop page for a new part for the video.</summary>
    public void AnimateCollectItem(Component component, bool isComponentOwned)
    {
        CollectItem(component, isComponentOwned);
        if (animationTransform is not { } body)
            return;
        Tween
            .Sequence()
            .Append(Tween.Value(0f, 360f, 1f, angle => body.LocalEulerAngles = new Vector3(0, angle, 0)))
            .InsertCallback(0.2f, () => Core.UI.RequireWindow<MenuHud>().GetShopPage().RefreshAdCardInShop(true))
            .AppendCallback(() => body.LocalEulerAngles = Vector3.Zero)
            .For(body);
    }

    /// <summary>Keeps one store transaction open across purchases in quick succession, and saves once, a second after the last.</summary>
    public IEnumerator<Wait> DelayedSave()
    {
        Core.Store.BeginTransaction();
        transactionOpen = true;
        while (Clock.RealTime - lastPurchaseTime < SaveDelaySeconds)
            yield return Wait.NextFrame;
        CloseTransaction();
        delayedSave = null;
    }

    void CloseTransaction()
    {
        if (!transactionOpen)
            return;
        transactionOpen = false;
        Core.Store.EndTransaction();
    }

    // A card destroyed within a second of a purchase must not leave the store's transaction open, or it stops saving.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (delayedSave is not null)
            Core.EngineHost.StopCoroutine(delayedSave);
        delayedSave = null;
        CloseTransaction();
    }
}
