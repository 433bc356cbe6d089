/*
 * Checks sign-in, achievements and cloud saves of AndroidGameCenterProvider against the simulated
 * game services. The constructor sets the parameters, starts the server and the SDK, and connects
 * the sign-in events to Heard. Cloud tests first call SignIn, then add their own listeners or
 * requests and run frames until the answers arrive.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Games;

namespace FWSDK.Tests;

public class GameServicesProviderTests : ProviderTest
{
    readonly AndroidGameCenterProvider games;

    public GameServicesProviderTests()
    {
        Local["PM_USE_CLOUD_SAVE"] = "true";
        Local["badge"] = "platform_badge";
        StartServer();
        StartSdk();
        games = Running<AndroidGameCenterProvider>();
        games.LoginInGCSuccessfullEvent += Hear("signed in");
        games.LoginInGCFailEvent += Hear("refused");
        games.SignOutEvent += Hear("signed out");
        games.FalseBackFromBackgroundEvent += Hear("covered");
    }

    [IsolatedFact]
    public void AScreenWaitsForTheSignInAndASignOutInsideItIsNoticed()
    {
        // The sign-in started by ShowAchievements fails once, so no screen opens. The request is
        // kept, and the later LogIn opens the screen that holds the "Sign out" button.
        Faults.FailNext("games.authenticate");
        games.ShowAchievements();
        Step(5);
        Assert.False(Sheets.IsOpen);

        games.LogIn();
        Press("Sign out");
        // Right after the press the setting is still 1. The sign-out is noticed only as time
        // passes, so the 1.1 s below are needed.
        Assert.Equal(1, Preferences.GetInt("GPGS_ENABLED"));
        Run(1.1f);

        Assert.Equal(["refused", "signed in", "covered", "signed out"], Heard);
        // The default of 1 makes sure that the 0 was really written and is not a missing key.
        Assert.Equal(0, Preferences.GetInt("GPGS_ENABLED", 1));
    }

    [IsolatedFact]
    public void OnlyExactlyOneHundredPercentUnlocks()
    {
        games.ReportAchievement("badge", 100f);
        // 99.9 is reported as an increment cut down to 99, not rounded up to 100. The "unknown"
        // achievement has no local parameter and sends nothing.
        games.ReportAchievement("badge", 99.9f);
        games.ReportAchievement("unknown", 100f);

        Assert.Equal(["platform_badge"], Subjects("games.progress"));
        Assert.Equal(["platform_badge", 99], Assert.Single(Journal.Of("games.increment")).Details);
    }

    [IsolatedFact]
    public void EachSaveCarriesItsOwnDataAndCover()
    {
        SignIn();
        games.SaveCloudSuccessEvent += Hear("saved");
        games.SaveCloudFailEvent += Hear("not saved");
        games.LoadCloudSuccessEvent += data => Heard.Add($"loaded {data[0]}");

        FWLogger.EnableDebug();
        // Fails a single open, the one for "lost", so the two saves after it must still succeed.
        Faults.FailNext("savedGames.open");
        games.SaveGame("lost", [0], [9]);
        // The saves start without waiting for each other, so data kept in one shared place would
        // be overwritten. This one has no cover and later shows as "cover " with nothing after it.
        games.SaveGame("first", [1]);
        games.SaveGame("second", [2], [8]);
        RunUntil(() => Heard.Count == 3);
        games.LoadGameData("first");
        games.LoadGameData("second");
        SavedGames.FetchAll(
            SavedGameSource.NetworkOnly,
            (_, all) => Heard.AddRange(all.Select(game => $"cover {game.Cover?[0]}"))
        );
        // Three save results, two covers and two loads make seven lines.
        RunUntil(() => Heard.Count == 7);

        Assert.Equal(["not saved", "saved", "saved", "cover ", "cover 8", "loaded 1", "loaded 2"], Heard);
        // Each step is logged once at its event; the platform answers the opens in its own order.
        string[] steps =
        [
            .. Logged
                .Select(entry => entry.Message)
                .Where(line => line.Contains("-----> "))
                .Select(line => line.Split("-----> ")[1])
                .Order(StringComparer.Ordinal),
        ];
        // Three saves and two loads open a game five times: four opens succeed and one fails. Two
        // of the saves go on to be written.
        Assert.Equal(
            [
                "Call LoadGameData",
                "Call LoadGameData",
                "Call SaveGame",
                "Call SaveGame",
                "Call SaveGame",
                "SAVED GAME OPENED SUCCESS",
                "SAVED GAME OPENED SUCCESS",
                "SAVED GAME OPENED SUCCESS",
                "SAVED GAME OPENED SUCCESS",
                "SAVED GAME SELECTED FAILED",
                "SAVED GAME WRITTEN SUCCESS",
                "SAVED GAME WRITTEN SUCCESS",
            ],
            steps
        );
    }

    [IsolatedFact]
    public void SavedGamesCanBePickedDeletedAndCounted()
    {
        games.CheckCloudSuccessEvent += count => Heard.Add($"{count} saved");
        games.CheckCloudFailEvent += Hear("no list");
        // Chains the steps: picking a game deletes it, and the deletion starts a new count.
        // Pressing "drop" thus ends in "1 saved", the game left over.
        games.SelectCloudSuccessEvent += games.DeleteSaveGame;
        games.DeleteCloudSuccessEvent += games.CheckCloudSaves;
        // Nobody is signed in yet, so the count has to fail.
        games.CheckCloudSaves();
        Step(2);
        Assert.Equal(["no list"], Heard);

        SignIn();
        games.SaveGame("keep", [1]);
        games.SaveGame("drop", [2]);
        Step(5);
        games.ShowSelectUI();
        Press("drop");
        Assert.Equal(["covered", "1 saved"], Heard);
    }

    void SignIn()
    {
        games.LogIn();
        RunUntil(games.IsSignedIn);
        // Removes the sign-in lines, since the tests that follow wait for exact counts in Heard.
        Heard.Clear();
    }
}
