using System.Reflection;

namespace Quiverhall.Phone;

/// <summary>The way to the phone's native side and back: handles lead there, messages by name come back.</summary>
public static class NativeBridge
{
    static readonly Dictionary<string, Type> standIns = (
        from type in typeof(NativeBridge).Assembly.GetTypes()
        let mark = type.GetCustomAttribute<NativeNameAttribute>()
        where mark is not null
        select (mark.Name, type)
    ).ToDictionary();

    /// <summary>How many handles have been obtained and not yet released.</summary>
    public static int OpenHandles { get; internal set; }

    /// <summary>A new handle of the activity that shows the game.</summary>
    public static NativeObject CurrentActivity
    {
        get
        {
            using var player = new NativeClass(NativeNames.Player);
            return player.GetStatic<NativeObject>("currentActivity");
        }
    }

    /// <summary>Calls a method with one text on the scene object of that name, in a later frame.</summary>
    public static void Send(string objectName, string method, string text = "") =>
        Replies.Later(() => Scenes.Send(objectName, method, text));

    internal static Type FindClass(string name) =>
        standIns.GetValueOrDefault(name) ?? throw new TypeLoadException($"The phone has no class \"{name}\".");
}
