namespace Quiverhall.Phone.Adverts;

/// <summary>
/// The listener of the network tagged "AB": once enabled it keeps an advert cached, and shows the cause of a failed
/// load as a short notice.
/// </summary>
public sealed class AdBuddizListener : Behaviour
{
    protected override void OnEnable()
    {
        AdBuddizClient.Slot.LoadFailed += Notice;
        AdBuddizClient.Slot.Closed += Reload;
        AdBuddizClient.Slot.ShowFailed += Notice;
        AdBuddizClient.Slot.Load();
    }

    protected override void OnDisable()
    {
        AdBuddizClient.Slot.LoadFailed -= Notice;
        AdBuddizClient.Slot.Closed -= Reload;
        AdBuddizClient.Slot.ShowFailed -= Notice;
    }

    static void Notice(string cause) => Journal.Record("adbuddiz.notice", cause);

    static void Reload(bool completed) => AdBuddizClient.Slot.Load();
}

/// <summary>The client plug-in of the network tagged "AB": one full-screen advert, shown without a word back.</summary>
public static class AdBuddizClient
{
    public const string Network = "AB";

    internal static AdvertSlot Slot { get; } = new(Network, AdvertFormat.Interstitial);

    public static void ShowAd() => Slot.Show();
}
