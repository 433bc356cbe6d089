namespace FWSDK;

/// <summary>Where providers put their scene objects.</summary>
static class ProviderObjects
{
    /// <summary>Without a parent the object stays where it is.</summary>
    public static void MoveUnder(this SceneObject item, SceneObject? parent)
    {
        if (parent is not null)
            item.SetParent(parent);
    }
}
