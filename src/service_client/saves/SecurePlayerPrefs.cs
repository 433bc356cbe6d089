/*
 * Stores preferences under the MD5 hash of their name, with the value encrypted by AESEncryption
 * and numbers written as culture-independent text. Without a password from the caller, values use
 * defaultPass, a random text that is itself stored here under the password from the service
 * settings. If that settings password changes, the stored one no longer opens, a new one is made,
 * and values saved under the old one read as empty.
 */
using System.Globalization;
using System.Security.Cryptography;
using ORVEX.API;

namespace ORVEX;

/// <summary>Preferences whose names are hashed and whose values are encrypted.</summary>
public static class SecurePlayerPrefs
{
    private const string defaultPassPrefsKey = "ORVEX_Pass";

    private static readonly AESEncryption Encryption = new();

    /// <summary>This installation's password, made up on first use.</summary>
    public static string defaultPass => field ??= LoadOrMakePassword();

    private static string defaultPassPrefsPass => ServiceSettings.Current.preferencesPassword;

    public static bool HasKey(string key) => Preferences.Has(GenerateMD5(key));

    public static void SetString(string key, string value, string? password = null) =>
        Preferences.SetString(GenerateMD5(key), Encryption.Encrypt(value, password ?? defaultPass));

    /// <summary>Empty when nothing is stored or the password does not open it.</summary>
    public static string GetString(string key, string? password = null) =>
        HasKey(key)
        && Encryption.TryDecrypt(Preferences.GetString(GenerateMD5(key)), password ?? defaultPass, out string value)
            ? value
            : "";

    /// <summary>
    /// The default stands in only for a missing name. A stored value that the password does not
    /// open still gives an empty text.
    /// </summary>
    public static string GetString(string key, string defaultValue, string password) =>
        HasKey(key) ? GetString(key, password) : defaultValue;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static int GetInt(string key) => GetNumber<int>(key);

    public static float GetFloat(string key) => GetNumber<float>(key);

    /// <summary>
    /// The upper bound is exclusive, so characters run from the space to '}'.
    /// </summary>
    public static string GetRandomString(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => (char)RandomNumberGenerator.GetInt32(' ', '~')));

    public static string GenerateMD5(string text) => AnonymousWWWForm.GetMd5Hash(text).ToUpperInvariant();

    private static T GetNumber<T>(string key)
        where T : INumber<T>
    {
        string text = GetString(key);
        // Missing or unreadable values count as zero, but a text of the wrong form throws, such as
        // "1.5" read as an int.
        return ExtensionMethods.IsNullOrWhiteSpace(text) ? T.Zero : T.Parse(text, CultureInfo.InvariantCulture);
    }

    private static string LoadOrMakePassword()
    {
        // The password is passed explicitly because falling back to defaultPass here would call
        // this method again without end.
        if (GetString(defaultPassPrefsKey, defaultPassPrefsPass) is { Length: > 0 } stored)
            return stored;
        // Gives a length from 10 to 19.
        string made = GetRandomString(RandomNumberGenerator.GetInt32(10, 20));
        SetString(defaultPassPrefsKey, made, defaultPassPrefsPass);
        return made;
    }
}
