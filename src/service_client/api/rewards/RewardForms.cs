/*
 * Wraps the stamp of an earlier reward check in a signed form.
 */
namespace ORVEX.API;

internal sealed class AuthRewardParams(string? previousHashstamp) : SignedWWWForm(("RI", previousHashstamp));
