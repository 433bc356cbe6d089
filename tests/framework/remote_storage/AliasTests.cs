/*
 * Checks how an account alias ties a cloud save to a player who changes devices. Link stores 50
 * coins and assigns the alias; LinkThenChangeDevice then wipes the local preferences and saves 1
 * coin as a fresh device, so the next Assign meets two different saves. Assign turns the callback
 * of AssignAlias into a pair that a test can compare.
 */
using DataPointProvider;
using DataPointProvider.Aliasing;
using Keystane;

namespace Quiverhall.Framework.Tests.Saving;

public class AliasTests : CloudTest
{
    [IsolatedTheory]
    [InlineData(true, 50)]
    [InlineData(false, 1)]
    public void On_a_second_device_the_player_chooses_between_the_two_saves(bool takeOther, int expectedCoins)
    {
        LinkThenChangeDevice();
        (int Here, int There)? offered = null;
        // The handler has to call one of the two callbacks, as the pending Assign gets its answer
        // through that choice.
        Core.Data.DataConflict += (_, current, other, keepCurrent, useOther) =>
        {
            offered = (current.GetPropertyValue<int>("coins"), other.GetPropertyValue<int>("coins"));
            (takeOther ? useOther : keepCurrent)();
        };

        // A restart is needed only when the other save is taken. The relaunch then shows which
        // save was loaded: 50 coins for the other, 1 for the current.
        Assert.Equal((true, takeOther), Assign());
        Relaunch();

        Assert.Equal((1, 50), offered);
        Assert.Equal(expectedCoins, Coins.Value);
        Assert.True(DataPoint.HasAlias(Cloud));
    }

    [IsolatedTheory]
    [InlineData("true")]
    [InlineData("false")]
    public void No_choice_is_offered_when_the_other_save_cannot_be_fetched(string offlineCache)
    {
        Configure($$$"""{"dataPointDataProvider": {"enableOfflineCache": {{{offlineCache}}}}}""");
        LinkThenChangeDevice();
        Core.Data.DataConflict += (_, _, _, _, _) => Assert.Fail("The other save would have looked empty.");
        // The "_alternative" property appears while the other save is being fetched. Stopping the
        // server at that moment makes the fetch fail midway, after Assign has already begun.
        Core.Data.PropertyCreated += key =>
        {
            if (key.EndsWith("_alternative"))
                Server.Stop();
        };

        Assert.Equal((false, false), Assign());
    }

    [IsolatedFact]
    public void The_data_point_that_holds_an_alias_can_be_looked_up()
    {
        ExpectError("False: Err = ");
        Link();
        DataPointDataProvider? provider = DataPoint.GetDataProvider(Cloud);
        // The type text depends on the profile identifier as well as on the service key, so it is
        // built from the provider of the linked data point.
        string? type = Core.Require<DataPointAliasing>()
            .CreateAliasTypeString("account", provider?.ProfileIdentifier ?? "");
        (bool, string?) LookUp(string aliasId) =>
            Await<(bool, string?)>(answer =>
                DataPoint.GetDataPointWithAlias(Cloud, type ?? "", aliasId, (ok, found) => answer((ok, found)))
            );

        Assert.Equal((true, provider?.DataPointId), LookUp("wren"));
        Assert.False(LookUp("robin").Item1);
    }

    [IsolatedFact]
    public void A_default_service_that_is_not_configured_refuses_every_alias_operation()
    {
        const string Misconfigured = "Default aliasing service is not configured correctly.";
        ExpectError(Misconfigured);
        ExpectError("Invalid aliasing service key 'Nobody'");
        Configure("""{"dataPointDataProvider": {"defaultAliasingServiceKey": "Nobody"}}""");
        Launch();
        AwaitCloud();

        Assert.Equal((false, false), Assign());
        Assert.False(Await<bool>(answer => DataPoint.ClearAlias(Cloud, answer)));
        Assert.False(DataPoint.HasAlias(Cloud));
        Assert.False(DataPoint.HasAlias(Cloud, "Nobody"));

        // The messages follow the order of the calls above. The last one differs because that call
        // names the service itself instead of relying on the default.
        Assert.Equal(
            [
                $"{Misconfigured} 'Nobody' is not valid aliasing service. Check 'Data Point Data Provider Config'.",
                $"{Misconfigured} 'Nobody' is not valid aliasing service. Check 'Data Point Data Provider Config'.",
                $"{Misconfigured} Check 'Data Point Data Provider Config'.",
                "Invalid aliasing service key 'Nobody'",
            ],
            Logged.Where(entry => entry.IsFailure).Select(entry => entry.Message)
        );
    }

    [IsolatedFact]
    public void A_removal_that_failed_is_made_at_the_next_start()
    {
        Link();
        Server.Stop();
        // With the server down the removal is answered with false. The test does not ask again, so
        // the alias can only disappear through the work of the next start.
        Assert.False(Await<bool>(answer => DataPoint.ClearAlias(Cloud, answer)));
        Step(2);

        Server.Restart();
        Relaunch();

        RunUntil(() => !DataPoint.HasAlias(Cloud));
    }

    (bool Succeeded, bool NeedsRestart) Assign() =>
        Await<(bool, bool)>(answer => DataPoint.AssignAlias(Cloud, (ok, restart) => answer((ok, restart))));

    void Link()
    {
        Launch();
        AwaitCloud();
        Coins.Value = 50;
        Assert.False(DataPoint.HasAlias(Cloud));
        // A first link meets no other save, so no restart is needed.
        Assert.Equal((true, false), Assign());
        Assert.True(DataPoint.HasAlias(Cloud));
    }

    void LinkThenChangeDevice()
    {
        Link();
        // Without its preferences the relaunched game no longer knows its earlier data point, just
        // like a new device.
        Preferences.DeleteAll();
        Relaunch();
        Coins.Value = 1;
        SaveCloud();
    }
}
