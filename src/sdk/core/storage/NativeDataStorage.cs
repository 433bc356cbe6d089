/*
 * Gives callers typed access to the store and publishes its state. A public method passes to its
 * underscored partner, which runs FirstUse and then hands the work to AndroidNativeDataStorage.
 * Reads come back as text and are parsed here, with the caller's default for anything missing or
 * unreadable. The loader and saver report back through SetState, SetUserType and ReportError,
 * which feed State, TypeOfUser and the two events.
 */
namespace FWSDK;

/// <summary>
/// A key-value store of numbers and texts with two copies: one in the device's preferences and one in a saved game of
/// the platform's game services. It follows the sign-in, decides at each load which copy wins and writes the winner to
/// both. Callers use only these statics; the work is done by <see cref="AndroidNativeDataStorage"/>.
/// </summary>
public sealed class NativeDataStorage
{
    /// <summary>
    /// Limits the availability message of FirstUse to one per run; Forget clears it.
    /// </summary>
    static bool announced;

    public static event Action<SystemState>? StateChange;
    public static event Action<ErrorType>? ErrorOccurred;

    /// <summary>When set, a conflict between copies is handed here with (cloud, device, completion).</summary>
    public static Action<
        Dictionary<string, object?>,
        Dictionary<string, object?>,
        Action<Dictionary<string, object?>>
    >? ResolveConflict;

    public static SystemState State { get; private set; } = SystemState.Unavailable;
    public static UserType TypeOfUser { get; private set; } = UserType.Unknown;

    public static void SetInt(string key, int value) => _SetIntNative(key, value);

    public static void SetFloat(string key, float value) => _SetFloatNative(key, value);

    public static void SetString(string key, string value) => _SetStringNative(key, value);

    public static int GetInt(string key) => GetInt(key, 0);

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static string GetString(string key) => GetString(key, "");

    public static int GetInt(string key, int defaultValue) => _GetIntNative(key, defaultValue);

    public static float GetFloat(string key, float defaultValue) => _GetFloatNative(key, defaultValue);

    public static string GetString(string key, string defaultValue) => _GetStringNative(key, defaultValue);

    public static void RemoveKey(string key) => _RemoveKey(key);

    public static void Synchronize() => _Synchronize();

    public static void ResetValues() => _ResetAllValues();

    public static void Reinitialize() => _Reinitialize();

    /// <summary>
    /// Setting the present state again, such as Ready on Ready, raises nothing. State is assigned
    /// before the event, so a handler that reads it sees the new value.
    /// </summary>
    public static void SetState(SystemState state)
    {
        if (state == State)
            return;
        State = state;
        StateChange?.Invoke(state);
    }

    public static void SetUserType(UserType type) => TypeOfUser = type;

    public static void ReportError(ErrorType error) => ErrorOccurred?.Invoke(error);

    /// <summary>Forgets everything of this run, as a new start of the application would.</summary>
    public static void Forget()
    {
        (State, TypeOfUser, announced) = (SystemState.Unavailable, UserType.Unknown, false);
        // The state above is assigned directly and not through SetState, so StateChange is not
        // raised. Subscribers and the ResolveConflict handler stay attached.
        AndroidNativeDataStorage.Forget();
    }

    /// <summary>
    /// Runs ahead of each access, so a caller needs no separate start call. EnsureStarted comes
    /// first because the message below reports the state that it leaves behind.
    /// </summary>
    static void FirstUse()
    {
        AndroidNativeDataStorage.EnsureStarted();
        if (announced)
            return;
        announced = true;
        // Anything but Unavailable counts as available here, OfflineMode included.
        FWLogger.Info("iCloud is " + (State != SystemState.Unavailable ? "available." : "NOT available."));
    }

    static void _SetIntNative(string key, int value)
    {
        FirstUse();
        AndroidNativeDataStorage.Set(key, value);
    }

    static void _SetFloatNative(string key, float value)
    {
        FirstUse();
        AndroidNativeDataStorage.Set(key, value);
    }

    static void _SetStringNative(string key, string value)
    {
        FirstUse();
        AndroidNativeDataStorage.Set(key, value);
    }

    /// <summary>
    /// The text must be a whole number: "12" gives 12, while "1.5", a number too large for an int
    /// or a missing key gives the default.
    /// </summary>
    static int _GetIntNative(string key, int defaultValue)
    {
        FirstUse();
        return int.TryParse(
            AndroidNativeDataStorage.GetText(key),
            System.Globalization.CultureInfo.InvariantCulture,
            out int value
        )
            ? value
            : defaultValue;
    }

    /// <summary>
    /// The invariant culture keeps the decimal sign a point whatever the device's language: "1.5"
    /// gives 1.5, while "1,5" gives the default because this style allows no thousands separators.
    /// </summary>
    static float _GetFloatNative(string key, float defaultValue)
    {
        FirstUse();
        return float.TryParse(
            AndroidNativeDataStorage.GetText(key),
            System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture,
            out float value
        )
            ? value
            : defaultValue;
    }

    static string _GetStringNative(string key, string defaultValue)
    {
        FirstUse();
        // The default replaces null alone; a stored empty text is returned as it is.
        return AndroidNativeDataStorage.GetText(key) ?? defaultValue;
    }

    static void _RemoveKey(string key)
    {
        FirstUse();
        AndroidNativeDataStorage.RemoveKey(key);
    }

    static void _Synchronize()
    {
        FirstUse();
        AndroidNativeDataStorage.Synchronize();
    }

    static void _ResetAllValues()
    {
        FirstUse();
        AndroidNativeDataStorage.ResetAllValues();
    }

    static void _Reinitialize()
    {
        FirstUse();
        AndroidNativeDataStorage.TryReinit();
    }

    public enum SystemState
    {
        Unavailable = 0,
        Initializing = 1,
        FetchingData = 2,
        /// <summary>
        /// Set when the cloud's time differs from the device's, and kept while an outside handler
        /// settles a conflict.
        /// </summary>
        DownloadingSave = 3,
        OfflineMode = 4,
        Ready = 5,
    }

    public enum UserType
    {
        /// <summary>
        /// The list of saved games arrived and held none under the store's name; Old means that it
        /// held one.
        /// </summary>
        New = 0,
        Old = 1,
        Unknown = 2,
    }

    public enum ErrorType
    {
        TimeoutError = -1,
        InternalError = -2,
        AuthenticationError = -3,
        BadInputError = -4,
        /// <summary>
        /// Reported when a commit fails; that path raises the error without changing the state.
        /// </summary>
        SaveFailed = -5,
    }
}
