/*
 * Answers the native calls a game makes on its Android activity from the simulated phone: the
 * package name comes from Handset, steps are put off through Replies, and an intent starts itself.
 * Player holds the instance that callers reach.
 */
namespace Quiverhall.Phone;

/// <summary>The native class that hosts the game.</summary>
[NativeName(NativeNames.Player)]
static class Player
{
    public static Activity CurrentActivity { get; } = new();
}

/// <summary>The game's window as the phone's system sees it.</summary>
[NativeName(NativeNames.Context)]
sealed class Activity
{
    public static string NotificationService => "notification";

    public string GetPackageName() => Handset.PackageName;

    public void RunOnUiThread(Action step) => Replies.Later(step);

    /// <summary>
    /// The notification tray is the one service known here; another name throws.
    /// </summary>
    public object GetSystemService(string name) =>
        name == NotificationService
            ? new NotificationTray()
            : throw new ArgumentException($"The phone has no service \"{name}\".", nameof(name));

    public void StartActivity(Intent intent) => intent.Start();

    sealed class NotificationTray
    {
        /// <summary>
        /// Notifications not yet due stay scheduled.
        /// </summary>
        public void CancelAll() => Notifications.DismissShown();
    }
}
