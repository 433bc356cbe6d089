using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>
/// A limb in two pieces, each on a pivot at its root, so that <see cref="LimbFlex"/> can bend it: the inner piece
/// from the riser, the outer piece to the tip, which carries the string's end.
/// </summary>
static class Limb
{
    /// <summary>Builds both pieces in the bow's own coordinates and hands back their pivots, root first.</summary>
    public static SceneObject[] Build(
        SceneObject bow,
        string name,
        Vector3 root,
        Vector3 middle,
        Vector3 stringEnd,
        string stringPoint,
        Action<ModelBuilder> inner,
        Action<ModelBuilder> outer,
        int seed
    )
    {
        SceneObject first = BowParts.Point(bow, name, root);
        Piece(first, root, inner, seed);
        SceneObject second = BowParts.Point(first, name + "Tip", middle - root);
        Piece(second, middle, outer, seed + 1);
        BowParts.Point(second, stringPoint, stringEnd - middle);
        return [first, second];
    }

    /// <summary>The flex of a bow with an upper and a lower limb, whose pieces turn by the given degrees at full draw.</summary>
    public static LimbFlex Flex(
        SceneObject bow,
        SceneObject[] upper,
        SceneObject[] lower,
        float inner,
        float outer,
        float braced
    ) =>
        bow.Add(
            new LimbFlex
            {
                pivots = [upper[0], upper[1], lower[0], lower[1]],
                bends = [-inner, -outer, inner, outer],
                braced = braced,
            }
        );

    static void Piece(SceneObject pivot, Vector3 at, Action<ModelBuilder> build, int seed)
    {
        var model = new ModelBuilder(seed);
        using (model.At(-at))
            build(model);
        model.Build().ToObject("Body", BowParts.Surface).SetParent(pivot, keepWorldPose: false);
    }
}
