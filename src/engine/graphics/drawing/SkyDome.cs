namespace Quiverhall.Engine.Graphics;

/// <summary>The sky of an atmosphere as meshes of radius 1: a graded dome, the sun, and a ring of faceted clouds.</summary>
sealed class SkyDome
{
    const int Slices = 36;
    const int MostClouds = 130;

    // The rings crowd towards the horizon, where the colour changes fastest and the player looks.
    static readonly float[] RingHeights = [-90, 0, 1, 2, 3.5f, 5, 7, 9, 12, 15, 19, 24, 30, 38, 50, 68, 90];

    // Soft dots laid over one another; the innermost add up to a disc.
    static readonly (float Radius, float Strength)[] Halos =
    [
        (0.13f, 0.14f),
        (0.05f, 0.25f),
        (0.027f, 1f),
        (0.025f, 1f),
    ];

    static readonly Material Paint = new() { IsLit = false, IsHazy = false };
    static readonly Material Shine = Material.Additive(texture: SoftDot.Texture);

    Look look;
    Mesh dome = new();
    Mesh glare = new();
    Mesh clouds = new();

    /// <summary>Adds the sky just inside the camera's far plane, so that everything else hides it.</summary>
    public void AddTo(DrawList list, Atmosphere air, Camera camera)
    {
        var wanted = new Look(
            air.ZenithColor,
            air.SkyColor,
            air.HorizonColor,
            air.CloudColor,
            air.CloudCover,
            air.SunColor,
            air.ToPaintedSun
        );
        if (look != wanted)
            (look, dome, glare, clouds) = (wanted, Dome(wanted), Glare(wanted), Clouds(wanted));

        Matrix4x4 around =
            Matrix4x4.CreateScale(camera.Far * 0.99f) * Matrix4x4.CreateTranslation(camera.Owner.Position);
        var turn = Matrix4x4.CreateRotationY(float.DegreesToRadians(air.Sky.GetFloat(Atmosphere.RotationName)));
        list.AddDistant(clouds, turn * around, Paint);
        list.AddDistant(dome, around, Paint);
        list.AddDistant(glare, around, Shine);
    }

    static Mesh Dome(Look look)
    {
        var mesh = new Mesh();
        foreach (float height in RingHeights)
            for (int slice = 0; slice <= Slices; slice++)
            {
                Vector3 direction = Atmosphere.Towards(360f * slice / Slices, height);
                int corner = mesh.Add(new Vertex(direction, -direction, look.ColorAt(direction)));
                int below = corner - Slices - 1;
                if (slice == 0 || below < 0)
                    continue;
                mesh.AddTriangle(below - 1, corner - 1, corner);
                mesh.AddTriangle(below - 1, corner, below);
            }
        return mesh;
    }

    static Mesh Glare(Look look)
    {
        Vector3 right = Vector3.Cross(Vector3.UnitY, look.ToSun).Normalized;
        Vector3 up = Vector3.Cross(look.ToSun, right);
        var mesh = new Mesh();
        foreach (var (radius, strength) in Halos)
            mesh.AddQuad(look.ToSun * 0.96f, right * radius, up * radius, (look.Sun * look.Sun).WithAlpha(strength));
        return mesh;
    }

    static Mesh Clouds(Look look)
    {
        var model = new ModelBuilder(seed: 7);
        int count = (int)(look.Cover * MostClouds);
        for (int i = 0; i < count; i++)
        {
            // Steps of the golden ratio spread the heights evenly among neighbours.
            float height = float.Lerp(7f, 30f, i * 0.618f % 1);
            float bearing = 360f * (i + model.Between(0f, 0.7f)) / count;
            Vector3 place = Atmosphere.Towards(bearing, height);
            using (
                model.At(
                    place * 0.9f,
                    new Vector3(-0.6f * height, bearing, 0f),
                    model.Between(0.008f, 0.017f) + height / 2400
                )
            )
                Cloud(model, look, look.ColorAt(place), clearness: Math.Min(0.5f + height / 40, 0.95f));
        }
        // The sky is centred on the eye, so the far side of each puff is turned away from it at every turn of the sky:
        // left out, it would still cost the work of its corners.
        return model.Build().Keeping(FacesTheMiddle);
    }

    static bool FacesTheMiddle(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 front = Vector3.Cross(b - a, c - a);
        // Edge-on triangles are kept, so that rounding never decides what is left out.
        return Vector3.Dot(front, a) < 1e-3f * front.Length() * a.Length();
    }

    static void Cloud(ModelBuilder model, Look look, Color behind, float clearness)
    {
        Color shade = Color.Lerp(look.Cloud, look.Sky, 0.5f);
        Vector3 light = Vector3.Normalize(new Vector3(look.ToSun.X, 1f, -0.5f));
        model.Paint(
            (_, normal) =>
                Color.Lerp(behind, Color.Lerp(shade, look.Cloud, 0.5f + 0.65f * Vector3.Dot(normal, light)), clearness),
            variation: 0.006f
        );
        int puffs = model.Pick(4, 5, 6);
        for (int i = 0; i < puffs; i++)
        {
            float along = 2f * i / (puffs - 1) - 1;
            float radius = (1 - 0.6f * Math.Abs(along)) * model.Between(0.85f, 1.2f);
            var middle = new Vector3(along * puffs * 0.4f, radius * 0.55f, model.Between(-0.4f, 0.4f));
            model.Jitter(radius * 0.05f).Icosphere(middle, new Vector3(1.3f, 0.78f, 1f) * radius);
        }
    }

    readonly record struct Look(
        Color Zenith,
        Color Sky,
        Color Horizon,
        Color Cloud,
        float Cover,
        Color Sun,
        Vector3 ToSun
    )
    {
        /// <summary>The surface shader tints the haze along the same lower curve, so that far things melt into the sky.</summary>
        public Color ColorAt(Vector3 direction)
        {
            Color low = Color.Lerp(Horizon, Sky, 1 - MathF.Exp(-Math.Max(direction.Y, 0f) * 11));
            Color sky = Color.Lerp(low, Zenith, Math.Clamp((direction.Y - 0.12f) / 0.55f, 0f, 1f));

            // Added as light: mixing a warm sun into a blue sky would turn it grey.
            float nearSun = 0.55f * MathF.Pow(Math.Max(Vector3.Dot(direction, ToSun), 0f), 36);
            return sky + (Color.White - sky) * Sun * Sun * nearSun;
        }
    }
}
