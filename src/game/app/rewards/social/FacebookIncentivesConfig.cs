using Keystane;

namespace SocialIncentive;

/// <summary>The game's page on the social network and the two one-time rewards for liking it and logging in.</summary>
public sealed class FacebookIncentivesConfig : ConfigNode
{
    public const string ConfigKey = "facebookIncentives";

    public string webpageUrl = "";
    public bool rewardExternalLogin = true;
    public IncentiveData likeIncentiveData = new();
    public IncentiveData loginIncentiveData = new();

    public bool RewardExternalLogin => rewardExternalLogin;

    public override string Key => ConfigKey;
}

/// <summary>One incentive's reward as the configuration gives it.</summary>
public sealed class IncentiveData
{
    public bool isEnabled;
    public int rewardCount;
    public string rewardCurrency = "";
    public string rewardDisplayFormat = "+{0}";
}
