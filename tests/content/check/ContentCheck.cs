/*
 * Checks the whole catalog for content that is incomplete, blank or names missing texts, sounds or
 * glyphs. Most tests gather faults as strings and hand them to AssertNone, which passes on none
 * and otherwise fails with the full list. Building and walking the content is left to
 * ContentInspector, and comparing languages to TranslationAudit; each has a test here that feeds
 * it deliberate mistakes and expects exactly those faults. Names used in game code are found by
 * LiteralsInGameCode, which searches the source text, so those tests need the source tree.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Keystane.Effects;
using Keystane.Localization;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;

namespace Quiverhall.Content.Tests;

public class ContentCheck : ScreenTest
{
    /// <summary>
    /// Made on first use and then kept for the test, so that tests which compare no keys do not pay
    /// for it.
    /// </summary>
    ShippedKeys Keys => field ??= new();

    [IsolatedFact]
    public void EverythingInTheCatalogBuildsAndIsComplete()
    {
        var inspector = new ContentInspector(Keys);
        // The paths are copied before anything is built, so that the loop does not depend on the
        // catalog standing still meanwhile.
        foreach (string path in Catalog.Paths.ToList())
            inspector.Inspect(path);
        AssertNone(inspector.Faults);
    }

    [IsolatedFact]
    public void EveryPictureDrawsSomething()
    {
        var pictures = Catalog
            .Paths.Where(path => path != "ui/blank" && Catalog.Find<EmbeddedFile>(path)?.Name.EndsWith(".svg") == true)
            .ToList();
        Assert.NotEmpty(pictures);
        AssertNone(pictures.Where(path => IsBlank(Catalog.Load<Sprite>(path))).Select(path => $"'{path}' is blank"));

        // Scales the picture to 64 pixels wide, so a width of 128 gives a scale of 0.5. Blank
        // means that all bytes are zero, alpha included; opaque black still counts as drawn, since
        // its alpha is 255.
        static bool IsBlank(Sprite sprite) => !sprite.ToTexture(64 / sprite.Size.X).Rgba.ContainsAnyExcept((byte)0);
    }

    /// <summary>A renderer reads the art that a screen awaits on every core at once; it must read as it does alone.</summary>
    [IsolatedFact]
    public void EveryPictureReadsAlikeWhenManyAreReadAtOnce()
    {
        var markups = Catalog
            .Paths.Select(path => Catalog.Find<EmbeddedFile>(path))
            .Where(file => file?.Name.EndsWith(".svg") == true)
            .Select(file => System.Text.Encoding.UTF8.GetString(file!.Bytes))
            .ToList();
        // The list is needed: a lazy query would make new sprites each time it is read, and the
        // comparison below would miss the ones that were read together.
        var together = markups.Select(Sprite.FromSvg).ToList();
        foreach (var batch in together.Chunk(100))
        {
            foreach (var sprite in batch)
                AwaitedArt.Add(sprite);
            AwaitedArt.ReadAll();
        }
        // An empty queue shows that ReadAll took up the last batch too, so the comparison is not
        // made on art still waiting.
        Assert.Equal(0, AwaitedArt.Count);
        // Each markup is parsed again into a sprite that never joined the queue, and the two
        // renderings must agree byte for byte.
        AssertNone(
            markups
                .Select((markup, i) => (alone: Sprite.FromSvg(markup), together: together[i], i))
                .Where(pair => !Pixels(pair.alone).SequenceEqual(Pixels(pair.together)))
                .Select(pair => $"picture {pair.i} reads otherwise beside others")
        );

        static byte[] Pixels(Sprite sprite) => sprite.ToTexture(64 / sprite.Size.X).Rgba.ToArray();
    }

    /// <summary>
    /// Except also drops duplicates, so a key that is missing but used in several places is
    /// reported once.
    /// </summary>
    [IsolatedFact]
    public void EveryTextThatTheGameSetsByNameExists() =>
        AssertNone(LiteralsInGameCode(@"\.SetText\(").Except(Keys.Texts).Select(key => $"No English text for '{key}'"));

    [IsolatedFact]
    public void EveryLanguageHasEveryText() =>
        AssertNone(TranslationAudit.Faults(JsonNode.Parse(Catalog.Load<string>("Core/config"))?["localeConfig"]));

    /// <summary>Arabic is checked in the joined forms that reach the screen.</summary>
    [IsolatedFact]
    public void EveryLetterOfEveryLanguageHasAGlyph()
    {
        var localeConfig = JsonNode.Parse(Catalog.Load<string>("Core/config"))?["localeConfig"];
        var texts = localeConfig?["localization"]?.AsObject() ?? [];
        var languages = (localeConfig?["languages"]?.AsArray() ?? []).Select(language =>
            ((string?)language?["name"] ?? "", (bool?)language?["rightToLeft"] ?? false)
        );
        // Letters are taken after ToVisualOrder, because joining replaces them with other
        // characters that need glyphs of their own. A language without a table yields no letters
        // and so no fault here; the audit of all texts reports that.
        AssertNone(
            from language in languages
            from text in texts[language.Item1.ToLowerInvariant()]?.AsObject() ?? []
            let shown = BidirectionalText.ToVisualOrder((string?)text.Value ?? "", language.Item2)
            from letter in shown.Distinct()
            where !char.IsControl(letter) && (!Font.Heavy.HasGlyph(letter) || IsJoinedVowelMark(letter))
            select $"{language.Item1} '{text.Key}' has U+{(int)letter:X4}, which no font draws in place"
        );
    }

    // Joining gives a vowel mark a form of its own with a stretch of baseline, which opens a gap in the word.
    static bool IsJoinedVowelMark(char letter) => letter is >= '\uFE70' and <= '\uFE7F';

    /// <summary>
    /// Plants mistakes language by language beside sound entries. The hours and minutes, for one,
    /// are reported in English, where a plain space parts them, but not in German, where no-break
    /// spaces do.
    /// </summary>
    [IsolatedFact]
    public void TheLanguageCheckFindsEachKindOfMistake()
    {
        var localeConfig = JsonNode.Parse(
            """
            {"languages": [{"name": "English"}, {"name": "German"}, {"name": "French"}, {"name": "Russian"},
                           {"name": "Arabic", "rightToLeft": true}],
             "localization": {
               "english": {"play": "Play", "prize": "Prize {0}", "won": "{0} of {1}", "gone": "Gone",
                           "coins": "{0} {0|coin|coins}", "timeHoursMinutes": "{0}h {1}m"},
               "german": {"play": " ", "prize": "Preis", "won": "{1} von {0}", "extra": "Mehr",
                          "coins": "{0} {0|Münze|Münzen}", "timeHoursMinutes": "{0}\u202fh\u00a0{1}\u202fmin"},
               "russian": {"play": "Играй", "prize": "Ваш приз {0}", "won": "{0} из {1}", "gone": "Пройдите дальше — сюда",
                           "coins": "{0} {0|монета|монет}", "timeHoursMinutes": "{0}\u202fч\u00a0{1}\u202fмин"},
               "arabic": {"play": "العب", "prize": "الجائزة: {0}.", "won": "{0} من {1}", "gone": "انتهى في 3. عد لاحقا",
                          "coins": "{0} {0|عملة|عملة|عملتان|عملات|عملة|عملة}", "timeHoursMinutes": "{0}\u202fس\u00a0{1}\u202fد"}
             }}
            """
        );

        // The order is compared too: faults come language by language, and within one by kind of
        // check, so German 'won' precedes the empty 'play'. The double space in the 'prize' line
        // is where its placeholders would be listed; 'Preis' has none.
        Assert.Equal(
            [
                "English 'timeHoursMinutes' may break between its units: \"{0}h {1}m\"",
                "German 'won' may part a number from its word: \"{1} von {0}\"",
                "German 'coins' may part a number from its word: \"{0} {0|Münze|Münzen}\"",
                "German leaves 'play' empty",
                "German 'prize' has  for {0}",
                "German lacks 'gone'",
                "German has 'extra', which English lacks",
                "French has no texts",
                "Russian 'gone' may begin a line with a mark: \"Пройдите дальше — сюда\"",
                "Russian 'won' may part a number from its word: \"{0} из {1}\"",
                "Russian 'coins' may part a number from its word: \"{0} {0|монета|монет}\"",
                "Russian 'prize' addresses the player formally: \"Ваш\"",
                "Russian 'gone' addresses the player formally: \"Пройдите\"",
                "Russian 'coins' gives a word 2 forms where its counts take 3",
                "Arabic 'won' may part a number from its word: \"{0} من {1}\"",
                "Arabic 'coins' may part a number from its word: \"{0} {0|عملة|عملة|عملتان|عملات|عملة|عملة}\"",
                "Arabic 'prize' ends a sentence on a number: \"الجائزة: {0}.\"",
                "Arabic 'gone' ends a sentence on a number: \"انتهى في 3. عد لاحقا\"",
                "Arabic 'coins' writes its number before the word for two: \"{0} {0|عملة|عملة|عملتان|عملات|عملة|عملة}\"",
            ],
            TranslationAudit.Faults(localeConfig)
        );
    }

    /// <summary>
    /// The pattern takes any method of Audio whose name begins with Play, as long as the sound is
    /// written as a literal first argument.
    /// </summary>
    [IsolatedFact]
    public void EverySoundThatTheGamePlaysByNameExists() =>
        AssertNone(LiteralsInGameCode(@"Audio\.Play\w*\(").Except(Keys.Sounds).Select(key => $"No sound '{key}'"));

    [IsolatedFact]
    public void TheCheckFindsEachKindOfMistake()
    {
        Catalog.Add(
            "sample",
            () =>
                Kit.Window<MessageDialogWindow>(
                    "sample",
                    dialog =>
                    {
                        // An array that exists but holds one null, which must be reported just
                        // like a field left null. The dialog's message is never set at all.
                        dialog.buttons = new WindowButton[1];
                        return Kit.Column(
                                Kit.Title("noSuchText").Into(out dialog.title),
                                Kit.IconButton("no/such/picture"),
                                Kit.Widget<Gauge>(gauge => Kit.Text().Raw("7"))
                            )
                            .Transition(Curve.Linear(), new PlaySoundEffectorData { SoundKey = "noSuchSound" });
                    }
                )
        );
        var inspector = new ContentInspector(Keys);
        inspector.Inspect("sample");

        string[] expected =
        [
            "'message' unset",
            "'buttons' unset",
            "'noSuchText'",
            "bound to nothing",
            "picture 'no/such/picture'",
            "'noSuchSound'",
            "sample: Gauge on 'sample/Column/Gauge' leaves 'needle' unset",
        ];
        // Each fragment must occur in exactly one fault, and the equal count rules out extra ones,
        // such as a complaint about the gauge's optional caption.
        Assert.All(expected, mistake => Assert.Single(inspector.Faults, fault => fault.Contains(mistake)));
        Assert.Equal(expected.Length, inspector.Faults.Count());
    }

    /// <summary>Authored state that a builder forgot, beside state that may well be absent.</summary>
    sealed class Gauge : Behaviour
    {
        /// <summary>
        /// The null! only quiets the compiler. The declared type stays non-nullable, and that is
        /// what makes the inspector report the field.
        /// </summary>
        [Serialized]
        Label needle = null!;

        /// <summary>
        /// Equally null and equally serialized, but declared nullable, so it must not be reported.
        /// </summary>
        [Serialized]
        Label? caption = null;

        public Label Shown => caption ?? needle;
    }

    static void AssertNone(IEnumerable<string> faults)
    {
        // Joins the faults into one message, so that a single run shows them together instead of
        // stopping at the first.
        if (string.Join('\n', faults) is { Length: > 0 } report)
            Assert.Fail(report);
    }

    /// <summary>
    /// The call is a regular expression, not plain text, so its dots and brackets must be escaped.
    /// </summary>
    static IEnumerable<string> LiteralsInGameCode(string call)
    {
        // Climbs from the test binaries to the folder that holds the solution file. At the top of
        // the drive Parent is null, which ends the search with an exception.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Quiverhall.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the source tree.");
        // Finds a non-empty literal that is the whole first argument: SetText("play") gives
        // 'play', while SetText("a" + b) gives nothing, because neither a comma nor a bracket
        // follows the quote.
        return Directory
            .EnumerateFiles(Path.Combine(root.FullName, "src", "game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), call + """\s*"([^"]+)"\s*[,)]"""))
            .Select(match => match.Groups[1].Value);
    }
}
