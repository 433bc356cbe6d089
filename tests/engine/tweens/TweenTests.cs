/*
 * Plays tweens and an animator over simulated time and checks where values end and which callbacks
 * ran. A test starts its tweens on spawned objects or a local variable, then Run advances the
 * clock by the given seconds, at 60 frames a second. Nothing needs to hold on to the tweens for
 * them to play. Some tests stop partway to look at a value in motion, and one counts allocations
 * instead.
 */
namespace Quiverhall.Engine.Tests;

public class TweenTests : EngineTest
{
    [IsolatedFact]
    public void A_sequence_plays_its_entries_in_order_each_from_where_the_last_ended()
    {
        SceneObject node = SceneObject.Spawn("card");
        List<string> calls = [];
        // The first move and the inner sequence start together at 0, the pause lasts from 0.5 to
        // 1, and the second move from 1 to 2. The inserted callback is placed by absolute time,
        // halfway through that linear move from 10 to 20, and so sees 15.
        Tween
            .Sequence()
            .AppendCallback(() => calls.Add($"first {Clock.Frame}"))
            .Append(node.TweenLocalX(10f, 0.5f))
            .Join(
                Tween.Sequence().Append(node.TweenScale(2f, 0.25f)).OnComplete(() => calls.Add($"inner {Clock.Frame}"))
            )
            .AppendInterval(0.5f)
            .Append(node.TweenLocalX(20f, 1f).Eased(Ease.Linear))
            .InsertCallback(1.5f, () => calls.Add($"x {node.LocalPosition.X:F0}"))
            .OnComplete(() => calls.Add($"done {Clock.Frame}"));

        Run(3f);

        Assert.Equal(["first 1", "inner 15", "x 15", "done 120"], calls);
        Assert.Equal((20f, 2f), (node.LocalPosition.X, node.LocalScale.X));
    }

    [IsolatedFact]
    public void A_pose_tween_with_its_settings_is_a_single_object_and_plays_to_its_end_without_allocating()
    {
        SceneObject node = SceneObject.Spawn("card");
        // Plays one tween beforehand, so that one-time costs stay out of the measurements.
        node.TweenScale(2f, 0.1f).Eased(Ease.Linear).OnComplete(null);
        Run(0.5f);
        // Running idle frames may itself allocate, so the same second without a tween serves as
        // the baseline.
        long idle = AllocatedBy(() => Run(1f));

        long made = AllocatedBy(() => node.TweenScale(3f, 0.5f).Eased(Ease.InQuad).Delayed(0.1f).OnComplete(null));
        // Delay and tween take 0.6 seconds together, so this covers the waiting, the playing and
        // the end.
        long played = AllocatedBy(() => Run(1f));

        Assert.Equal(3f, node.LocalScale.X);
        Assert.InRange(made, 1, 256);
        Assert.Equal(idle, played);
    }

    /// <summary>
    /// The caller creates the delegate before the first reading, so it is not counted.
    /// </summary>
    static long AllocatedBy(Action act)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        act();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [IsolatedTheory]
    [InlineData(LoopMode.Restart, 2.5f)]
    [InlineData(LoopMode.Yoyo, 7.5f)]
    [InlineData(LoopMode.Incremental, 12.5f)]
    public void The_second_loop_of_a_sequence_follows_its_mode(LoopMode mode, float expected)
    {
        float value = 0f;
        int calls = 0;
        Tween
            .Sequence()
            .Append(Tween.To(() => value, v => value = v, 10f, 1f).Eased(Ease.Linear))
            .AppendCallback(() => calls++)
            .Looped(Tween.Forever, mode);

        // Stops a quarter into the second loop. Restart goes again from 0 to 10 and gives 2.5,
        // Yoyo goes back from 10 and gives 7.5, and Incremental goes on from 10 and gives 12.5.
        Run(1.25f);

        Assert.Equal(expected, value, 0.01f);
        Assert.Equal(1, calls);
    }

    [IsolatedFact]
    public void Tweens_end_by_target_and_with_their_object()
    {
        (SceneObject killed, SceneObject completed, SceneObject destroyed) = (
            SceneObject.Spawn("a"),
            SceneObject.Spawn("b"),
            SceneObject.Spawn("c")
        );
        List<string> completions = [];
        foreach (SceneObject node in new[] { killed, completed, destroyed })
            node.TweenLocalX(1f, 1f).Delayed(0.1f).OnComplete(() => completions.Add(node.Name));

        // After the delay each tween is about 0.4 of the way, so all three are cut off in motion.
        Run(0.5f);
        killed.KillTweens();
        completed.KillTweens(complete: true);
        destroyed.DestroyNow();
        // Gives a tween that wrongly survived enough time to finish and report itself.
        Run(1f);

        Assert.Equal(["b"], completions);
        Assert.InRange(killed.LocalPosition.X, 0.1f, 0.9f);
        Assert.Equal(1f, completed.LocalPosition.X);
    }

    [IsolatedFact]
    public void Unscaled_punches_shakes_and_paths_end_where_they_should_at_time_scale_0()
    {
        Clock.TimeScale = 0f;
        SceneObject node = SceneObject.Spawn("lock");
        // Due after 0.1 seconds of scaled time, which never pass here. It must still be waiting at
        // the end.
        Tween scaled = Tween.After(0.1f, () => { });
        node.Punch(PoseChannel.Scale, Vector3.One, 0.2f, vibrato: 1).Unscaled();
        node.Shake(PoseChannel.Rotation, new Vector3(0, 0, 10), 0.5f).Unscaled();
        node.TweenLocalPath([Vector3.Up, Vector3.One], 0.5f).Unscaled();

        Run(0.1f);
        // Halfway through its 0.2 seconds the single punch peaks at the resting scale of 1 plus 1.
        Assert.Equal(2f, node.LocalScale.X, 0.01f);
        Run(1f);

        Assert.Equal(
            (Vector3.One, Vector3.Zero, Vector3.One),
            (node.LocalScale, node.LocalEulerAngles, node.LocalPosition)
        );
        Assert.True(scaled.IsActive);
    }

    [IsolatedFact]
    public void The_animator_follows_triggers_raises_events_once_and_moves_on()
    {
        float lid = 0f;
        int creaks = 0;
        Animator chest = SceneObject.Spawn("chest").Add<Animator>();
        chest.Clips =
        [
            new("Shut"),
            new("Opening", 1f, t => lid = t) { Next = "Open", Events = [new(0.5f, () => creaks++)] },
            new("Open"),
        ];
        chest.Transitions = [new("OpenChest", To: "Opening", From: "Shut")];

        chest.SetTrigger("OpenChest");
        // The trigger takes effect at once, before any frame has run.
        Assert.True(chest.IsInTransition);
        Run(2f);

        // Opening lasts one second and then moves on to Open by its Next. The remaining time would
        // reveal an event raised twice.
        Assert.Equal(("Open", 1f, 1), (chest.Current?.Name, lid, creaks));
    }
}
