using System.Runtime.InteropServices;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine.Graphics;

/// <summary>
/// Throws out particles, in a scene or, when it sits under a canvas, among that canvas's graphics. Playing, stopping
/// and clearing also reach the emitters below its object.
/// </summary>
public sealed class ParticleEmitter() : Renderer(Standard)
{
    const float PrewarmStep = 0.1f;

    static readonly Material Standard = Material.Transparent(texture: SoftDot.Texture);

    // Apart from Chance, so that adding an effect never changes how a seeded game turns out.
    static readonly Random Lots = new(1);

    readonly List<Particle> particles = [];
    Mesh? mesh;
    float elapsed;
    float owed;

    public bool PlaysOnEnable { get; set; } = true;
    public bool Loops { get; set; }

    /// <summary>Starts as if it had been running for a particle's whole life.</summary>
    public bool Prewarms { get; set; }

    /// <summary>The seconds for which it emits, or the length of one loop.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at once, at the start of each loop.</summary>
    public int Burst { get; set; }
    public int MaxParticles { get; set; } = 300;
    public EmitterShape Shape { get; set; }

    /// <summary>Leaves particles behind when the emitter moves. They then take no scale from it.</summary>
    public bool InWorldSpace { get; set; }
    public bool IsUnscaled { get; set; }

    public Spread Lifetime { get; set; } = 1f;
    public Spread Speed { get; set; } = 1f;
    public Spread Size { get; set; } = 0.1f;
    public Spread Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }
    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle takes a colour from anywhere in it instead of <see cref="StartColor"/>.</summary>
    public Gradient? StartColors { get; set; }

    /// <summary>Multiplies a particle's colour as it ages.</summary>
    public Gradient? ColorOverLife { get; set; }
    public Spread SizeOverLife { get; set; } = 1f;

    /// <summary>A steady acceleration in the particles' own space.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>How quickly particles lose the speed they were born with, as a share each second.</summary>
    public float Drag { get; set; }

    /// <summary>A velocity added to every particle's own, also to those already flying.</summary>
    public Spread DriftX { get; set; }
    public Spread DriftY { get; set; }
    public Spread DriftZ { get; set; }

    /// <summary>The picture of a particle; without one it is the material's texture, at first a soft dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>In a scene, draws each particle as a tumbling copy of this mesh. Give it a material without texture.</summary>
    public Mesh? Model { get; set; }

    /// <summary>In a scene, lengthens each particle along its flight by the way it covers in this many seconds.</summary>
    public float Stretch { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it emits, or particles are still flying.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>The most particles alive at once that its rate, bursts and lifetime allow.</summary>
    int MostAlive
    {
        get
        {
            float bursts = Loops && Duration > 0 ? MathF.Ceiling(Lifetime.Max / Duration) : 1;
            return (int)Math.Min(MaxParticles, MathF.Ceiling(Rate * Lifetime.Max + Burst * bursts));
        }
    }

    public override Matrix4x4 Pose => InWorldSpace ? Matrix4x4.Identity : Owner.WorldMatrix;

    public override Texture? Texture => Sprite is null ? base.Texture : SpriteTextures.Of(Sprite);

    /// <summary>Starts from the beginning, unless it is emitting already.</summary>
    public void Play() => WithChildren(emitter => emitter.Begin());

    /// <summary>Ends the emitting; the particles live on.</summary>
    public void Stop() => WithChildren(emitter => emitter.IsEmitting = false);

    public void Clear() => WithChildren(emitter => emitter.particles.Clear());

    public void Emit(int count)
    {
        // A burst takes its room at once, rather than doubling the list up to it.
        particles.EnsureCapacity(Math.Min(particles.Count + count, MaxParticles));
        for (int i = 0; i < count && particles.Count < MaxParticles; i++)
            particles.Add(Born());
    }

    public override Mesh? MeshFor(Camera? camera)
    {
        if (particles.Count == 0 || Canvas.Of(Owner) is not null)
        {
            SpareMeshes.Give(ref mesh);
            return null;
        }
        var filled = RoomyMesh();
        ParticleShapes.Fill(filled, this, camera);
        return filled;
    }

    public override void ReserveMesh() => RoomyMesh();

    /// <summary>
    /// Its mesh, with room for the most at once from the start: a mesh that grows with its particles leaves garbage at
    /// every step, and one that asks for the room it will need takes a spare of that size.
    /// </summary>
    Mesh RoomyMesh()
    {
        int most = Math.Max(particles.Count, MostAlive);
        var room = SpareMeshes.Take(ref mesh, most * (Model?.Vertices.Length ?? 4));
        room.Reserve(most * (Model?.Vertices.Length ?? 4), most * (Model?.Indices.Length ?? 6));
        return room;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Begin();
    }

    protected override void OnUpdate() => Advance(IsUnscaled ? Clock.UnscaledDelta : Clock.Delta);

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        particles.Clear();
        SpareMeshes.Give(ref mesh);
    }

    void WithChildren(Action<ParticleEmitter> act)
    {
        foreach (ParticleEmitter emitter in Owner.GetAllInChildren<ParticleEmitter>())
            act(emitter);
    }

    void Begin()
    {
        if (IsEmitting)
            return;

        // The burst waits for the next update, by when whoever made the emitter has placed and coloured it.
        (IsEmitting, elapsed, owed) = (true, 0f, Burst);
        for (float time = 0; Prewarms && time < Lifetime.Max; time += PrewarmStep)
            Advance(PrewarmStep);
    }

    void Advance(float seconds)
    {
        if (IsEmitting)
            EmitDue(seconds);
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
            Age(ref particle, seconds);
        particles.RemoveAll(particle => particle.Age >= particle.Lifetime);
    }

    void EmitDue(float seconds)
    {
        owed += Rate * seconds;
        Emit((int)owed);
        owed %= 1;
        elapsed += seconds;
        if (elapsed < Duration)
            return;
        (IsEmitting, elapsed) = (Loops, 0f);
        owed += Burst;
    }

    Particle Born()
    {
        var (place, heading) = Shape.Pick(Lots);
        float size = Draw(Size);
        Color color = StartColors?.Evaluate(Lots.NextSingle()) ?? StartColor;
        return new Particle
        {
            Position = InWorldSpace ? Owner.ToWorldPoint(place) : place,
            Velocity = (InWorldSpace ? Vector3.Transform(heading, Owner.Rotation) : heading) * Draw(Speed),
            Lifetime = Draw(Lifetime),
            Rotation = Draw(Rotation),
            Spin = Draw(Spin),
            Size = size,
            BirthSize = size,
            Color = color,
            BirthColor = color,
            Lot = new Vector3(Lots.NextSingle(), Lots.NextSingle(), Lots.NextSingle()),
        };

        float Draw(Spread spread) => spread.Evaluate(Duration > 0 ? elapsed / Duration : 0f, Lots.NextSingle());
    }

    void Age(ref Particle particle, float seconds)
    {
        particle.Age += seconds;
        float life = particle.Age / particle.Lifetime;
        Vector3 lot = particle.Lot;
        var drift = new Vector3(
            DriftX.Evaluate(life, lot.X),
            DriftY.Evaluate(life, lot.Y),
            DriftZ.Evaluate(life, lot.Z)
        );
        particle.Velocity = (particle.Velocity + Gravity * seconds) * Math.Max(0f, 1 - Drag * seconds);
        particle.Position += (particle.Velocity + drift) * seconds;
        particle.Rotation += particle.Spin * seconds;
        particle.Size = particle.BirthSize * SizeOverLife.Evaluate(life, lot.X);
        particle.Color = particle.BirthColor * (ColorOverLife?.Evaluate(life) ?? Color.White);
    }
}
