using Keystane;
using Quiverhall.ConfigJoiner;

namespace Quiverhall.Content.Tests;

public class ConfigDocumentTests() : FrameworkTest(host => host with { Assemblies = [typeof(GameBoot).Assembly] })
{
    [IsolatedFact]
    public void The_shipped_document_loads_and_matches_its_digest()
    {
        BootCore();

        Assert.True(ConfigTools.IsConfigFileUnchanged);
        Assert.Equal("Android", Platform.CurrentPlatformName);
        Assert.Equal(Device.AppVersion, BuildInfo.BuildVersion);
    }

    [IsolatedFact]
    public void Texts_are_merged_per_language_and_a_repeated_key_is_refused()
    {
        Write("tuning/localeConfig.json", """{"defaultLanguage": "English"}""");
        Write("texts/en/menu.json", """{"play": "Play"}""");
        Write("texts/en/shop.json", """{"buy": "Buy"}""");
        Write("texts/de/menu.json", """{"play": "Los"}""");
        Assert.Equal(
            """{"localeConfig":{"defaultLanguage":"English","localization":"""
                + """{"german":{"play":"Los"},"english":{"play":"Play","buy":"Buy"}}}}""",
            ConfigDocument.Join(TempFolder)
        );

        Write("texts/en/title.json", """{"play": "Start"}""");
        Assert.EndsWith("title.json", Assert.Throws<ContentException>(() => ConfigDocument.Join(TempFolder)).File);
    }

    void Write(string path, string json) => Files.Write(Path.Combine(TempFolder, path), json);
}
