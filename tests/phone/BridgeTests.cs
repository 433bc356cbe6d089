/*
 * Checks the simulated phone as game code meets it, through native classes and methods called by
 * name. The tests cover errors at the call, messages sent to scene objects, the notification tray
 * and the purchase sheet. Results are read back through the bridge, the phone's C# side or the
 * screen.
 */
using Quiverhall.Harness;

namespace Quiverhall.Phone.Tests;

public class BridgeTests : ScreenTest
{
    [IsolatedFact]
    public void WhatThePhoneLacksIsAnErrorAtTheCall()
    {
        Assert.Throws<TypeLoadException>(() => new NativeClass("no.such.Class"));
        var activity = NativeBridge.CurrentActivity;
        // The name exists, but not with an argument: methods are matched by their arguments too.
        Assert.Throws<MissingMethodException>(() => activity.Call("getPackageName", 1));
        Assert.Throws<MissingFieldException>(() => activity.Get<string>("colour"));

        activity.Dispose();
        // A second Dispose is allowed and must not count twice, or OpenHandles would end below 0.
        activity.Dispose();
        Assert.Throws<ObjectDisposedException>(() => activity.Call("getPackageName"));
        Assert.Equal(0, NativeBridge.OpenHandles);
    }

    [IsolatedFact]
    public void MessagesArriveInOrderInALaterFrameAndFindARenamedObject()
    {
        var receiver = SceneObject.Spawn("before").Add<Receiver>();
        // No object is called "after" yet. The name is looked up on delivery, so the rename below
        // comes in time.
        NativeBridge.Send("after", nameof(Receiver.Hear), "one");
        NativeBridge.Send("after", nameof(Receiver.Hear), "two");
        receiver.Owner.Name = "after";
        Assert.Empty(receiver.Heard);

        Step();
        Assert.Equal(["one", "two"], receiver.Heard);
    }

    [IsolatedFact]
    public void TheTrayDismissesOnlyNotificationsThatAreDue()
    {
        Notifications.Schedule("soon", 1);
        Notifications.Schedule("later", 3600);
        // Delays of 1 and 3600 against a run of 2 leave one notification shown and one pending, so
        // cancelAll meets both kinds.
        Run(2f);
        Assert.Equal("soon", Assert.Single(Notifications.Shown).Message);

        using var activity = NativeBridge.CurrentActivity;
        using var tray = activity.Call<NativeObject>("getSystemService", "notification");
        tray.Call("cancelAll");
        Assert.Empty(Notifications.Shown);
        Assert.Equal("later", Assert.Single(Notifications.Pending).Message);
    }

    [IsolatedFact]
    public void ThePurchaseSheetShowsTheShippedPriceAsTheShopDoes()
    {
        using var plugin = new NativeClass(NativeNames.Store);
        using var store = plugin.CallStatic<NativeObject>("getInstance");
        store.Call("purchase", "com.quiverhall.gems_2");
        // The decimal mark follows the current culture, 4.99 or 4,99, so the expected text is
        // formatted instead of fixed.
        WaitFor($"{4.99.ToString("F2", System.Globalization.CultureInfo.CurrentCulture)} USD");
        Run(0.3f);
        Assert.True(store.Call<bool>("isOperationInProgress"));

        Tap("Buy");
        // The operation lasts as long as the sheet is open; one step after Buy lets its result
        // arrive.
        Step();
        Assert.False(store.Call<bool>("isOperationInProgress"));
        using var purchases = store.Call<NativeObject>("getPurchases");
        Assert.Equal(1, purchases.Call<int>("size"));
    }

    sealed class Receiver : Behaviour
    {
        public List<string> Heard { get; } = [];

        public void Hear(string text) => Heard.Add(text);
    }
}
