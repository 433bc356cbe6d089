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
        UiEvents.Enabled = false;

        Dialogs.ShowChoice("Restore purchases", "Ask the store for everything that you own?", "Yes", "No", answers.Add);
        Dialogs.ShowChoice("Second", "This one waits for its turn.", "Yes", "No", answers.Add);
        WaitFor("Simulated phone screen.");
        Tap(new Vector2(540, 1500));
        Run(0.3f);
        Assert.False(Sees("Second"));

        Tap("Yes");
        WaitFor("Second");
        Escape();
        Assert.Equal([DialogResult.Yes, DialogResult.Closed], answers);
        Assert.Equal(0, game.Inputs);

        Escape();
        Assert.Equal(1, game.Inputs);
    }

    [IsolatedTheory]
    [InlineData("de", "Simulierter Telefonbildschirm.", "Schließen")]
    [InlineData("fr", "Écran de téléphone simulé.", "Fermer")]
    [InlineData("es", "Pantalla de teléfono simulada.", "Cerrar")]
    [InlineData("ru", "Имитация экрана телефона.", "Закрыть")]
    [InlineData("ar", "Simulated phone screen.", "Close")]
    public void ThePhoneSpeaksItsOwnLanguageAndShowsTheGamesWordsAsTheyCome(string language, string note, string close)
    {
        Devices.SetTo(language);
        int answers = 0;
        Dialogs.ShowMessage("Quiverhall", "Neue Version: 1.2", "Close", () => answers++);
        WaitFor(note);
        Assert.True(Sees("Neue Version: 1.2"));
        Assert.Equal(language == "ar", Sees("Simulated phone screen."));

        Tap(close);
        Assert.Equal(1, answers);
    }

    [IsolatedFact]
    public void APromptTakesTypingAtOnceAndIsCancelledByEscape()
    {
        var answers = new List<string?>();
        Dialogs.ShowPrompt("Redeem a code", "Type the code that you were given.", "Code", "OK", "NO", answers.Add);
        Run(0.3f);
        Type("ARROW-7");
        Tap("OK");

        Dialogs.ShowPrompt("Again", "", "", "OK", "NO", answers.Add);
        WaitFor("Again");
        Escape();

        Assert.Equal(["ARROW-7", null], answers);
    }

    [IsolatedFact]
    public void ASheetAnswersOnlyOnce()
    {
        int answers = 0;
        Dialogs.ShowMessage("Done", "That is all.", "OK", () => answers++);
        Assert.False(Sheets.IsOpen);
        Step();

        var sheet = Assert.IsType<Sheet>(Sheets.Top);
        sheet.Press("OK");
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
        Assert.Empty(OpenedAddresses);
    }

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
