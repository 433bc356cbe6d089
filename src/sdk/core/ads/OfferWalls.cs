/*
 * Connects offer wall providers with the game's requests. ShowOfferWall draws from a variant's
 * sequence until it meets an enabled provider and opens that one, whose events then drive
 * IsDisplayed and the public events. GetOfferWallPoints asks several providers at once and gathers
 * their answers in awaitedAnswers and offerWallGetPoints until CountAnswer can report a total.
 * Providers and sequences have to be added before either request can succeed.
 */
namespace FWSDK;

/// <summary>Opens the providers' walls of offers and sums the points earned on them.</summary>
public sealed class OfferWalls
{
    readonly Dictionary<string, IOfferWallProvider> offerWallsProviders = [];
    readonly Dictionary<string, AdSequenceReader> offerWalls = [];
    /// <summary>
    /// The entry asked to open whose display has not been reported yet.
    /// </summary>
    Ad? actualOfferwall;
    int awaitedAnswers;
    /// <summary>
    /// Null until a provider reports points, which keeps a total of 0 apart from a round in which
    /// all failed.
    /// </summary>
    int? offerWallGetPoints;

    public event Action? FailWhileShowingOfferWallEvent;
    public event Action<int>? EarnPointsByOfferWallEvent;
    public event Action<int, string>? GetOfferWallPointsEvent;
    public event Action<int>? GetAllOfferWallPointsEvent;
    public event Action? FailToGetOfferWallPointsEvent;

    public bool IsDisplayed { get; private set; }

    public void AddNewProvider(string tag, IOfferWallProvider provider)
    {
        // Tested before TryAdd stores the provider. One that has several tags is subscribed to
        // once, as a second subscription would raise each event twice.
        if (!offerWallsProviders.ContainsValue(provider))
        {
            provider.OfferwallDisplayEvent += OnProviderOfferWallDisplay;
            provider.EndOfOfferWallEvent += OnProviderOfferWallSuccess;
            provider.FailWhileOfferWallEvent += OnProviderOfferWallFail;
            provider.EarnOfferWallRewardEvent += OnProviderOfferWallReward;
            provider.GetOfferWallPointsEvent += OnGetOfferWallPoints;
            provider.FailToGetOfferWallPointsEvent += OnFailToGetOfferWallPoints;
        }
        // A tag that is already taken keeps its first provider.
        offerWallsProviders.TryAdd(tag, provider);
    }

    public void AddOfferWallsSequence(string variant, string sequence) =>
        offerWalls[variant] = AdSequenceReader.Load(sequence, variant, PMSequenceType.video);

    public void ClearOfferWallsSequences() => offerWalls.Clear();

    public void ShowOfferWall(string variant)
    {
        var sequence = SequenceOf(variant);
        if (sequence?.DrawUntil(ad => EnabledProvider(ad) is not null) is { } entry)
        {
            // Set before the call, so that a provider that reports its display at once finds the
            // entry to count.
            actualOfferwall = entry;
            offerWallsProviders[entry.Name].ShowOfferWall();
            return;
        }

        if (sequence is not null)
            FWLogger.Info($"SEQUENCE {variant} HAVE 0 OFFER WALLS");
        FailWhileShowingOfferWallEvent?.Invoke();
    }

    /// <summary>Asks every enabled provider of the variant; the total follows the last answer.</summary>
    public void GetOfferWallPoints(string variant)
    {
        // Collected into an array before anyone is asked, because awaitedAnswers must hold the
        // full number before the first answer, which may come during the call.
        IOfferWallProvider[] asked = SequenceOf(variant) is { } sequence
            ?
            [
                .. Enumerable
                    .Range(0, sequence.Count)
                    .Select(_ => EnabledProvider(sequence.GetNextAd()))
                    .OfType<IOfferWallProvider>(),
            ]
            : [];
        offerWallGetPoints = null;
        awaitedAnswers = asked.Length;
        // With nobody asked, CountAnswer would not run, so the failure is raised here.
        if (asked.Length == 0)
            FailToGetOfferWallPointsEvent?.Invoke();
        foreach (var provider in asked)
            provider.GetOfferWallPoints();
    }

    AdSequenceReader? SequenceOf(string variant)
    {
        if (!offerWalls.TryGetValue(variant, out var sequence))
            FWLogger.Info($"SEQUENCE {variant} DONT EXIST");
        return sequence;
    }

    /// <summary>
    /// An unknown tag and a disabled provider both give null.
    /// </summary>
    IOfferWallProvider? EnabledProvider(Ad ad) =>
        offerWallsProviders.GetValueOrDefault(ad.Name) is { IsProviderEnable: true } provider ? provider : null;

    void OnProviderOfferWallDisplay()
    {
        actualOfferwall?.AdShowed();
        // Cleared so that a repeated display report does not count a second show.
        actualOfferwall = null;
        IsDisplayed = true;
    }

    void OnProviderOfferWallSuccess()
    {
        actualOfferwall = null;
        IsDisplayed = false;
    }

    void OnProviderOfferWallFail()
    {
        actualOfferwall = null;
        IsDisplayed = false;
        FailWhileShowingOfferWallEvent?.Invoke();
    }

    void OnProviderOfferWallReward(int points) => EarnPointsByOfferWallEvent?.Invoke(points);

    void OnGetOfferWallPoints(int points, string tag)
    {
        GetOfferWallPointsEvent?.Invoke(points, tag);
        offerWallGetPoints = (offerWallGetPoints ?? 0) + points;
        CountAnswer();
    }

    void OnFailToGetOfferWallPoints() => CountAnswer();

    void CountAnswer()
    {
        // An answer that nobody waits for leaves the totals alone. Of two providers, one answering
        // 30 and one failing, the count goes 2, 1, 0 and the total is 30; if both fail, the total
        // is still null and the failure event is raised.
        if (awaitedAnswers == 0 || --awaitedAnswers > 0)
            return;

        if (offerWallGetPoints is { } total)
            GetAllOfferWallPointsEvent?.Invoke(total);
        else
            FailToGetOfferWallPointsEvent?.Invoke();
    }
}
