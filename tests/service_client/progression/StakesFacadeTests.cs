/*
 * Tests that the static calls on Betting open the right windows with the right arguments and leave
 * the right state in BettingManager and RewardManager. Register makes a proxy for a window
 * contract, registers it with the UI service and returns the list in which NotingWindow writes
 * down its calls. A test then calls Betting and compares that list, which goes on filling after it
 * was returned. Only the data, parameter and UI services are started.
 */
using System.Reflection;
using Keystane.Data;
using Keystane.TestPlugins;
using Keystane.UI;

namespace Quiverhall.ServiceClient.Tests;

/// <summary>The stakes layer's screens reach the game's windows by their contracts, and its first match and rewards too.</summary>
public sealed class StakesFacadeTests : ClientTest
{
    public StakesFacadeTests()
    {
        Configure("""{"testPlugins": {"config": {"parameters": {"ORVEX_ENABLED": "False"}}}}""");
        StartCore([typeof(DataService), typeof(TestPluginsService), typeof(UIService)]);
    }

    /// <summary>A window of some contract that only notes what it is asked to do.</summary>
    public class NotingWindow : DispatchProxy
    {
        /// <summary>
        /// Answers the window's Key. It is a settable field because DispatchProxy creates the
        /// object through a parameterless constructor.
        /// </summary>
        public string Name = "";
        public List<string> Calls = [];

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            string name = method?.Name ?? "";
            if (name == "get_Key")
                return Name;
            // Names with an underscore are property and event accessors and are left out, so that
            // the list holds only real method calls.
            if (!name.StartsWith("get_", StringComparison.Ordinal) && !name.Contains('_'))
                Calls.Add(args is { Length: > 0 } ? $"{name}({string.Join(", ", args.Select(Describe))})" : name);
            // A proxy must not return null for a value type, so a default is made, such as false
            // for a bool. Void counts as a value type in reflection but cannot be instantiated,
            // hence its exclusion.
            return method?.ReturnType is { IsValueType: true } type && type != typeof(void)
                ? Activator.CreateInstance(type)
                : null;
        }

        /// <summary>
        /// Gives arguments a short form for comparison: a level by its id, a reward as "400 coins"
        /// with its items joined by a plus, null as "none".
        /// </summary>
        static string Describe(object? argument) =>
            argument switch
            {
                StakeLevel level => level.levelId,
                Reward reward => string.Join("+", (reward.items ?? []).Select(item => $"{item.Value} {item.Key}")),
                Reward[] rewards => $"{rewards.Length} rewards",
                _ => argument?.ToString() ?? "none",
            };
    }

    static List<string> Register<T>()
        where T : class, IWindow
    {
        T window = DispatchProxy.Create<T, NotingWindow>();
        // The proxy derives from NotingWindow, but the compiler knows no conversion from T to it,
        // so the cast goes through object.
        var noting = (NotingWindow)(object)window;
        // Named before it is registered, so that a key read during registration is already the
        // contract's name.
        noting.Name = typeof(T).Name;
        Core.UI.RegisterWindow(window);
        return noting.Calls;
    }

    [IsolatedFact]
    public void EachScreenOpensTheWindowOfItsContractAndAMissingOneIsOnlyWarnedOf()
    {
        (Action Open, List<string> Calls)[] screens =
        [
            (Betting.ShowPlayerProfileWindow, Register<IPlayerProfileWindow>()),
            (Betting.ShowLeaderboardsWindow, Register<ILeaderboardsWindow>()),
            (Betting.ShowPersonalizationWindow, Register<IPersonalizationWindow>()),
            (Betting.ShowChooseFlagWindow, Register<IChooseFlagWindow>()),
            (Betting.ShowGiftsWindow, Register<IGiftsWindow>()),
        ];
        // The windows were all registered while the array was built, so a list with a single
        // "Show" also proves that no earlier screen opened this window by mistake.
        foreach (var (open, calls) in screens)
        {
            open();
            Assert.Equal(["Show"], calls);
        }
        var boards = Register<IBasicLeaderboardsWindow>();
        Betting.ShowBasicLeaderboardsWindow("archery", "weekly", ChallengeRankingFilter.Friends);
        Assert.Equal(["Show(archery, weekly, Friends)"], boards);

        // No window was registered for this contract; the call has to return normally and leave
        // only the warning.
        Betting.ShowLevelUpWindow();
        Assert.Contains(Logged, entry => entry.Message == "No registered window implements ILevelUpWindow.");
    }

    [IsolatedFact]
    public void TheStakeChoiceSetsTheMatchUpAndStartGameTapsTheChosenLevel()
    {
        var choice = Register<IChooseStakeWindow>();
        // Set to true beforehand, so that the reset to false by the stake choice can be seen.
        BettingManager.isFirstMatch = true;
        Betting.ShowStakeChooseWindow(forceBot: true, "StandardMode");
        Assert.Equal(
            (true, "StandardMode", false, BettingMode.Normal),
            (BettingManager.forceBot, BettingManager.gameMode, BettingManager.isFirstMatch, BettingManager.currentMode)
        );

        // The tournament changes the mode alone.
        Betting.ShowTournamentStakeChooseWindow();
        Assert.Equal((true, BettingMode.Tournament), (BettingManager.forceBot, BettingManager.currentMode));

        var level = Betting.config.stakeLevels![1];
        // Starts from the tournament mode left by the step above, which shows that StartGame
        // returns to the normal one. It taps the level on the window without showing it a third
        // time.
        Betting.StartGame("PracticeMode", level);
        Assert.Equal(("PracticeMode", BettingMode.Normal), (BettingManager.gameMode, BettingManager.currentMode));
        Assert.Equal(["Show", "Show", $"StakePanelTapped({level.levelId}, False)"], choice);
    }

    [IsolatedTheory]
    [InlineData(null, 0)]
    [InlineData("nowhere", 0)]
    [InlineData("second", 1)]
    public void TheFirstMatchSearchesABotAtTheNamedLevelOrElseTheFirst(string? asked, int expected)
    {
        var search = Register<IDrawingOpponentWindow>();
        var levels = Betting.config.stakeLevels!;
        // The word "second" stands for the real id of the level at index 1, which an attribute
        // cannot supply. Null and the unknown id are passed as they are and fall back to index 0.
        Betting.StartFirstMatch("StandardMode", asked == "second" ? levels[1].levelId : asked);
        Assert.Equal([$"Show({levels[expected].levelId}, False, False)"], search);
        Assert.True(BettingManager.forceBot && BettingManager.isFirstMatch);
        Assert.Null(BettingManager.friendToChallenge);
    }

    [IsolatedFact]
    public void HeldRewardsAreShownAsOneSumAndClearedEvenWithNoWindowToShowThem()
    {
        Reward Coins(int count) => new("", new Dictionary<string, int> { ["coins"] = count }, new RewardInfo());
        RewardManager.Rewards = [Coins(100), Coins(250), Coins(50)];
        // With no window registered the answer is false, yet the held rewards are gone, so a
        // second check could not show them.
        Assert.False(Betting.CheckRewards());
        Assert.Null(RewardManager.Rewards);

        var popup = Register<IRewardPopupWindow>();
        // The single sum of 100 + 250 + 50 = 400 depends on this setting, so it is checked first.
        Assert.True(Betting.config.showRewardsAsSum);
        RewardManager.Rewards = [Coins(100), Coins(250), Coins(50)];
        Assert.True(Betting.CheckRewards());
        Assert.Equal(["Show(400 coins)"], popup);
        Assert.Null(RewardManager.Rewards);
    }
}
