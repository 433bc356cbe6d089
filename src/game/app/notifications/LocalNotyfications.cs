using Chests;
using Keystane;
using Keystane.Data;
using Keystane.Plugins;
using ORVEX;
using Quiverhall.Game.App;
using Store;

namespace Modules;

/// <summary>
/// The game's local notifications: the whole set is scheduled whenever the game goes to the background or quits,
/// and withdrawn whenever it comes back, so none of them is pending while the game runs.
/// </summary>
public sealed class LocalNotyfications : CoreModule
{
    const float SoonMinutes = 5;

    static Action<bool>? onPause;
    static Action? onQuit;

    protected override void Initialize()
    {
        ClearNotifications();
        // The handlers outlive a restart of the framework and ask for the module that runs then, if one does yet.
        onPause ??= paused =>
        {
            ClearNotifications();
            // None while the framework restarts.
            if (paused)
                Core.GetModule<LocalNotyfications>()?.HandleNotifications();
        };
        onQuit ??= () =>
        {
            ClearNotifications();
            // None while the framework restarts or has stopped.
            Core.GetModule<LocalNotyfications>()?.HandleNotifications();
        };
        Core.EngineHost.ApplicationPause += onPause;
        Core.EngineHost.ApplicationQuit += onQuit;
    }

    protected override void Deinitialize()
    {
        if (Core.GetService<IEngineHostService>() is not { } host)
            return;
        host.ApplicationPause -= onPause;
        host.ApplicationQuit -= onQuit;
    }

    // A build without the device's plug-ins has no notifications to clear.
    public static void ClearNotifications() =>
        Core.GetService<IPluginsService>()?.LocalNotification.ClearNotifications();

    /// <summary>Schedules every notification that is due, once the clock, the client and the save are ready.</summary>
    public void HandleNotifications()
    {
        // Asked also as the program quits, when the services may be stopping: any that is gone means not ready.
        var data = Core.GetService<IDataService>();
        bool ready =
            Core.GetService<ServerDateTimeService>()?.WasReceived == true
            && ORVEXHandler.IsInitialized()
            && data is not null
            && data.IsContainerInitialized(data.DefaultCloudContainerKey)
            && Core.States.CurrentState is { Key: not "init" };
        if (!ready)
            return;
        bool tutorialPassed = DefinedProperties.TutorialMenuPassed.Value;
        var chests = Core.GetModule<ChestsController>();
        bool chestsLoaded = chests is { IsDataLoaded: true };
        if (tutorialPassed)
            RegisterComingBackNotyfications();
        if (tutorialPassed && chestsLoaded)
            RegisterFreeChestNotyfication(chests!);
        if (tutorialPassed && chestsLoaded)
            RegisterCrownChestNotyfication(chests!);
        if (chestsLoaded)
            RegisterForgotUnlockNotyfication(chests!);
        if (chestsLoaded)
            RegisterChestUnlockedNotyfication(chests!);
        if (tutorialPassed && Core.GetModule<GameShopController>() is { IsDataLoaded: true } shop)
            RegisterNewComponentsNotyfication(shop);
        RegisterLeagueNotyfication(MultiplayerState.remainingLeagueTime);
    }

    /// <summary>Schedules one text at now plus the minutes, the hours and the days, on the device's own clock.</summary>
    public void RegisterNotification(string text, float days, float hours, float minutes) =>
        Core.Plugins.LocalNotification.ScheduleNotification(
            text,
            Clock.Now.AddMinutes(minutes).AddHours(hours).AddDays(days)
        );

    void RegisterComingBackNotyfications()
    {
        string text = Core.Locale.GetString("notyficationComingBack");
        foreach (var chest in ChestsConfig.Instance.ComingBackChests)
            RegisterNotification(text, 0, chest.backAfterHours, 0);
    }

    void RegisterFreeChestNotyfication(ChestsController chests)
    {
        float minutes = chests.IsFreeChestReady() ? SoonMinutes : (float)chests.GetFreeChestTimeLeft().TotalMinutes;
        RegisterNotification(Core.Locale.GetString("notyficationFreeChest"), 0, 0, minutes);
    }

    void RegisterCrownChestNotyfication(ChestsController chests)
    {
        var left = chests.GetCrownChestTimeLeft();
        if (left > TimeSpan.Zero)
            RegisterNotification(Core.Locale.GetString("notyficationCrownChest"), 0, (float)left.TotalHours, 0);
    }

    // A chest waits in a slot while none is unlocking.
    void RegisterForgotUnlockNotyfication(ChestsController chests)
    {
        if (!chests.IsAnyChestOpening() && chests.ChestSlots.Value.Exists(slot => !slot.IsEmpty && !slot.IsOppening))
            RegisterNotification(Core.Locale.GetString("notyficationForgotUnlock"), 0, 0, SoonMinutes);
    }

    // The first slot whose chest is still unlocking says when it opens.
    void RegisterChestUnlockedNotyfication(ChestsController chests)
    {
        if (!chests.IsAnyChestOpening())
            return;
        var unlocking = chests.ChestSlots.Value.Find(slot =>
            !slot.IsEmpty && slot.IsOppening && !chests.IsSlotCompletedOpening(slot)
        );
        if (unlocking is null)
            return;
        // A chest that the tuning no longer holds goes unnamed.
        string name = Core.Locale.GetString(ChestsConfig.Instance.GetChest(unlocking.ChestName)?.LocaleKey ?? "");
        RegisterNotification(
            Core.Locale.GetStringFormat("notyficationChest", name),
            0,
            (float)chests.GetSlotTimeLeft(unlocking).TotalHours,
            0
        );
    }

    // The daily part offers are drawn again.
    void RegisterNewComponentsNotyfication(GameShopController shop) =>
        RegisterNotification(
            Core.Locale.GetString("notyficationComponentsInShop"),
            0,
            (float)shop.TimeLeftToComponentsRefresh().TotalHours,
            0
        );

    /// <summary>The league's end ten minutes after it comes, and a day ahead a reminder when more than a day is left.</summary>
    public void RegisterLeagueNotyfication(int remainingSeconds)
    {
        RegisterNotification(Core.Locale.GetStringFormat("leagueEndsNotyfication"), 0, 0, remainingSeconds / 60 + 10);
        if (remainingSeconds > 89999)
            RegisterNotification(
                Core.Locale.GetStringFormat("leagueReminderNotyfication"),
                0,
                remainingSeconds / 3600 - 24,
                0
            );
    }
}
