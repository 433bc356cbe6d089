namespace Quiverhall.Game.Match.Targets;

/// <summary>How a layout that was placed by hand is read back into a set.</summary>
static class LayoutNames
{
    static readonly char[] Ends = "() _0123456789".ToCharArray();

    /// <summary>The template an object was made from: its name up to the first space, digit, bracket or underscore.</summary>
    public static string AssetNameOf(SceneObject instance)
    {
        int end = instance.Name.IndexOfAny(Ends);
        return end < 0 ? instance.Name : instance.Name[..end];
    }

    /// <summary>Spawns decorations under a parent; a missing template is left out.</summary>
    public static void Spawn(
        SceneObject? parent,
        string folder,
        IEnumerable<(string Name, Vector3 Position, Vector3 Rotation, Vector3 Scale, bool Enabled)> parts
    )
    {
        if (parent is null)
            return;
        foreach (var part in parts)
        {
            if (Catalog.Find<Template>(folder + part.Name) is not { } template)
                continue;
            SceneObject instance = template.Instantiate(parent);
            instance.Name = part.Name;
            instance.LocalPosition = part.Position;
            instance.LocalEulerAngles = part.Rotation;
            instance.LocalScale = part.Scale;
            instance.SetActive(part.Enabled);
        }
    }

    public static IEnumerable<(string Name, Vector3 Position, Vector3 Rotation, Vector3 Scale, bool Enabled)> Gather(
        SceneObject? parent
    ) =>
        parent is null
            ? []
            : parent.Children.Select(child =>
                (AssetNameOf(child), child.LocalPosition, child.LocalEulerAngles, child.LocalScale, child.IsActive)
            );
}
