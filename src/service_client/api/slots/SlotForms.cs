/*
 * Builds the signed forms for slot requests, cancellations and invitations. Slot forms share a
 * base that puts the bot flag first, then the regions if known, then the fields of the game.
 * Cancellations and invitations derive from SignedWWWForm directly and carry neither.
 */
namespace ORVEX.API;

/// <summary>Without its socket a player could not confirm a pairing, so such a player asks for a bot.</summary>
internal abstract class BaseRadomSlotParams(bool forceBot, params FormField[] more)
    : SignedWWWForm([("FBot", forceBot || !FenwrightCloud.Client.connectedToServer), .. Regions, .. more])
{
    /// <summary>
    /// The two region fields go together: if either profile value is null, both are left out.
    /// </summary>
    private static FormField[] Regions =>
        PlayerProfile.regions is { } regions && PlayerProfile.preferredRegion is { } preferred
            ? [("LoR", regions), ("PReg", preferred)]
            : [];
}

internal class RegisterRandomSlotParams(string? category, string? eloCategory, bool forceBot, params FormField[] more)
    : BaseRadomSlotParams(forceBot, [("C", category), ("EC", eloCategory), .. more]);

/// <summary>
/// Here C holds the Elo category and there is no EC, so this form cannot derive from
/// RegisterRandomSlotParams.
/// </summary>
internal sealed class LeagueRandomSlotParams(string? leagueCategory, string? eloCategory, bool forceBot)
    : BaseRadomSlotParams(forceBot, ("LCN", leagueCategory), ("C", eloCategory));

internal sealed class RegisterDartsRandomSlotParams(
    string? category,
    string? eloCategory,
    bool noTrophies,
    bool noHighscore,
    bool forceBot
) : RegisterRandomSlotParams(category, eloCategory, forceBot, ("NoTrp", noTrophies), ("NoH", noHighscore));

/// <summary>
/// With regions known, the order is FBot, LoR, PReg, C, EC, MDI, NoH.
/// </summary>
internal sealed class RegisterGrimRandomSlotParams(
    int deckId,
    string? category,
    string? eloCategory,
    bool noHighscore,
    bool forceBot
) : RegisterRandomSlotParams(category, eloCategory, forceBot, ("MDI", deckId), ("NoH", noHighscore));

internal sealed class ClanWarRandomSlotParams(string? eventName, bool forceBot)
    : BaseRadomSlotParams(forceBot, ("CWENam", eventName));

internal sealed class HeroRandomSlotParams(string? heroType, bool forceBot)
    : BaseRadomSlotParams(forceBot, ("HType", heroType));

/// <summary>
/// Derives from the base directly because archery sends no EC.
/// </summary>
internal sealed class ArcheryRandomSlotParams(string? category, bool noHighscore, bool forceBot)
    : BaseRadomSlotParams(forceBot, ("C", category), ("NoH", noHighscore));

/// <summary>
/// Both values describe the earlier request, not this one.
/// </summary>
internal sealed class CancelRandomSlotParams(string? pastRequestID, string? pastActionURL)
    : SignedWWWForm(("past_request_id", pastRequestID), ("past_action_url", pastActionURL));

internal sealed class NotifyFriendParams(string? opponentId, string? roomId, string? category)
    : SignedWWWForm(("O", opponentId), ("Rid", roomId), ("C", category));
