namespace Keystane.UI;

/// <summary>Small operations that screens share.</summary>
public static class UiUtils
{
    public static T? GetComponentInParentExcludingSelf<T>(Behaviour component)
        where T : class => component.Owner.Parent?.GetInParents<T>();

    /// <summary>Does nothing unless both positions lie inside the list.</summary>
    public static void Swap<T>(IList<T> list, int indexA, int indexB) => list.Swap(indexA, indexB);
}
