/*
 * Builds one JSON document from a content folder. Join makes each tuning file a top-level node,
 * then adds the texts, which JoinLanguages gathers by language folder and JoinTexts merges into
 * one flat object per language. Read parses the files for both branches, and content mistakes
 * surface as a ContentException that carries the path concerned. Missing folders count as empty.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quiverhall.ConfigJoiner;

/// <summary>A mistake in one file of the content.</summary>
public sealed class ContentException(string file, string message) : Exception(message)
{
    public string File => file;
}

/// <summary>Joins the tuning files and the texts into the one document that the game loads.</summary>
public static class ConfigDocument
{
    /// <summary>
    /// A tuning file named localeConfig.json may supply this node too; its other properties stay,
    /// but its "localization" is replaced by the joined texts.
    /// </summary>
    const string LocaleNode = "localeConfig";

    /// <summary>
    /// A property repeated within one object makes parsing throw a JsonException, which Read turns
    /// into a ContentException.
    /// </summary>
    static readonly JsonDocumentOptions Reading = new() { AllowDuplicateProperties = false };
    static readonly JsonSerializerOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Each <c>tuning/Key.json</c> becomes the node "Key"; the texts go to "localeConfig/localization".</summary>
    public static string Join(string contentFolder)
    {
        JsonObject document = [];
        foreach (string file in FilesIn(Path.Combine(contentFolder, "tuning")))
        {
            // Subfolders are searched but only the bare file name is the key, so a/Enemy.json and
            // b/Enemy.json collide.
            if (!document.TryAdd(Path.GetFileNameWithoutExtension(file), Read(file)))
                throw new ContentException(file, "Another tuning file has the same name.");
        }
        (document[LocaleNode] ??= new JsonObject())["localization"] = JoinLanguages(
            Path.Combine(contentFolder, "texts")
        );
        return document.ToJsonString(Writing);
    }

    static JsonObject JoinLanguages(string textsFolder)
    {
        JsonObject languages = [];
        string[] folders = Directory.Exists(textsFolder) ? Directory.GetDirectories(textsFolder) : [];
        foreach (string folder in folders.Order(StringComparer.Ordinal))
        {
            // Different folder names can give one language: "en" and "english" both become
            // "english".
            if (!languages.TryAdd(LanguageName(Path.GetFileName(folder)), JoinTexts(folder)))
                throw new ContentException(folder, "Another folder holds the same language.");
        }
        return languages;
    }

    /// <summary>The game knows "en" as "english"; a language without a two-letter code has its folder's name.</summary>
    static string LanguageName(string folder) =>
        (folder.Length == 2 ? CultureInfo.GetCultureInfo(folder).EnglishName : folder).ToLowerInvariant();

    static JsonObject JoinTexts(string languageFolder)
    {
        JsonObject texts = [];
        // Maps each text key to the file that first held it, so that a duplicate can be reported
        // with both places.
        Dictionary<string, string> homes = [];
        foreach (string file in FilesIn(languageFolder))
        {
            foreach (var (key, text) in Read(file))
            {
                // A JSON null arrives as a null reference, so the comparison rejects it along with
                // numbers, objects and arrays.
                if (text?.GetValueKind() != JsonValueKind.String)
                    throw new ContentException(file, $"The value of '{key}' is not a text.");
                if (!homes.TryAdd(key, file))
                    throw new ContentException(file, $"The text '{key}' is already in {Path.GetFileName(homes[key])}.");
                // A node can have only one parent, and this one still belongs to the object that
                // was read; adding it without cloning would throw.
                texts[key] = text.DeepClone();
            }
        }
        return texts;
    }

    // Ordered, so that the digest is the same on every machine.
    static IEnumerable<string> FilesIn(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];

    static JsonObject Read(string file)
    {
        try
        {
            // An array, a bare value or a literal null fails the cast and is rejected. That
            // exception is not a JsonException, so it passes the catch below unchanged, as do
            // errors from reading the file.
            return JsonNode.Parse(File.ReadAllText(file), documentOptions: Reading) as JsonObject
                ?? throw new ContentException(file, "The file must hold one JSON object.");
        }
        catch (JsonException error)
        {
            throw new ContentException(file, error.Message);
        }
    }
}
