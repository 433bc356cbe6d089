namespace FWSDK;

/// <summary>Chooses which of a campaign's applications a kind of advert promotes next.</summary>
public interface IPMCrossPromoLogic
{
    void AddApplication(PMCrossPromoApplication app);
    PMCrossPromoApplication? GetNextApp();
    PMCrossPromoApplication? GetNextAppWithBanner(PMCrossPromoApplication? lastApp);
    PMCrossPromoApplication? GetNextAppWithScreenAd();
    PMCrossPromoApplication? GetNextAppWithVideoAd();
    PMCrossPromoApplication? GetNextAppWithInterstitialVideoAd();
    void CrossPromoWasClicked(PMCrossPromoApplication app);
    bool CanShowApp(PMCrossPromoApplication app);
}
