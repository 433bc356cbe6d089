namespace Quiverhall.Game.Shop;

// The lucky wheel, which the page shows in place of the shop.
public partial class ShopPage
{
    public void ShowLuckyWheel()
    {
        if (luckyWheel is null)
            return;
        shopPanel.SetActive(false);
        luckyWheel.SetActive(true);
    }

    public void ShowShop()
    {
        shopPanel.SetActive(true);
        luckyWheel?.SetActive(false);
    }
}
