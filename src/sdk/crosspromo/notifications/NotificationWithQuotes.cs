using SolvaryExtension;

namespace FWSDK;

/// <summary>
/// Local notifications with a different text each time, on chosen weekdays at a chosen time. This platform schedules and
/// clears none of them through here; the SDK's own local notifications do that.
/// </summary>
public sealed class NotificationWithQuotes : Behaviour
{
    static NotificationWithQuotes? instance;

    static readonly Dictionary<string, DayOfWeek> Names = new()
    {
        ["mon"] = DayOfWeek.Monday,
        ["tue"] = DayOfWeek.Tuesday,
        ["wed"] = DayOfWeek.Wednesday,
        ["thu"] = DayOfWeek.Thursday,
        ["fri"] = DayOfWeek.Friday,
        ["sat"] = DayOfWeek.Saturday,
        ["sun"] = DayOfWeek.Sunday,
    };

    public static NotificationWithQuotes Instance =>
        instance is { } live && live.IsAlive() ? live : instance = Create();

    static NotificationWithQuotes Create()
    {
        var created = SceneObject.Spawn("NotificationWithQuotes").Add(new NotificationWithQuotes());
        if (Scenes.Find<PluginManager>() is { } sdk)
            created.Owner.SetParent(sdk.Owner);
        else
            created.Owner.Persist();
        return created;
    }

    /// <summary>"mon-fri", "sat-sun", "mon-sun", or day names joined by ";"; names are case-sensitive.</summary>
    public static DayOfWeek[] SetDays(string daysString) =>
        daysString switch
        {
            "mon-fri" =>
            [
                DayOfWeek.Monday,
                DayOfWeek.Tuesday,
                DayOfWeek.Wednesday,
                DayOfWeek.Thursday,
                DayOfWeek.Friday,
            ],
            "sat-sun" => [DayOfWeek.Saturday, DayOfWeek.Sunday],
            "mon-sun" =>
            [
                DayOfWeek.Monday,
                DayOfWeek.Tuesday,
                DayOfWeek.Wednesday,
                DayOfWeek.Thursday,
                DayOfWeek.Friday,
                DayOfWeek.Saturday,
                DayOfWeek.Sunday,
            ],
            _ =>
            [
                .. daysString
                    .SplitWithoutEmpty(';')
                    .Select(day => TryStringToDayOfWeek(day, out var weekday) ? weekday : (DayOfWeek?)null)
                    .OfType<DayOfWeek>(),
            ],
        };

    /// <summary>False for anything but the seven short names; the day then holds Friday and means nothing.</summary>
    public static bool TryStringToDayOfWeek(string day, out DayOfWeek dayOfWeek)
    {
        if (Names.TryGetValue(day, out dayOfWeek))
            return true;
        dayOfWeek = DayOfWeek.Friday;
        return false;
    }

    public static void SetLocalNotifWithDifferentText(string days, int hours, int minutes) =>
        SetLocalNotifWithDifferentText(SetDays(days), hours, minutes);

    public static void SetLocalNotifWithDifferentText(DayOfWeek[] days, int hours, int minutes) =>
        Instance.setLocalNotifWithDifferentText(days, hours, minutes);

    public static void ClearNotifications() { }

    void setLocalNotifWithDifferentText(DayOfWeek[] days, int hours, int minutes) { }
}
