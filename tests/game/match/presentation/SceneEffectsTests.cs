/*
 * Runs small scene components for a set time and reads what they leave on the sky, materials,
 * labels and active flags. Each test spawns its own objects, drives them with Step or Run, and
 * checks just before or after the moment of change. The sky and the low frame rate flag are shared
 * state, so the tests that touch them set their starting values first or clear away the previous
 * user.
 */
using Effects;
using Gameplay;
using Gameplay.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.Tests.Match;

/// <summary>The small scene components of the arenas and menus, which scenes carry and no code calls.</summary>
public class SceneEffectsTests : EngineTest
{
    static float SkyTurn => Atmosphere.Current.Sky.GetFloat(Atmosphere.RotationName);

    [IsolatedFact]
    public void A_turning_sky_keeps_its_speed_and_the_arena_sky_waits_for_its_scene_and_wraps()
    {
        // At 30 degrees a second, two seconds give 60; the range allows for frames that do not add
        // up exactly.
        var spinner = SceneObject.Spawn("sky").Add(new AnimateSkybox { speed = 30 });
        Run(2);
        Assert.InRange(SkyTurn, 58, 62);
        // Both components turn the same sky, so the spinner has to go before the arena sky is
        // measured.
        spinner.Owner.Destroy();
        Step();

        // Until Initialize is called the angle stays put. One second afterwards it reads about
        // 0.5, which is 359.5 plus one degree, wrapped at 360.
        Atmosphere.Current.Sky.SetFloat(Atmosphere.RotationName, 359.5f);
        var arena = SceneObject.Spawn("arena sky").Add(new SkyRotate());
        Run(1);
        Assert.Equal(359.5f, SkyTurn);
        arena.Initialize();
        Run(1);
        Assert.InRange(SkyTurn, 0.3f, 0.7f);
    }

    [IsolatedFact]
    public void A_bow_takes_its_low_end_material_once_the_frame_rate_is_found_low()
    {
        Material high = new() { Name = "bow high" },
            low = new() { Name = "bow low" },
            other = new() { Name = "string" };
        var bow = SceneObject.Spawn("bow");
        var limb = bow.Add(new MeshRenderer { SharedMaterial = high });
        // The cord sits under the same bow but uses neither of the switcher's materials, so the
        // swap must pass it by.
        var cord = SceneObject.Spawn("cord", bow).Add(new MeshRenderer { SharedMaterial = other });
        var switcher = bow.Add(new BowMaterialsSwitcher { highEndMaterial = high, lowEndMaterial = low });
        GameStateData.IsLowFPS = false;
        Run(0.5f);
        Assert.Same(high, limb.SharedMaterial);
        Assert.True(switcher.IsHighEndMaterial);

        GameStateData.IsLowFPS = true;
        Step();
        Assert.Same(low, limb.SharedMaterial);
        Assert.Same(other, cord.SharedMaterial);
        Assert.False(switcher.IsHighEndMaterial);
        GameStateData.IsLowFPS = false;
    }

    [IsolatedFact]
    public void A_menu_effect_lets_its_particles_live_out_before_it_switches_off_and_can_be_taken_up_again()
    {
        var owner = SceneObject.Spawn("effect");
        var sparks = SceneObject.Spawn("sparks", owner).Add(new ParticleEmitter { Lifetime = 1f });
        var effect = owner.Add(new DartMenuEffect { emitters = [sparks] });
        // Starting from an inactive owner proves that PlayEffect switches the object on by itself.
        owner.SetActive(false);

        effect.PlayEffect();
        Assert.True(owner.IsActive);
        Assert.True(effect.IsActive);
        effect.Disable();
        Run(0.5f);
        Assert.True(effect.IsActive);
        // Playing again halfway through the one-second fade cancels the pending switch-off: two
        // seconds later, well past the lifetime, the owner is still active.
        effect.PlayEffect();
        Run(2);
        Assert.True(owner.IsActive);

        effect.Disable();
        Run(1.3f);
        Assert.False(effect.IsActive);
        Assert.False(owner.IsActive);
    }

    [IsolatedFact]
    public void The_start_countdown_shows_three_two_one_a_second_each_and_goes()
    {
        var board = RectObject.Spawn("countdown");
        var label = RectObject.Spawn("number", board).Add<Keystane.UI.Label>();
        var timer = board.Add(new StartCountdownTimer { countdownLabel = label });
        board.SetActive(false);

        timer.StartCountdown();
        // The first label is read before any frame runs, so StartCountdown itself must write the
        // "3".
        List<string> shown = [label.Text];
        for (int second = 0; second < 3; second++)
        {
            // Slightly more than a second, so that each reading falls just after a change and not
            // on it.
            Run(1.02f);
            shown.Add(board.IsActive ? label.Text : "gone");
        }
        Assert.Equal(["3", "2", "1", "gone"], shown);
    }

    [IsolatedFact]
    public void The_lessons_hit_zones_read_as_points_or_damage_and_a_hit_zone_blinks_half_a_second()
    {
        var board = RectObject.Spawn("zones");
        var labels = Enumerable
            .Range(0, 4)
            .Select(i => RectObject.Spawn($"zone {i}", board).Add<Keystane.UI.Label>())
            .ToArray();
        var bars = Enumerable.Range(0, 4).Select(i => RectObject.Spawn($"bar {i}", board).Add<Picture>()).ToArray();
        foreach (var bar in bars)
            bar.Owner.SetActive(false);
        var zones = board.Add(new TutorialHitZones { zonesLabels = labels, zonesHighlightBar = bars });

        zones.SetForDamage();
        Assert.Equal(["100%", "90%", "80%", "0"], labels.Select(label => label.Text));
        zones.SetForPoints();
        Assert.Equal(["10", "9", "8"], labels.Take(3).Select(label => label.Text));

        zones.HighlightPoints(2);
        Step();
        Assert.True(bars[2].Owner.IsActive);
        // The highlight lasts half a second, so 0.6 is enough to see it end.
        Run(0.6f);
        Assert.False(bars[2].Owner.IsActive);
    }
}
