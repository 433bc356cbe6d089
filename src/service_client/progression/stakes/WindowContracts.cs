using Keystane.UI;

namespace ORVEX;

/// <summary>The window in which a stake level is chosen.</summary>
public interface IChooseStakeWindow : IWindow
{
    void StakePanelTapped(StakeLevel level, bool isFree);
}

/// <summary>The window that searches an opponent and later shows the match's result.</summary>
public interface IDrawingOpponentWindow : IWindow
{
    bool isResultState { get; }

    void Show(StakeLevel selectedLevel, bool isInvitationAccepted, bool isDrawingAfterResultState);

    void Show(EloWinner winner, int? stakeAmount, RageQuit rageQuit, object? gameResults);

    void StopLoading();

    void SetCustomPlayerSettings(string? playerSettings);
}

/// <summary>Offers an invitation, and answers it through <see cref="Matchmaking"/>.</summary>
public interface IAcceptInvitationWindow : IWindow
{
    void Show(string name, string category);
}

/// <summary>The window in which a friend is chosen to play against.</summary>
public interface IChallengeFriendsWindow : IWindow;

/// <summary>The ranking of one category.</summary>
public interface IBasicLeaderboardsWindow : IWindow
{
    void Show(string category, string title, ChallengeRankingFilter filter);
}

/// <summary>The window with all rankings.</summary>
public interface ILeaderboardsWindow : IWindow;

/// <summary>The local player's profile.</summary>
public interface IPlayerProfileWindow : IWindow
{
    void SetPicture(Sprite? picture);
}

/// <summary>The window in which vanity items are chosen.</summary>
public interface IPersonalizationWindow : IWindow
{
    void IntroduceItem(VanityItem? item);
}

/// <summary>The window in which the player picks a country.</summary>
public interface IChooseFlagWindow : IWindow;

/// <summary>Announces a new level with its rewards.</summary>
public interface ILevelUpWindow : IWindow
{
    void Show(int _lvl, int _reward, string _currency, Action<ButtonName>? actionOnCollectButton, bool isRewardItem);

    void Show(int _lvl, List<LevelUpReward>? rewards, Action<ButtonName>? actionOnCollectButton);
}

/// <summary>The button that closed a level-up window.</summary>
public enum ButtonName
{
    Collect,
    CollectAndShare,
    OK,
}

/// <summary>The list of gifts from friends.</summary>
public interface IGiftsWindow : IWindow;

/// <summary>The wheel of the daily reward.</summary>
public interface IDailySpinWindow : IWindow;

/// <summary>Shows rewards that the service has granted.</summary>
public interface IRewardPopupWindow : IWindow
{
    void Show(Reward r);

    void Show(List<Reward> rewards);
}
