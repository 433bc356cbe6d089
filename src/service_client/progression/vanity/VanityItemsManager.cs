namespace ORVEX;

/// <summary>Which vanity items are unlocked, which are new to the player, and which are worn.</summary>
public static class VanityItemsManager
{
    private const string UnlockedKey = "BETTING_UNLOCKED_VANITY_ITEMS";
    private const string NewKey = "BETTING_NEW_VANITY_ITEMS";
    private const string WornPrefix = "BETTING_VANITY_ITEM_SAVED_";

    /// <summary>All groups, in the order in which they are searched.</summary>
    internal static IEnumerable<VanityItemsGroup> Groups =>
        Betting.config.avatarsGroup is { } avatars
            ? [.. Betting.config.additionalVanityItemsGroups ?? [], avatars]
            : Betting.config.additionalVanityItemsGroups ?? [];

    public static void UnlockVanityItem(string groupId, int itemId)
    {
        Saved.Include(UnlockedKey, KeyOf(groupId, itemId));
        Saved.Include(NewKey, KeyOf(groupId, itemId));
    }

    public static void DiscoverVanityItem(string groupId, int itemId) => Saved.Exclude(NewKey, KeyOf(groupId, itemId));

    public static bool IsVanityItemUnlocked(string groupId, int itemId) => IsListed(UnlockedKey, groupId, itemId);

    public static bool IsVanityItemNew(string groupId, int itemId) => IsListed(NewKey, groupId, itemId);

    public static bool IsVanityItemAvailable(string groupId, int itemId) =>
        GetVanityItem(groupId, itemId) is { } item && (item.isAlwaysAvailable || IsVanityItemUnlocked(groupId, itemId));

    public static VanityItem? GetVanityItem(string groupId, int itemId) => FindGroup(groupId)?.Find(itemId);

    public static VanityItem GetFakeVanityItem() => new() { isFake = true, id = -1 };

    public static void SaveCurrentVanityItem(string groupId, VanityItem? item) => Saved.Set(WornPrefix + groupId, item);

    public static VanityItem? GetCurrentlySavedVanityItem(string groupId)
    {
        if (
            Saved.Get<VanityItem>(WornPrefix + groupId) is not { } worn
            || FindGroup(groupId)?.FindOrFirst(worn.id) is not { } configured
        )
            return null;
        worn.itemSprite = configured.itemSprite;
        worn.groupId = groupId;
        return worn;
    }

    public static VanityItem? GetCurrentlySavedOrDefaultVanityItem(string groupId) =>
        GetCurrentlySavedVanityItem(groupId) ?? FindGroup(groupId)?.items.FirstOrDefault();

    /// <summary>The player's avatar. Without one, a default avatar is chosen and kept.</summary>
    public static VanityItem? GetCurrentlySavedPlayerAvatarVanityItem()
    {
        if (Betting.config.avatarsGroup is not { } avatars)
            return null;
        if (GetCurrentlySavedVanityItem(avatars.groupId) is { } worn)
            return worn;
        VanityItem? chosen = avatars.Find(ChooseDefaultAvatarId());
        SaveCurrentVanityItem(avatars.groupId, chosen);
        return chosen;
    }

    /// <summary>
    /// Others derive a default avatar from the id by which the service shows them this player, never from the id that
    /// acts for the player, which they are not told; so the player's own default comes from that same shown id.
    /// </summary>
    private static int? ChooseDefaultAvatarId()
    {
        if (
            Configuration.PlayerId is not (null or "" or "NOT SET YET!")
            && PlayerProfile.myLink is { Length: > 0 } shown
        )
            return ResourcesManager.GetDefaultAvatarIDForPlayerID(shown);

        // Others could not derive this choice from an id that is not known yet, so the profile has to carry it.
        int? drawn = ResourcesManager.GetDefaultAvatarIDForPlayerID(JsonSerializer.TextOf(Chance.Range(0, 1000)));
        if (drawn is { } avatarId)
            PlayerProfile.avatarId = avatarId;
        return drawn;
    }

    private static VanityItemsGroup? FindGroup(string groupId) =>
        Groups.FirstOrDefault(group => group.groupId == groupId);

    private static bool IsListed(string list, string groupId, int itemId) =>
        Saved.Get<List<string>>(list)?.Contains(KeyOf(groupId, itemId)) == true;

    private static string KeyOf(string groupId, int itemId) => groupId + JsonSerializer.TextOf(itemId);
}
