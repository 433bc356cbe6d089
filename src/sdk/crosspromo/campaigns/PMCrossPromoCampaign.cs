using System.Globalization;
using SolvaryExtension;
using static FWSDK.CrossPromoJson;

namespace FWSDK;

/// <summary>
/// One location of the cross-promotion configuration: its applications, read from their positional records, and the
/// logic that chooses among them. A malformed record ends the reading of the rest; what was read before it stays.
/// </summary>
public sealed partial class PMCrossPromoCampaign
{
    const int FewestItems = 6;

    readonly string name;
    readonly IPMCrossPromoLogic logicModule = new PMCrossPromoStandardLogic();

    public PMCrossPromoCampaign(string name, List<object?>? applicationsConfig, string domainName, string trackerDomain)
    {
        this.name = name;
        try
        {
            var applications = applicationsConfig ?? throw new FormatException("The applications are missing");
            if (FWLogger.DEBUG)
                FWLogger.Info("applicationsConfig.Count=" + applications.Count);
            foreach (var entry in applications)
            {
                if (ParseApplication(List(entry, "An application"), domainName, trackerDomain) is { } app)
                    logicModule.AddApplication(app);
            }
        }
        catch (FormatException exception)
        {
            if (FWLogger.DEBUG)
                FWLogger.Info("Exception while parsing campaign: " + exception.Message);
        }
    }

    public event Action<string>? InterstitialFinnishedEvent;
    public event Action<string>? InterstitialFailEvent;
    public event Action<string>? InterstitialCacheFinnishedEvent;
    public event Action<string>? InterstitialCacheFailEvent;

    public string Name => name;

    public bool CanShowApp(PMCrossPromoApplication app) => !app.AppIsInstalled() && logicModule.CanShowApp(app);

    public void CrossPromoWasClicked(PMCrossPromoApplication app) => logicModule.CrossPromoWasClicked(app);

    public PMCrossPromoApplication? GetNextCrossPromo() => logicModule.GetNextApp();

    public PMCrossPromoApplication? GetNextCrossPromoWithBanner(PMCrossPromoApplication? lastApp) =>
        logicModule.GetNextAppWithBanner(lastApp);

    public PMCrossPromoApplication? GetNextCrossPromoWithScreenAd() => logicModule.GetNextAppWithScreenAd();

    public PMCrossPromoApplication? GetNextCrossPromoWithVideo() => logicModule.GetNextAppWithVideoAd();

    public PMCrossPromoApplication? GetNextCrossPromoWithInterstitialVideo() =>
        logicModule.GetNextAppWithInterstitialVideoAd();

    public void OnInterstitialFinnished(string location) => InterstitialFinnishedEvent?.Invoke(location);

    public void OnInterstitialFail(string location) => InterstitialFailEvent?.Invoke(location);

    public void OnInterstitialCacheFinnished(string location) => InterstitialCacheFinnishedEvent?.Invoke(location);

    public void OnInterstitialCacheFail(string location) => InterstitialCacheFailEvent?.Invoke(location);

    /// <summary>Null for a record that is skipped or dropped; throws for one that is malformed.</summary>
    static PMCrossPromoApplication? ParseApplication(List<object?> record, string domain, string tracker)
    {
        if (record.Count < FewestItems)
            return null;
        for (int item = 0; item < record.Count && item <= 9; item++)
        {
            if (record[item] is null && item != 7 && item != 8)
                throw new FormatException($"Item {item} of an application is null");
        }

        var app = new PMCrossPromoApplication { appId = Text(record[0]) };
        app.RefreshLastDisplayTime();
        ParseCreatives(app, List(record[1], "The creatives"), domain);
        app.type = Int(record[2]) ?? 0;
        if (app.type != 0)
            return null;

        app.Priority = Int(record[3]) ?? 0;
        app.startTime = DateTime.TryParse(
            Text(record[4]),
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeLocal,
            out var start
        )
            ? start
            : Clock.Now;
        SetFrequency(app, Int(record[5]));
        app.trackingLink = record.Count > 6 ? tracker + Text(record[6]) : "";
        if (record.Count > 7 && Text(record[7]) is not "" and var link)
            app.link = link;
        if (record.Count > 8 && record[8] is not null)
            app.keywords = [.. Text(record[8]).SplitWithoutEmpty(',').Select(keyword => keyword.Trim())];
        if (record.Count > 9)
            ParseMedia(app, Map(record[9], "The media block"));
        return app;
    }

    static void SetFrequency(PMCrossPromoApplication app, int? frequency)
    {
        switch (frequency)
        {
            case 1 or 2 or 3:
                app.frequency = (PMCrossPromoFrequention)frequency.Value;
                break;
            case < 0:
                app.frequency = PMCrossPromoFrequention.once_per_specified_time;
                app.specifiedFrequenctionTime = -frequency.Value;
                break;
            default:
                app.frequency = PMCrossPromoFrequention.everytime;
                break;
        }
    }
}
