namespace Keystane.UI;

/// <summary>Marks the part of a scene that holds windows, and keeps them out of sight until they are registered.</summary>
public class WindowGroup : Behaviour
{
    public List<Window> GetWindows() => this.GetFirstComponents<Window>();

    protected override void OnCreate()
    {
        foreach (var window in GetWindows())
            window.Owner.SetActive(false);
    }
}

/// <summary>Marks the part of a scene that is destroyed once its windows have been taken over.</summary>
public class PurgeableUIHierarchy : Behaviour
{
    public void Purge() => Owner.Destroy();
}
