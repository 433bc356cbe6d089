/*
 * Fetches waiting rewards in two round trips and hands them to the game. GetRewardRequest queues a
 * check, whose reply is parked in MultiplayerState; if its digest matches, AuthRewardRequest sends
 * the check's stamp back. When the second digest matches too, the parked rewards are added to
 * RewardManager, announced through the events and cleared. The parked values are the only link
 * between the two replies.
 */
using ORVEX.API;

namespace ORVEX;

public sealed partial class Client
{
    /// <summary>
    /// Keeps a second check from being queued while one is pending. It covers the check alone, not
    /// the confirmation that follows it.
    /// </summary>
    private bool blockRewardCheck;

    /// <summary>Sees a reward reply before its digest is checked.</summary>
    public delegate void RewardReceivedFromServerEventHandler(
        string? bossRewardJson,
        string? rewardsJson,
        string? C,
        string hashstamp
    );

    public event RewardReceivedFromServerEventHandler? RewardReceivedFromServer;
    public event Action<List<Reward>>? RewardReceived;
    public event Action<BossReward>? BossRewardReceived;

    private static string rewardCode => ServiceSettings.Current.rewardSalt;

    /// <summary>Asks for waiting rewards. They reach the game only after the service has vouched for them twice.</summary>
    public void GetRewardRequest()
    {
        if (!Config.checkRewards || blockRewardCheck)
            return;
        blockRewardCheck = true;
        Request check = QueueStamped(ORVEXRequests.CheckReward(null), GetRewardSuccesful);
        check.RequestSucceeded += () => blockRewardCheck = false;
        check.RequestFailed += () => blockRewardCheck = false;
    }

    private Request QueueStamped<T>(ORVEXRequest<T> request, Action<T, string> withStamp)
        where T : class
    {
        // The stamp is read from the request when the reply arrives, not when the request is
        // queued, so the digest is computed with the value the request holds by then.
        request.RequestSucceeded += reply => withStamp(reply, request.r ?? "");
        return requestQueue.Add(request);
    }

    private void GetRewardSuccesful(CheckRewardArgs args, string hashstamp)
    {
        RewardReceivedFromServer?.Invoke(args.bossRewardJson, args.rewardsJson, args.RwdC, hashstamp);
        List<Reward> rewards = args.GetRewardList();
        // Parked before the digest is checked, and also when the reply is empty, so that each
        // reply replaces what an earlier one left.
        MultiplayerState.rewards = rewards;
        MultiplayerState.hashstampForReward = hashstamp;
        MultiplayerState.bossReward = args.bossReward;
        if (rewards.Count == 0 && args.bossReward is null)
            return;

        // A boss text of null or "{}" counts as no boss reward, and the digest is then taken over
        // rewardsJson instead.
        string? vouchedText = args.bossRewardJson is null or "{}" ? args.rewardsJson : args.bossRewardJson;
        if (args.RwdC == AnonymousWWWForm.GetMd5Hash(vouchedText + Configuration.Code + rewardCode + hashstamp))
            AuthRewardRequest(hashstamp);
    }

    private void AuthRewardRequest(string previousHashstamp) =>
        QueueStamped(ORVEXRequests.AuthReward(null, previousHashstamp), AuthRewardSuccesful);

    private void AuthRewardSuccesful(AuthRewardArgs args, string hashstamp)
    {
        // The digest joins the stamp of the check with the stamp of this request, so it matches
        // only for this pair. On a mismatch nothing is handed out and the parked values stay.
        if (
            args.C
            != AnonymousWWWForm.GetMd5Hash(
                MultiplayerState.hashstampForReward + Configuration.Code + hashstamp + rewardCode
            )
        )
            return;
        Log.Info("ORVEX Manager: Auth Reward Successful!");
        if (MultiplayerState.rewards is { } rewards)
            OnRewardReceived(rewards);
        if (MultiplayerState.bossReward is { } bossReward)
            OnBossRewardReceived(bossReward);
        // Cleared after the hand-over, so that the null checks above find nothing to hand out a
        // second time.
        MultiplayerState.hashstampForReward = "";
        MultiplayerState.rewards = null;
        MultiplayerState.bossReward = null;
    }

    private void OnRewardReceived(List<Reward> rewards)
    {
        RewardManager.Rewards = [.. RewardManager.Rewards ?? [], .. rewards];
        RewardReceived?.Invoke(rewards);
    }

    private void OnBossRewardReceived(BossReward bossReward)
    {
        RewardManager.BossReward = [.. RewardManager.BossReward ?? [], bossReward];
        BossRewardReceived?.Invoke(bossReward);
    }
}
