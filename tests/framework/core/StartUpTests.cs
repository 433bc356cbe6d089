/*
 * Checks the life cycle of the core: the order in which services start and stop, repeated starts
 * and stops, failures that are tolerated or fatal, and how configuration chooses an
 * implementation. Tests hand the nested service types they need to the start helpers, or to a
 * CoreInitializer directly. Several of those services record "+" when started and "-" when stopped
 * in the shared static list Calls, which tests compare whole. Nothing here clears that list, so a
 * test has to begin with fresh static state.
 */
using Keystane;
using Keystane.Input;
using Keystane.TestPlugins;

namespace Quiverhall.Framework.Tests.Startup;

public class StartUpTests : FrameworkTest
{
    static readonly List<string> Calls = [];

    /// <summary>
    /// The value at this configuration path names the implementing type. A failing service behind
    /// this interface stops the start unless its type is listed as ignored, whereas Failing, which
    /// lacks the interface, is tolerated without being listed.
    /// </summary>
    [ServiceTypeKey("servicesFacade/servicesConfig/vitalType")]
    [ServiceInitializationConfiguration(true)]
    public interface IVital : IAsyncCoreService;

    [IsolatedFact]
    public void Services_start_one_after_another_behind_their_needs_and_stop_in_reverse()
    {
        // NeedsSlow is passed before Slow and the input service last, so the expected order can
        // only come from the declared needs and not from the arguments.
        StartCore(typeof(Unconstrained), typeof(NeedsSlow), typeof(Slow), typeof(InputService));
        Assert.Same(Core.Require<Slow>(), Core.GetModule<AsyncCoreModule>());
        StopCore();

        Assert.Equal(
            ["+Unconstrained with input", "+Slow", "+NeedsSlow", "-NeedsSlow", "-Slow", "-Unconstrained"],
            Calls
        );
        Assert.Null(Core.GetModule<Slow>());
        Assert.Throws<InvalidOperationException>(() => Core.Input);
    }

    [IsolatedFact]
    public void Starting_twice_is_ignored_and_stopping_what_is_stopped_only_warns()
    {
        StartCore(typeof(Unconstrained), typeof(InputService));
        ICoreService module = Core.Require<Unconstrained>();
        List<string> events = [];
        // Subscribed after the start, so the list holds only what the later calls raise.
        Core.WillInitialize += () => events.Add("will initialize");
        Core.WillDeinitialize += () => events.Add("will deinitialize");
        Core.Deinitialized += () => events.Add("deinitialized");

        module.Initialize();
        Core.Initialize(_ => events.Add("initialized again"));
        StopCore();
        module.Deinitialize();
        Core.Deinitialize(() => events.Add("called back"));

        Assert.Equal(["+Unconstrained with input", "-Unconstrained"], Calls);
        // The second stop finds nothing running and warns, yet still raises both events and runs
        // its callback. The ignored start does not run its callback, so "initialized again" is
        // absent.
        Assert.Equal(
            ["will deinitialize", "deinitialized", "will deinitialize", "deinitialized", "called back"],
            events
        );
        string name = typeof(Unconstrained).FullName ?? "";
        Assert.Equal(
            [
                $"Cannot initialize service of type '{name}'. It's already initialized.",
                $"Cannot deinitialize service of type '{name}'. It is not initialized.",
                "Cannot start deinitialization process until Core is initialized.",
            ],
            Logged
                .Where(entry => entry.Kind == LogKind.Warning && entry.Message.StartsWith("Cannot"))
                .Select(entry => entry.Message)
        );
    }

    [IsolatedFact]
    public void An_initializer_refuses_a_second_start_while_one_runs_and_a_locator_without_a_configuration()
    {
        // Pending keeps the first start open until Finish is invoked, so the second call falls
        // into a running start and the third comes after a completed one.
        var initializer = new CoreInitializer(typeof(Locator)) { Options = new() { Services = [typeof(Pending)] } };
        bool? started = null;

        initializer.Initialize(result => started = result);
        initializer.Initialize(_ => Assert.Fail("A second start ran."));
        // The configuration is already published on the locator while services are still starting.
        Assert.Same(initializer.Config, Locator.Config);
        Pending.Finish?.Invoke(true);
        initializer.Initialize(_ => Assert.Fail("A start of a running initializer ran."));

        Assert.True(started);
        Assert.Equal(
            [
                "Core is in process of initialization. Cannot Initialize it again until current initialization "
                    + "process fails or until it's deinitialized.",
                "Core is already initialized. Cannot initialize it again until it's deinitialized.",
            ],
            Logged.Where(entry => entry.Message.StartsWith("Core is")).Select(entry => entry.Message)
        );
        Assert.Equal(
            "Type 'System.String' does not contain public static Config property and as such is not fit to be "
                + "treated as 'Core' class.",
            Assert.Throws<ArgumentException>(() => new CoreInitializer(typeof(string)).InitializeLocalConfig()).Message
        );
    }

    /// <summary>
    /// Offers the public static Config property that an initializer demands of its locator type.
    /// Nothing in this class assigns it; the initializer does so despite the private setter.
    /// </summary>
    static class Locator
    {
        public static Config? Config { get; private set; }
    }

    [RequiredServices]
    public class Pending : AsyncCoreModule
    {
        public static Action<bool>? Finish { get; private set; }

        /// <summary>
        /// Keeps the callback instead of calling it, so the service counts as still starting until
        /// the test reports the result.
        /// </summary>
        protected override void Initialize(Action<bool> callback) => Finish = callback;

        protected override void Deinitialize(Action callback) => callback();
    }

    [IsolatedFact]
    public void A_tolerated_failure_neither_stops_the_start_nor_hangs_the_restart()
    {
        // Vital's failure would stop the start, so it is listed here by its full name; Failing
        // needs no entry.
        Configure($$$"""{"servicesFacade": {"ignoredInitializationFailureTypes": ["{{{typeof(Vital).FullName}}}"]}}""");
        StartCore(typeof(Failing), typeof(Vital), typeof(Slow));
        RestartCore();

        Assert.Equal(["+Slow", "-Slow", "+Slow"], Calls);
        // A service whose failure was tolerated can still be looked up, so finding it doesn't mean
        // that it is initialized.
        Assert.False(Core.Require<Failing>().IsInitialized);
    }

    [IsolatedFact]
    public void A_vital_failure_stops_the_start()
    {
        ExpectError($"Service that failed to initialize is '{typeof(Vital).FullName}'");
        Core.InitializationFailed += () => Calls.Add("failed");

        Assert.False(TryStartCore(typeof(Unconstrained), typeof(Vital)));
        // Calls holds no "+Unconstrained": the failure came before that service was started,
        // although it is passed first.
        Assert.Equal(["failed"], Calls);
    }

    [IsolatedFact]
    public void A_missing_requirement_fails_the_start_before_anything_is_created()
    {
        ExpectError($"service are missing: {typeof(Slow).FullName}.");

        Assert.False(TryStartCore(typeof(NeedsSlow)));
        // The absent engine host shows that requirements are checked before any service is
        // created.
        Assert.Null(Core.GetService<IEngineHostService>());
    }

    [IsolatedFact]
    public void A_cycle_is_thrown_out_of_the_start()
    {
        // Only boots the core, as no automatic start is configured, so that the exception leaves
        // Initialize inside the assertion.
        BootCore(typeof(NeedsItself));
        Assert.Contains(
            "Cyclic dependency found on item",
            Assert.Throws<InvalidOperationException>(() => Core.Initialize()).Message
        );
    }

    [IsolatedFact]
    public void A_configured_name_chooses_the_implementation_and_an_unknown_one_leaves_the_service_out()
    {
        ExpectError("The reflected type No.Such was not found");
        // Healthy derives from Vital, so both types implement IVital and only the configured name
        // decides. Had Vital been picked, its failure would have stopped this start.
        Configure($$$"""{"servicesFacade": {"servicesConfig": {"vitalType": "{{{typeof(Healthy).FullName}}}"} }}""");
        StartCore(typeof(Vital), typeof(Healthy));
        Assert.IsType<Healthy>(Core.GetService<IVital>());

        StopCore();
        Configure("""{"servicesFacade": {"servicesConfig": {"vitalType": "No.Such"}}}""");
        StartCore(typeof(Vital), typeof(Healthy));
        // An unknown name doesn't fall back to either of the implementations passed in; the core
        // starts without the service.
        Assert.Null(Core.GetService<IVital>());
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hook_starts_the_framework_behind_its_init_scene_and_reports_a_changed_document(bool waits)
    {
        Catalog.Add<IEnumerable<SceneObject>>("Splash", () => []);
        Configure(
            $$$"""
            {"servicesFacade": {"initializeCoreAutomatically": true, "coreInitScenePath": "Splash",
                                "waitForRemoteConfig": {{{(waits ? "true" : "false")}}},
                                "remoteConfigHandlerTypeName": "Keystane.Initialization.PluginsRemoteConfigHandler"}}
            """
        );

        BootCore(typeof(Slow), typeof(TestPluginsService));
        // Booting has already begun the automatic start, so this call must be ignored and its
        // callback never run.
        Core.Initialize(_ => Assert.Fail("A second start was not ignored."));
        Assert.NotNull(Scenes.Get("Splash"));
        RunUntil(() => Core.IsInitialized);

        Assert.Null(Scenes.Get("Splash"));
        // Waiting for the remote configuration starts the services later, and the mismatch goes unreported.
        Assert.Equal(!waits, Logged.Any(entry => entry.Message == "Log Event core_config_hash_mismatch"));
    }

    [IsolatedFact]
    public void Errors_are_only_reported_while_the_diagnostics_say_so()
    {
        ExpectError("Exception has not been thrown! Semaphore exception");
        Configure("""{"diagnostics": {"throwExceptions": false}}""");
        StartCore();
        // Releasing a semaphore that was never acquired is the error used to probe the setting.
        // The patch then switches it while the core runs, and the text "TRUE" is accepted as a
        // boolean.
        new Keystane.Semaphore().Release();

        ConfigTools.ApplyPatch("""{"diagnostics": {"throwExceptions": "TRUE"}}""", permanent: false);
        Assert.Throws<InvalidOperationException>(new Keystane.Semaphore().Release);
    }

    public class Unconstrained : CoreModule
    {
        /// <summary>
        /// Records whether input was ready at this moment, which turns the start order into text
        /// that a test can compare.
        /// </summary>
        protected override void Initialize() =>
            Calls.Add(Core.Input.IsInitialized ? "+Unconstrained with input" : "+Unconstrained");

        protected override void Deinitialize() => Calls.Add("-Unconstrained");
    }

    /// <summary>
    /// Slow is a hard need: without it the start fails. The other attribute only orders, so naming
    /// a type that isn't there does no harm.
    /// </summary>
    [RequiredModules(typeof(Slow))]
    [InitializeAfterServices("Not.Installed")]
    public class NeedsSlow : CoreModule
    {
        protected override void Initialize() => Calls.Add("+NeedsSlow");

        protected override void Deinitialize() => Calls.Add("-NeedsSlow");
    }

    [RequiredServices(typeof(NeedsItself))]
    public class NeedsItself : NeedsSlow;

    /// <summary>
    /// Finish waits on the engine host both when starting and when stopping, so the host must start
    /// before this service and outlive it.
    /// </summary>
    [RequiredServices("Keystane.IEngineHostModule")]
    public class Slow : AsyncCoreModule
    {
        protected override void Initialize(Action<bool> callback) => Finish("+Slow", () => callback(true));

        protected override void Deinitialize(Action callback) => Finish("-Slow", callback);

        /// <summary>
        /// The combined delegate runs in order: the call is recorded first and only then is
        /// completion reported, so the entry precedes those of services waiting for this one. The
        /// 0.1 second delay would expose a start that didn't wait.
        /// </summary>
        static void Finish(string call, Action callback) =>
            Core.EngineHost.InvokeAfter((() => Calls.Add(call)) + callback, 0.1f);
    }

    [RequiredServices]
    public class Failing : AsyncCoreService
    {
        /// <summary>
        /// Reports failure at once, without throwing; Vital inherits this and differs only by its
        /// interface.
        /// </summary>
        protected override void Initialize(Action<bool> callback) => callback(false);

        protected override void Deinitialize(Action callback) => callback();
    }

    public class Vital : Failing, IVital;

    public class Healthy : Vital
    {
        protected override void Initialize(Action<bool> callback) => callback(true);
    }
}
