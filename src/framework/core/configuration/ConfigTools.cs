using Keystane.Data;
using Keystane.Serialization.Json;
using Keystane.Utility;

namespace Keystane;

/// <summary>Loads the configuration document, checks it against the build's digest, and patches it.</summary>
public static class ConfigTools
{
    public const string RelativeConfigPath = "Core/config.json";
    public const string LastPatchFilename = "lastPatch.json";
    public const string LastCounterPatchFilename = "lastCounterPatch.json";
    public const string PatchedConfigHashKey = "Core_PatchedConfigHash";
    public const string LastPatchIdKey = "Core_LastPatchId";
    public const TargetDirectory ConfigTargetDirectory = TargetDirectory.PersistentDataPath;

    const string ResourceName = "Core/config";

    /// <summary>A document being read on another core, and what it reads as.</summary>
    static Task<(string Text, PropertyTree? Tree)>? readAhead;

    /// <summary>The loaded document is the one that the build generated its digest from.</summary>
    public static bool IsConfigFileUnchanged { get; private set; }

    public static bool IsHashValid => IsConfigFileUnchanged;

    /// <summary>The document, then the host's overlays, then the stored patch if it was made for this document.</summary>
    public static Config LoadConfig(string? configText = null, IReadOnlyList<string>? overlays = null)
    {
        configText ??= LoadConfigText(Runtime.Host.IsDebugBuild);
        var config = Parse(configText, overlays ?? []);
        bool hasDocument = configText is not null || overlays is { Count: > 0 };
        if (hasDocument && StoredPatch.Exists && !(StoredPatch.IsInForce && TryApplyStoredPatch(config)))
            StoredPatch.Discard();
        return config;
    }

    public static string? LoadConfigText(bool checkStreamingAssets)
    {
        if (checkStreamingAssets && FileUtility.FileExists(RelativeConfigPath, TargetDirectory.StreamingAssets))
            return FileUtility.ReadTextFile(RelativeConfigPath, TargetDirectory.StreamingAssets);
        if (Catalog.Find<string>(ResourceName) is not { Length: > 0 } text)
        {
            Log.Warning("Local config not found");
            return null;
        }
        IsConfigFileUnchanged = ValidateHash(text);
        return text;
    }

    /// <summary>The digest that the build generated, or an empty text when it generated none.</summary>
    public static string GetConfigHash() =>
        ReflectionUtility.GetType("Keystane.Data.Config.ConfigHash")?.GetField("HashValue")?.GetValue(null) as string
        ?? "";

    public static bool ValidateHash(string configText) => GetChecksum(configText) == GetConfigHash();

    public static string GetChecksum(string data) => CryptographyUtility.MD5(data);

    /// <summary>Patches the running document, undoing the previous patch; a permanent one also holds for later starts.</summary>
    public static void ApplyPatch(string patchText, bool permanent)
    {
        if (StoredPatch.Is(patchText))
        {
            Log.Info("New patch is identical to currently applied one");
            return;
        }
        var config = Core.Config;
        if (ReadPatch(patchText, config) is not { } patch || ReadUndo() is not { } undo)
            return;
        if (permanent)
            StoredPatch.Store(patchText, ThreeWayMerge(patch, undo, config));
        undo.Update(patch);
        config.Update(undo);
    }

    /// <summary>A tree shaped like the source, whose values come from the first of the two others that has them.</summary>
    public static PropertyTree ThreeWayMerge(PropertyTree source, PropertyTree? firstCheck, PropertyTree? secondCheck)
    {
        var result = new PropertyTree();
        foreach (var (key, child) in source.PropertyTrees)
            result.AddPropertyTree(
                key,
                ThreeWayMerge(child, firstCheck?.GetPropertyTree(key), secondCheck?.GetPropertyTree(key))
            );
        foreach (string key in source.Properties.Keys)
        {
            if ((firstCheck?.GetProperty(key) ?? secondCheck?.GetProperty(key)) is { } original)
                result.AddProperty(key, original.Value);
        }
        return result;
    }

    /// <summary>
    /// Starts reading a document on the pool, so that a later load of the same text takes what was read and does not
    /// read it again. A load of another text reads its own.
    /// </summary>
    public static void ReadAhead(string configText) =>
        readAhead = Task.Run(() => (configText, Json.GetPropertyTreeFromJson(configText)));

    static PropertyTree? Read(string? configText)
    {
        if (Interlocked.Exchange(ref readAhead, null) is { } reading && configText is not null)
        {
            var (text, tree) = reading.GetAwaiter().GetResult();
            if (string.Equals(text, configText, StringComparison.Ordinal))
                return tree;
        }
        return Json.GetPropertyTreeFromJson(configText);
    }

    static Config Parse(string? configText, IReadOnlyList<string> overlays)
    {
        var config = new Config(Read(configText) ?? new PropertyTree());
        foreach (string overlay in overlays)
            config.Update(Json.GetPropertyTreeFromWholeJson(overlay));
        return config;
    }

    static bool TryApplyStoredPatch(Config config)
    {
        if (StoredPatch.Text is not { Length: > 0 } text)
            return true;
        if (ReadPatch(text, config) is not { } patch)
            return false;
        config.Update(patch);
        return true;
    }

    /// <summary>The counter-patch that undoes the patch in force: empty without one, null when it is lost.</summary>
    static PropertyTree? ReadUndo()
    {
        if (!StoredPatch.IsInForce)
            return new PropertyTree();
        if (StoredPatch.CounterText is { Length: > 0 } text)
            return ReadPatch(text, Core.Config);
        Log.Error("Can't load last patch's counter-patch. To prevent data corruption, merge won't happen!");
        return null;
    }

    static PropertyTree? ReadPatch(string text, Config config)
    {
        try
        {
            var patch = Json.GetPropertyTreeFromWholeJson(text);
            RequireFit(patch, config);
            return patch;
        }
        catch (InvalidJsonFormatException error)
        {
            Log.ErrorFormat("Unable to apply patch. Invalid json format. Details in exception:\n{0}", error);
            return null;
        }
    }

    // Merging would stop half way at such a member, now and, once the patch is stored, at every later start.
    static void RequireFit(PropertyTree patch, PropertyTree tree)
    {
        foreach (var (key, patchChild) in patch.PropertyTrees)
        {
            if (tree.ContainsPropertyKey(key))
                throw new InvalidJsonFormatException($"The patch puts an object in place of the value '{key}'.");
            if (tree.GetPropertyTree(key) is { } child)
                RequireFit(patchChild, child);
        }
    }
}
