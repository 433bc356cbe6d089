namespace FWSDK;

/// <summary>Turns the children of its object into list elements and hands them to its slide list when it starts.</summary>
public class ListManagerPMGUI : Behaviour
{
    public bool matchListWidthToScreen;
    public float widthMargin;
    public SlideListPMGUI? list;
    protected List<ListElementPMGUI> elements = [];

    protected override void OnStart() => Init();

    public virtual void Init()
    {
        if (list is null)
            return;
        if (matchListWidthToScreen)
            list.VisibleArea = MatchListSizeToScreen(list.VisibleArea);
        CreateListElements();
        foreach (ListElementPMGUI element in elements)
            list.AddElement(element);
    }

    public virtual void CreateListElements()
    {
        foreach (SceneObject child in Owner.Children.ToArray())
            elements.Add(child.Add(new ListElementPMGUI()));
    }

    public virtual void ClearList()
    {
        elements.Clear();
        list?.ClearList();
    }

    /// <summary>The full width of the view less the margin on both sides, with the height kept.</summary>
    public virtual Vector2 MatchListSizeToScreen(Vector2 listSize)
    {
        float halfHeight = DragObserverPMGUI.Instance?.Cam?.OrthographicSize ?? Display.Height / 2f;
        return new Vector2(2f * ((float)Display.Width / Display.Height) * halfHeight - 2f * widthMargin, listSize.Y);
    }
}
