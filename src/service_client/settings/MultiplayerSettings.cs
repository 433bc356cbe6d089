namespace ORVEX;

/// <summary>The service's settings, as learnt from remote parameters and from its application information.</summary>
public static class MultiplayerSettings
{
    public static string? serverUrl;
    public static string? applicationId;
    public static string? ORVEXCode;
    public static int coinsForWin;
    public static int coinsForFBLogin;
    public static int randomRoundsToFBPrompt;
    public static float? maximumAdditiveHighscoreChange;
    public static string? fbExclusiveAvatarName;

    /// <summary>The players of a turn-based battle take two turns in a row.</summary>
    public static bool isAba;
    public static bool multiplayerBlocked;

    /// <summary>The name of the service's environment.</summary>
    public static string? firebaseDirectory;
    public static int coinsForInvitedFriend;
    public static int coinsForChallenge;
    public static int facebookPictureResolution = 256;

    /// <summary>The version that recorded ghosts get, and the highest that is read.</summary>
    public static int ghostVersion = 1;

    /// <summary>The first player level of every league but the lowest.</summary>
    public static int[]? leagueThresholds
    {
        get;
        set
        {
            field = value;
            BettingManager.UpdateLeagueThresholds(value);
        }
    }

    public static Enviroment Enviroment =>
        firebaseDirectory switch
        {
            "test" => Enviroment.Test,
            "prod" => Enviroment.Production,
            "prod_cluster" => Enviroment.ProductionCluster,
            _ => Enviroment.Unknown,
        };

    /// <summary>A clustered server wants a session with every request.</summary>
    public static bool isCluster => serverUrl is { } url && (url.Contains("cluster") || url.Contains("cloud"));
}

/// <summary>Which deployment of the service the client talks to.</summary>
public enum Enviroment
{
    Unknown,
    Test,
    Production,
    ProductionCluster,
}
