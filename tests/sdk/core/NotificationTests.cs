/*
 * Checks when local notifications are handed to the device and what becomes of them when the
 * player returns. Tests schedule through PluginManager or through numbered remote parameters, then
 * simulate leaving with Lifecycle or Runtime.Quit and read Pending, which joins message and delay
 * in seconds. Outside direct mode nothing is pending until the player leaves.
 */
using System.Globalization;
using Quiverhall.Phone;

namespace FWSDK.Tests;

public sealed class NotificationTests : SdkCoreTest
{
    static IEnumerable<string> Pending => Notifications.Pending.Select(entry => $"{entry.Message} {entry.Seconds}");

    [IsolatedFact]
    public void ReachTheDeviceOnceWhenThePlayerLeavesAndGoWhenTheyReturn()
    {
        Remote["PM_DB_REPEAT_COUNT"] = "2";
        StartSdk();
        PluginManager.ScheduleGameNotification("chest", Clock.Now.AddHours(1));
        // Its time has passed already, so it must never show up among the pending ones.
        PluginManager.ScheduleGameNotification("past", Clock.Now.AddSeconds(-5));
        PluginManager.ScheduleNotificationForDailyBonus("bonus", Clock.Now.AddSeconds(100), PMCalendarUnit.Day);
        Assert.Empty(Pending);

        Lifecycle.SetInBackground(true);
        Lifecycle.SetInBackground(false);
        Assert.Empty(Pending);

        Lifecycle.SetInBackground(true);
        // Quitting after going to the background is a second way of leaving, and must not double
        // the entries. The repeat count of 2 gives the bonus at 100 and one day later, at 100 +
        // 86400 = 86500.
        Runtime.Quit();
        Assert.Equal(["bonus 100", "bonus 86500", "chest 3600"], Pending);
    }

    [IsolatedFact]
    public void ConfiguredOnesCountFromLeavingWhateverTheDecimalMark()
    {
        // German uses a comma as decimal mark, so reading "1.5" by the current culture would go
        // wrong.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        Remote["PM_LOCAL_NOTIFICATIONS_COUNT"] = "2";
        Remote["PM_LOCAL_NOTIFICATION_BODY_1"] = "plain";
        Remote["PM_LOCAL_NOTIFICATION_BODY_1_ENGLISH"] = "english";
        Remote["PM_LOCAL_NOTIFICATION_FIREDATE_1"] = Remote["PM_LOCAL_NOTIFICATION_FIREDATE_2"] = "1.5";
        StartSdk();
        Time.Advance(TimeSpan.FromHours(1));
        Runtime.Quit();

        // 1.5 hours are 5400 seconds, counted from quitting although an hour has gone by. The
        // English body wins over the plain one, and the second entry is dropped for want of a
        // body.
        Assert.Equal(["english 5400"], Pending);
    }

    [IsolatedFact]
    public void ConfiguredOnesCanBeForgottenWhileTheGameOwnStay()
    {
        Remote["PM_LOCAL_NOTIFICATIONS_COUNT"] = "1";
        Remote["PM_LOCAL_NOTIFICATION_BODY_1"] = "configured";
        Remote["PM_LOCAL_NOTIFICATION_FIREDATE_1"] = "2";
        StartSdk();
        PluginManager.ScheduleGameNotification("chest", Clock.Now.AddHours(1));
        Platform.ClearGameConfigNotificaitons();
        Runtime.Quit();

        Assert.Equal(["chest 3600"], Pending);
    }

    [IsolatedFact]
    public void InDirectModeLeavingAndReturningChangeNothing()
    {
        Local["PM_DIRECT_NOTIFICATIONS"] = "true";
        StartSdk();
        PluginManager.ScheduleGameNotification("now", Clock.Now.AddSeconds(90));
        Lifecycle.SetInBackground(true);
        Lifecycle.SetInBackground(false);
        // The entry is still there after leaving and returning, which would have emptied the list
        // in the usual mode.
        Assert.Equal(["now 90"], Pending);

        PluginManager.ClearGameNotifications();
        Assert.Empty(Pending);
    }
}
