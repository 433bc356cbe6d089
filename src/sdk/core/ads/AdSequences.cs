/*
 * Turns the remote parameters into AdSequenceReader objects and hands them out by variant.
 * LoadSequences reads four fixed keys, then sorts the variant keys into families by prefix,
 * storing interstitial ones here and passing banner, video and offer wall ones to their own
 * mechanisms. GetVariant looks a reader up and falls back on Standard. Readers are shared and
 * rotate as they are drawn from, and a reload puts new ones in their place, so look one up for
 * each request instead of keeping it.
 */
namespace FWSDK;

/// <summary>Reads all sequences from the remote parameters, keeps those of interstitials and hands the others on.</summary>
public sealed class AdSequences(PMBannersMechanism banners, PMFreePointsEarning freePoints)
{
    /// <summary>
    /// Used when a key is absent, so a load replaces the four fixed sequences even if the
    /// parameters leave them out.
    /// </summary>
    const string WhenMissing = ";Empty;";
    const string CountryMark = "___";

    /// <summary>
    /// Null until the first load; GetVariant logs that case apart from an unknown variant.
    /// </summary>
    Dictionary<string, AdSequenceReader>? adSequences;

    public AdSequenceReader Standard { get; private set; } = new();

    /// <summary>What is tried when an interstitial has failed.</summary>
    public AdSequenceReader Save { get; private set; } = new();
    public AdSequenceReader MoreGames { get; private set; } = new();

    /// <summary>Replaces every sequence that the parameters name; variants that they leave out stay as they were.</summary>
    public void LoadSequences(IReadOnlyDictionary<string, string> parameters)
    {
        AdSequenceReader Read(string key, string variant, PMSequenceType type) =>
            AdSequenceReader.Load(parameters.GetValueOrDefault(key, WhenMissing), variant, type);

        adSequences ??= [];
        Standard = Read("AD_SEQUENCE", "default", PMSequenceType.interstitial);
        Save = Read("SAVE_ADS_SEQUENCE", "save", PMSequenceType.interstitial);
        // Stored under the variant that PMBannersMechanism falls back on when it has no sequence
        // for the one asked for.
        banners.AddSequence(
            PMBannersMechanism.DefaultVariant,
            Read("BANNER_SEQUENCE", "default", PMSequenceType.banner)
        );
        MoreGames = Read("MORE_GAMES_SEQUENCE", "default", PMSequenceType.more_games);

        (string Prefix, Action<string, string> Add)[] families =
        [
            (
                "AD_VARIANT_",
                (variant, text) => adSequences[variant] = ReadVariant("Ad", variant, text, PMSequenceType.interstitial)
            ),
            (
                "BANNER_VARIANT_",
                (variant, text) =>
                    banners.AddSequence(variant, ReadVariant("Banner", variant, text, PMSequenceType.banner))
            ),
            ("VIDEO_VARIANT_", freePoints.AddVideoAdsSequence),
            ("OFFER_WALL_VARIANT_", freePoints.OfferWalls.AddOfferWallsSequence),
        ];
        // Names already taken from a key with the country mark. The set makes the order of the
        // parameters irrelevant: a plain key that comes later is refused, and one that came
        // earlier is overwritten.
        var localizedSequenceNames = new HashSet<string>();
        foreach (var (key, text) in parameters)
        {
            var (prefix, add) = Array.Find(families, family => key.Contains(family.Prefix.TrimEnd('_')));
            // Find gives a null prefix when no family matches. The length check drops a key with
            // nothing after its prefix, for which the slice below would be empty or throw.
            if (
                prefix is not null
                && TryParseSequenceName(key, out string name, localizedSequenceNames)
                && name.Length > prefix.Length
            )
                add(name[prefix.Length..], text);
        }
    }

    /// <summary>The interstitial sequence of a variant, or the standard one when it has none.</summary>
    public AdSequenceReader GetVariant(string adVariant)
    {
        if (adVariant == "STANDARD")
        {
            FWLogger.Info("Using standard sequnece");
        }
        else if (adSequences is null)
        {
            FWLogger.Info("There is no collections with sequnces application will use standard sequence");
        }
        else if (adSequences.TryGetValue(adVariant, out var sequence))
        {
            FWLogger.Info($"Using {adVariant} sequnece");
            return sequence;
        }
        else
        {
            FWLogger.Info(
                $"There is no sequence on server with this name {adVariant}, please check xml with configuration application will use standard sequence"
            );
        }
        return Standard;
    }

    static AdSequenceReader ReadVariant(string kind, string variant, string text, PMSequenceType type)
    {
        FWLogger.Info($"{kind} Sequence {variant}={text}");
        return AdSequenceReader.Load(text, variant, type);
    }

    /// <summary>A key that ends in "___" and the device's country wins over the plain key; other countries' are refused.</summary>
    static bool TryParseSequenceName(string key, out string name, HashSet<string> localizedSequenceNames)
    {
        name = key;
        if (!key.Contains(CountryMark))
            return !localizedSequenceNames.Contains(key);

        // On a device whose country is PL, AD_VARIANT_menu___PL gives the name AD_VARIANT_menu and
        // so the variant menu, while AD_VARIANT_menu___DE is refused.
        string ending = CountryMark + PluginManager.GetDeviceLocalization().ToUpperInvariant();
        if (!key.EndsWith(ending, StringComparison.Ordinal))
            return false;

        name = key.Replace(ending, "");
        localizedSequenceNames.Add(name);
        return true;
    }
}
