/*
 * Checks the configuration document from two sides: as the shipped text that a booted game takes
 * from its catalogue, and as the result of joining a folder of small JSON files. The first class
 * writes its own sources into the temporary folder. The second reads the shipped text before the
 * engine starts, then boots and compares.
 */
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
        // The file names menu and shop leave no trace in the result: only the folder's language
        // and the keys do.
        Write("tuning/localeConfig.json", """{"defaultLanguage": "English"}""");
        Write("texts/en/menu.json", """{"play": "Play"}""");
        Write("texts/en/shop.json", """{"buy": "Buy"}""");
        Write("texts/de/menu.json", """{"play": "Los"}""");
        Assert.Equal(
            """{"localeConfig":{"defaultLanguage":"English","localization":"""
                + """{"german":{"play":"Los"},"english":{"play":"Play","buy":"Buy"}}}}""",
            ConfigDocument.Join(TempFolder)
        );

        // The key play is already taken by menu.json of the same language, so the error must name
        // the later file.
        Write("texts/en/title.json", """{"play": "Start"}""");
        Assert.EndsWith("title.json", Assert.Throws<ContentException>(() => ConfigDocument.Join(TempFolder)).File);
    }

    void Write(string path, string json) => Files.Write(Path.Combine(TempFolder, path), json);
}

/// <summary>The shipped document, read as the program reads it: before the engine starts.</summary>
public class ConfigReadBeforeTheEngineTests()
    : FrameworkTest(host =>
    {
        GameBoot.ReadConfigAhead();
        early = EmbeddedFile.ReadAhead(typeof(GameBoot).Assembly, "catalog/Core/config.json").As<string>();
        return host with { Assemblies = [typeof(GameBoot).Assembly] };
    })
{
    // Static, because the lambda handed to the base constructor runs without an instance.
    static string? early;

    [IsolatedFact]
    public void The_engine_takes_the_text_read_before_it_started_and_the_text_still_matches_its_digest()
    {
        BootCore();

        Assert.True(ConfigTools.IsConfigFileUnchanged);
        Assert.NotNull(early);
        // Same, not Equal: a second read would give equal text in another string.
        Assert.Same(early, Catalog.Find<string>("Core/config"));
    }
}
