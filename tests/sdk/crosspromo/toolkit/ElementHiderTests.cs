/*
 * Checks which list elements are drawn by reading the layer the hider gives them: GUI is shown and
 * GUIInvisible is hidden. `HiddenList` builds a slide list with three elements, lets it settle and
 * triggers a focus change, and the tests then move the list and read the layers again. One mode
 * goes by whether an element lies outside the window, the other by whether it has the focus.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;

namespace FWSDK.Tests;

public class ElementHiderTests : OverlayTest
{
    [IsolatedFact]
    public void OnlyElementsWhollyOutsideTheWindowAreHidden()
    {
        (SlideListPMGUI list, _) = HiddenList(outsideOnly: true, widths: [300, 300, 300]);
        // The window is 400 wide and the elements 300, so part of the second shows and it has to
        // stay visible. The third starts beyond the window's edge.
        Assert.Equal([LayersPMGUI.GUI, LayersPMGUI.GUI, LayersPMGUI.GUIInvisible], Layers(list));
        // A drag of 20 is too short to bring the third element into the window. It is shown
        // because the list has been set moving, not because it has become visible.
        Swipe(At(0, 0), At(-20, 0), frames: 2);
        Assert.Equal([LayersPMGUI.GUI, LayersPMGUI.GUI, LayersPMGUI.GUI], Layers(list));
    }

    [IsolatedFact]
    public void OtherwiseAllButTheFocusedElementAreHiddenOnceTheListSettles()
    {
        (SlideListPMGUI list, _) = HiddenList(outsideOnly: false, widths: [380, 380, 380]);
        Assert.Equal([LayersPMGUI.GUI, LayersPMGUI.GUIInvisible, LayersPMGUI.GUIInvisible], Layers(list));
        // Without animation there is no movement to wait for, so the layers change within the call
        // and no frame is run.
        list.SetCurrentElement(1, animate: false);
        Assert.Equal([LayersPMGUI.GUIInvisible, LayersPMGUI.GUI, LayersPMGUI.GUIInvisible], Layers(list));
    }

    /// <summary>
    /// The layer is read from the face, the child that is drawn, not from the element's own object.
    /// </summary>
    static int[] Layers(SlideListPMGUI list) => [.. list.elements.Select(element => element.Owner.Children[0].Layer)];

    /// <summary>A list whose window of 400 shows a part of its second element when the elements are narrow.</summary>
    (SlideListPMGUI, SlideListElementHiderPMGUI) HiddenList(bool outsideOnly, float[] widths)
    {
        var holder = new SceneObject("list") { Layer = OverlayLayer };
        holder.Add(new BoxCollider());
        holder.Add(new ObserverColliderPMGUI());
        SlideListPMGUI list = holder.Add(
            new SlideListPMGUI { visibleArea = new Vector2(400, 300), snapMode = SlideListPMGUI.SnapMode.ListBounds }
        );
        SlideListElementHiderPMGUI hider = holder.Add(
            new SlideListElementHiderPMGUI { hideOutsideAreaOnly = outsideOnly }
        );
        // The holder joins the overlay once its collider, observer, list and hider are all in
        // place; the elements follow through the running list.
        SceneObject.Spawn("overlay").With(holder);
        foreach (float width in widths)
        {
            var element = SceneObject.Spawn("element");
            var face = SceneObject.Spawn("face", element);
            face.Add(new MeshRenderer { Mesh = Mesh.Quad(width, 280) });
            face.Add(new BoxCollider { Size = new Vector3(width, 280, 0) });
            face.Add(new ObserverColliderPMGUI());
            list.AddElement(element.Add(new ListElementPMGUI()));
        }
        Run(2);
        // The focus change is announced by hand after two seconds, so the tests start from the
        // layers of a list at rest.
        list.OnFocusChange();
        return (list, hider);
    }
}
