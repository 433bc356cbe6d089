/*
 * Follows behaviours from creation through frames to destruction, and checks the services around
 * them: scenes, reuse, messages, type lookup and quitting. Most tests build objects with Probed,
 * whose probes append to the shared list of calls. Taken joins that list and empties it, so each
 * comparison covers only what happened since the last one. Scene loads run over several frames and
 * are awaited with RunUntil, while Step plays the frames whose calls are being checked.
 */
namespace Quiverhall.Engine.Tests;

// Tests run side by side in one process, and a busy pool may take seconds to reach the work that quitting starts: the
// quit waits for that work as a frame of the tests waits for a request, rather than for the game's few seconds.
public class LifecycleTests() : EngineTest(host => host with { QuitLimit = TimeSpan.FromMinutes(1) })
{
    // Shared by the probes of one test, which is what makes the order between different objects
    // visible. xUnit builds a new instance for each test, so it starts empty.
    readonly List<string> calls = [];

    [IsolatedFact]
    public void A_detached_tree_wakes_as_a_whole_and_dies_at_the_end_of_the_frame()
    {
        SceneObject root = Probed("a").With(Probed("b"));
        Assert.Empty(calls);

        Scenes.Active.Add(root);
        // The whole tree is created before any of it is enabled, so a behaviour can rely on its
        // relatives having been created when it is enabled.
        Assert.Equal("a create, b create, a enable, b enable", Taken());

        // Destroy only marks the tree. It still plays the whole coming frame, start included, and
        // is disabled and destroyed after the late updates.
        root.Destroy();
        Assert.True(root.IsAlive());
        Step();
        Assert.Equal(
            "a start, b start, a fixed, b fixed, a update, b update, a late, b late, a disable, b disable, a destroy, b destroy",
            Taken()
        );
        Assert.False(root.IsAlive());
        // The component can still be looked up on its dead owner, and reports itself dead too.
        Assert.False(root.Require<Probe>().IsAlive());
    }

    [IsolatedFact]
    public void Switching_off_and_on_neither_recreates_nor_doubles_a_behaviour()
    {
        SceneObject node = Probed("a");
        Scenes.Active.Add(node);
        Step();
        // Drops the calls of the first frame, so create and start would show up below only if they
        // ran again.
        Taken();

        node.SetActive(false);
        node.SetActive(true);
        Step();

        Assert.Equal("a disable, a enable, a fixed, a update, a late", Taken());
    }

    [IsolatedFact]
    public void An_exception_in_one_behaviour_does_not_end_the_frame()
    {
        ExpectError("broken");
        // This probe writes to a throwaway list, so calls holds the notes of b alone. It is
        // spawned first, and b must still get as far as its late update.
        SceneObject.Spawn("a").Add(new Probe([]) { Updating = () => throw new InvalidOperationException("broken") });
        Scenes.Active.Add(Probed("b"));

        Step();

        Assert.Contains("b late", calls);
    }

    [IsolatedFact]
    public void Persistent_objects_outlive_their_scene_and_searches_can_include_inactive_ones()
    {
        Catalog.Add<IEnumerable<SceneObject>>("Range", () => [Probed("target"), Probed("music")]);
        SceneOperation load = Scenes.LoadAsync("Range");
        RunUntil(() => load.IsDone);
        // Persisting must come before the unload, which takes target away. Switching music off
        // comes second, since the lookup by name has to find it first.
        Scenes.FindObject("music")?.Persist();
        Scenes.FindObject("music")?.SetActive(false);

        Scenes.UnloadAsync("Range");
        Step();

        Assert.Null(Scenes.Get("Range"));
        // Music is still alive here, but a plain search passes over inactive objects.
        Assert.Null(Scenes.Find<Probe>());
        Assert.Equal("music", Assert.Single(Scenes.FindAll<Probe>(includeInactive: true)).Owner.Name);
    }

    [IsolatedFact]
    public void An_instance_given_back_sleeps_until_it_is_reused_and_goes_with_its_scene()
    {
        int built = 0;
        var trail = new Template(() =>
        {
            built++;
            return Probed("trail");
        });
        Catalog.Add<IEnumerable<SceneObject>>("Range", () => [Probed("arrow"), Probed("next")]);
        SceneOperation load = Scenes.LoadAsync("Range");
        RunUntil(() => load.IsDone);
        SceneObject arrow = Assert.IsType<SceneObject>(Scenes.FindObject("arrow"));
        SceneObject next = Assert.IsType<SceneObject>(Scenes.FindObject("next"));
        SceneObject first = trail.Reuse(arrow);
        // Discards the creation and enabling of the arrow, the next object and the first trail.
        Taken();

        trail.GiveBack(first);
        Assert.Equal("trail disable", Taken());
        Assert.Equal((null, false), (first.Parent, first.IsActiveInScene));
        // The same instance returns under a new parent with only an enable, and built stays at 1.
        Assert.Same(first, trail.Reuse(next));
        Assert.Equal("trail enable", Taken());
        Assert.Equal((next, true, 1), (first.Parent, first.IsActiveInScene, built));

        // The idle instance has no parent now, yet it must go with the scene it was last used in.
        // A template that kept it would hand out a destroyed object to home.
        trail.GiveBack(first);
        Scenes.UnloadAsync("Range");
        Step();
        SceneObject home = SceneObject.Spawn("home");
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, trail.Reuse(home));
        Assert.Equal(2, built);
    }

    [IsolatedFact]
    public void Messages_reach_only_methods_that_our_behaviours_declare()
    {
        Scenes.Active.Add(Probed("bridge"));
        Taken();

        Assert.True(Scenes.Send("bridge", "Received", "hello"));
        // DestroyNow is public, but it belongs to the engine's base class. A message that could
        // reach it would let a mere name destroy things.
        Assert.False(Scenes.Send("bridge", nameof(Behaviour.DestroyNow)));
        Assert.False(Scenes.Send("bridge", nameof(GetType)));
        Assert.Equal("bridge got hello", Taken());
        Assert.Null(OwnTypes.Find("System.Diagnostics.Process"));
    }

    [IsolatedTheory]
    [InlineData(typeof(Behaviour))]
    [InlineData(typeof(Quiverhall.Engine.Graphics.Renderer))]
    [InlineData(typeof(IDisposable))]
    [InlineData(typeof(System.Diagnostics.Process))]
    public void The_classes_that_can_be_made_of_a_type_are_those_that_it_is_assignable_from(Type type)
    {
        // Works out the answer the slow way, by testing each known type, to compare with the
        // lookup.
        Type[] expected =
        [
            .. OwnTypes.All.Where(found =>
                found is { IsClass: true, IsAbstract: false } && type.IsAssignableFrom(found)
            ),
        ];
        Assert.Equal(expected.ToHashSet(), OwnTypes.ConcreteOf(type).ToHashSet());
        // Makes sure that the first three types have at least one class, since two empty sets
        // would also be equal.
        Assert.Equal(type != typeof(System.Diagnostics.Process), expected.Length > 0);
    }

    [IsolatedFact]
    public void Quitting_lets_the_work_that_it_starts_finish()
    {
        bool saved = false;
        // The second piece of work starts only in the completion of the first, and only its own
        // completion sets saved. Waiting just for work already queued when Quitting is raised
        // would end too early.
        Lifecycle.Quitting += () => Background.Run(() => { }, _ => Background.Run(() => { }, _ => saved = true));

        Runtime.Quit();

        Assert.True(saved);
    }

    [IsolatedFact]
    public void An_idle_frame_with_2000_objects_allocates_nothing()
    {
        for (int i = 0; i < 2000; i++)
            SceneObject.Spawn("idler").Add<Idler>();
        // Lets starts, routines and growing buffers settle before anything is measured.
        Step(120);

        Assert.Equal(
            0,
            QuietestAllocation(() =>
            {
                for (int i = 0; i < 60; i++)
                    Runtime.Step();
            })
        );
    }

    // The object is made with new rather than Spawn, so it stays outside any scene and its probe
    // is silent until it is added.
    SceneObject Probed(string name) => new SceneObject(name).Add(new Probe(calls)).Owner;

    string Taken()
    {
        string taken = string.Join(", ", calls);
        calls.Clear();
        return taken;
    }

    sealed class Idler : Behaviour
    {
        protected override void OnStart() => StartRoutine(Doze());

        protected override void OnUpdate() => Owner.Position += Owner.Forward;

        /// <summary>
        /// Wakes about ten times in the 60 measured frames, so resuming and waiting again must be
        /// free of allocation as well.
        /// </summary>
        static IEnumerator<Wait> Doze()
        {
            while (true)
                yield return Wait.Seconds(0.1f);
        }
    }
}
