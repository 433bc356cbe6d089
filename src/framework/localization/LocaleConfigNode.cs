using Keystane.Data;
using Keystane.Serialization.Json;

namespace Keystane.Localization;

/// <summary>The supported languages and where their texts were imported from.</summary>
public class LocaleConfigNode : ConfigNode
{
    public const string ConfigKey = "localeConfig";
    public const string DefaultNodeFileName = "Locale Config";

    public string languagesSheetUrl = "";
    public string languagesDocSheetName = "languages";
    public List<LocaleDoc> localizationDocs = [];
    public bool forceEditorLanguage = true;
    public string activeEditorLanguage = "English";

    /// <summary>A new player starts in <see cref="defaultLanguage"/> rather than in the device's language.</summary>
    public bool forceDefaultLanguage;
    public string defaultLanguage = "English";
    public List<Language> languages = [];
    public LocalizationData localization = new();

    public override string Key => ConfigKey;
    public override bool WantsExternalUpdates => false;
}

/// <summary>A spreadsheet of texts.</summary>
public class LocaleDoc
{
    public string localizationSheetUrl = "";
    public string localizationSheetName = "";
    public List<LocaleLanguageData> languages = [];
}

/// <summary>The texts of one language.</summary>
public class LocaleLanguageData
{
    public string languageName = "";
    public List<LocaleRecord> records = [];
}

/// <summary>One text.</summary>
public class LocaleRecord
{
    public string key = "";
    public string value = "";
}

/// <summary>Writes texts into the document as one object for each language.</summary>
public class LocalizationData : ICustomJsonSerialization
{
    public List<LocaleLanguageData> languages = [];

    public static string ConverLanguageToConfigString(string languageName) => languageName.ToLowerInvariant();

    public PropertyTree Serialize()
    {
        var tree = new PropertyTree();
        foreach (var language in languages.Where(language => language.languageName.Length > 0))
        {
            var texts = new PropertyTree();
            foreach (var record in language.records.Where(record => record.key.Length > 0))
                texts.AddProperty(record.key, new JsonProperty(record.value));
            tree.AddPropertyTree(ConverLanguageToConfigString(language.languageName), texts);
        }
        return tree;
    }

    /// <summary>Copies nothing: the running game reads its texts straight from the document.</summary>
    public void Deserialize(PropertyTree propertyTree) { }
}
