/*
 * Invents opponents for match arrangements and tells them from people by the prefix of their id
 * alone. Seat draws an id together with an identity, from the downloaded arrays in
 * MultiplayerState or from a made-up name, and writes both into the arrangement. IsBot and
 * PortraitOf later read that id, so a change to the prefixes or the id layout affects both sides.
 */
namespace ORVEX;

/// <summary>Makes bots look like players, and recognises them by their ids.</summary>
internal static class Bots
{
    private const string PlainPrefix = "g_bot";
    private const string DownloadedPrefix = "g_fakebot";
    private const int PlainIds = 999;
    private const int LevelSpread = 2;

    private static BettingConfig Config => BettingManager.bettingConfig;

    public static bool IsBot(string? id) => HasPrefix(id, PlainPrefix) || HasPrefix(id, DownloadedPrefix);

    /// <summary>The link of the picture that goes with a downloaded identity; null for anyone else.</summary>
    public static string? PortraitOf(PlayerData player) =>
        HasPrefix(player.id, DownloadedPrefix + "&")
            ? MultiplayerState.avatarsForBots.FirstOrDefault(bot => bot.name == player.name)?.pictureLink
            : null;

    /// <summary>Makes a newly drawn bot the opponent of an arrangement.</summary>
    public static void Seat(GameConnectionData data)
    {
        // With a probability of 0.25 the product is 25, so the draws 0 to 24 out of 0 to 99 pass.
        // Without a network the bot is plain whatever the draw.
        bool looksReal = Chance.Range(0, 100) < Config.botFbAvatarProbability * 100 && Network.IsReachable;
        (string id, BotAvatar identity) = looksReal
            ? DrawFrom(
                data is ClanWarsConnectionData ? MultiplayerState.avatarsForClanBots : MultiplayerState.avatarsForBots
            )
            : DrawPlain();
        data.opponentData = new PlayerData(
            id,
            identity.name,
            DrawLevel(),
            data.opponentData.userData ?? new UserData()
        );
        if (data is BaseClanConnectionData withClans)
            (withClans.opponentClanName, withClans.opponentClanBadge) = (identity.clanName, identity.clanBadge);
    }

    private static (string Id, BotAvatar Identity) DrawFrom(BotAvatar[] identities)
    {
        int index = Chance.Range(0, identities.Length);
        // When no element stands at the index, a made-up name takes its place, though the id keeps
        // the downloaded prefix.
        return (
            $"{DownloadedPrefix}&{index}",
            identities.ElementAtOrDefault(index) ?? new BotAvatar { name = NameGenerator.GetName() }
        );
    }

    private static (string Id, BotAvatar Identity) DrawPlain()
    {
        string name = Config.dontUseFakeBotNames ? ORVEXUtil.CreateGuestName() : NameGenerator.GetName();
        return (PlainPrefix + Chance.Range(0, PlainIds), new BotAvatar { name = name });
    }

    /// <summary>
    /// At visible level 1 the spread gives -1 to 3, which the floor turns into 1 to 3.
    /// </summary>
    private static int DrawLevel() =>
        Config.isLevellingEnabled
            ? Math.Max(LevellingManager.visibleLevel + Chance.Range(-LevelSpread, LevelSpread + 1), 1)
            : 1;

    private static bool HasPrefix(string? id, string prefix) =>
        id?.StartsWith(prefix, StringComparison.Ordinal) == true;
}
