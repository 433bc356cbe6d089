/*
 * Checks that starting up registers one guest, through restarts, a late server and a slow queue,
 * and also what the log hides and how pausing changes the status. No constructor connects here, so
 * a test can stop the server or subscribe to events before launching. Sent counts from launch,
 * which makes it show any repeated registration.
 */
namespace Quiverhall.ServiceClient.Tests;

public sealed class StartUpTests : OnlineTest
{
    [IsolatedFact]
    public void AFirstStartRegistersOneGuestAndARestartKeepsIt()
    {
        int starts = 0;
        ORVEXHandler.Initialized += () => starts++;
        Connect();
        (string id, string name) = (Id, PlayerProfile.myNickname);
        Assert.Matches(@"^Guest_\d{5}$", name);
        Assert.Equal(6, MultiplayerState.archeryArenaInfos?.Length);
        Assert.Equal(6, Fetch<GetArenasTrophiesArgs>(ORVEXRequests.GetArenasTrophies).trophies?.Length);

        // Clears the ids in memory, so the restarted client has to find them in its saved data.
        Configuration.PlayerId = Configuration.SessionId = null;
        RestartCore();
        RunUntil(() => IsReady);

        Assert.Equal((id, name, 2, 1), (Id, PlayerProfile.myNickname, starts, Sent(URL.GetGuestId)));
    }

    [IsolatedFact]
    public void AServerThatComesUpLateStillRegistersOneGuest()
    {
        ExpectError(FailedRequest);
        Server.Stop();
        // Connect would wait for IsReady, which cannot come true while the server is down.
        Launch(Server.Address);
        Run(25);
        Assert.False(ORVEXHandler.IsInitialized());

        Server.Restart();
        RunUntil(() => IsReady);
        // A late second registration would have time to go out here.
        Run(25);

        Assert.Equal(1, Sent(URL.GetGuestId));
    }

    [IsolatedFact]
    public void AttemptsQueueNoSecondRegistrationBehindASlowOne()
    {
        Launch(Server.Address);
        var slow = new ManualRequest();
        // This request ends only on Finish, so it holds up what is queued behind it. Had the
        // attempts of the next 35 seconds queued another registration, it would go out afterwards
        // and raise the count to 2.
        Client.Instance.SessionStarted += () => Queue.Add(slow);
        Run(35);
        string name = PlayerProfile.myNickname;

        slow.Finish(true);
        RunUntil(() => IsReady);

        Assert.Equal((1, name), (Sent(URL.GetGuestId), PlayerProfile.myNickname));
    }

    [IsolatedFact]
    public void TheLogShowsNeitherTheSessionNorADigestNorThePlayerId()
    {
        ExpectError("WRONG_AUTH");
        Connect();
        Configuration.Code = "wrong";
        Client.Instance.UpdateUserDataRequest();
        RunUntil(Queue.IsEmpty);

        string log = string.Join('\n', Logged.Select(entry => entry.Message));
        Assert.DoesNotContain(Configuration.SessionId ?? "", log);
        Assert.DoesNotMatch("auth=[0-9a-f]", log);
        Assert.DoesNotMatch("(?m)^P=g_|\"GId\":\"g_", log);
        // Shows that requests were logged with masked fields, so the checks above did not pass on
        // an empty log.
        Assert.Contains("auth=***\nAp=quiverhall\nsessid=***\nP=***\n", log);
    }

    [IsolatedFact]
    public void PausingReportsThePlayerOfflineAndResumingRestoresTheStatusOnce()
    {
        Connect();
        Lifecycle.SetInBackground(true);
        RunUntil(Queue.IsEmpty);
        Assert.Equal(UserStatus.Offline, Client.Instance.userStatus);

        Lifecycle.SetInBackground(false);
        RunUntil(Queue.IsEmpty);

        // The three include the status sent while connecting, leaving one for the pause and one
        // for the resume.
        Assert.Equal((UserStatus.Active, 3), (Client.Instance.userStatus, Sent(URL.SetStatus)));
    }
}
