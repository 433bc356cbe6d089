/*
 * Loads pictures from the catalog, attaches them to the configured vanity items and spin rewards,
 * and derives default avatars from player ids. LoadResources fills the shared lists and needs the
 * stakes configuration in place first, because paths, groups and rewards come from there. Until it
 * has run the lists are empty, so lookups give null and AvatarsAvailable is false.
 */
namespace ORVEX;

/// <summary>The packaged pictures that the stakes configuration names, and the default avatar of every player.</summary>
public static class ResourcesManager
{
    public static List<Sprite> medals { get; private set; } = [];

    /// <summary>The avatars that need no unlocking.</summary>
    public static List<int> basicAvatarIds { get; private set; } = [];

    public static Sprite? currencyPicture { get; private set; }
    public static Sprite? secondaryCurrencyPicture { get; private set; }
    public static List<Sprite> softCurrencyPictures { get; private set; } = [];
    public static Dictionary<string, Sprite?> itemsPictures { get; private set; } = [];

    public static bool AvatarsAvailable => basicAvatarIds.Count > 0;

    private static BettingConfig Config => BettingManager.bettingConfig;

    private static List<DailySpinReward>[] Spins => [Config.dailySpinRewards ?? [], Config.premiumSpinRewards ?? []];

    public static void LoadResources()
    {
        LoadMedals();
        LoadVanityItemsSprites();
        LoadCurrenciesAndChestPictures();
        LoadSoftCurrencyPicture();
    }

    public static Sprite? LoadSprite(string? path) => string.IsNullOrEmpty(path) ? null : Catalog.Find<Sprite>(path);

    public static List<Sprite> LoadSprites(string path) => [.. Catalog.LoadAll<Sprite>(path)];

    /// <summary>
    /// Ranks count from 1, so rank 1 takes the first medal; zero, negative ranks and ranks past the
    /// last medal give null.
    /// </summary>
    public static Sprite? GetMedal(int rank) => medals.ElementAtOrDefault(rank - 1);

    public static Sprite? GetItemSprite(string id) => itemsPictures.GetValueOrDefault(id);

    /// <summary>The same avatar for the same id on every device; a random one without an id.</summary>
    public static int? GetDefaultAvatarIDForPlayerID(string? id)
    {
        if (!AvatarsAvailable)
            return null;
        // Adds up the character codes and wraps the sum to the list: "ab" gives 97 + 98 = 195, and
        // with 4 basic avatars 195 % 4 = 3, the fourth. Changing the list's order or length
        // therefore gives players other defaults.
        return id is null ? Chance.Pick(basicAvatarIds) : basicAvatarIds[id.Sum(unit => unit) % basicAvatarIds.Count];
    }

    /// <inheritdoc cref="GetDefaultAvatarIDForPlayerID"/>
    public static Sprite? GetDefaultAvatarForPlayerID(string? id)
    {
        if (Config.avatarsGroup is not { items.Count: > 0 } avatars)
            return null;
        // Without an id the draw covers the whole avatar group, not just the basic ones.
        return (id is null ? Chance.Pick(avatars.items) : avatars.Find(GetDefaultAvatarIDForPlayerID(id)))?.itemSprite;
    }

    private static void LoadMedals() => medals = LoadSprites("ORVEXResources/Medals");

    private static void LoadVanityItemsSprites()
    {
        if (Config.avatarsGroup is not { } avatars)
            return;
        basicAvatarIds = [.. avatars.items.Where(item => item.isAlwaysAvailable).Select(item => item.id)];
        foreach (VanityItemsGroup group in VanityItemsManager.Groups)
        {
            // The item's own availability check looks it up by groupId, which starts out empty.
            foreach (VanityItem item in group.items)
                (item.itemSprite, item.groupId) = (LoadSprite(group.picturesPath + item.pictureName), group.groupId);
        }
    }

    private static void LoadCurrenciesAndChestPictures()
    {
        currencyPicture = LoadSprite(Config.bettingCurrencyPicturePath);
        secondaryCurrencyPicture = LoadSprite(Config.bettingSecondaryCurrencyPicturePath);
        // Distinct is needed because ToDictionary throws on a repeated key, as when both spins
        // offer the same item.
        itemsPictures = Spins
            .SelectMany(spin => spin)
            .Where(reward => reward.rewardType == DailySpinRewardType.Item)
            .Select(reward => reward.itemId)
            .Distinct()
            .ToDictionary(id => id, id => LoadSprite(Config.itemsPicturesPath + id));
    }

    /// <summary>Gives the coin prizes of each spin ever larger piles, as far as there are pictures.</summary>
    private static void LoadSoftCurrencyPicture()
    {
        softCurrencyPictures = LoadSprites("ORVEXResources/SoftCurrencyPiles");
        foreach (List<DailySpinReward> spin in Spins)
        {
            // The index counts coin rewards alone and restarts for each spin: with 3 pictures, 5
            // such rewards get pictures 1, 2, 3, 3, 3, and with no pictures they get null.
            foreach (
                var (index, reward) in spin.Where(reward => reward.rewardType == DailySpinRewardType.SoftCurrency)
                    .Index()
            )
                reward.rewardSprite = softCurrencyPictures.Take(index + 1).LastOrDefault();
        }
    }
}
