using ORVEX.API;

namespace ORVEX;

public static partial class ORVEXRequests
{
    public static ORVEXRequest<CheckRewardArgs> CheckReward(Action<CheckRewardArgs>? callback) =>
        Post(URL.CheckReward, new SignedWWWForm(), callback);

    /// <summary>Claims the reward that was announced to the check with the given stamp.</summary>
    public static ORVEXRequest<AuthRewardArgs> AuthReward(
        Action<AuthRewardArgs>? callback,
        string? previousHashstamp
    ) => Post(URL.AuthReward, new AuthRewardParams(previousHashstamp), callback);
}
