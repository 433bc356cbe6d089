/*
 * Turns the arguments of the account operations into the key and value pairs of their forms. Each
 * class only hands its list to a base constructor; the factories in ORVEXRequests create it and
 * post it to the matching URL. Registering a guest and merging players use the anonymous base, the
 * others the signed one. Language, platform and country are not parameters: they are read while
 * the form is constructed, so a form built earlier keeps the older values.
 */
namespace ORVEX.API;

internal sealed class GetGuestIdParams(string? nickname, string? additionalData, string? deviceID)
    : AnonymousWWWForm(
        ("D", deviceID),
        ("Nnam", nickname),
        ("L", ActiveLanguage),
        ("Abar", true),
        ("Pm", Platform),
        ("AD", additionalData),
        ("Co", PlayerProfile.country)
    );

internal sealed class MergePlayerParams(string? oldPlayerId, string? newPlayerId, string? nickname)
    : AnonymousWWWForm(("OP", oldPlayerId), ("P", newPlayerId), ("Nnam", nickname), ("Co", PlayerProfile.country));

internal sealed class SetPlayerDataParams(
    string? nickname,
    string? facebookId,
    IEnumerable<string>? friendsIds,
    string? realName,
    string? additionalData,
    string? deviceId,
    string? shoppingData,
    int? userLevel,
    string? avatar,
    string? smallCustomDataJson
)
    : SignedWWWForm(
        ("D", deviceId),
        ("Nnam", nickname),
        ("AD", additionalData),
        ("L", ActiveLanguage),
        ("Abar", true),
        ("X", true),
        ("Pm", Platform),
        ("Fs", friendsIds),
        ("RN", realName),
        ("SHP", shoppingData),
        ("FId", facebookId),
        ("Co", PlayerProfile.country),
        ("Ulvl", userLevel),
        ("A", avatar),
        ("SCD", smallCustomDataJson)
    );

internal sealed class RegisterDeviceParams(string? deviceId) : SignedWWWForm(("D", deviceId));

internal sealed class UnregisterDeviceParams(string? deviceId) : SignedWWWForm(("D", deviceId));

/// <summary>
/// The status goes out as its lower-case enum name, so Playing is sent as "playing" and renaming an
/// enum member changes the request. The category counts only for Playing; with another status C is
/// null.
/// </summary>
internal sealed class SetStatusParams(UserStatus status, string? category)
    : SignedWWWForm(
        ("Us", status.ToString().ToLowerInvariant()),
        ("C", status == UserStatus.Playing ? category : null)
    );

internal sealed class SetAvatarIdParams(string? avatarId) : SignedWWWForm(("AvId", avatarId));

internal sealed class GetAdditionalDataParams(string? opponentId) : SignedWWWForm(("O", opponentId));

internal sealed class SetBattleDataParams(string? opponentId) : SignedWWWForm(("O", opponentId));
