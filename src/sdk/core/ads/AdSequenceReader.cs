using SolvaryExtension;

namespace FWSDK;

/// <summary>A rotating queue of entries, written as <c>CB;2-AL#1;MP</c>, where <c>2-</c> repeats an entry.</summary>
public class AdSequenceReader
{
    /// <summary>Every tag that any entry has named; an advert provider outside this set need not start.</summary>
    public static readonly HashSet<string> usedTags = [];

    readonly List<Ad> adQueue = [];
    readonly List<Ad> forcePriorities = [];
    bool havePriorities;
    bool prioritiesMayChange = true;

    public PMSequenceType SequenceType { get; private set; }
    public string Variant { get; private set; } = "";
    public int ImpressionCounter { get; set; }
    public int Count => adQueue.Count;

    /// <summary>How many draws a walk makes before it gives up: once round, and a little more.</summary>
    public int MostTries => Count + 2;

    public Ad this[int i] => adQueue[i];

    public static AdSequenceReader Load(string sequence, string variant, PMSequenceType sequenceType)
    {
        var reader = new AdSequenceReader();
        reader.LoadAdSequence(sequence, variant, sequenceType);
        return reader;
    }

    public override string ToString() => string.Join(';', adQueue.Select(ad => ad.Name));

    public virtual void LoadAdSequence(string sequence, string variant, PMSequenceType sequenceType)
    {
        SequenceType = sequenceType;
        Variant = variant;
        adQueue.Clear();
        forcePriorities.Clear();

        foreach (string entry in sequence.SplitWithoutEmpty(';').SelectMany(Expand))
            Append(new Ad(entry, this));
        FWLogger.Info($"Sequence {sequence} is splitted to {Count} parts");
    }

    /// <summary>Moves the head to the tail and gives it, passing over entries whose shows for today are used up.</summary>
    public virtual Ad GetNextAd()
    {
        prioritiesMayChange = true;
        if (Count == 0)
            return new Ad("");

        for (int skipped = 0; skipped <= Count; skipped++)
        {
            Ad head = adQueue.Dequeue();
            adQueue.Enqueue(head);
            if (!head.LimitReached())
                return head;
        }
        return new Ad(Ad.EmptyTag);
    }

    public virtual Ad PeekNextAd() => Count == 0 ? new Ad("") : adQueue.Peek();

    /// <summary>Draws entries until one is accepted; null when none is.</summary>
    public Ad? DrawUntil(Func<Ad, bool> accepts)
    {
        for (int tries = 0; tries < MostTries; tries++)
        {
            Ad ad = GetNextAd();
            if (accepts(ad))
                return ad;
        }
        return null;
    }

    /// <summary>Puts unshown forced entries first, then the ranked ones, then the rest; shown forced entries leave.</summary>
    public virtual void SortByPriorities()
    {
        if (!prioritiesMayChange || !havePriorities)
            return;

        Ad[] sorted =
        [
            .. forcePriorities.Where(ad => ad.Priority == Ad.Forced),
            .. adQueue.Where(ad => ad.Priority > 0).OrderBy(ad => ad.Priority),
            .. adQueue.Where(ad => ad.Priority is < 0 and not Ad.ForcedAndShown),
        ];
        adQueue.Clear();
        adQueue.AddRange(sorted);
        prioritiesMayChange = false;
    }

    static IEnumerable<string> Expand(string part) =>
        part.Split('-') switch
        {
            [var entry] => [entry],
            [var times, var entry] => Enumerable.Repeat(entry, Math.Max(0, times.AsInt() ?? 0)),
            _ => [],
        };

    void Append(Ad ad)
    {
        if (ad.Priority == Ad.Forced)
        {
            // Forced entries count only at the very start of the text.
            if (adQueue.Count > forcePriorities.Count)
                return;
            forcePriorities.Add(ad);
        }
        havePriorities |= ad.Priority >= Ad.Forced;
        adQueue.Enqueue(ad);
    }
}

/// <summary>What a sequence chooses providers for.</summary>
public enum PMSequenceType
{
    interstitial,
    video,
    banner,
    more_games,
}
