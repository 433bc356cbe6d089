/*
 * Refills a mesh from an emitter's live particles, one model copy or one view-facing card each, in
 * the particles' own space, which the emitter's Pose then carries to the world.
 */
namespace Quiverhall.Engine.Graphics;

/// <summary>Turns an emitter's particles into triangles.</summary>
static class ParticleShapes
{
    public static void Fill(Mesh mesh, ParticleEmitter emitter, Camera? camera)
    {
        // Pose turns a local-space mesh by the owner's rotation, so its inverse goes in first to
        // keep cards facing the camera.
        Quaternion view = camera?.Owner.Rotation ?? Quaternion.Identity;
        if (!emitter.InWorldSpace)
            view = Quaternion.Conjugate(emitter.Owner.Rotation) * view;

        mesh.Clear();
        int count = emitter.Particles.Length;
        if (emitter.Model is { } shape)
            mesh.Reserve(count * shape.Vertices.Length, count * shape.Indices.Length);
        else
            mesh.Reserve(count * 4, count * 6);
        foreach (ref readonly Particle particle in emitter.Particles)
        {
            if (emitter.Model is { } model)
                mesh.Append(model, Tumbled(particle), particle.Color);
            else
                AddCard(mesh, particle, view, emitter.Stretch);
        }
    }

    static Matrix4x4 Tumbled(in Particle particle)
    {
        // Lot is fixed at birth, so the axis is too; y is at least 0.1, so the length is never
        // zero.
        Vector3 axis = Vector3.Normalize(particle.Lot + new Vector3(-0.5f, 0.1f, -0.5f));
        return Matrix4x4.CreateScale(particle.Size)
            * Matrix4x4.CreateFromAxisAngle(axis, float.DegreesToRadians(particle.Rotation))
            * Matrix4x4.CreateTranslation(particle.Position);
    }

    static void AddCard(Mesh mesh, in Particle particle, Quaternion view, float stretch)
    {
        // Depth and drift are left out: size 0.1, stretch 0.05 and speed 4 across the view give a
        // card 0.3 long, 0.1 wide.
        Vector2 streak = Vector3.Transform(particle.Velocity * stretch, Quaternion.Conjugate(view)).AsVector2();
        var (sin, cos) = MathF.SinCos(
            stretch > 0 ? MathF.Atan2(streak.Y, streak.X) : float.DegreesToRadians(particle.Rotation)
        );
        Vector3 right = Vector3.Transform(new Vector3(cos, sin, 0f), view) * (particle.Size + streak.Length());
        Vector3 up = Vector3.Transform(new Vector3(-sin, cos, 0f), view) * particle.Size;
        mesh.AddQuad(particle.Position, right / 2, up / 2, particle.Color);
    }
}
