namespace Quiverhall.Engine.Graphics;

/// <summary>The shapes of a <see cref="ModelBuilder"/> that have no thickness.</summary>
public static class Sheets
{
    /// <summary>A flat outline that shows from both sides: a blade of grass, a leaf, a feather.</summary>
    public static ModelBuilder Leaf(this ModelBuilder model, params Vector3[] outline) =>
        model.Faces(outline, [.. Enumerable.Reverse(outline)]);

    /// <summary>A flat ring that faces -z; an inner radius of 0 makes it a disc.</summary>
    public static ModelBuilder Ring(this ModelBuilder model, Vector3 middle, float inner, float outer, int sides = 48)
    {
        return model.Faces(
            Enumerable
                .Range(0, sides)
                .Select(i => new[] { At(i, inner), At(i, outer), At(i + 1, outer), At(i + 1, inner) })
        );

        Vector3 At(int i, float radius)
        {
            var (x, y) = float.SinCosPi(2f * (i % sides) / sides);
            return middle + new Vector3(x, y, 0) * radius;
        }
    }

    /// <summary>A two-sided cloth whose points come from u and v, each running from 0 to 1.</summary>
    public static ModelBuilder Cloth(
        this ModelBuilder model,
        int columns,
        int rows,
        Func<float, float, Vector3> pointAt
    )
    {
        Vector3[][] front = [.. Grid(columns, rows, pointAt)];
        return model.Faces(front.Concat(front.Select(face => new[] { face[0], face[2], face[1] })));
    }

    /// <summary>Land between two corners given as (x, z), in facets of about <paramref name="cellSize"/>.</summary>
    public static ModelBuilder HeightField(
        this ModelBuilder model,
        Vector2 least,
        Vector2 greatest,
        float cellSize,
        Func<float, float, float> heightAt
    )
    {
        Vector2 cells = Vector2.Max(Vector2.One, Vector2.Round((greatest - least) / cellSize));
        return model.Faces(Grid((int)cells.X, (int)cells.Y, Point));

        // Inner points leave the grid, which would otherwise show as rows.
        Vector3 Point(float u, float v)
        {
            var share = new Vector2(u, v);
            if (u is > 0 and < 1 && v is > 0 and < 1)
                share += new Vector2(model.Between(-0.24f, 0.24f), model.Between(-0.24f, 0.24f)) / cells;
            Vector2 place = least + (greatest - least) * share;
            return new Vector3(place.X, heightAt(place.X, place.Y), place.Y);
        }
    }

    static IEnumerable<Vector3[]> Grid(int columns, int rows, Func<float, float, Vector3> pointAt)
    {
        Vector3[] near = Row(0);
        for (int row = 0; row < rows; row++)
        {
            Vector3[] far = Row(row + 1);
            for (int i = 0; i < columns; i++)
            {
                bool rising = (i + row) % 2 == 0;
                yield return [near[i], far[i], rising ? far[i + 1] : near[i + 1]];
                yield return [rising ? near[i] : far[i], far[i + 1], near[i + 1]];
            }
            near = far;
        }

        Vector3[] Row(int row) =>
            [.. Enumerable.Range(0, columns + 1).Select(i => pointAt((float)i / columns, (float)row / rows))];
    }
}
