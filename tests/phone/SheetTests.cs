/*
 * Exercises the phone's own dialogs and sheets, which lie over the game: who gets the input, how
 * often and in what order they answer, and how they handle language, line breaks and reading
 * direction. Tests open a sheet through Dialogs or Handset, let time bring it up, act on it and
 * check what the callbacks gathered. Drawn turns an expected text into the form found on the
 * screen. The game's direction in Layouts is shared state, so tests that turn it set it back in a
 * finally block.
 */
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;

namespace Quiverhall.Phone.Tests;

public class SheetTests : ScreenTest
{
    [IsolatedFact]
    public void ASheetKeepsTouchesAndEscapeFromTheGame()
    {
        var game = SceneObject.Spawn("game").Add<InputWatcher>();
        var answers = new List<DialogResult>();
        // Sheets must take taps even while the game has its own UI events switched off.
        UiEvents.Enabled = false;

        Dialogs.ShowChoice("Restore purchases", "Ask the store for everything that you own?", "Yes", "No", answers.Add);
        // Queued behind the first: it may not be seen until that one is answered.
        Dialogs.ShowChoice("Second", "This one waits for its turn.", "Yes", "No", answers.Add);
        WaitFor("Simulated phone screen.");
        // Meets no button, so it must neither answer the sheet nor reach the game.
        Tap(new Vector2(540, 1500));
        Run(0.3f);
        Assert.False(Sees("Second"));

        Tap("Yes");
        WaitFor("Second");
        Escape();
        Assert.Equal([DialogResult.Yes, DialogResult.Closed], answers);
        // Two taps and an Escape went to the sheets, and the watcher saw none of them.
        Assert.Equal(0, game.Inputs);

        // No sheet is left, so the same key now reaches the game, for one frame.
        Escape();
        Assert.Equal(1, game.Inputs);
    }

    [IsolatedTheory]
    [InlineData("de", "Simulierter Telefonbildschirm.", "Schließen")]
    [InlineData("fr", "Écran de téléphone simulé.", "Fermer")]
    [InlineData("es", "Pantalla de teléfono simulada.", "Cerrar")]
    [InlineData("ru", "Имитация экрана телефона.", "Закрыть")]
    [InlineData("ar", "شاشة هاتف محاكاة.", "إغلاق")]
    public void ThePhoneSpeaksItsOwnLanguageAndShowsTheGamesWordsAsTheyCome(string language, string note, string close)
    {
        Devices.SetTo(language);
        int answers = 0;
        // The message is the game's and stays German on each of these phones. The label "Close" is
        // a word the phone knows, so it is drawn translated, as the last column gives it.
        Dialogs.ShowMessage("Quiverhall", "Neue Version: 1.2", "Close", () => answers++);
        WaitFor(Drawn(language, note));
        Assert.True(Sees("Neue Version: 1.2"));
        Assert.False(Sees("Simulated phone screen."));

        Tap(Drawn(language, close));
        Assert.Equal(1, answers);
    }

    /// <summary>
    /// Texts are searched for as they are drawn. Arabic must therefore go through the same joining
    /// and reordering as on the sheet, while the other languages are drawn as written.
    /// </summary>
    static string Drawn(string language, string text) =>
        language == "ar" ? VisualOrder.Line(text, rightToLeft: true) : text;

    /// <summary>
    /// Drawn from left to right, Arabic is joined and reversed line by line, and its lines are broken as it is read:
    /// broken after reversing, the sentence would begin on the last line.
    /// </summary>
    [IsolatedFact]
    public void AnArabicPhoneJoinsItsLettersAndBreaksItsLinesInReadingOrder()
    {
        const string Sentence = "يبحث الهاتف عن نسخة أحدث من اللعبة في المتجر ثم يعود إليك بما يجده هناك بعد قليل";
        Devices.SetTo("ar");
        Dialogs.ShowMessage("Quiverhall", Sentence, "Close", () => { });
        WaitFor(Drawn("ar", "شاشة هاتف محاكاة."));
        Run(0.3f);

        // Reading holds the text as it was given and Text holds the lines as drawn, so the block
        // is found by the first and checked by the second.
        var block = Scenes.FindAll<PhoneText>().Single(text => text.Reading == Sentence);
        string[] lines = block.Text.Split('\n');
        // On a single line the checks of line order below would prove nothing.
        Assert.True(lines.Length > 1, $"The sentence was drawn on one line: {lines[0]}");
        Assert.All(lines, line => Assert.False(VisualOrder.InWritingOrder(line), $"Unjoined letters in {line}"));
        // Drawn from left to right, a line's first word stands at the end of its string. The
        // sentence's first word must therefore end the first line, and its last word must begin
        // the last line.
        Assert.EndsWith(VisualOrder.Line("يبحث", rightToLeft: true), lines[0]);
        Assert.StartsWith(VisualOrder.Line("قليل", rightToLeft: true), lines[^1]);
        // Measured on the drawn line, because joined letters can differ in width from separate
        // ones. Half a unit is allowed beyond the block's width.
        Assert.All(lines, line => Assert.True(TextWidth(block, line) <= block.Rect.Size.X + 0.5f, line));
    }

    /// <summary>
    /// A sheet is the phone's, so it reads the way the phone's language does, whichever way the game's reads: an Arabic
    /// phone under an English game begins its lines at the right and puts its main answer where a reader from the right
    /// ends, at the left; an English phone under an Arabic game has them the other way round.
    /// </summary>
    [IsolatedTheory]
    [InlineData("ar", false)]
    [InlineData("en", true)]
    public void ASheetReadsInThePhonesDirectionWhicheverWayTheGameReads(string language, bool gameReadsRightToLeft)
    {
        Devices.SetTo(language);
        // Each row sets the game against the phone, so a sheet that followed the game would fail
        // in both.
        Layouts.RightToLeft = gameReadsRightToLeft;
        try
        {
            Dialogs.ShowChoice("Quiverhall", "Restore purchases?", "Yes", "No", _ => { });
            WaitFor("Yes");
            Run(0.3f);
            bool phoneReadsRightToLeft = language == "ar";

            float yes = WaitFor("Yes").Area.Center.X;
            float no = WaitFor("No").Area.Center.X;
            // X grows to the right: on the Arabic phone "Yes" needs the smaller X, on the English
            // one the larger.
            Assert.True(
                phoneReadsRightToLeft ? yes < no : yes > no,
                $"The main answer stands at {yes:0} and the other at {no:0}"
            );
            Screenshot($"phone-sheet-{language}-phone-{(gameReadsRightToLeft ? "rtl" : "ltr")}-game");
            var title = Scenes.FindAll<PhoneText>().Single(text => text.Reading == "Quiverhall");
            Assert.Equal(
                phoneReadsRightToLeft ? Alignment.Right : Alignment.Left,
                title.Alignment.InReadingDirection()
            );
            // The game's own words in a left-to-right language keep their order on either phone.
            var question = Scenes.FindAll<PhoneText>().Single(text => text.Reading == "Restore purchases?");
            Assert.Equal("Restore purchases?", question.Text);
        }
        finally
        {
            Layouts.RightToLeft = false;
        }
    }

    /// <summary>A phone's text that was away while the game turned its reading direction reads the phone's way once back.</summary>
    [IsolatedFact]
    public void APhoneTextAwayWhileTheGameTurnsItsDirectionReadsThePhonesWayWhenBack()
    {
        Devices.SetTo("ar");
        // Placed at the left, yet on an Arabic phone it must come out at the right, whichever way
        // the game reads.
        var text = RectObject.Spawn("title").Add(new PhoneText { Place = Alignment.Left, Reading = "Quiverhall" });
        try
        {
            Assert.Equal(Alignment.Right, text.Alignment.InReadingDirection());
            // Switched off during the turn, the text has to put itself right when it is switched
            // on again.
            text.Owner.SetActive(false);
            Layouts.RightToLeft = true;
            text.Owner.SetActive(true);
            Assert.Equal(Alignment.Right, text.Alignment.InReadingDirection());
        }
        finally
        {
            Layouts.RightToLeft = false;
        }
    }

    /// <summary>
    /// Gives a line's natural width in the block's own font, size and style; the request names no
    /// width to wrap at.
    /// </summary>
    static float TextWidth(TextBlock block, string line) =>
        TextLayout.Measure(new TextRequest(line, block.Font, block.FontSize, block.Style)).Size.X;

    [IsolatedFact]
    public void APromptTakesTypingAtOnceAndIsCancelledByEscape()
    {
        var answers = new List<string?>();
        Dialogs.ShowPrompt("Redeem a code", "Type the code that you were given.", "Code", "OK", "NO", answers.Add);
        Run(0.3f);
        // Nothing is tapped first, so the field must already have the focus.
        Type("ARROW-7");
        Tap("OK");

        // An empty message and an empty field label must not keep the prompt from opening.
        Dialogs.ShowPrompt("Again", "", "", "OK", "NO", answers.Add);
        WaitFor("Again");
        Escape();

        // Cancelling gives null rather than an empty string, so a caller can tell it from OK with
        // nothing typed.
        Assert.Equal(["ARROW-7", null], answers);
    }

    [IsolatedFact]
    public void ASheetAnswersOnlyOnce()
    {
        int answers = 0;
        Dialogs.ShowMessage("Done", "That is all.", "OK", () => answers++);
        // ShowMessage only queues the sheet; it opens in the next step, so Top is read after that.
        Assert.False(Sheets.IsOpen);
        Step();

        var sheet = Assert.IsType<Sheet>(Sheets.Top);
        sheet.Press("OK");
        // Pressed on the object itself rather than through the screen: the sheet must drop repeats
        // even after it has answered.
        sheet.Press("OK");
        sheet.Escape();
        Assert.Equal(1, answers);
    }

    [IsolatedFact]
    public void AStorePagePausesTheGameUntilItIsClosed()
    {
        Handset.Open("market://details?id=" + Handset.PackageName);
        Run(0.3f);
        Assert.True(Lifecycle.IsPaused);

        Tap("Back to the game");
        Assert.False(Lifecycle.IsPaused);
        // The phone shows the store page itself, so the address is not passed on as an opened one.
        Assert.Empty(OpenedAddresses);
    }

    /// <summary>
    /// Counts frames with input, not single presses: a touch held for three frames counts three
    /// times.
    /// </summary>
    sealed class InputWatcher : Behaviour
    {
        public int Inputs { get; private set; }

        protected override void OnUpdate()
        {
            if (Pointer.IsTouching || Pointer.WentDown || Keyboard.BackPressed)
                Inputs++;
        }
    }
}
