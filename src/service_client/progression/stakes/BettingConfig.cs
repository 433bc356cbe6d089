namespace ORVEX;

/// <summary>The stake levels, and the switches of matchmaking, saving and rewards. Times are in seconds.</summary>
public sealed class BettingConfig : ConfigNode
{
    public const string configKey = "Betting";
    public const string defaultNodeFileName = "BettingConfig";

    /// <summary>The data container of everything that the multiplayer client saves; without one it does not start.</summary>
    public string? dataContainerKey;

    /// <summary>Players of different versions are neither paired nor can invite each other.</summary>
    public string? gameVersion;

    /// <summary>How long a search waits for a player before it asks the service to end the wait.</summary>
    public float waitingForOpponentTimeOut = 10;
    public float forcedBotWaitingTime = 2;

    /// <summary>A search that cannot use the service ends with a bot rather than a failure.</summary>
    public bool isMatchmakingBotWithNoInternetEnabled = true;

    /// <summary>The chance that a bot takes a name and portrait from the downloaded list.</summary>
    public float botFbAvatarProbability = 0.65f;
    public float botRematchProbability = 0.7f;
    public int botRematchTimeOutInSeconds;
    public float botAsksForRematchProbability;
    public bool dontUseFakeBotNames;
    public bool rematchDisabledAfterFirstGame;
    public bool displayInvitationPopupForRematches = true;

    /// <summary>An invitation that cannot be offered at once is declined.</summary>
    public bool disableInvitationQueue;

    /// <summary>The locale keys of the quick messages, which travel as their index.</summary>
    public string[]? messages;

    public List<StakeLevel>? stakeLevels;
    public int noStakeLevelExperienceGain;
    public int defaultStakeOffset;
    public string? bettingCurrency;
    public string? bettingSecondaryCurrency;
    public string? stakePanelVideoAdKey;

    public bool isLevellingEnabled;
    public bool leagueManagedByClient;
    public List<League>? leagues;

    /// <summary>The highscore categories; a score of any other goes to "open".</summary>
    public List<string>? categories;
    public bool allowHighscoreLowering;
    public bool saveStatsOnServer;

    /// <summary>The name of the game's class that derives from <see cref="Stats"/>.</summary>
    public string? statsType;

    public bool checkRewards = true;
    public bool showRewardsAsSum = true;
    public int dailySpinIntervalInSeconds = 86400;
    public List<DailySpinReward>? dailySpinRewards;
    public List<DailySpinReward>? premiumSpinRewards;

    public bool dontUseFacebookAvatars;
    public bool dontUseGameCenterNames;
    public bool setFbPhotoAsAvatarAutomaticaly = true;
    public VanityItemsGroup? avatarsGroup;
    public List<VanityItemsGroup>? additionalVanityItemsGroups;

    public string? bettingCurrencyPicturePath;
    public string? bettingSecondaryCurrencyPicturePath;
    public string? itemsPicturesPath;
    public string? levelPicturesPath;
    public string leaguesBadgesPath = "ORVEXResources/LeagueBadges/";

    public string? shopWindowKey;

    /// <summary>A window that is dropped when the opponent search opens.</summary>
    public string? optionalAfterChooseStakeWindowKey;
    public bool shouldShowMessageBoxBeforeOpeningShop;
    public bool isManualHidingDrawingOpponentWindowEnabled;
    public bool isManualShowingLevelUpWindowEnabled;
    public bool isNextMatchButtonOnResultScreenEnabled;

    public override string Key => configKey;

    public string? GetMessage(int index) => messages?.ElementAtOrDefault(index);
}
