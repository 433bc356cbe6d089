using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Bow;

/// <summary>Draws a bow's string from limb tip to limb tip through the nock of the arrow, so that it follows the draw.</summary>
public sealed class BowString : Behaviour
{
    public const string Top = "AttachmentPoint_StringTop";
    public const string Bottom = "AttachmentPoint_StringBottom";

    public required LineRenderer line;
    public required SceneObject nock;

    /// <summary>The model whose limb tips hold the string; found below this object when the bow is rebuilt.</summary>
    public SceneObject? bow;
    SceneObject? top;
    SceneObject? bottom;

    protected override void OnLateUpdate()
    {
        if (!top.IsAlive() || !bottom.IsAlive())
            FindTips();
        if (top is null || bottom is null)
        {
            line.Enabled = false;
            return;
        }
        line.Enabled = true;
        List<Vector3> points = line.Points;
        if (points.Count != 3)
            line.Points = points = [default, default, default];
        (points[0], points[1], points[2]) = (top.Position, nock.Position, bottom.Position);
    }

    void FindTips()
    {
        SceneObject root = bow ?? Owner;
        top = root.Subtree().FirstOrDefault(node => node.Name == Top && node.IsActiveInScene);
        bottom = root.Subtree().FirstOrDefault(node => node.Name == Bottom && node.IsActiveInScene);
    }
}
