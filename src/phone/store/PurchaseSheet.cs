namespace Quiverhall.Phone.Store;

/// <summary>The sheet on which the player confirms or cancels a purchase.</summary>
static class PurchaseSheet
{
    // It lies over the game like a dialog and does not pause it: nobody expects a return from the background after it.
    public static void Show(StoreProduct product, Action confirmed, Action cancelled) =>
        Sheets.Show(
            new Sheet("App store", product.Title)
            {
                Parts =
                [
                    new SheetRow(product.IsSubscription ? "Subscription" : "Price", product.PriceWithCode),
                    new SheetRow("Account", Account.Current.Address),
                    new SheetRow("Paid with", "Play money"),
                ],
                Buttons = [SheetButton.Back("Cancel", cancelled), SheetButton.Main("Buy", confirmed)],
                Note = "Simulated. No money is charged.",
            }
        );
}
