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
        string name = appId == Device.AppId ? Device.AppName : "App page";
        Sheets.Show(
            new Sheet("App store", name)
            {
                // The app's banner over its description, as a store's page of an app opens, filling the screen.
                Parts =
                [
                    new SheetPoster(name, appId, SheetLook.Accent),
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
