/*
 * Tests the UI service around its windows: registration from templates and scenes, pools of
 * copies, the message dialog, canvases, safe areas and controls. A test that needs settings of its
 * own calls Configure before StartUi, so that the service starts with them. Windows are then
 * registered, shown and looked up by key or type through Core.UI. Some tests also search Scenes,
 * to prove that window objects are really destroyed and not just unregistered. The test of UiUtils
 * works on bare objects without starting the service.
 */
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Framework.Tests;

public class UIServiceTests : UiTest
{
    [IsolatedFact]
    public void SceneWindowsComeAndGoWithTheirSceneAcrossRestarts()
    {
        // Comes from the configured preload list and not from a scene, so it must be back after
        // each restart.
        Catalog.Replace("preloaded", () => Build<HudWindow>("hud", hud => hud.visibleOnActivation = true));
        Catalog.Replace<IEnumerable<SceneObject>>(
            "menu",
            () => [new SceneObject("windows").With(Build<StandardWindow>("page").Owner).Add<WindowGroup>().Owner]
        );
        Configure("""{"UI": {"definedWindowsConfig": {"preloadedWindowsPrefabsPaths": ["preloaded"]}}}""");
        ExpectError("Can't unload window page because it's bound to scene");
        StartUi();

        // Repeated, so that anything a restart leaves behind adds up and fails the counts at the
        // end of the loop.
        for (int run = 0; run < 3; run++)
        {
            var scene = Scenes.Load("menu");
            var page = Core.UI.RequireWindow<StandardWindow>();
            page.Show();
            // Refused with the expected error: the window belongs to its scene and goes when the
            // scene is unloaded.
            Core.UI.UnloadRegisteredWindow(page);
            Scenes.Unload(scene);
            Step();
            Assert.Null(Core.UI.GetWindow("page"));
            Assert.False(page.IsAlive());

            RestartCore();
            // The preloaded hud must be the sole window left, and a second camera would mean that
            // the last run's was kept.
            Assert.True(Assert.Single(Scenes.FindAll<Window>(includeInactive: true)).IsVisible);
            Assert.Single(Camera.All);
        }
    }

    /// <summary>
    /// The UI service runs and the scene holds a FreeWindow, so only the audio module and
    /// MessageDialogWindow are missing.
    /// </summary>
    [RequiredServices(typeof(IUIService), typeof(Keystane.Audio.IAudioService))]
    [RequiredWindows(typeof(FreeWindow), typeof(MessageDialogWindow))]
    sealed class NeedyWindow : StandardWindow;

    [IsolatedFact]
    public void AWindowsMissingModulesAndWindowsAreEachLoggedOnceAsItRegisters()
    {
        // Both needy windows come before the free one in the group, yet FreeWindow must not be
        // reported as missing.
        Catalog.Replace<IEnumerable<SceneObject>>(
            "menu",
            () =>
                [
                    new SceneObject("windows")
                        .With(Build<NeedyWindow>("needy").Owner, Build<NeedyWindow>("needy too").Owner)
                        .With(Build<FreeWindow>("free").Owner)
                        .Add<WindowGroup>()
                        .Owner,
                ]
        );
        TolerateError("requires");
        StartUi();
        Assert.DoesNotContain(Logged, entry => entry.IsFailure);

        Scenes.Load("menu");
        Step(3);

        // Two windows with the same two unmet needs give one entry per need, not four.
        Assert.Equal(
            [
                "NeedyWindow requires the module Keystane.Audio.IAudioService, which is not running.",
                "NeedyWindow requires the window MessageDialogWindow, which is not registered.",
            ],
            Logged.Where(entry => entry.IsFailure).Select(entry => entry.Message)
        );
        // Showing a window whose needs were already reported must not log them again, so the count
        // stays at 2.
        Core.UI.RequireWindow<NeedyWindow>().Show();
        Step(3);
        Assert.Equal(2, Logged.Count(entry => entry.IsFailure));
    }

    [IsolatedFact]
    public void ATemplateIsLoadedOncePerKey()
    {
        StartUi();
        ExpectError("already registered");
        ExpectError("[ui] Loaded prefab is null");
        var original = Register<FreeWindow>("note");

        // Without a second argument the key is the path, and note is already taken.
        Assert.Throws<ArgumentException>(() => Core.UI.LoadAndRegisterWindow("note"));
        // An unknown path gives null, where the taken key above throws.
        Assert.Null(Core.UI.LoadAndRegisterWindow("nowhere"));
        // The same template may be registered again under another key.
        Assert.Equal("other", Core.UI.LoadAndRegisterWindow("note", "other")?.Key);
        // Two free windows are registered by now, and the lookup by type returns the first.
        Assert.Same(original, Core.UI.GetWindow(typeof(FreeWindow)));
        // The registration moves with the key: the new key finds the window and the old one finds
        // nothing.
        original.SetKey("renamed");
        Assert.Same(original, Core.UI.GetWindow("renamed"));
        Assert.Null(Core.UI.GetWindow("note"));

        Catalog.Replace("plain", () => new RectObject("plain"));
        var refused = Assert.Throws<ArgumentException>(() => Core.UI.LoadAndRegisterWindow("plain"));
        Assert.Equal("Prefab in the path \"plain\" does not have Window component", refused.Message);
    }

    [IsolatedFact]
    public void APartFindsTheNearestHolderAboveItButNotItself()
    {
        var window = Build<FreeWindow>("outer");
        var inner = Build<FreeWindow>("inner");
        window.Owner.With(inner.Owner);
        var part = AddControl<Button>(inner);

        Assert.Same(inner, UiUtils.GetComponentInParentExcludingSelf<Window>(part));
        // Inner is a Window itself but is skipped, so the search goes on to outer; above outer
        // there is no window, hence the null below.
        Assert.Same(window, UiUtils.GetComponentInParentExcludingSelf<Window>(inner));
        Assert.Null(UiUtils.GetComponentInParentExcludingSelf<Window>(window));

        List<int> order = [1, 2, 3];
        // Swapping 0 and 2 turns 1, 2, 3 into 3, 2, 1. Index 3 is past the end, so the second call
        // leaves the list as it is.
        UiUtils.Swap(order, 0, 2);
        UiUtils.Swap(order, 1, 3);
        Assert.Equal([3, 2, 1], order);
    }

    [IsolatedFact]
    public void APooledWindowShowsCopiesAndReusesThem()
    {
        StartUi();
        var origin = Register<ModalWindow>("toast", window => window.useWindowPool = true);
        // The origin serves as the pattern and stays out of the history; each Show brings up a
        // numbered copy.
        origin.Show();
        origin.Show();
        Settle();
        Assert.Equal("toast1 toast2", History);

        var second = Core.UI.GetWindow("toast2");
        // Closing takes the copy out of the registry but keeps the object, so the next Show brings
        // back the same one.
        Escape();
        Assert.Null(Core.UI.GetWindow("toast2"));
        origin.Show();
        Settle();
        Assert.Same(second, Core.UI.GetTopHistoryWindow());

        // Unloading the origin also destroys both copies, which are on screen here, and must free
        // the modal lock they held.
        Core.UI.UnloadRegisteredWindow(origin);
        Step();
        Assert.Empty(Scenes.FindAll<Window>(includeInactive: true));
        Assert.False(Hierarchy.IsLockedByModal);
    }

    [IsolatedFact]
    public void AnOriginHasOnePoolWhoseIdleCopiesWaitUnregisteredAndAreSkippedWhenDestroyed()
    {
        StartUi();
        var origin = Register<ModalWindow>("toast", window => window.useWindowPool = true);
        var pools = (WindowsPools)Core.UI.WindowsPools;
        var pool = pools.GetOrCreateWindowPool(origin);
        Assert.Same(pool, pools.GetOrCreateWindowPool(origin));
        // An origin has one pool: asking for it again returns the same one, while registering it
        // again throws.
        var twice = Assert.Throws<ArgumentException>(() => pools.RegisterPooledWindow(origin));
        Assert.Contains("WindowPool with the same origin window is already registered", twice.Message);

        // Fills the pool ahead of use. The copies are searched for with includeInactive, and they
        // carry keys that the registry does not know yet.
        pool.Populate(2);
        var idle = Scenes.FindAll<ModalWindow>(includeInactive: true).FindAll(window => window != origin);
        Assert.Equal(["toast1", "toast2"], idle.Select(window => window.Key).Order());
        Assert.All(idle, window => Assert.Null(Core.UI.GetWindow(window.Key)));

        // The destroyed copy must be passed over; the request then returns toast1 and registers it
        // under its key.
        idle.Single(window => window.Key == "toast2").Owner.DestroyNow();
        var taken = pools.GetPooledWindowInstance(origin);
        Assert.Equal("toast1", taken.Key);
        Assert.Same(taken, Core.UI.GetWindow("toast1"));
        Assert.Same(pool, pools.GetWindowPool(taken));
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMessageDialogReportsOneAnswerPerShow(bool pooled)
    {
        Catalog.Replace("UI/DefinedWindows/MessageDialog", () => BuildDialog(pooled));
        StartUi();
        var dialog = Core.UI.PredefinedWindows.MessageDialog;
        List<int> answers = [];

        // The first answer opens the next dialog from inside its own callback, so the dialog is
        // shown again while it is still answering. That must work with one window and with pooled
        // copies.
        dialog.Show(
            "title",
            "text",
            ["no", "yes"],
            first =>
            {
                answers.Add(first);
                dialog.Show("title", "sure?", ["ok"], answers.Add);
            }
        );
        Settle();
        // A tap at this place must not count as an answer.
        Tap(300);
        Assert.Empty(answers);

        Tap();
        Settle();
        Assert.Equal("sure?", Assert.IsType<MessageDialogWindow>(Core.UI.GetCurrentFocusedWindow()).message.Text);
        Escape();
        // The tap gave 1, the index of yes, and Escape answered the second dialog with 0. Two
        // shows give exactly two answers.
        Assert.Equal([1, 0], answers);
        Assert.Equal("", History);
    }

    [IsolatedFact]
    public void WithoutItsTemplateTheDialogSaysSoAndAnEmptyPathTakesARegisteredLoadingWindow()
    {
        // The dialog's path leads nowhere, which is logged at the start. The loading window has no
        // path at all, which leaves it to a window registered later.
        Configure("""{"UI": {"definedWindowsConfig": {"messageDialogPrefabPath": "nowhere", "loadingWindow": {}}}}""");
        StartUi();
        Assert.Single(
            Logged,
            entry => entry.Message.StartsWith("Could not load message dialog prefab from resource path \"nowhere\"")
        );
        ExpectError("Message dialog prefab was not loaded.");
        var dialog = Core.UI.PredefinedWindows.MessageDialog;
        // Show and Hide get by with logging the expected error, but IsVisible has to return a
        // value and throws instead.
        dialog.Show("title", "text", ["ok"]);
        dialog.Hide();
        Assert.Throws<InvalidOperationException>(() => dialog.IsVisible);
        Assert.Null(Core.UI.PredefinedWindows.LoadingWindow);

        // The property gave null just before, so it must look the window up again and not hold on
        // to its first result.
        var loading = Register<LoadingWindow>("loading");
        Assert.Same(loading, Core.UI.PredefinedWindows.LoadingWindow);
        Assert.Same(loading, Core.UI.DefinedWindows.LoadingWindow);
        Assert.Same(dialog, Core.UI.DefinedWindows.MessageDialog);
    }

    [IsolatedFact]
    public void BoundEventActionsShowAndHideAWindowByKey()
    {
        StartUi();
        var page = Register<StandardWindow>("page");
        Keystane.Events.Event show = [ByKey("ShowWindow")];
        Keystane.Events.Event hide = [ByKey("HideWindow")];
        show.Initialize();
        hide.Initialize();

        show.Execute();
        Settle();
        bool shown = page.IsVisible;
        hide.Execute();
        Settle();

        Assert.Equal((true, false), (shown, page.IsVisible));

        // Describes a call by class name, method name and one string, here the key of the window.
        static Keystane.Events.EventAction ByKey(string method) =>
            new()
            {
                classType = typeof(UICommands).FullName!,
                classMethod = method,
                parameterType = Keystane.Events.ParameterType.String,
                parameters = new() { stringParameter = "page" },
            };
    }

    [IsolatedFact]
    public void TheActivityWindowJumpsTheQueueAndSwallowsEscape()
    {
        Catalog.Replace("UI/DefinedWindows/ActivityWindow", () => Build<ActivityWindow>("activity"));
        StartUi();
        // Takes 10 seconds to show, so a window that waited its turn behind it would be held up.
        Register<StandardWindow>("slow", window => window.showTransitionTime = 10).Show();

        Core.UI.PredefinedWindows.ActivityWindow?.Show();
        Settle();
        // Must have no effect, as the activity window is expected to stay visible.
        Escape();

        Assert.True(Core.UI.DefinedWindows.ActivityWindow?.IsVisible);
    }

    [IsolatedFact]
    public void CanvasesSplitAndMergeToKeepTheDrawOrder()
    {
        Configure("""{"UI": {"useCanvasHierarchy": true, "alternativeCanvases": [{"name": "other"}]}}""");
        StartUi();
        var low = Register<HudWindow>("low");
        var high = Register<HudWindow>("high", hud => hud.renderOffset = 2);
        // Lies between the other two in offset but on another canvas, so low and high cannot share
        // one: the three get sort orders 0, 10 and 20.
        var between = Register<HudWindow>("between", hud => (hud.renderOffset, hud.alternativeCanvas) = (1, "other"));

        Array.ForEach([low, high, between], window => window.ShowWithoutTransition());
        Assert.Equal([0, 10, 20], new[] { low, between, high }.Select(window => window.Canvas?.SortOrder));

        // With nothing drawn between them, low and high share a canvas again, and the emptied one
        // is kept under an inactive name.
        between.HideWithoutTransition();
        Assert.Same(low.Canvas, high.Canvas);
        Assert.Equal("Canvas - other(inactive)", between.Canvas?.Owner.Name);
    }

    [IsolatedFact]
    public void AnElongatedScreenInsetsWindowsButNotTheirBackdrops()
    {
        // The screen is 1920 high and the reference 1520, which leaves 400. A proportion of 0.25
        // splits that into 100 and 300, and half their difference is the shift of 100 asserted
        // below.
        Configure("""{"UI": {"safeAreaProportions": 0.25, "mainCanvas": {"referenceResolutionHeight": 1520}}}""");
        StartUi();
        var window = Register<FreeWindow>("page", page => AddControl<SafeAreaStretch>(page));
        window.ShowWithoutTransition();
        Step();

        Assert.True(Core.UI.IsShrankToSafeArea);
        Assert.Equal(1520, window.Rect.Height, 0.1f);
        Assert.Equal(100, Assert.IsType<RectObject>(window.Owner.Parent).LocalPosition.Y, 0.1f);
        // The backdrop is slightly higher than the full 1920, so it covers the insets that the
        // window itself keeps clear.
        Assert.Equal(1924, window.Owner.GetInChildren<SafeAreaStretch>()?.Rect.Height ?? 0, 0.1f);
    }

    // The test screen is 1080 x 1920; the shares of the extra room are split evenly.
    [IsolatedTheory]
    [InlineData(1920, 1080, false, 0, 0, 0, 0, 0, false)]
    [InlineData(1920, 1080, true, 0, 134, 0, 0, 134, false)]
    [InlineData(1200, 1080, false, 720, 0, 360, 0, 0, true)]
    [InlineData(1080, 1200, false, 0, 720, 0, 360, 360, true)]
    public void ACanvasGrowsOnAMoreElongatedScreenAndListedDevicesKeepABottomInsetInLandscape(
        float width,
        float height,
        bool listed,
        float scalerX,
        float scalerY,
        float side,
        float top,
        float bottom,
        bool shrank
    )
    {
        StartUi();
        var config = new UIConfig();
        // Puts the very device that runs the test on the list.
        if (listed)
            config.safeAreaHorizontalBottomOffsetDevices.Add(Device.Model);
        var canvas = new CanvasConfig
        {
            name = "other",
            referenceResolutionWidth = width,
            referenceResolutionHeight = height,
        };

        // At 1920 x 1080 the canvas has the shape of the screen turned on its side, so nothing
        // grows. A width of 1200 has to grow to 1920, so Scaler.X is 720 and each side gets 360.
        // At 1080 x 1200 the same 720 goes to the height, as 360 above and 360 below. The listed
        // device gets 134 at the bottom without counting as shrunk.
        var padding = CanvasUtility.CalculateSafeArea(canvas, Core.UI.Camera, config);

        Assert.Equal((new Vector2(scalerX, scalerY), shrank), (padding.Scaler, padding.IsShrank));
        // The Vector2 made from one number has it in both parts, so left and right must be equal.
        Assert.Equal((new Vector2(side), new Vector2(top, bottom)), (padding.Horizontal, padding.Vertical));
    }

    [IsolatedFact]
    public void ControlsRunTheirActionsBeforeTheirEvents()
    {
        StartUi();
        List<string> seen = [];
        var window = Register<FreeWindow>("form");
        var (button, toggle, field) = (
            AddControl<Button>(window, -300),
            AddControl<Toggle>(window),
            AddControl<InputField>(window, 300)
        );
        var slider = window.Owner.Add<Slider>();
        field.textComponent = RectObject.Spawn("text", field.Owner).Add<Label>();
        button.trackingId = "buy";
        button.events.Add(() => seen.Add("action"));
        button.Click += _ => seen.Add("click");
        Core.UI.ButtonClicked += seen.Add;
        toggle.onValueChanged.Add(on => seen.Add($"action {on}"));
        toggle.ValueChanged += on => seen.Add($"toggle {on}");
        slider.ValueChanged += value => seen.Add($"slider {value}");
        field.onValueChange.Add(seen.Add);
        field.ValueChanged += text => seen.Add($"entered {text}");
        window.ShowWithoutTransition();
        Step();

        // One tap gives three entries in a fixed order: the bound action, then Click, then the
        // service's ButtonClicked with the tracking id.
        Tap(-300);
        Tap();
        // With notify off, the onValueChanged action is skipped but ValueChanged still fires,
        // which gives toggle False without action False.
        toggle.Set(false, notify: false);
        // Leaves no entry, unlike the same call on the toggle.
        slider.Set(0.5f, notify: false);
        // The value 7 is limited to the slider's upper end, so 1 is reported.
        slider.Content = 7;
        Tap(300);
        // The delete character after the a neither adds to the text nor removes from it, so the
        // field reports its new text once.
        InputQueue.Type("a\u007f");
        // Enter ends the input, and only then does ValueChanged fire, with the finished text.
        InputQueue.Press(Key.Enter);
        Step(3);

        Assert.Equal(
            ["action", "click", "buy", "action True", "toggle True", "toggle False", "slider 1", "a", "entered a"],
            seen
        );
    }
}
