using Keystane.TestPlugins.TestConfig;

namespace Keystane.TestPlugins.Leaderboards;

/// <summary>The player of the test game services.</summary>
public class GameServicesConfig
{
    public bool isAvailable;
    public string playerName = "Player1";
    public string playerUniqueId = Guid.NewGuid().ToString();
    public bool isLoggedIn;
    public bool autoLoginOnInitialization;
    public ActionResult loginResult;
    public List<AchievementState> achievementStates = [];
}

/// <summary>How far the player is with one achievement, from 0 to 1.</summary>
public class AchievementState
{
    public const float MaxAchievementProgress = 1f;
    public string achievementId = "";
    public float achievementProgress;
}
