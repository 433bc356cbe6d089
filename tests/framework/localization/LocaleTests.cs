/*
 * Checks how texts follow the active language in labels, text meshes, setters and dialogs, and how
 * labels fit them into their rectangles. The constructor of LocaleTests configures four small
 * languages; a test then starts the services it needs with StartCore and changes the language
 * through Core.Locale. The components register with that service and fetch their text again when
 * it announces a change. NewLabel makes the labels, with a known size and default font size that
 * the expected numbers rest on. The last class checks how the texts are written as JSON, without
 * an engine.
 */
using System.Globalization;
using Keystane;
using Keystane.Data;
using Keystane.Localization;
using Keystane.Serialization.Json;
using Keystane.UI;
using Keystane.Utility;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Framework.Tests;

public class LocaleTests : FrameworkTest
{
    const string Sentence = "Draw the bow, hold your breath and let the arrow fly";

    /// <summary>
    /// The languages differ on purpose. German lacks "only", Arabic alone has "two", and the
    /// Chinese text holds a code point that no font can draw. This runs before the body of each
    /// test, so the configuration is in place when the core starts.
    /// </summary>
    public LocaleTests()
    {
        Configure(
            """
            {"localeConfig": {
              "languages": [{"name": "English"}, {"name": "German"}, {"name": "Arabic", "rightToLeft": true}, {"name": "Chinese"}],
              "localization": {
                "english": {"hello": "Hello", "score": "{0} of {1}", "only": "Only here", "wins": "{0} {0|win|wins}"},
                "german": {"hello": "Hallo", "score": "{0} von {1}", "wins": "{0} {0|Sieg|Siege}"},
                "arabic": {"hello": "باب", "score": "{0} من {1}", "two": "باب من"},
                "chinese": {"hello": "a\u0378"}
              }
            }}
            """
        );
    }

    [IsolatedFact]
    public void EveryKindOfTextFollowsTheLanguageWhichSurvivesARestart()
    {
        StartCore(typeof(LocaleService), typeof(DataService));
        var (label, asleep, counted) = (NewLabel(), NewLabel(), NewLabel());
        var sign = SceneObject
            .Spawn("sign")
            .Add<TextRenderer>()
            .Owner.Add(new LocalizedTextMesh { LocaleKey = "hello" });
        string handed = "";
        SceneObject
            .Spawn("setter")
            .Add(new LocaleTextSetter { localeKey = "hello", textChanged = { text => handed = text } });
        label.SetText("score", "1", "3");
        counted.SetText("wins", "1");
        Assert.Equal("1 win", counted.Text);
        asleep.SetText("hello");
        // A label that is switched off during the change of language has to catch up when it is
        // switched on again.
        asleep.Owner.SetActive(false);
        Step();

        // The beginning of a name is enough to choose a language.
        Core.Locale.SetActiveLanguage("germ");
        asleep.Owner.SetActive(true);
        Assert.Equal(
            ["1 von 3", "1 Sieg", "Hallo", "Hallo", "Hallo"],
            new[] { label.Text, counted.Text, asleep.Text, sign.TextMesh.Text, handed }
        );
        // German has no such key: the call returns false and hands back the key itself, which can
        // then be shown.
        Assert.False(Core.Locale.TryGetString("only", out string missing));
        Assert.Equal("only", missing);

        // The choice of language is kept with the saved data, so it has to be written before the
        // restart.
        Core.Data.SaveAllImmediately();
        RestartCore();
        Assert.Equal("German", Core.Locale.ActiveLanguage.Name);
        // An unknown name falls back on English, even though German was active.
        Core.Locale.SetActiveLanguage("Klingon");
        Assert.Equal("Hello", Core.Locale.GetString("hello"));
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ArabicIsWrappedBeforeItIsReorderedAndRawTextOnlyWhenItIsWritten(bool fitToTransform)
    {
        StartCore(typeof(LocaleService));
        Core.Locale.SetActiveLanguage("Arabic");
        // The rectangle is 60 wide, too narrow for both words at a font size of 40.
        var label = NewLabel(new(60, 400), fitToTransform);
        label.Wrapping = WrapMode.Allowed;

        label.SetText("two");
        // The word written first has to stand on the first line. Reordering the whole text before
        // breaking it would put the second word there.
        Assert.Equal("\uFE8F\uFE8E\uFE91\n\uFEE6\uFEE3", label.Text);
        // Raw text in its written order is joined and reordered, as a time's unit or a name set straight on a label;
        // text already drawn so, and text without Arabic letters, stay as they are.
        label = NewLabel(new(400, 400), fitToTransform);
        label.Text = "-30\u202Fمم";
        Assert.Equal("\uFEE2\uFEE3\u202F-30", label.Text);
        label.Text = "\uFEE2\uFEE3\u202F-30";
        Assert.Equal("\uFEE2\uFEE3\u202F-30", label.Text);
        label.Text = "-30 (x2)";
        Assert.Equal("-30 (x2)", label.Text);
        // The lengthening stroke keeps its one form as it is drawn, and drawn text that holds it is not turned round again.
        label.Text = "بـ 5";
        string drawn = label.Text;
        Assert.DoesNotContain('\u0628', drawn);
        label.Text = drawn;
        Assert.Equal(drawn, label.Text);
        // In a left-to-right language the Arabic word is still joined and reordered in itself, but
        // it stays to the right of "Robin".
        Core.Locale.SetActiveLanguage("English");
        label.Text = "Robin من";
        Assert.Equal("Robin \uFEE6\uFEE3", label.Text);
    }

    [IsolatedFact]
    public void ALongTextShrinksOrWrapsIntoItsRectangle()
    {
        StartCore(typeof(LocaleService));
        var label = NewLabel(new(400, 200));
        label.Text = Sentence;
        int oneLine = label.FontSize;
        // The text has to fit within 400 and yet fill at least nine tenths of it, so shrinking
        // further than needed fails too.
        Assert.InRange(label.Layout.Size.X, 360, 400);

        label.Wrapping = WrapMode.Allowed;
        // Over several lines the same rectangle has room for letters more than twice as large.
        Assert.True(label.FontSize > 2 * oneLine);
        Assert.True(label.Layout.Size is { X: <= 400, Y: <= 200 });

        label.labelController.maxWrapLines = 2;
        // The limit is a plain field that tells nobody of its change, so the layout has to be
        // marked as out of date by hand.
        label.labelController.MarkDirty();
        Assert.Equal(2, label.Layout.LineCount);

        var copy = label.Copy();
        copy.Rect.SizeDelta = new(2000, 200);
        // Switching the copy off and on makes it fit its text to the new width. With 2000 to fill,
        // it returns to the default size of 40 and does not grow past it.
        copy.Owner.SetActive(false);
        copy.Owner.SetActive(true);
        Assert.Equal((Sentence, 40), (copy.Text, copy.FontSize));
    }

    [IsolatedTheory]
    [InlineData("0:45", WrapMode.NotAllowed)]
    [InlineData("Unbreakablewordthatistoolong", WrapMode.NotAllowed)]
    [InlineData("Unbreakablewordthatistoolong", WrapMode.Allowed)]
    [InlineData("<b>Bold</b>wordthatistoolong", WrapMode.Allowed)]
    public void AWordAloneShrinksAsItDoesAmongSpaces(string word, WrapMode wrapping)
    {
        StartCore(typeof(LocaleService));
        var (alone, spaced) = (NewLabel(new(120, 100)), NewLabel(new(120, 100)));
        alone.Wrapping = spaced.Wrapping = wrapping;
        alone.Text = word;
        // The outer spaces make this a text of several words, so it may be measured in another way
        // than the single word. Both have to end up with the same font size and preferred size.
        spaced.Text = $" {word} ";

        Assert.Equal(word, alone.Text);
        Assert.Equal(spaced.FontSize, alone.FontSize);
        Assert.Equal(spaced.labelController.PreferredWidth, alone.labelController.PreferredWidth);
        Assert.Equal(spaced.labelController.PreferredHeight, alone.labelController.PreferredHeight);
    }

    /// <summary>
    /// A label that may wrap breaks after a hyphen, as the text's layout does, before it shrinks a word; the breaks of
    /// the text stay, each space between words becomes one, and words of white space alone are left out.
    /// </summary>
    [IsolatedTheory]
    [InlineData("Bogen-Eigenschaften", "Bogen-\nEigenschaften")]
    [InlineData("Die Bogen-Eigenschaften", "Die Bogen-\nEigenschaften")]
    [InlineData("Pfeil-und-Bogen-Meisterschaft", "Pfeil-und-\nBogen-\nMeisterschaft")]
    [InlineData("-1234567890123", "-1234567890123")]
    [InlineData("Bogenschützen-", "Bogenschützen-")]
    [InlineData("Die  Bogen-Eigenschaften\r\n\f der Pfeile", "Die Bogen-\nEigenschaften\n\nder Pfeile")]
    [InlineData("Pfeil-und-Bogen\n\n\t \nMeisterschaft", "Pfeil-und-\nBogen\n\n\nMeisterschaft")]
    [InlineData("Meister\u00ADschafts\u00ADbogen", "Meister\u00AD\nschafts\u00ADbogen")]
    public void ShrinkingToFitBreaksAfterAHyphen(string text, string shown)
    {
        StartCore(typeof(LocaleService));
        var label = NewLabel(new(300, 400));
        label.Wrapping = WrapMode.Allowed;
        label.Text = text;
        // This label shows the same text with its hyphens replaced by underscores, where no line
        // can break, so it has to shrink its letters to hold the longest word.
        var whole = NewLabel(new(300, 400));
        whole.Wrapping = WrapMode.Allowed;
        whole.Text = text.Replace('-', '_').Replace('\u00AD', '_');

        Assert.Equal(shown, label.Text);
        // Half a unit is allowed for rounding in the measured size.
        Assert.True(label.Layout.Size is { X: <= 300.5f, Y: <= 400.5f });
        // The sizes are compared just where a break after a hyphen was used. A hyphen at the very
        // start or end of a word, as in "-1234567890123", offers no break and gains nothing.
        if (shown.Contains("-\n") || shown.Contains("\u00AD\n"))
            Assert.True(label.FontSize > whole.FontSize, $"{label.FontSize} against {whole.FontSize} unbroken");
    }

    [IsolatedFact]
    public void ParametersAreOverwrittenByPositionAndAMismatchShowsThePlainText()
    {
        StartCore(typeof(LocaleService));
        ExpectError("Incorrect parameters count (1) in label using locale key \"score\"");
        var label = NewLabel();

        // The pattern has two places and gets one value, so an error is logged and the pattern is
        // shown unfilled.
        label.SetText("score", "1");
        Assert.Equal("{0} of {1}", label.Text);
        // Setting position 3 fills the gap before it with empty texts: "1", "", "", "x". The next
        // call then overwrites the first two and leaves the rest.
        label.SetParameter(3, "x");
        label.SetParameters("2", "5");
        label.SetText("score");
        // Surplus parameters are no mismatch; the pattern uses the two it needs.
        Assert.Equal("2 of 5", label.Text);
        Assert.Equal(["2", "5", "", "x"], label.Parameters);
        Assert.Throws<ArgumentException>(() => label.SetParameter(-1, ""));
    }

    [IsolatedFact]
    public void ABatchOfChangesResolvesATextOnce()
    {
        StartCore(typeof(LocaleService));
        var text = new LocalizedText();
        int updates = 0;
        text.ValueUpdated += () => updates++;

        text.BeginBatchEdit();
        text.SetLocaleKey("score");
        // The second parameter is set before the first, a state that could not be formatted if
        // each change were resolved at once.
        text.SetLocaleKeyParameter(1, "unknown");
        text.SetLocaleKeyParameter(0, "hello");
        // Nothing has been resolved yet, so there is no text at all during the batch.
        Assert.Null(text.ToString());
        text.EndBatchEdit();

        // A parameter that is itself a key is translated, so "hello" becomes "Hello", while
        // "unknown" is no key and stays as it is. The whole batch brings one update.
        Assert.Equal(("Hello of unknown", 1), (text.Value, updates));
    }

    [IsolatedFact]
    public void OlderDialogContentMovesIntoTheCurrentForm()
    {
        StartCore(typeof(LocaleService));
        var content = new MessageDialogContent
        {
            title = "hello",
            buttons = ["score", "only"],
            buttonParams =
            [
                ["1", "2"],
            ],
        };

        // The older fields hold keys, and OnValidate moves them into localized texts. There is one
        // row of parameters for two buttons, so the second button has to get by without any. The
        // old list of buttons is emptied after the move.
        content.OnValidate();

        Assert.Equal("Hello", content.titleContent.Value);
        Assert.Equal(["1 of 2", "Only here"], content.buttonsContent?.Select(button => button.Value));
        Assert.Empty(content.buttons);
    }

    [IsolatedFact]
    public void ObserversHearOfRealChangesOnlyAndAFontIsCheckedOncePerLanguage()
    {
        StartCore(typeof(LocaleService));
        var label = NewLabel();
        label.Font = Font.Bold;
        label.SetText("hello");
        var observer = new Observer();
        Core.Locale.RegisterILanguageChangeObserver(observer);
        // A second registration is acknowledged but must not double the later announcements.
        Core.Locale.RegisterILanguageChangeObserver(observer);

        Core.Locale.SetActiveLanguage("english");
        Core.Locale.SetActiveLanguage("Klingon");
        Core.Locale.SetActiveLanguage("Chinese");
        // "Klingon" is not configured and falls back on English, so it and the call before it are
        // heard as one change. The names arrive as they are configured, not as they were typed.
        Assert.Equal(["registered", "registered", "English", "Chinese"], observer.Heard);

        // The second question has to be answered from what was found at the first, without
        // checking the font and logging the character again.
        for (int ask = 0; ask < 2; ask++)
            Assert.Same(TextUtility.DefaultFont, Core.Locale.ValidateFontForCurrentLanguage(Font.Bold));
        // No typeface draws an unassigned code point, so no fallback can stand in for it.
        Assert.Single(Logged, entry => entry.Message == "Unsupported character \u0378 (888) in text \"a\u0378\"");
        Assert.Equal((true, TextUtility.DefaultFont), (label.labelController.UsingReplacementFont, label.Font));
        var raw = NewLabel();
        raw.Font = Font.Bold;
        raw.Text = "abc";
        // Raw text does not come from the language, so it keeps its font until the label asks for
        // the language's font.
        Assert.Same(Font.Bold, raw.Font);
        raw.labelController.UseLanguageFontForNonLocalized = true;
        Assert.Same(TextUtility.DefaultFont, raw.Font);
        Core.Locale.SetActiveLanguage("German");
        Assert.Same(Font.Bold, Core.Locale.ValidateFontForCurrentLanguage(Font.Bold));
        // The replacement lasts as long as the language that needs it; the label has kept its own
        // font and goes back to it.
        Assert.Equal(("Hallo", false, Font.Bold), (label.Text, label.labelController.UsingReplacementFont, label.Font));

        StopCore();
        Assert.Equal("unregistered", observer.Heard[^1]);
    }

    /// <summary>
    /// Writes every call into one list, so that registrations and changes can be compared in the
    /// order in which they came.
    /// </summary>
    sealed class Observer : ILanguageChangeObserver
    {
        public List<string> Heard { get; } = [];

        public void OnRegisteredToLanguageChanges() => Heard.Add("registered");

        public void OnUnregisteredFromLanguageChanges() => Heard.Add("unregistered");

        public void OnLanguageChanged(string language) => Heard.Add(language);
    }

    [IsolatedFact]
    public void ASetterKeepsAFilledTextOverItsOlderKeyAndLeavesTheLanguageWhenDestroyed()
    {
        StartCore(typeof(LocaleService));
        // The older key and the newer text are both filled here. The newer one wins, and the key
        // that is ignored is reported.
        ExpectError(
            "LocaleTextSetter contains legacy localeKey (hello), but it cannot be restored to already filled localizedText (only)."
        );
        List<string> handed = [];
        var setter = SceneObject
            .Spawn("setter")
            .Add(
                new LocaleTextSetter
                {
                    localeKey = "hello",
                    localizedText = new("only"),
                    textChanged = { handed.Add },
                }
            );
        Step();
        Assert.Equal("Only here", handed[^1]);
        Assert.True(setter.RegisteredInLocaleService);

        setter.Owner.Destroy();
        // Destruction takes effect with the step. After it, a change of language must not reach
        // the receiver, so the count stays the same.
        Step();
        Assert.False(setter.RegisteredInLocaleService);
        int count = handed.Count;
        Core.Locale.SetActiveLanguage("German");
        Assert.Equal(count, handed.Count);
    }

    [IsolatedFact]
    public void ATextMeshShrinksIntoItsBoxAndRefreshesOnlyWhenASettingChanges()
    {
        StartCore(typeof(LocaleService));
        var sign = SceneObject.Spawn("sign").Add<TextRenderer>().Owner.Add(new CountedTextMesh());
        sign.SetTextDirectly(Sentence);
        float fullWidth = sign.TextMesh.Size.X;
        Assert.Equal(0.1f, sign.TextMesh.CharacterSize);

        sign.MaxWidth = fullWidth / 2;
        sign.MaxHeight = 100;
        // Half the width needs half of the default character size of 0.1, so 0.05 is the upper
        // bound; the lower one allows a tenth less. The height of 100 is ample and does not limit
        // it.
        Assert.InRange(sign.TextMesh.CharacterSize, 0.045f, 0.05f);
        Assert.InRange(sign.TextMesh.Size.X, 0.9f * fullWidth / 2, fullWidth / 2);

        sign.SetText("hello");
        // The count is taken after the text is set. Setting the case and width to the values they
        // already have must not refresh the mesh.
        int updates = sign.Updates;
        sign.CaseFormat = TextCaseFormat.Raw;
        sign.MaxWidth = fullWidth / 2;
        Assert.Equal(updates, sign.Updates);
        sign.CaseFormat = TextCaseFormat.UpperCase;
        sign.Parameters = sign.Parameters;
        // The new case brings one refresh, and assigning the parameters brings another although
        // the list is the same.
        Assert.Equal(("HELLO", updates + 2), (sign.TextMesh.Text, sign.Updates));

        Assert.True(sign.labelController.RegisteredInLocaleService);
        sign.Owner.Destroy();
        Step();
        Assert.False(sign.labelController.RegisteredInLocaleService);

        ExpectError("TextMesh is missing on LocalizedTextMesh!");
        // This object has no TextRenderer to draw with, so Initialize logs an error and returns
        // false.
        Assert.False(SceneObject.Spawn("bare").Add<LocalizedTextMesh>().Initialize());
    }

    [IsolatedFact]
    public void ALabelTakesNumbersAsRawTextWhateverTheCulture()
    {
        StartCore(typeof(LocaleService));
        var culture = CultureInfo.CurrentCulture;
        // German writes one half as "0,5", so a number formatted or read by the current culture
        // would fail the checks.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            ReadAndWriteNumbers(NewLabel());
        }
        finally
        {
            // The culture outlives this test on its thread, so it is put back even when a check
            // fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    static void ReadAndWriteNumbers(Label label)
    {
        Assert.False(label.RichText || label.CatchesInput);

        label.SetText("hello");
        ((IContentContainer<int>)label).Content = -12;
        // Giving a number as content switches the label from its key to raw text.
        Assert.Equal(("-12", true), (label.Text, label.UseNonLocalizedTextInput));
        label.Text = "12 apples";
        // Text that is not a number as a whole reads as 0; its leading digits are not taken.
        Assert.Equal(0, ((IContentContainer<int>)label).Content);
        ((IContentContainer<float>)label).Content = 0.5f;
        Assert.Equal(("0.5", 0.5f), (label.Text, ((IContentContainer<float>)label).Content));
        label.SetText("hello");
        // Setting a key again ends the raw text.
        Assert.Equal(("Hello", false), (label.Text, label.UseNonLocalizedTextInput));

        ((ILocalizedLabel)label).ApplyScale(0.76f);
        // The scale applies to the default size of 40: 40 × 0.76 is 30.4, which becomes the whole
        // number 30.
        Assert.Equal(30, label.FontSize);
    }

    /// <summary>
    /// Counts refreshes through the hook that the base class calls after an update, which shows
    /// whether a setting caused one.
    /// </summary>
    sealed class CountedTextMesh : LocalizedTextMesh
    {
        public int Updates { get; private set; }

        protected override void UpdatedInternal() => Updates++;
    }

    /// <summary>
    /// The usual rectangle of 1000 by 100 holds the short texts at the font size of 40; tests about
    /// fitting pass a smaller one.
    /// </summary>
    static Label NewLabel(Vector2? size = null, bool fitToTransform = true)
    {
        var place = RectObject.Spawn("label");
        place.SizeDelta = size ?? new(1000, 100);
        return place.Add(new Label { DefaultFontSize = 40, fitToTransform = fitToTransform });
    }
}

public class LocalizationDataTests
{
    [Fact]
    public void TextsAreWrittenAsOneObjectPerNamedLanguageAndNeverReadBack()
    {
        var node = new LocaleConfigNode();
        node.localization.languages =
        [
            new()
            {
                languageName = "English",
                records = [new() { key = "hello", value = "Hello" }, new() { key = "", value = "lost" }],
            },
            new() { languageName = "", records = [new() { key = "nameless", value = "lost" }] },
        ];

        string json = Json.SerializeToString(node);

        // The name of the language becomes a key in small letters. Records without a key and
        // languages without a name are left out.
        Assert.Contains("\"localization\":{\"english\":{\"hello\":\"Hello\"}}", json);
        var read = Assert.IsType<LocaleConfigNode>(Json.DeserializeFromString(typeof(LocaleConfigNode), json));
        // Reading accepts the same JSON but leaves the list of languages empty, so a node that is
        // written and read again does not keep its texts.
        Assert.Empty(read.localization.languages);
    }
}
