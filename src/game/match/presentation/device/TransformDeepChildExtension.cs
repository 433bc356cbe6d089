namespace Quiverhall.Game.Presentation;

/// <summary>Finds descendants of a scene node by name, depth first through the children in order.</summary>
public static class TransformDeepChildExtension
{
    /// <summary>A child of that name or path, else the first match below the children in order; null when absent.</summary>
    public static SceneObject? FindDeepChild(this SceneObject aParent, string aName)
    {
        if (aParent.Find(aName) is { } direct)
            return direct;
        foreach (var child in aParent.Children)
            if (child.FindDeepChild(aName) is { } found)
                return found;
        return null;
    }

    /// <summary>The first child whose name contains the text, else the first such descendant of the children in order.</summary>
    public static SceneObject? FindDeepChildContain(this SceneObject aParent, string aName)
    {
        foreach (var child in aParent.Children)
            if (child.Name.Contains(aName, StringComparison.Ordinal))
                return child;
        foreach (var child in aParent.Children)
            if (child.FindDeepChildContain(aName) is { } found)
                return found;
        return null;
    }
}
