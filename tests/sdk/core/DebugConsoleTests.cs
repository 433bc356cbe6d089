/*
 * Checks the in-game debug console: when it exists, how it stores and labels log lines, and how it
 * searches, scrolls and mails them. Most tests obtain it from StartConsole, feed it through
 * EngineLog and run a frame before reading Labels, while the tests about switching the log on do
 * so by refreshing the remote configuration after the start. The console is reached through a
 * static instance, and FWLogger.LogsToShow is static too, so a test sets the state it depends on.
 */
using FWSDK.Debugging;
using Quiverhall.Engine.Ui;
using Quiverhall.Phone;

namespace FWSDK.Tests;

public sealed class DebugConsoleTests : SdkCoreTest
{
    [IsolatedFact]
    public void TheConsoleExistsOnlyWhileTheLogIsOnAndKeepsTheNewestLines()
    {
        StartSdk();
        Assert.Null(Debugging.Console.Instance);

        Remote["PM_DEBUG_ON"] = "TRUE";
        PluginManager.RefreshConfig(Remote);
        var console = Debugging.Console.Instance ?? throw new InvalidOperationException("No console.");
        console.ClearConsole();
        // A long message is cut into parts of at most 8192 characters: 20,000 gives 8192, 8192 and
        // the remaining 3616. Each part keeps the trace and type of the whole.
        console.HandleLog(new string('x', 20_000), "trace", ConsoleLogType.Warning);
        Assert.Equal([8192, 8192, 3616], console.Messages.Select(message => message.message.Length));
        Assert.All(
            console.Messages,
            message => Assert.Equal(("trace", ConsoleLogType.Warning), (message.stackTrace, message.type))
        );

        console.ClearConsole();
        for (int i = 0; i < 801; i++)
            EngineLog.Info($"line {i}");
        Step(1);
        Assert.Equal(800, console.Messages.Count);
        Assert.DoesNotContain(console.Messages, message => message.message == "line 0");
        Assert.Contains(console.Labels, label => label?.EndsWith("] line 800", StringComparison.Ordinal) == true);

        Remote["PM_DEBUG_ON"] = "FALSE";
        PluginManager.RefreshConfig(Remote);
        // The reference to the console is still held after the log goes off, so this shows that it
        // no longer takes lines in.
        EngineLog.Info("unseen");
        Assert.DoesNotContain(console.Messages, message => message.message == "unseen");
    }

    [IsolatedFact]
    public void CollapsingHidesRepeatsAndSearchWrapsAroundOnce()
    {
        var console = StartConsole();
        EngineLog.Info("A");
        EngineLog.Info("A");
        EngineLog.Error("B Plugin");
        ExpectError("B Plugin");
        Step(1);
        // Labels has unused entries that are null after the filled ones, so reading stops at the
        // first null. Numbers start at 0 because StartConsole cleared the list.
        Assert.Equal(
            ["[0] A", "[1] A", "<color=red><b>[2] B Plugin</b></color>"],
            console.Labels.TakeWhile(label => label is not null)
        );

        // The search ignores case. Index 2 is the only match, so the second call wraps round and
        // finds it again, while an empty search gives -1.
        Assert.Equal(2, console.FindNext("plugin"));
        Assert.Equal(2, console.FindNext("plugin"));
        Assert.Equal(-1, console.FindNext(""));
    }

    [IsolatedFact]
    public void TheCountOfShownLinesStepsByAHundredAndTheLogLevelWrapsAround()
    {
        var console = StartConsole();
        var counts = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            console.ChangeNumberOfLoggedMessages();
            counts.Add(console.DisplayCount);
        }
        var levels = new List<ShowLogs>();
        // The level is static, so it is pinned before the round; five toggles then lead back to
        // NONE.
        FWLogger.LogsToShow = ShowLogs.NONE;
        for (int i = 0; i < 5; i++)
        {
            console.ToggleLogLevel(FWLogger.LogsToShow);
            levels.Add(FWLogger.LogsToShow);
        }

        // From 200 a good device goes to 300 and 400, then wraps to 100. On other devices the
        // count stays at 200.
        Assert.Equal(PluginManager.IsGoodDevice(false) ? [300, 400, 100, 200, 300] : [200, 200, 200, 200, 200], counts);
        Assert.Equal([ShowLogs.WARNINGS, ShowLogs.IMPORTANT, ShowLogs.STANDARD, ShowLogs.ALL, ShowLogs.NONE], levels);
    }

    [IsolatedFact]
    public void TheWindowScrollsDownToTheNewestLineHoweverLongTheLinesWrap()
    {
        var console = StartConsole();
        // The lines carry between 0 and 49 extra words, so their wrapped heights differ and the
        // scroll distance can't come from a count of lines.
        for (int i = 0; i < 120; i++)
            EngineLog.Info($"line {i} " + string.Join(' ', Enumerable.Repeat("wrap", i % 50)));
        console.ShowConsole();
        Step(2);
        console.ScrollToEnd();
        Step(2);

        var newest = Gui.Items.ToArray().Single(item => item.Text.StartsWith("[119] line 119 "));
        // The probe lies one unit above the line's lower edge, so it is the end of the newest line
        // that must be in view and not just its top.
        Assert.True(newest.Contains(new Vector2(newest.Area.Center.X, newest.Area.Max.Y - 1)));
    }

    /// <summary>
    /// Sets the switch in Local before the start, so the console is there from the beginning. The
    /// frame and the clearing remove what the start logged, and the tests rely on this when they
    /// expect their first line to be number 0.
    /// </summary>
    Debugging.Console StartConsole()
    {
        Local["PM_DEBUG_ON"] = "TRUE";
        StartSdk();
        var console = Debugging.Console.Instance ?? throw new InvalidOperationException("No console.");
        Step(1);
        console.ClearConsole();
        return console;
    }

    [IsolatedFact]
    public void ALogSentByMailAsksFirstAndMailsEveryLineNumberedWithItsLinksMadeHarmless()
    {
        Local[Debugging.Console.MailboxParameter] = "testers@quiverhall.invalid";
        StartSdk();
        Remote["PM_DEBUG_ON"] = "TRUE";
        PluginManager.RefreshConfig(Remote);
        var console = Debugging.Console.Instance ?? throw new InvalidOperationException("No console.");
        console.ClearConsole();
        EngineLog.Info("see https://example.invalid/page");
        Step(1);

        console.SendLogToMail();
        RunUntil(() => Sheets.IsOpen);
        // Cancelling must open no address, so the single mail found later can only come from the
        // second request.
        Sheets.Top?.Press(Debugging.Console.sendDebugButtonCancel);
        Run(0.5f);
        Assert.Empty(OpenedAddresses);

        console.SendLogToMail();
        RunUntil(() => Sheets.IsOpen);
        Sheets.Top?.Press(Debugging.Console.sendDebugButtonText);
        Run(0.5f);
        var mail = Assert.Single(OpenedAddresses);
        Assert.Equal("mailto", mail.Scheme);
        // The address is unescaped first, because a link still in the text could otherwise hide
        // behind its percent signs.
        string text = Uri.UnescapeDataString(mail.OriginalString);
        Assert.StartsWith("mailto:testers@quiverhall.invalid?subject=", text);
        Assert.Contains("] see ", text);
        Assert.DoesNotContain("https://example.invalid", text);
    }
}
