namespace Quiverhall.Phone.Store;

/// <summary>An app's page in the simulated store.</summary>
static class StorePage
{
    static readonly string[] Addresses =
    [
        "market://details?id=",
        "samsungapps://ProductDetail/",
        "amzn://apps/android?p=",
    ];

    /// <summary>False when the address is not that of a store page.</summary>
    public static bool TryShow(string address)
    {
        if (Array.Find(Addresses, start => address.StartsWith(start, StringComparison.Ordinal)) is not { } prefix)
            return false;

        string appId = address[prefix.Length..];
        Sheets.Show(
            new Sheet("App store", appId == Device.AppId ? Device.AppName : "App page")
            {
                Parts =
                [
                    new SheetRow("App", appId),
                    new SheetText("A phone would open its store here, where you could install or rate this app."),
                ],
                Buttons = [SheetButton.Back("Back to the game")],
                PausesGame = true,
                FillsScreen = true,
            }
        );
        return true;
    }
}
