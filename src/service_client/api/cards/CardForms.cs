/*
 * Defines the form bodies that the card requests post. Each class only pairs its constructor
 * arguments with field keys and passes them to the SignedWWWForm constructor, so the key strings
 * are the contract with the receiver and must not change along with a parameter's name.
 */
namespace ORVEX.API;

/// <summary>
/// Serves both adding and editing a deck. An edit leaves out savedDeckIterator, so SDI is then
/// paired with null rather than with a number.
/// </summary>
internal sealed class AddPlayerDeckParams(
    string? deckName,
    string? cards,
    int heroId,
    int deckId,
    int? savedDeckIterator = null
) : SignedWWWForm(("DN", deckName), ("CRD", cards), ("HID", heroId), ("MDI", deckId), ("SDI", savedDeckIterator));

internal sealed class RemoveDeckParams(int deckId) : SignedWWWForm(("MDI", deckId));

/// <summary>
/// The deck id is a string here, while the other forms that use the MDI key take an int.
/// </summary>
internal sealed class RenameDeckParams(string? deckId, string? newName)
    : SignedWWWForm(("MDI", deckId), ("NDN", newName));

internal sealed class GetActiveDeckParams(string? playerId) : SignedWWWForm(("O", playerId));

internal sealed class SetActiveDeckParams(int deckId) : SignedWWWForm(("MDI", deckId));

internal sealed class BurnCardParams(int cardId, string? cardType) : SignedWWWForm(("CID", cardId), ("CRT", cardType));

/// <summary>
/// Carries the same two keys as BurnCardParams; the address it is posted to decides whether the
/// card is made or burnt.
/// </summary>
internal sealed class CreateNewCardParams(int cardId, string? cardType)
    : SignedWWWForm(("CID", cardId), ("CRT", cardType));

internal sealed class AddPacksParams(int packsNumber) : SignedWWWForm(("PN", packsNumber));

internal sealed class AddExperienceParams(int experience) : SignedWWWForm(("MEV", experience));

internal sealed class AddGemsForMissionParams(int missionId) : SignedWWWForm(("MMID", missionId));

internal sealed class AcquireAchievementParams(int achievementId, int achievementTier)
    : SignedWWWForm(("MAID", achievementId), ("MAT", achievementTier));

internal sealed class SetAchievemenetAndMissionProgressParams(string? missionProgress, string? achievementProgress)
    : SignedWWWForm(("MMP", missionProgress), ("MAP", achievementProgress));

internal sealed class GrimSetCustomDataParams(string? customData) : SignedWWWForm(("custom_data", customData));

internal sealed class GrimAdRewardsParams(string? type) : SignedWWWForm(("ad_reward_type", type));

internal sealed class ArenaCompleteDeckParams(string? cards) : SignedWWWForm(("CRD", cards));

internal sealed class DebugGemsParams(int gems, int dust) : SignedWWWForm(("gems", gems), ("dust", dust));

internal sealed class DebugArenaDataParams(int arenaStatus, int arenaLevel)
    : SignedWWWForm(("arena_status", arenaStatus), ("arena_level", arenaLevel));
