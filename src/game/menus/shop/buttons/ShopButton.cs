using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Game.Shop;

/// <summary>A button of the shop that sells one thing: a valid tap buys, then clicks as any button does.</summary>
public class ShopButton : CustomButton
{
    public required Label itemPriceLabel;
    public required Label itemNameLabel;

    /// <summary>Faded by the shop page's card animations.</summary>
    public CanvasGroup? CanvasGroup => Owner.Get<CanvasGroup>();

    protected override void OnClick()
    {
        if (!ValidClick())
            return;
        TryBuy();
        base.OnClick();
    }

    public virtual void TryBuy() { }
}
