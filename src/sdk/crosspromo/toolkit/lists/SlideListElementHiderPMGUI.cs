/*
 * Listens to a slide list and swaps its elements between a visible and an invisible layer.
 * BeginMove puts them all on the visible layer, so that nothing is missing while the content
 * slides; FocusChange then hides again what is not to be seen. The handlers rely on that order,
 * since in the focus-only mode FocusChange hides the others but does not bring the focused element
 * back.
 */
namespace FWSDK;

/// <summary>Moves a slide list's elements out of sight when they lie outside its window or are not in focus.</summary>
public sealed class SlideListElementHiderPMGUI : Behaviour
{
    public string guiLayerVisible = "GUI";
    public string guiLayerInvisible = "GUIInvisible";
    public SlideListPMGUI? list;
    int invisibleLayer;
    int visibleLayer;

    /// <summary>Hide only the elements wholly outside the window, rather than every one but the focused.</summary>
    public bool hideOutsideAreaOnly;
    public float maxAreaPosition;
    public float minAreaPosition;

    protected override void OnCreate()
    {
        list ??= Owner.Get<SlideListPMGUI>();
        if (list is not null)
        {
            list.BeginMove += HandleBeginMove;
            list.FocusChange += HandleFocusChange;
        }
        invisibleLayer = LayersPMGUI.NameToLayer(guiLayerInvisible);
        visibleLayer = LayersPMGUI.NameToLayer(guiLayerVisible);
    }

    protected override void OnDestroy()
    {
        if (list is null)
            return;
        list.BeginMove -= HandleBeginMove;
        list.FocusChange -= HandleFocusChange;
    }

    void HandleBeginMove()
    {
        if (list is null)
            return;
        foreach (ListElementPMGUI element in list.elements)
            UtilPMGUI.MoveToLayer(element.Owner, visibleLayer);
    }

    void HandleFocusChange(int item)
    {
        if (list is not { } shown)
            return;
        int b = (int)shown.alignment;
        float centre = shown.Owner.Position[b];
        minAreaPosition = centre - shown.visibleArea[b] / 2f;
        maxAreaPosition = centre + shown.visibleArea[b] / 2f;
        for (int k = 0; k < shown.elements.Count; k++)
        {
            ListElementPMGUI element = shown.elements[k];
            if (hideOutsideAreaOnly)
            {
                float at = element.Owner.Position[b],
                    half = element.Size[b] / 2f;
                // An element is hidden only when its nearer edge lies past the window's edge: with
                // a window from -87.5 to 87.5, one of size 100 centred at 137.5 just touches and
                // stays visible, while at 138 it is hidden.
                bool outside = at + half < minAreaPosition || at - half > maxAreaPosition;
                UtilPMGUI.MoveToLayer(element.Owner, outside ? invisibleLayer : visibleLayer);
            }
            else if (k != item)
                UtilPMGUI.MoveToLayer(element.Owner, invisibleLayer);
        }
    }
}
