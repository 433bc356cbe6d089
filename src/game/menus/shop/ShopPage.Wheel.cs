namespace Quiverhall.Game.Shop;

// The lucky wheel, which the page shows in place of the shop.
public partial class ShopPage
{
    public void ShowLuckyWheel()
    {
        if (luckyWheel is null)
            return;
        shopPanel.SetActive(false);
        luckyWheelView.SetActive(true);
        luckyWheel.Show();
    }

    public void ShowShop()
    {
        shopPanel.SetActive(true);
        luckyWheelView.SetActive(false);
    }
}
