/*
 * Tests how NativeDataStorage keeps a player's values both on the device, in Preferences, and in a
 * saved game in the cloud, and which copy wins when they differ. A test signs in, sets values,
 * calls Synchronize and lets time run so that the write reaches the cloud; Forget or Reinitialize
 * then makes the store load again. WriteAsAnotherDevice changes the cloud copy behind the store's
 * back, and AsAnotherDevice swaps the device's copy, so one process can play two devices.
 */
using Quiverhall.Phone.Games;

namespace FWSDK.Tests;

public sealed class CloudStorageTests : ProviderTest
{
    readonly AndroidGameCenterProvider games;
    readonly List<NativeDataStorage.SystemState> states = [];

    public CloudStorageTests()
    {
        // Set before StartSdk, so that the SDK starts with cloud saving on.
        Local["PM_USE_CLOUD_SAVE"] = "true";
        StartServer();
        StartSdk();
        games = Running<AndroidGameCenterProvider>();
        NativeDataStorage.StateChange += states.Add;
    }

    [IsolatedFact]
    public void ANewPlayersValuesReachTheCloudAndComeBackOnTheNextStart()
    {
        SignIn();
        NativeDataStorage.SetInt("coins", 5);
        NativeDataStorage.SetString("name", "Ada");
        Assert.Equal(NativeDataStorage.UserType.New, NativeDataStorage.TypeOfUser);
        NativeDataStorage.Synchronize();
        Run(1f);

        NativeDataStorage.Forget();
        // The values are gone from memory, and until the state is Ready again a read gives the
        // default.
        Assert.Equal(0, NativeDataStorage.GetInt("coins"));
        RunUntil(() => NativeDataStorage.State == NativeDataStorage.SystemState.Ready);

        Assert.Equal(
            (5, 5f, "Ada"),
            (
                NativeDataStorage.GetInt("coins"),
                NativeDataStorage.GetFloat("coins"),
                NativeDataStorage.GetString("name")
            )
        );
        // A string read as an int gives the caller's default, whereas the int above could be read
        // as a float.
        Assert.Equal(7, NativeDataStorage.GetInt("name", 7));
        // The type was New at the first sign-in; finding a saved copy makes it Old.
        Assert.Equal(NativeDataStorage.UserType.Old, NativeDataStorage.TypeOfUser);
    }

    [IsolatedFact]
    public void ANewerSaveOfAnotherDeviceWinsThoughItCarriesAnOlderStamp()
    {
        SignIn(withAccount: true);
        NativeDataStorage.SetInt("coins", 5);
        NativeDataStorage.Synchronize();
        Run(1f);
        long ourStamp = Assert.IsType<long>(AndroidNativeDataStorageData.onlineDictionary["lastSave"]);

        // The other device's copy carries the stamp of its write before, which is older than ours.
        Run(1f);
        // Committed later than ours but stamped one second earlier: choosing by lastSave alone
        // would keep 5 instead of 80.
        WriteAsAnotherDevice($$"""{"coins":80,"lastSave":{{ourStamp - TimeSpan.TicksPerSecond}}}""");
        NativeDataStorage.Reinitialize();
        Run(1f);

        Assert.Equal(80, NativeDataStorage.GetInt("coins"));
    }

    [IsolatedFact]
    public void TwoDevicesOnOneAccountReadEachOthersValues()
    {
        Quiverhall.Phone.Games.GameServices.SharedAccount = "shared";
        SignIn();
        NativeDataStorage.SetInt("arrows", 12);
        NativeDataStorage.Synchronize();
        Run(1f);
        // Taken before the second device writes, so this copy has the arrows but no name.
        var first = Preferences.GetString("cloudsave");

        // This device has no copy of its own, so the 12 can come only from the cloud.
        AsAnotherDevice(devicePreferences: null);
        Assert.Equal(12, NativeDataStorage.GetInt("arrows"));
        NativeDataStorage.SetString("name", "Bob");
        NativeDataStorage.Synchronize();
        Run(1f);

        // Back on the first device with its old copy: "Bob" must be merged in from the cloud.
        AsAnotherDevice(devicePreferences: first);
        Assert.Equal((12, "Bob"), (NativeDataStorage.GetInt("arrows"), NativeDataStorage.GetString("name")));
    }

    /// <summary>Starts the store afresh on a device whose own copy is the given one, or none.</summary>
    void AsAnotherDevice(string? devicePreferences)
    {
        // Preferences play the device here; the cloud copy is left alone.
        Preferences.DeleteAll();
        if (devicePreferences is not null)
            Preferences.SetString("cloudsave", devicePreferences);
        NativeDataStorage.Forget();
        Assert.Equal(0, NativeDataStorage.GetInt("arrows"));
        RunUntil(() => NativeDataStorage.State == NativeDataStorage.SystemState.Ready);
        Run(0.5f);
    }

    [IsolatedFact]
    public void WritesDuringAWriteCollapseIntoOneMore()
    {
        SignIn();
        NativeDataStorage.SetInt("coins", 1);
        // No frame passes between the calls. The first starts a commit, and the other three share
        // one that follows it, which makes two in all.
        for (int i = 0; i < 4; i++)
            NativeDataStorage.Synchronize();
        Run(2f);

        Assert.Equal(2, Quiverhall.Phone.Journal.Of("savedGames.commit").Count());
        Assert.False(AndroidNativeDataStorageSaver.isCloudSaveWorking);
    }

    [IsolatedFact]
    public void ACloudCopyWithoutAStampIsTakenAsCorrupted()
    {
        // Announced before the load that logs it.
        ExpectError("Save corrupted");
        SignIn(withAccount: true);
        NativeDataStorage.SetInt("coins", 3);
        NativeDataStorage.Synchronize();
        Run(1f);
        Run(1f);
        WriteAsAnotherDevice("""{"coins":90}""");
        var errors = new List<NativeDataStorage.ErrorType>();
        NativeDataStorage.ErrorOccurred += errors.Add;
        // Drops the states of the sign-in, so that only those of the reload are compared.
        states.Clear();

        NativeDataStorage.Reinitialize();
        Run(1f);

        Assert.Equal([NativeDataStorage.ErrorType.InternalError], errors);
        // The cloud copy is refused, so the store goes through OfflineMode and becomes Ready with
        // the device's 3, not the cloud's 90.
        Assert.Equal([NativeDataStorage.SystemState.OfflineMode, NativeDataStorage.SystemState.Ready], states);
        Assert.Equal(3, NativeDataStorage.GetInt("coins"));
    }

    [IsolatedFact]
    public void SigningOutLeavesAnEmptyDeviceCopyOfNobodyAndTheCloudCopyForTheNextSignIn()
    {
        SignIn(withAccount: true);
        NativeDataStorage.SetInt("coins", 5);
        NativeDataStorage.Synchronize();
        Run(1f);

        games.LogOut();
        Run(0.5f);
        Assert.Equal(NativeDataStorage.SystemState.OfflineMode, NativeDataStorage.State);
        // Signing out empties the device's copy and its owner's name, so the next player does not
        // inherit them.
        Assert.Equal(("{}", ""), (Preferences.GetString("cloudsave"), Preferences.GetString("accName")));
        Assert.Equal(0, NativeDataStorage.GetInt("coins"));
        // Values can be set without a player, but this 2 must give way to the cloud's 5 after the
        // next sign-in.
        NativeDataStorage.SetInt("coins", 2);
        Assert.Equal(2, NativeDataStorage.GetInt("coins"));

        games.LogIn();
        RunUntil(() => NativeDataStorage.State == NativeDataStorage.SystemState.Ready);
        Run(0.5f);
        Assert.Equal(5, NativeDataStorage.GetInt("coins"));
    }

    /// <summary>Signs in; with an account, the device's copy already belongs to the player who signs in.</summary>
    void SignIn(bool withAccount = false)
    {
        games.LogIn();
        RunUntil(games.IsSignedIn);
        // The name is known only after signing in, and it has to be stored before the first read
        // of the storage below.
        if (withAccount)
            Preferences.SetString("accName", games.GetGameCenterPlayerName());
        Assert.Equal(0, NativeDataStorage.GetInt("coins"));
        RunUntil(() => NativeDataStorage.State == NativeDataStorage.SystemState.Ready);
    }

    /// <summary>
    /// Commits straight to the saved game, so the store's memory and the device's copy know nothing
    /// of it. A saved game must already exist, so a test has to synchronise first.
    /// </summary>
    void WriteAsAnotherDevice(string json)
    {
        SavedGames.Open(
            "cloudsave",
            SavedGameSource.NetworkOnly,
            (_, game) =>
                SavedGames.Commit(
                    game ?? throw new InvalidOperationException("No saved game."),
                    "elsewhere",
                    null,
                    SomeUtils.GetBytes(json),
                    (_, _) => { }
                )
        );
        // Opening and committing answer through callbacks, so time must run before the new copy
        // can be relied on.
        Run(1f);
    }
}
