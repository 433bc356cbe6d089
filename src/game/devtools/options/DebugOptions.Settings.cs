/*
 * Shows and changes the A/B test group, sets the language and opens two debug windows from the
 * options page. The group options all depend on ActiveTest and fall back to a dash or a warning
 * when it is none. Changing the group stores the new status, saves, and then asks the game to
 * quit. The window options close the console after showing their window.
 */
using ABTests;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine;
using Quiverhall.Game.App;

namespace Quiverhall.Game.DevTools;

// The A/B test group, the language and the debug windows.
public sealed partial class DebugOptions
{
    [Category("ABTests")]
    public string ActiveABTestName => ActiveTest?.ID ?? "-";

    /// <summary>
    /// A test without a stored status shows a dash, and so does one not applied, unless the
    /// configuration counts the not applied as group C.
    /// </summary>
    [Category("ABTests")]
    public string ABTestGroup =>
        ActiveTest is { } test && DefinedProperties.ABTestsStatus.Value.TryGetValue(test.ID, out var status)
            ? status switch
            {
                TestStatus.Pass => "Group A",
                TestStatus.Control => "Group B",
                _ when ABTestsRemoteHandlerConfig.Instance.isNotAppliedGroupPartOfTest => "Group C",
                _ => "-",
            }
            : "-";

    /// <summary>
    /// With group C in use the order is A, B, C and back to A; without it, A and B alternate.
    /// </summary>
    [Category("ABTests")]
    public void ChangeABGroup()
    {
        if (ActiveTest is not { } test)
        {
            EngineLog.Warning("[ABTests.ChangeABGroup] No AB tests available");
            OnPropertyChanged(nameof(ABTestGroup));
            return;
        }
        EngineLog.Warning("[ABTests.ChangeABGroup] testId=" + test.ID);
        var groups = DefinedProperties.ABTestsStatus.Value;
        bool withC = ABTestsRemoteHandlerConfig.Instance.isNotAppliedGroupPartOfTest;
        // A missing status counts as not applied. Without group C such a test has no next group,
        // so it keeps its status and no new group is logged, though the save and the quit request
        // still follow. The guarded Control arm must stay above the plain one, which would
        // otherwise take its cases.
        var (next, message) = groups.GetValueOrDefault(test.ID, TestStatus.NotApplied) switch
        {
            TestStatus.Pass => (TestStatus.Control, "[ABTests.ChangeABGroup] new group: B"),
            TestStatus.Control when withC => (TestStatus.NotApplied, "[ABTests.ChangeABGroup] new group: C"),
            TestStatus.Control => (TestStatus.Pass, "[ABTests.ChangeABGroup] new group: A"),
            TestStatus.NotApplied when withC => (TestStatus.Pass, "[ABTests.ChangeABGroup] new group: A"),
            var same => (same, null),
        };
        groups[test.ID] = next;
        if (message is not null)
            EngineLog.Warning(message);
        // Saved before the quit is requested, so the next start finds the new group.
        Core.Data.SaveAll();
        Lifecycle.RequestQuit();
        OnPropertyChanged(nameof(ABTestGroup));
    }

    /// <summary>
    /// If the active language's name matches no member of the enum, the field shows English while
    /// the locale itself stays unchanged.
    /// </summary>
    [Category("Languages")]
    public Languages SelectedLanguage
    {
        get => Enum.TryParse(Core.Locale.ActiveLanguage.Name, out Languages language) ? language : Languages.English;
        set => Core.Locale.SetActiveLanguage(value.ToString());
    }

    [Category("DebugWindows")]
    public void OpenDebugOffers()
    {
        if (Window<UI.Settings.DebugOffers.DebugOffersWindow>() is not { } window)
            return;
        window.Show();
        DebugConsole.ClosePanel();
    }

    [Category("DebugWindows")]
    public void OpenDesignValues()
    {
        // Without the window nothing happens and the console stays open.
        if (Window<DesignValuesModalReferences>() is not { } window)
            return;
        // Showing the window is what binds its sliders, at the first opening.
        window.Show();
        DebugConsole.ClosePanel();
    }

    /// <summary>The A/B test that runs, none while the configuration names none for this platform.</summary>
    static ABTest? ActiveTest =>
        ABTestsRemoteHandlerConfig.Instance.ABTest is { ID: not "", enableOnAndroid: true } test ? test : null;
}
