/*
 * Follows push notifications from the simulated service to the events that the game hears, for the
 * Amazon receiver and for the iOS provider. StartReceiver hooks the events and spawns the
 * receiver, which registers as it starts; payloads are then delivered, or used to launch the game.
 * A payload gives a raw event and, if it has a title, a parsed one with text, additional data and
 * type. The iOS tests send their messages straight to the scene object instead.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Push;

namespace FWSDK.Tests;

public sealed class PushBridgeTests : ProviderTest
{
    /// <summary>
    /// Holds only the state in which each payload arrived, such as "NORMAL" or "BACKGROUND", not
    /// its JSON.
    /// </summary>
    readonly List<string> raw = [];
    readonly List<(string Text, string Data, string Type)> parsed = [];

    PushNotificationsAmazon StartReceiver()
    {
        StartSdk();
        // These events belong to the type, so they can be hooked before the receiver exists and
        // nothing raised during its start is missed.
        PushNotificationsAmazon.ReceivePushEvent += (json, when) => raw.Add(when);
        PushNotificationsAmazon.ReceivePushWithParamsEvent += (text, data, type) => parsed.Add((text, data, type));
        var receiver = SceneObject.Spawn("PushReceiver").Add<PushNotificationsAmazon>();
        Run(1);
        return receiver;
    }

    [IsolatedFact]
    public void APayloadArrivesThroughTheBridgeAsARawAndAParsedNotification()
    {
        StartReceiver();
        Assert.StartsWith("push-", PushNotificationsAmazon.PushToken);

        // The title becomes the text, and "t" is left out of the data and turned into the prefix
        // of the type: "orvex" gives ORVEX_NORMAL.
        PushService.Deliver("""{"title":"Your chest is ready","P":"12","C":"wood","type":"chest","t":"orvex"}""");
        Run(1);

        Assert.Equal(["NORMAL"], raw);
        Assert.Equal(
            [("Your chest is ready", "\"P\":\"12\",\"C\":\"wood\",\"type\":\"chest\"", "ORVEX_NORMAL")],
            parsed
        );
        Assert.Single(Journal.Of(PushService.Clear));
    }

    /// <summary>
    /// In the first row type, O and P come out as P, O and type, and the value o\{x} is reduced to
    /// ox. In the second row the closing member, which has no comma after it, is not listed, while
    /// the comma before it stays.
    /// </summary>
    [IsolatedTheory]
    [InlineData("""{"title":"Hi","type":"a","O":"o\\{x}","P":"p",}""", "\"P\":\"p\",\"O\":\"ox\",\"type\":\"a\"")]
    [InlineData("""{"title":"Hi","P":"p","type":"last"}""", "\"P\":\"p\",")]
    public void TheAdditionalDataListsItsMembersInAFixedOrderWithoutBracesOrBackslashes(string payload, string data)
    {
        StartReceiver();
        // Launching the game with a payload, rather than delivering it to a running one, gives the
        // type PW_START.
        PushService.Launch(payload);
        Run(1);

        Assert.Equal([("Hi", data, "PW_START")], parsed);
    }

    [IsolatedFact]
    public void APayloadWithoutATitleGivesOnlyTheRawEventAndStillClearsTheTray()
    {
        StartReceiver();
        Lifecycle.SetPaused(true);
        PushService.Deliver("""{"alert":"Come back"}""");
        Run(1);
        Lifecycle.SetPaused(false);

        Assert.Equal(["BACKGROUND"], raw);
        Assert.Empty(parsed);
        Assert.Single(Journal.Of(PushService.Clear));
    }

    [IsolatedFact]
    public void AFailedRegistrationStopsAskingAtTheNextStart()
    {
        // Registration happens while the receiver starts, so the fault has to be set before that.
        Faults.FailNext(PushService.Register);
        var receiver = StartReceiver();
        Assert.False(receiver.isRegisteredForPushNotifications);
        // The default of 1 makes sure that a preference never written cannot pass for the 0
        // expected here.
        Assert.Equal(0, Preferences.GetInt("PM_REGISTER_FOR_PUSH_NOTIFICATIONS", 1));

        SceneObject.Spawn("AnotherReceiver").Add<PushNotificationsAmazon>();
        Run(1);

        Assert.Single(Journal.Of(PushService.Register));
        Assert.Null(PushNotificationsAmazon.PushToken);
    }

    [IsolatedFact]
    public void TheOtherPlatformsProviderRelaysItsReceiversNotifications()
    {
        StartSdk();
        Assert.Equal("", PushNotificationsAmazon.getPushToken());
        var provider = SceneObject.Spawn(nameof(IOSPushProvider)).Add<IOSPushProvider>();
        provider.Initialize(null, []);
        provider.ReceivePushWithParamsEvent += (text, data, type) => parsed.Add((text, data, type));
        var local = new List<Dictionary<string, object?>?>();
        provider.ReceivedLocalNotifEvent += (when, info) => local.Add(info);

        Scenes.Send(
            "PushNotificationsIOS",
            "onStartPushNotificationsReceived",
            """{"aps":{"alert":"Duel!"},"u":{"P":"7"}}"""
        );
        // An empty alert raises no parsed notification, so the list below holds only the duel.
        Scenes.Send("PushNotificationsIOS", "onPushNotificationsReceived", """{"aps":{"alert":""}}""");
        Scenes.Send("PushNotificationsIOS", "onLocalNotificationsReceived", """{"gift":3}""");
        Scenes.Send("PushNotificationsIOS", "onRegisteredForPushNotifications", "token");

        Assert.Equal([("Duel!", "\"P\":\"7\"", "PW_START")], parsed);
        // Whole numbers in the JSON are read as long, hence 3L.
        Assert.Equal(3L, Assert.Single(local)?["gift"]);
        Assert.Equal("token", PushNotificationsIOS.PushToken);
    }

    [IsolatedTheory]
    [InlineData("", 0)]
    [InlineData("[1,2]", -1)]
    [InlineData("{broken", 0)]
    public void UserInfoIsAnObjectOrNothing(string text, int members)
    {
        var info = PushNotificationsIOS.ParseUserInfo(text);
        // A missing dictionary is counted as -1 to tell it from an empty one: a list gives null,
        // while empty or broken text gives no members.
        Assert.Equal(members, info?.Count ?? -1);
    }
}
