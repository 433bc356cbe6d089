/*
 * Runs particles, trails, text signs and projected shadows through simulated frames and checks
 * what they show. Time passes through Step and Run, and a frame lasts a sixtieth of a second, so a
 * lifetime of 0.5 covers 30 frames. MeshFor gives null once an effect has nothing to show, and its
 * mesh is then a spare that another effect may take. Several tests therefore compare mesh identity
 * and VertexRoom, and the order in which effects end and start again is part of what they test.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine.Tests.Graphics;

public class EffectTests : EngineTest
{
    [IsolatedFact]
    public void AnEmitterPlaysItsChildrenAndItsParticlesOutliveAStop()
    {
        SceneObject effect = SceneObject.Spawn("effect");
        var burst = effect.Add(
            new ParticleEmitter
            {
                PlaysOnEnable = false,
                Burst = 7,
                Duration = 0.1f,
            }
        );
        var stream = SceneObject
            .Spawn("stream", effect)
            .Add(
                new ParticleEmitter
                {
                    PlaysOnEnable = false,
                    Rate = 20,
                    Loops = true,
                }
            );
        Step();
        Assert.False(burst.IsPlaying);

        burst.Play();
        Run(0.52f);
        // Playing the parent starts the child too: at 20 a second, 0.52 seconds give 10.4, so 10
        // whole particles. The burst's 0.1 seconds are over by now, yet its 7 particles still
        // live.
        Assert.Equal((7, 10), (burst.Particles.Length, stream.Particles.Length));

        burst.Stop();
        Run(0.8f);
        // Stop ends the emission, but IsPlaying holds until the last particle is gone. The burst's
        // seven date from the start and have died after 1.32 seconds, while the stream's youngest,
        // born near 0.5, last a little longer. The parent does not wait for its child.
        Assert.Equal((false, true), (burst.IsPlaying, stream.IsPlaying));
        Run(0.3f);
        Assert.False(stream.IsPlaying);
    }

    [IsolatedFact]
    public void DriftReachesParticlesInFlightAndTheWorldKeepsThem()
    {
        var emitter = SceneObject
            .Spawn("leaves")
            .Add(
                new ParticleEmitter
                {
                    Burst = 30,
                    Speed = 0,
                    Lifetime = 9,
                    InWorldSpace = true,
                }
            );
        Step();
        // The step before has released the burst, so the move and the drift both come while
        // particles are in flight. One second at -2 to -4 puts them at those places; had they
        // followed the emitter, they would lie near 97.
        emitter.Owner.Position = new Vector3(100, 0, 0);
        emitter.DriftX = Spread.Between(-2, -4);
        Run(1);

        Assert.All(emitter.Particles.ToArray(), particle => Assert.InRange(particle.Position.X, -4.01f, -1.99f));
        Assert.Equal(-3, emitter.Bounds.Center.X, 0.5);
    }

    [IsolatedFact]
    public void TheSameWordsOnANewSignReuseTheirPictureAndNewWordsGetTheirOwn()
    {
        TextRenderer Sign(string text) => SceneObject.Spawn("sign").Add(new TextRenderer { Text = text });
        var first = Sign("20 m");
        Texture? picture = first.Texture;
        Assert.NotNull(picture);
        // With the first sign gone, the match below must come from a kept picture and not from
        // sharing with a live sign.
        first.Owner.Destroy();
        Step();

        Assert.Same(picture, Sign("20 m").Texture);
        var outlined = Sign("20 m");
        outlined.Outline = new TextOutline(Color.Black, 0.1f);
        Assert.NotSame(picture, outlined.Texture);
        var other = Sign("30 m");
        Assert.NotSame(picture, other.Texture);
        Assert.True(other.Texture!.Width > 0 && other.Texture.Height > 0);
    }

    [IsolatedFact]
    public void ATrailCoversTheLastMomentsOfItsWay()
    {
        var trail = SceneObject.Spawn("arrow").Add(new TrailRenderer { Lifetime = 0.5f });
        for (int frame = 0; frame < 60; frame++)
        {
            trail.Owner.Position += Vector3.Right;
            Step();
        }

        Assert.Equal(60, trail.Bounds.Max.X, 0.01);
        // The last 0.5 seconds hold 30 frames of one unit each. The tolerance leaves room for one
        // more frame's step at the tail.
        Assert.Equal(30, trail.Bounds.Size.X, 1.01);
        Run(1);
        Assert.Null(trail.MeshFor(null));
    }

    [IsolatedFact]
    public void ATrailWithNothingToShowHandsItsMeshToTheNext()
    {
        var first = SceneObject.Spawn("first arrow").Add(new TrailRenderer { Lifetime = 0.5f });
        var second = SceneObject.Spawn("second arrow").Add(new TrailRenderer { Lifetime = 0.5f });
        second.Owner.Position = new Vector3(0, 5, 0);
        for (int frame = 0; frame < 30; frame++)
        {
            first.Owner.Position += Vector3.Right;
            Step();
        }
        var mesh = first.MeshFor(null);
        Assert.NotNull(mesh);
        Run(1);

        Assert.Null(first.MeshFor(null));
        for (int frame = 0; frame < 10; frame++)
        {
            second.Owner.Position += Vector3.Left;
            Step();
        }
        Assert.Same(mesh, second.MeshFor(null));
        Assert.Equal(-10, second.Bounds.Min.X, 0.01);
        Assert.Equal(5, second.Bounds.Center.Y, 0.2);

        // The first arrow, shot again, gets a mesh of its own.
        first.Owner.Position += Vector3.Right;
        Step();
        first.Owner.Position += Vector3.Right;
        Step();
        Assert.NotSame(mesh, first.MeshFor(null));
        Assert.Same(mesh, second.MeshFor(null));
    }

    [IsolatedFact]
    public void ABurstThatHasEndedHandsItsMeshToTheNext()
    {
        ParticleEmitter Burst(string name) =>
            SceneObject
                .Spawn(name)
                .Add(
                    new ParticleEmitter
                    {
                        PlaysOnEnable = false,
                        Burst = 12,
                        Duration = 0.1f,
                        Lifetime = 0.3f,
                    }
                );
        var first = Burst("first hit");
        var second = Burst("second hit");
        second.Owner.Position = new Vector3(0, 5, 0);
        first.Play();
        Step();
        var mesh = first.MeshFor(null);
        Assert.NotNull(mesh);
        // Emission ends after 0.1 seconds and the last particle at most 0.3 later, so half a
        // second leaves nothing to draw.
        Run(0.5f);

        Assert.Null(first.MeshFor(null));
        second.Play();
        Step();
        Assert.Same(mesh, second.MeshFor(null));
        Assert.Equal(5, second.Bounds.Center.Y, 0.5);

        // Two bursts at once have a mesh each.
        first.Play();
        Step();
        Assert.NotSame(mesh, first.MeshFor(null));
        Assert.Same(mesh, second.MeshFor(null));
    }

    [IsolatedFact]
    public void ABurstTakesTheSpareMeshThatHoldsItAndATrailTheSmallest()
    {
        var burst = HitBurst();
        var trail = SceneObject.Spawn("arrow").Add(new TrailRenderer { Lifetime = 0.5f });
        burst.Play();
        for (int frame = 0; frame < 3; frame++)
        {
            trail.Owner.Position += Vector3.Right;
            Step();
        }
        var large = burst.MeshFor(null);
        var small = trail.MeshFor(null);
        Assert.NotNull(large);
        Assert.NotNull(small);
        Assert.True(large.VertexRoom > small.VertexRoom);

        // The burst hands its mesh back first and the trail last.
        Run(1);
        Assert.Null(burst.MeshFor(null));
        Assert.Null(trail.MeshFor(null));
        burst.Play();
        for (int frame = 0; frame < 3; frame++)
        {
            trail.Owner.Position += Vector3.Right;
            Step();
        }
        // Taking the spare that came back last would give the burst the trail's small mesh. The
        // choice goes by room instead, so both find the mesh they had before.
        Assert.Same(large, burst.MeshFor(null));
        Assert.Same(small, trail.MeshFor(null));
    }

    [IsolatedFact]
    public void ATrailLeavesABurstsSpareMeshAloneAndNeverGrowsItsOwn()
    {
        var burst = HitBurst();
        burst.Play();
        Step();
        var large = burst.MeshFor(null);
        Assert.NotNull(large);
        Run(0.5f);
        Assert.Null(burst.MeshFor(null));

        // The trail starts while the burst's mesh is the only spare, and the next burst still finds it.
        var trail = SceneObject.Spawn("arrow").Add(new TrailRenderer { Lifetime = 0.2f });
        Step();
        trail.Owner.Position += Vector3.Right;
        var own = trail.MeshFor(null);
        Assert.NotNull(own);
        Assert.NotSame(large, own);
        int room = own.VertexRoom;
        burst.Play();
        // Forty frames are more than three lifetimes of 12 frames, so old points drop off while
        // new ones come. An unchanged room shows that the mesh was sized for a whole lifetime from
        // the start.
        for (int frame = 0; frame < 40; frame++)
        {
            trail.Owner.Position += Vector3.Right;
            Step();
            Assert.Same(own, trail.MeshFor(null));
            // The burst is looked at early because it is over after about 24 frames, well before
            // the loop ends.
            if (frame == 1)
                Assert.Same(large, burst.MeshFor(null));
        }
        Assert.Equal(room, own.VertexRoom);
    }

    [IsolatedFact]
    public void ALineWithoutPointsReadiesNoRoomAndATrailReadiesRoomForItsWholeWay()
    {
        var line = SceneObject.Spawn("string").Add(new LineRenderer());
        // Reserving for a line without points must pass quietly and leave nothing to draw.
        line.ReserveMesh();
        Assert.Null(line.MeshFor(null));

        var trail = SceneObject.Spawn("arrow").Add(new TrailRenderer { Lifetime = 0.2f });
        trail.ReserveMesh();
        Step();
        trail.Owner.Position += Vector3.Right;
        var own = trail.MeshFor(null);
        Assert.NotNull(own);
        int room = own.VertexRoom;
        for (int frame = 0; frame < 40; frame++)
        {
            trail.Owner.Position += Vector3.Right;
            Step();
            Assert.Same(own, trail.MeshFor(null));
        }
        Assert.Equal(room, own.VertexRoom);
    }

    static ParticleEmitter HitBurst() =>
        SceneObject
            .Spawn("hit")
            .Add(
                new ParticleEmitter
                {
                    PlaysOnEnable = false,
                    Burst = 40,
                    Duration = 0.1f,
                    Lifetime = 0.3f,
                }
            );

    [IsolatedFact]
    public void AProjectedShadowLiesWhereItsBeamMeetsTheGround()
    {
        var shadow = SceneObject.Spawn("shadow").Add(new ShadowProjector { OrthographicSize = 1, AspectRatio = 2 });
        (shadow.Owner.Position, shadow.Owner.EulerAngles) = (new Vector3(0, 3, 0), new Vector3(45, 0, 0));

        // Tilted by 45 degrees at a height of 3, the beam meets the ground at z = 3. An
        // orthographic size of 1 is half the beam's height, so it is 2 high and, at an aspect of
        // 2, 4 wide; the slant stretches the 2 by 1 / cos 45 to about 2.83.
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 0, 3), shadow.Bounds.Center), 0.05);
        Assert.Equal(0, Vector3.Distance(new Vector3(4, 0, 2 * MathF.Sqrt(2)), shadow.Bounds.Size), 1e-3);
        // Along the beam the ground is 3 times the root of 2 away, about 4.24, so a far limit of 4
        // ends the beam in the air.
        shadow.Far = 4;
        Assert.Null(shadow.MeshFor(null));
    }
}
