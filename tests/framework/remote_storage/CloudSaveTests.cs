/*
 * Tests the cloud save, the server clock and the request client against a server that the tests
 * stop, restart or make answer garbage. A typical test launches, waits for the cloud, changes a
 * property, saves and relaunches, so that the value read at the end must have come from storage
 * and not from memory. Failures are caused by stopping the server before a request. The point at
 * which it comes back decides whether a retry or a new request succeeds.
 */
using DataPointProvider;
using GameHost;
using Keystane;
using Quiverhall.Server.Web;

namespace Quiverhall.Framework.Tests.Saving;

public class CloudSaveTests : CloudTest
{
    [IsolatedFact]
    public void With_the_server_down_at_launch_session_and_clock_succeed_once_it_is_up()
    {
        Server.Stop();
        Launch();
        // Gives the launch ample time to fail, so the later success has to come from renewed
        // attempts.
        Run(12f);
        ServerDateTimeService clock = Core.Require<ServerDateTimeService>();
        Assert.False(clock.WasReceived || Core.Data.IsContainerInitialized(Cloud));

        Server.Restart();
        AwaitCloud();
        RunUntil(() => clock.WasReceived);
        // The clock must keep pace after the answer, not merely be right at the moment it arrives.
        Run(90f);

        Assert.Equal(Time.GetUtcNow().UtcDateTime, clock.Current, TimeSpan.FromSeconds(1.1));
    }

    [IsolatedFact]
    public void A_save_of_more_than_ten_chunks_survives_a_restart_of_game_and_server()
    {
        Launch();
        AwaitCloud();
        // The numbers 0 to 369,999 in a row make 2,108,890 characters. As the digits keep
        // changing, a lost or swapped chunk would alter the text.
        string diary = string.Concat(Enumerable.Range(0, 370_000));
        // The property does not exist yet, so the default passed here becomes its value and is
        // saved.
        Core.Data.GetProperty("diary", diary, Cloud);
        Assert.True(SaveCloud());

        Server.Stop();
        Server.Restart();
        Relaunch();

        // The default is now empty, so a lost save cannot pass. Comparing inside Assert.True keeps
        // the huge texts out of a failure message.
        Assert.True(diary == Core.Data.GetProperty("diary", "", Cloud).Value);
    }

    [IsolatedFact]
    public void A_retried_save_cannot_overwrite_a_newer_one()
    {
        Launch();
        AwaitCloud();
        bool isRetrying = false;
        Core.Require<GameHostClient>().WillAutoretryRequest += _ => isRetrying = true;
        Server.Stop();
        Coins.Value = 1;
        Core.Data.SaveImmediately(Cloud);
        // Waits until the save of 1 has failed and is due to be sent again, so that an outdated
        // request is in flight when 2 is saved.
        RunUntil(() => isRetrying);

        Server.Restart();
        Coins.Value = 2;
        Assert.True(SaveCloud());
        // Leaves time for the outdated retry to reach the server before the value is read back.
        Run(10f);
        Relaunch();

        Assert.Equal(2, Coins.Value);
    }

    [IsolatedFact]
    public void A_request_fails_after_three_attempts_and_the_next_save_makes_up_for_it_and_only_failures_say_an_error()
    {
        Launch();
        AwaitCloud();
        List<string> events = [];
        Core.Require<GameHostClient>().WillAutoretryRequest += _ => events.Add("retry");
        Core.Require<GameHostClient>().WebRequestError += name => events.Add(name);
        Server.Stop();
        Coins.Value = 7;
        Assert.False(SaveCloud());
        // Three attempts announce two retries; the error, which carries the request's name, comes
        // only after the last.
        Assert.Equal(["retry", "retry", "UpdateDatapoint"], events);

        Server.Restart();
        Assert.True(SaveCloud());
        // Each failed attempt says what went wrong; an answered request says nothing of an error.
        var received = Logged
            .Select(entry => entry.Message)
            .Where(line => line.StartsWith("Received response"))
            .ToList();
        // Every one of the three attempts has to give a reason: a line ending in two single quotes
        // would carry an empty one.
        Assert.Equal(3, received.Count(line => line.Contains("\nRequest error: '") && !line.EndsWith("''.")));
        Assert.DoesNotContain(received, line => line.EndsWith("''."));
        Assert.Contains(received, line => line.EndsWith("with response code '200'."));
    }

    [IsolatedFact]
    public void A_save_check_refused_during_another_does_not_take_the_cloud_offline()
    {
        Launch();
        AwaitCloud();
        List<bool> answers = [];
        Core.Data.CanSave(Cloud, (_, can) => answers.Add(can));
        Core.Data.CanSave(Cloud, (_, can) => answers.Add(can));
        RunUntil(() => answers.Count == 2);

        // The second check is refused while the first is pending, so its false arrives before the
        // true of the first.
        Assert.Equal([false, true], answers);
        Assert.True(SaveCloud());
    }

    [IsolatedFact]
    public void The_offline_cache_serves_the_last_save_and_refuses_new_ones()
    {
        // Without the retry, a failed session start is final at once and the relaunch can turn to
        // the cache.
        Configure(
            """{"dataPointDataProvider": {"enableOfflineCache": true}, "gameHostClient": {"startSessionAutoretry": {"retryRequestOnFailure": false}}}"""
        );
        Launch();
        AwaitCloud();
        Coins.Value = 3;
        Core.Data.GetProperty("diary", new string('x', 300_000), Cloud);
        SaveCloud();
        // The last save is far smaller than the one before it, so the cache has to replace the
        // larger content properly.
        Core.Data.RemoveProperty("diary");
        SaveCloud();

        Server.Stop();
        Relaunch();

        Assert.Equal(3, Coins.Value);
        Assert.False(SaveCloud());
    }

    [IsolatedTheory]
    [InlineData("requestArgs")]
    [InlineData("requestArgs.requestName")]
    [InlineData("requestArgs.parameters")]
    public void A_request_without_its_arguments_is_refused_and_never_answered(string missing)
    {
        Launch();
        AwaitCloud();
        // Each case leaves out one part, and its name is also the ParamName expected in the
        // exception. An empty request name counts as missing.
        GameHostRequestArgs? args = missing switch
        {
            "requestArgs" => null,
            "requestArgs.requestName" => new GameHostRequestArgs(""),
            _ => new GameHostRequestArgs("GetDatapoint") { parameters = null! },
        };
        int answers = 0;

        var error = Assert.Throws<ArgumentNullException>(() =>
            Core.Require<GameHostClient>().SendRequest<GameHostResponse>(args!, _ => answers++)
        );
        // The exception is thrown by the call itself; this run proves that no answer follows
        // later.
        Run(5f);

        Assert.Equal((missing, 0), (error.ParamName, answers));
    }

    [IsolatedFact]
    public void A_data_point_has_an_access_code()
    {
        Launch();
        AwaitCloud();

        (bool succeeded, string? code) = Await<(bool, string?)>(answer =>
            DataPoint.GetAccessCode(Cloud, (ok, text) => answer((ok, text)))
        );

        Assert.True(succeeded && code is { Length: > 0 });
    }

    [IsolatedFact]
    public void The_clock_refuses_a_second_request_and_asks_again_when_the_game_resumes()
    {
        Configure("""{"core_time": {"updateOnBackFromBackground": true}}""");
        // With the server down, the time request made at launch stays pending, so both calls below
        // are refused.
        Server.Stop();
        Launch();
        ServerDateTimeService clock = Core.Require<ServerDateTimeService>();
        List<string> refused = [];

        clock.RefreshDateTimeFromServer(failure: () => refused.Add("refresh"));
        clock.ResendDateTimeSetRequest(failure: () => refused.Add("resend"));
        Server.Restart();
        RunUntil(() => clock.WasReceived);
        // Refused for another reason than before: the time is already known, and only
        // RefreshDateTimeFromServer asks again.
        clock.ResendDateTimeSetRequest(failure: () => refused.Add("resend after"));

        // The jump of a day makes the time received earlier wrong, so the final comparison needs
        // the new answer requested on resuming.
        Time.TurnCalendar(TimeSpan.FromDays(1));
        Lifecycle.SetPaused(true);
        Lifecycle.SetPaused(false);
        Assert.True(clock.IsRequestPendingForDateSet);
        RunUntil(() => !clock.IsRequestPendingForDateSet);

        Assert.Equal(["refresh", "resend", "resend after"], refused);
        Assert.Equal(
            [
                "[Server DateTime] Another request is already pending",
                "[Server DateTime] Another request for is already pending",
                "[Server DateTime] The time was already received. Use `RefreshDateTimeFromServer` to force refresh",
            ],
            Logged.Select(entry => entry.Message).Where(message => message.StartsWith("[Server DateTime]"))
        );
        Assert.Equal(Time.GetUtcNow().UtcDateTime, clock.Current, TimeSpan.FromSeconds(1.1));
    }

    [IsolatedFact]
    public void A_refresh_answered_with_no_date_fails_after_its_attempts_and_keeps_the_old_time()
    {
        Launch();
        ServerDateTimeService clock = Core.Require<ServerDateTimeService>();
        RunUntil(() => clock.WasReceived);
        DateTime received = clock.Received;
        List<string> heard = [];
        // Only the first line of the error is kept, which is the fixed part of the message.
        clock.ParseError += text => heard.Add(text.Split('\n')[0]);
        clock.FailedToReceive += () => heard.Add("failed");
        clock.ReceivedSuccessfully += () => heard.Add("received");

        // Any other request that the game sends while the server answers garbage, such as the cloud save's, reads it too.
        TolerateError("The JSON text holds neither an object nor an array");
        Faults.Fault = ServerFault.Garbage;
        clock.RefreshDateTimeFromServer(() => heard.Add("success"), () => heard.Add("failure"));
        RunUntil(() => !clock.IsRequestPendingForDateSet);
        Faults.Fault = ServerFault.None;

        const string NoDate = "Error with server response when parsing date & time.";
        // Both attempts report a parse error; then the caller's failure callback runs, followed by
        // the FailedToReceive event. Neither success handler is called.
        Assert.Equal([NoDate, NoDate, "failure", "failed"], heard);
        Assert.Equal((true, received), (clock.WasReceived, clock.Received));
        Assert.Contains(Logged, entry => entry.Message == "Server Date Time request failed");
    }

    /// <summary>
    /// Runs the same sequence with two pairs of request processor and time span source, which the
    /// configuration selects by type name.
    /// </summary>
    [IsolatedTheory]
    [InlineData("EngineWebRequestTimeRequest", "EngineTimeSpanSource")]
    [InlineData("CoreWebRequestTimeRequest", "TickCount")]
    public void A_refresh_follows_the_server_and_a_failed_one_keeps_the_old_time(string request, string span)
    {
        Configure(
            $$$"""{"core_time": {"requestProcessor": "Keystane.ServerTime.{{{request}}}", "spanSource": "Keystane.ServerTime.{{{span}}}"}}"""
        );
        Launch();
        ServerDateTimeService clock = Core.Require<ServerDateTimeService>();
        // Exactly one of the two callbacks is expected to answer, which turns a refresh into a
        // plain true or false.
        bool Refresh() =>
            Await<bool>(answer => clock.RefreshDateTimeFromServer(() => answer(true), () => answer(false)));
        RunUntil(() => clock.WasReceived);

        Time.TurnCalendar(TimeSpan.FromDays(1));
        Assert.True(Refresh());
        Server.Stop();
        Assert.False(Refresh());
        // The clock must go on counting from the last good answer, even after the failed refresh.
        Run(5f);

        Assert.Equal(Time.GetUtcNow().UtcDateTime, clock.Current, TimeSpan.FromSeconds(1.1));
    }
}
