using Keystane.Data;
using Keystane.Serialization.Json;
using Keystane.Utility;
using static Keystane.ConfigTools;

namespace Keystane;

/// <summary>The last permanent patch on the device, with the counter-patch that undoes it.</summary>
static class StoredPatch
{
    public static bool Exists => FileUtility.FileExists(LastPatchFilename, ConfigTargetDirectory);

    /// <summary>A patch is stored, and was made for the document of this build.</summary>
    public static bool IsInForce => Exists && Preferences.GetString(PatchedConfigHashKey, "") == GetConfigHash();

    public static string? Text => FileUtility.ReadTextFile(LastPatchFilename, ConfigTargetDirectory);

    public static string? CounterText => FileUtility.ReadTextFile(LastCounterPatchFilename, ConfigTargetDirectory);

    public static bool Is(string patchText) =>
        Exists && Preferences.GetString(LastPatchIdKey, "") == GetChecksum(patchText);

    public static void Store(string patchText, PropertyTree counterPatch)
    {
        FileUtility.WriteTextFile(
            LastCounterPatchFilename,
            Json.GetJsonFromPropertyTree(counterPatch),
            ConfigTargetDirectory
        );
        FileUtility.WriteTextFile(LastPatchFilename, patchText, ConfigTargetDirectory);
        Remember(GetChecksum(patchText), GetConfigHash());
    }

    public static void Discard()
    {
        Remember("", "");
        FileUtility.DeleteFile(LastPatchFilename, ConfigTargetDirectory);
        FileUtility.DeleteFile(LastCounterPatchFilename, ConfigTargetDirectory);
    }

    static void Remember(string patchId, string configHash)
    {
        Preferences.SetString(LastPatchIdKey, patchId);
        Preferences.SetString(PatchedConfigHashKey, configHash);
        Preferences.Save();
    }
}
