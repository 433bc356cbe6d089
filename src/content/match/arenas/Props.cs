/*
 * Models the scenery of the arenas by adding shapes to the ModelBuilder that the caller passes in,
 * so nothing is returned. Some pieces open a model.At scope and work from an origin of their own,
 * while the others add their position to each point themselves. Smooth, Paint, Jitter, Sway and
 * Glow stay in force for the shapes that follow, so a piece sets what it needs first and puts
 * jitter, sway and glow back to zero before it ends, or the next piece would wobble or shine too.
 * Turns, sizes and gaps that vary are drawn from model.Between.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The scenery that the ranges are made of, each added into one merged model.</summary>
static class Props
{
    /// <summary>
    /// The numbers describe a tree of size 1, about 4.8 high before jitter; the At scope moves it,
    /// turns it by a drawn angle in degrees and scales it, so that one shape does not look
    /// repeated.
    /// </summary>
    public static void BroadTree(ModelBuilder model, Vector3 at, float size, Color leaves, Color light, Color bark)
    {
        using (model.At(at, new Vector3(0, model.Between(0, 360), 0), size))
        {
            model
                .Smooth(0)
                .Paint(bark)
                .Jitter(0.04f)
                .Cylinder(Vector3.Zero, new Vector3(0.1f, 2.4f, 0), 0.26f, 0.15f, 6);
            // The sway is set only after the trunk is added, so the trunk stands still. It is
            // nothing up to a height of 1.5 and grows above that: at 3.3 it is 0.04 * 1.8 = 0.072.
            model.Paint(leaves, light, 0.06f).Jitter(0.18f).Sway(point => 0.04f * Math.Max(point.Y - 1.5f, 0f));
            // The main crown reaches from 1.8 to 4.8, so it swallows the trunk's end at 2.4; the
            // two smaller ones overlap it to break its outline.
            model.Icosphere(new Vector3(0, 3.3f, 0), new Vector3(1.7f, 1.5f, 1.7f), 1);
            model.Icosphere(new Vector3(0.9f, 2.7f, 0.4f), new Vector3(1.1f, 1f, 1.1f), 1);
            model.Icosphere(new Vector3(-0.8f, 2.9f, -0.5f), new Vector3(1.2f, 1.05f, 1.1f), 1);
            model.Sway(0f).Jitter(0f);
        }
    }

    /// <summary>
    /// Without snow the tiers run from leaves to light. With it, the two lower tiers take 45% of
    /// the snow colour into their light end and the highest tier takes it whole.
    /// </summary>
    public static void Pine(
        ModelBuilder model,
        Vector3 at,
        float size,
        Color leaves,
        Color light,
        Color bark,
        Color? snow = null
    )
    {
        using (model.At(at, new Vector3(0, model.Between(0, 360), 0), size))
        {
            model.Smooth(0).Paint(bark).Jitter(0.03f).Cylinder(Vector3.Zero, new Vector3(0, 1.2f, 0), 0.22f, 0.14f, 5);
            model.Sway(point => 0.025f * Math.Max(point.Y - 1f, 0f));
            for (int tier = 0; tier < 3; tier++)
            {
                // The feet stand at 0.9, 2.15 and 3.4 and the tips at 3.0, 3.95 and 5.0, so each
                // tier starts below the tip of the one under it and no gap shows between them.
                float foot = 0.9f + tier * 1.25f;
                Color top = snow is { } white && tier == 2 ? white : light;
                // On the last tier top is already the snow colour, so blending it with cap changes
                // nothing; on the others it is light, which becomes partly white.
                model.Paint(leaves, snow is { } cap ? Color.Lerp(top, cap, 0.45f) : top, 0.05f).Jitter(0.08f);
                model.Cone(
                    new Vector3(0, foot, 0),
                    new Vector3(0, foot + 2.1f - tier * 0.25f, 0),
                    1.55f - tier * 0.4f,
                    7
                );
            }
            model.Sway(0f).Jitter(0f);
        }
    }

    public static void Palm(ModelBuilder model, Vector3 at, float size, Color leaves, Color bark)
    {
        using (model.At(at, new Vector3(0, model.Between(0, 360), 0), size))
        {
            Vector3[] trunk = Paths.Through(3, Vector3.Zero, new(0.3f, 2f, 0), new(0.9f, 4.2f, 0), new(1.5f, 5.6f, 0));
            model
                .Smooth(30)
                .Paint(bark, Color.Lerp(bark, Color.White, 0.2f))
                .Sweep(trunk, along => new Vector2(0.22f - 0.08f * along), 6);
            // This must equal the last point of the trunk path above, or the leaves float beside
            // the trunk.
            var crown = new Vector3(1.5f, 5.6f, 0);
            model.Smooth(0).Paint(leaves, 0.07f).Sway(0.05f);
            for (int i = 0; i < 7; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / 7f);
                // The tip lies 2.6 out and 0.9 down while the middle lies 1.3 out and 0.35 up,
                // which makes each leaf rise from the crown and then droop.
                var tip = crown + new Vector3(cos * 2.6f, -0.9f, sin * 2.6f);
                var mid = crown + new Vector3(cos * 1.3f, 0.35f, sin * 1.3f);
                // This is at right angles to the leaf's own direction, so the leaf is 0.9 wide at
                // its middle whichever way it points.
                var side = new Vector3(-sin, 0, cos) * 0.45f;
                model.Leaf(crown, mid + side, tip, mid - side);
            }
            model.Sway(0f);
        }
    }

    /// <summary>
    /// The centre is at 0.3 and the vertical radius is 0.75, so the rock reaches 0.45 below its
    /// position and looks bedded in the ground rather than laid on it.
    /// </summary>
    public static void Rock(ModelBuilder model, Vector3 at, float size, Color rock)
    {
        using (model.At(at, new Vector3(0, model.Between(0, 360), 0), size))
            model
                .Smooth(0)
                .Paint(Color.Lerp(rock, Color.Black, 0.25f), rock, 0.05f)
                .Jitter(0.22f)
                .Icosphere(new Vector3(0, 0.3f, 0), new Vector3(1.1f, 0.75f, 0.9f), 0)
                .Jitter(0f);
    }

    /// <summary>
    /// Unlike the trees and the rock, a bush is not turned, so bushes of one size differ only by
    /// their jitter and paint. It also sinks 0.2 below its position.
    /// </summary>
    public static void Bush(ModelBuilder model, Vector3 at, float size, Color leaves, Color light)
    {
        using (model.At(at, default, size))
            model
                .Smooth(0)
                .Paint(leaves, light, 0.06f)
                .Jitter(0.12f)
                .Sway(0.02f)
                .Icosphere(new Vector3(0, 0.45f, 0), new Vector3(0.9f, 0.65f, 0.8f), 1)
                .Sway(0f)
                .Jitter(0f);
    }

    /// <summary>A clump of blades that the wind combs.</summary>
    public static void Tuft(ModelBuilder model, Vector3 at, float height, Color foot, Color top)
    {
        // The sway is divided by height, so height must be above zero.
        model.Smooth(0).Paint(foot, top, 0.05f).Sway(point => 0.12f * Math.Max(point.Y, 0f) / height);
        for (int i = 0; i < 5; i++)
        {
            float turn = model.Between(0, MathF.Tau);
            var (sin, cos) = MathF.SinCos(turn);
            var root = at + new Vector3(cos, 0, sin) * model.Between(0.02f, 0.12f);
            // The lean uses the same direction as the root's offset, so each blade tips away from
            // the middle of the clump and the clump opens upwards.
            var lean = new Vector3(cos, 0, sin) * model.Between(0.05f, 0.2f);
            var across = new Vector3(-sin, 0, cos) * 0.035f;
            model.Leaf(root - across, root + lean + Vector3.UnitY * height * model.Between(0.6f, 1f), root + across);
        }
        model.Sway(0f);
    }

    /// <summary>Posts and two rails along z, from one distance to another.</summary>
    public static void Fence(ModelBuilder model, float x, float fromZ, float toZ, Color wood)
    {
        model.Smooth(0).Paint(Color.Lerp(wood, Color.Black, 0.2f), wood, 0.04f).Jitter(0.01f);
        // Posts stand 3 apart. The extra 0.01 keeps the last post when rounding carries z slightly
        // past toZ. From 0 to 6 gives posts at 0, 3 and 6; from 0 to 7 gives the same three, with
        // the rails running on to 7, so a span should be a multiple of 3.
        for (float z = fromZ; z <= toZ + 0.01f; z += 3f)
            model.Box(new Vector3(x, 0.5f, z), new Vector3(0.14f, 1f, 0.14f), bevel: 0.02f);
        foreach (float y in (ReadOnlySpan<float>)[0.45f, 0.85f])
            model.Beam(new Vector3(x, y, fromZ), new Vector3(x, y, toZ), 0.08f, 0.05f, bevel: 0.01f);
        model.Jitter(0f);
    }

    /// <summary>A pole with a pennant that streams with the wind.</summary>
    public static void Banner(ModelBuilder model, Vector3 at, float height, Color cloth, Color trim)
    {
        model.Smooth(0).Paint(Color.Hex(0x4A3524)).Cylinder(at, at + Vector3.UnitY * height, 0.05f, 0.04f, 6);
        model.Paint(trim).Sphere(at + Vector3.UnitY * (height + 0.06f), 0.08f, 6);
        var top = at + Vector3.UnitY * (height - 0.1f);
        // The colour is chosen for each face from its middle: the trim colour if that lies more
        // than 1.25 below the cloth's upper corner, else the cloth colour.
        model.Smooth(40).Paint((middle, _) => middle.Y < top.Y - 1.25f ? trim : cloth, 0.02f);
        // The cloth streams along +x, so the distance from the pole in x sets the sway: none at
        // the pole, 0.35 at 1 out and at most 0.7 from 2 out.
        model.Sway(point => 0.35f * Math.Clamp(point.X - at.X, 0f, 2f));
        model.Cloth(
            6,
            3,
            (u, v) =>
            {
                // The cloth narrows downwards: 1.9 long at v = 0 and 1.9 * 0.55 = 1.045 at v = 1.
                float length = 1.9f * (1f - 0.45f * v * v);
                // At u = 0 the ripple and the lift are both zero, which keeps that edge straight
                // along the pole. At u = 1 the lower corner hangs 1.05 down instead of 1.45.
                return top + new Vector3(u * length, -v * 1.45f + u * v * 0.4f, MathF.Sin(u * 5f) * 0.12f * u);
            }
        );
        model.Sway(0f).Smooth(0);
    }

    /// <summary>A board on two legs that says how far the targets stand.</summary>
    public static void DistanceBoard(ModelBuilder model, Vector3 at, Color paint, Color wood)
    {
        model
            .Smooth(0)
            .Paint(wood)
            .Beam(at + new Vector3(-0.35f, 0, 0), at + new Vector3(-0.35f, 1.1f, 0), 0.08f, bevel: 0.01f);
        model.Beam(at + new Vector3(0.35f, 0, 0), at + new Vector3(0.35f, 1.1f, 0), 0.08f, bevel: 0.01f);
        // The panel's front is at z = -0.05 and the legs' at -0.04, so the legs stay hidden behind
        // it where they overlap.
        model.Paint(paint).Box(at + new Vector3(0, 1.05f, -0.02f), new Vector3(1.1f, 0.55f, 0.06f), bevel: 0.02f);
    }

    /// <summary>Tiered benches with a crowd in many colours.</summary>
    public static void Stand(ModelBuilder model, Vector3 at, float length, float facing, Color wood, Color[] crowd)
    {
        using (model.At(at, new Vector3(0, facing, 0)))
        {
            model.Smooth(0);
            for (int row = 0; row < 4; row++)
            {
                float y = 0.45f + row * 0.5f;
                float z = row * 0.8f;
                model
                    .Paint(Color.Lerp(wood, Color.Black, 0.15f * row), wood, 0.03f)
                    .Box(new Vector3(0, y, z), new Vector3(length, 0.12f, 0.7f), bevel: 0.02f);
                // This upright board is as tall as the seat above it is high, so it closes the
                // space from the ground to each bench.
                model
                    .Paint(Color.Lerp(wood, Color.Black, 0.35f))
                    .Box(new Vector3(0, y / 2, z + 0.3f), new Vector3(length, y, 0.1f));
                // The step is drawn anew for each place, so the crowd does not sit in a grid; the
                // bounds keep bodies inside the end boards.
                for (float x = -length / 2 + 0.5f; x < length / 2 - 0.3f; x += model.Between(0.55f, 0.9f))
                {
                    // About one place in five stays empty. The loop still takes its step, which
                    // leaves a gap.
                    if (model.Between(0, 1) < 0.2f)
                        continue;
                    // Taking 0.01 off keeps the cast below the length: with three colours the draw
                    // ends at 2.99, which gives index 2. The array must hold at least one colour,
                    // or the lookup throws.
                    Color shirt = crowd[(int)model.Between(0, crowd.Length - 0.01f)];
                    var seat = new Vector3(x, y + 0.06f, z);
                    model.Paint(shirt, 0.06f).Cylinder(seat, seat + new Vector3(0, 0.55f, 0), 0.2f, 0.15f, 6);
                    model.Paint(Color.Hex(0xE8B48A), 0.08f).Sphere(seat + new Vector3(0, 0.75f, 0), 0.14f, 6);
                }
            }
            model.Paint(Color.Lerp(wood, Color.Black, 0.3f));
            // Each end board spans z from -0.4 to 2.8, which covers the benches' -0.35 to 2.75.
            foreach (float x in (ReadOnlySpan<float>)[-length / 2, length / 2])
                model.Box(new Vector3(x, 1.2f, 1.2f), new Vector3(0.15f, 2.4f, 3.2f));
        }
    }

    /// <summary>A cottage with a pitched roof, a door and two windows facing -z.</summary>
    public static void House(
        ModelBuilder model,
        Vector3 at,
        float yaw,
        Vector3 size,
        Color walls,
        Color roof,
        Color trim
    )
    {
        using (model.At(at, new Vector3(0, yaw, 0)))
        {
            model.Smooth(0).Paint(walls, 0.03f).Box(new Vector3(0, size.Y / 2, 0), size, bevel: 0.05f);
            // The roof's rise follows the width: a house 5 wide and 2.8 high has its ridge at 2.8
            // + 2.25 = 5.05.
            float ridge = size.Y + size.X * 0.45f;
            // The roof reaches 0.25 past the walls on all sides, which makes the eaves.
            var (hx, hz) = (size.X / 2 + 0.25f, size.Z / 2 + 0.25f);
            model
                .Paint(roof, 0.05f)
                .Faces(
                    [new(-hx, size.Y - 0.1f, -hz), new(0, ridge, -hz), new(0, ridge, hz), new(-hx, size.Y - 0.1f, hz)],
                    [new(hx, size.Y - 0.1f, hz), new(0, ridge, hz), new(0, ridge, -hz), new(hx, size.Y - 0.1f, -hz)]
                );
            // These triangles close the ends between wall and roof. Their peak stops 0.15 below
            // the ridge so that it does not poke through the roof.
            model
                .Paint(walls)
                .Faces(
                    [
                        new(-size.X / 2, size.Y, -size.Z / 2),
                        new(0, ridge - 0.15f, -size.Z / 2),
                        new(size.X / 2, size.Y, -size.Z / 2),
                    ],
                    [
                        new(size.X / 2, size.Y, size.Z / 2),
                        new(0, ridge - 0.15f, size.Z / 2),
                        new(-size.X / 2, size.Y, size.Z / 2),
                    ]
                );
            // The door stands 0.06 out from the wall and goes 0.02 into it, so the two surfaces do
            // not flicker against each other.
            model.Paint(trim).Box(new Vector3(0, 0.9f, -size.Z / 2 - 0.02f), new Vector3(0.9f, 1.8f, 0.08f));
            // The windows sit 30% of the width to each side. On a house narrower than about 2.7
            // they would run into the door.
            foreach (float x in (ReadOnlySpan<float>)[-size.X * 0.3f, size.X * 0.3f])
                model
                    .Paint(Color.Hex(0x2E4A5E))
                    .Box(new Vector3(x, size.Y * 0.6f, -size.Z / 2 - 0.02f), new Vector3(0.7f, 0.7f, 0.08f));
        }
    }

    /// <summary>A round tower with a cone roof, or a flat crenellated top.</summary>
    public static void Tower(ModelBuilder model, Vector3 at, float radius, float height, Color stone, Color? roof)
    {
        model
            .Smooth(35)
            .Paint(Color.Lerp(stone, Color.Black, 0.2f), stone, 0.04f)
            .Cylinder(at, at + Vector3.UnitY * height, radius, radius * 0.92f, 10);
        model.Smooth(0);
        // A null roof chooses the open top: eight blocks, 45 degrees apart, whose undersides rest
        // at the tower's height.
        if (roof is { } cap)
            model
                .Paint(cap, 0.05f)
                .Cone(at + Vector3.UnitY * height, at + Vector3.UnitY * (height + radius * 2.2f), radius * 1.2f, 10);
        else
            for (int i = 0; i < 8; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / 8f);
                model
                    .Paint(stone)
                    .Box(
                        at + new Vector3(cos * radius * 0.85f, height + 0.35f, sin * radius * 0.85f),
                        new Vector3(radius * 0.45f, 0.7f, radius * 0.45f)
                    );
            }
    }

    /// <summary>A wall between two points with a crenellated top.</summary>
    public static void Wall(ModelBuilder model, Vector3 from, Vector3 to, float height, Color stone)
    {
        model.Smooth(0).Paint(Color.Lerp(stone, Color.Black, 0.15f), stone, 0.03f);
        var middle = (from + to) / 2;
        float length = Vector3.Distance(from, to);
        // The box below is long in z, so the angle is measured from +z: a wall towards +x gets
        // Atan2(3, 0), or 90 degrees. Only this turn is applied, so ends at different heights give
        // a level wall at their mean height.
        float yaw = float.RadiansToDegrees(MathF.Atan2(to.X - from.X, to.Z - from.Z));
        using (model.At(middle, new Vector3(0, yaw, 0)))
        {
            model.Box(new Vector3(0, height / 2, 0), new Vector3(1.4f, height, length), bevel: 0.05f);
            // Blocks 0.8 long every 1.6 leave gaps as wide as themselves. A wall 8 long gets five,
            // at -3.4, -1.8, -0.2, 1.4 and 3.0.
            for (float z = -length / 2 + 0.6f; z < length / 2; z += 1.6f)
                model.Box(new Vector3(0, height + 0.35f, z), new Vector3(1.4f, 0.7f, 0.8f));
        }
    }

    /// <summary>A lantern on a post, whose glass glows.</summary>
    public static void Lantern(ModelBuilder model, Vector3 at, float height, Color light)
    {
        model.Smooth(0).Paint(Color.Hex(0x2E2A28)).Cylinder(at, at + Vector3.UnitY * height, 0.06f, 0.05f, 6);
        var lamp = at + Vector3.UnitY * (height + 0.2f);
        model.Paint(Color.Hex(0x2E2A28)).Box(lamp + Vector3.UnitY * 0.24f, new Vector3(0.34f, 0.06f, 0.34f));
        // Only the glass is added while the glow is on; it begins 0.03 below the post's end, so no
        // gap shows.
        model.Glow(1f).Paint(light, 0f).Box(lamp, new Vector3(0.34f, 0.46f, 0.34f)).Glow(0f);
    }

    /// <summary>A hill of faceted land, wide and low, for the layers of a skyline.</summary>
    public static void Hill(ModelBuilder model, Vector3 at, Vector3 radii, Color foot, Color top, float jitter = 0.12f)
    {
        // The position is the middle of the shape, so callers lower it to hide the underside. The
        // jitter grows with the height: 36 * 0.12 = 4.32.
        model.Smooth(0).Paint(foot, top, 0.04f).Jitter(radii.Y * jitter).Icosphere(at, radii, 1).Jitter(0f);
    }

    /// <summary>A craggy peak with two lower shoulders, whose top may be white.</summary>
    public static void Mountain(ModelBuilder model, Vector3 at, float radius, float height, Color foot, Color top)
    {
        model.Smooth(0).Paint(foot, top, 0.05f).Jitter(radius * 0.14f);
        model.Cone(at, at + new Vector3(radius * 0.08f, height, 0), radius, 9);
        // The shoulders reach 62% and 50% of the height, one to each side, so that the outline is
        // not a single cone.
        model.Cone(
            at + new Vector3(-radius * 0.75f, 0, radius * 0.2f),
            at + new Vector3(-radius * 0.6f, height * 0.62f, radius * 0.2f),
            radius * 0.7f,
            8
        );
        model.Cone(
            at + new Vector3(radius * 0.8f, 0, radius * 0.3f),
            at + new Vector3(radius * 0.7f, height * 0.5f, radius * 0.3f),
            radius * 0.6f,
            8
        );
        model.Jitter(0f);
    }
}
