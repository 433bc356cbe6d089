/*
 * Checks the saga path's node rules, its saved data, the markers that show nodes and the scrolling
 * map. `Start` writes a five-node config, boots the core and returns the deserialized config;
 * `Node` picks a node from it. Node state lives in saved data under the node's identifier, so
 * tests change it through SagaPath.SetDataForNode and watch the nodes react. The marker and map
 * tests add `Plate` as a touch surface and `Drag` to feed it input frame by frame.
 */
using Keystane;
using Keystane.Data;
using Quiverhall.Engine;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Progression;

namespace Quiverhall.Game.Tests.Progression;

public class SagaPathTests : ProgressTest
{
    /// <summary>
    /// A subclass of the node data, used to show that a derived type can be resolved by its full
    /// name.
    /// </summary>
    sealed class HuntNodeData : SagaPathNodeData;

    /// <summary>
    /// The config is set before the core starts. "camp", "ford" and "keep" have no requirements,
    /// while "any" and "all" both name these three and differ only in requirement type. In this raw
    /// string single braces are literal JSON and the doubled ones insert `dataType`.
    /// </summary>
    static SagaPathConfig<SagaPathNode> Start(SagaPathTests test, string dataType = "")
    {
        test.Configure(
            $$"""
            {"SagaPath": {
              "dataPersistance": "Local",
              "dataType": "{{dataType}}",
              "nodes": [
                {"identifier": "camp"},
                {"identifier": "ford"},
                {"identifier": "keep"},
                {"identifier": "any", "requirementType": "Any", "requiredCompletedNodes": ["camp", "ford", "keep"]},
                {"identifier": "all", "requirementType": "All", "requiredCompletedNodes": ["camp", "ford", "keep"]}
              ]
            }
            }
            """
        );
        test.StartWith();
        return Core.Config.GetDeserializedPropertyTree<SagaPathConfig<SagaPathNode>>(SagaPath.DefaultConfigKey);
    }

    /// <summary>
    /// Single throws when the identifier is missing or appears twice, so each lookup also checks
    /// that it is unique.
    /// </summary>
    static SagaPathNode Node(SagaPathConfig<SagaPathNode> config, string id) =>
        config.Nodes.Single(node => node.identifier == id);

    [IsolatedFact]
    public void A_node_unlocks_once_and_is_announced_once()
    {
        var config = Start(this);
        var camp = Node(config, "camp");
        int unlocked = 0;
        camp.Unlocked += () => unlocked++;

        Assert.True(camp.CanBeUnlocked);
        Assert.True(camp.TryUnlock());
        Assert.False(camp.TryUnlock());
        Assert.Equal(1, unlocked);
        Assert.True(camp.IsUnlocked);
        // The unlock is also written to the node's saved property, which is how a repeated unlock
        // can be told from the first.
        Assert.Contains("handledIsUnlocked", Core.Data.GetProperty<string>("saga_node_camp", "Local").Value);
    }

    [IsolatedFact]
    public void Any_needs_one_completed_requirement_and_all_needs_every_one()
    {
        var config = Start(this);
        // One completed node of three satisfies "any" but not "all", which opens only after "camp"
        // and "ford" are saved as completed too.
        SagaPath.SetDataForNode("keep", new SagaPathNodeData { isCompleted = true });

        Assert.True(Node(config, "any").CanBeUnlocked);
        Assert.False(Node(config, "all").CanBeUnlocked);

        SagaPath.SetDataForNode("camp", new SagaPathNodeData { isCompleted = true });
        SagaPath.SetDataForNode("ford", new SagaPathNodeData { isCompleted = true });
        Assert.True(Node(config, "all").CanBeUnlocked);
    }

    [IsolatedFact]
    public void Completion_waits_for_the_saved_goal_and_follows_later_saves()
    {
        var config = Start(this);
        var ford = Node(config, "ford");
        ford.TryUnlock();
        // Unlocking is not enough: completion depends on isCompleted in the saved data, which is
        // still false.
        Assert.False(ford.TryComplete());

        // The new object replaces the node's saved data, so handledIsUnlocked is set again here to
        // keep the unlock made above. The first TryComplete then records handledIsCompleted, and
        // the second returns false.
        SagaPath.SetDataForNode("ford", new SagaPathNodeData { isCompleted = true, handledIsUnlocked = true });
        Assert.True(ford.CanBeCompleted);
        Assert.True(ford.TryComplete());
        Assert.False(ford.TryComplete());
        Assert.True(SagaPath.GetNodeData("ford")?.handledIsCompleted);
    }

    [IsolatedFact]
    public void An_extension_adds_new_nodes_and_keeps_the_configured_one_of_a_known_identifier()
    {
        var config = Start(this);
        var extension = new SagaPathExtensionConfig<SagaPathNode>
        {
            nodes =
            [
                new SagaPathNode { identifier = "camp", name = "copy" },
                new SagaPathNode { identifier = "tower" },
            ],
        };
        // The expected error is announced before the merge that logs it. The configured "camp"
        // wins, seen by its empty name instead of "copy", and the rest of the extension is still
        // added.
        ExpectError("SagaPathConfig already contains node with identifier \"camp\".");

        extension.MergeTo(config);

        Assert.Equal("", Node(config, "camp").name);
        Assert.Single(config.Nodes, node => node.identifier == "tower");
    }

    /// <summary>
    /// The first name is a type that is not node data and the second names no type; both fall back
    /// to SagaPathNodeData. The third names that type itself.
    /// </summary>
    [IsolatedTheory]
    [InlineData("Keystane.Data.DataService", typeof(SagaPathNodeData))]
    [InlineData("No.Such.Type", typeof(SagaPathNodeData))]
    [InlineData("Quiverhall.Game.Progression.SagaPathNodeData", typeof(SagaPathNodeData))]
    public void Only_node_data_may_be_named_as_the_saved_type(string name, Type expected)
    {
        Start(this, name);
        Assert.Equal(expected, SagaPath.DataType);
        Assert.Equal(typeof(HuntNodeData), SagaPath.ResolveDataType(typeof(HuntNodeData).FullName));
    }

    /// <summary>
    /// Records each callback in the order it arrives, so a test can compare the whole sequence.
    /// </summary>
    sealed class Marker : SagaPathWorldNode
    {
        public readonly List<string> Heard = [];

        protected override void OnSelectedWhenUnlocked() => Heard.Add("unlocked tap");

        protected override void OnSelectedWhenLocked() => Heard.Add("locked tap");

        protected override void OnUnlocked() => Heard.Add("unlocked");

        protected override void OnCompleted() => Heard.Add("completed");
    }

    /// <summary>A screen-filling canvas before its own camera, with one touchable plate in the middle.</summary>
    static RectObject Plate()
    {
        // The canvas lies at distance 0 from its camera, which works because the near plane is at
        // -10 and the far one at 10; a near plane in front of the camera would cut it off.
        var eye = SceneObject
            .Spawn("map camera")
            .Add(
                new Camera
                {
                    IsOrthographic = true,
                    Near = -10,
                    Far = 10,
                }
            );
        var canvas = RectObject
            .Spawn("canvas")
            .Add(
                new Canvas
                {
                    Space = CanvasSpace.Camera,
                    Camera = eye,
                    PlaneDistance = 0,
                }
            )
            .Rect;
        var plate = RectObject.Spawn("plate", canvas);
        plate.SizeDelta = Display.Size;
        plate.Add<Picture>();
        return plate;
    }

    /// <summary>
    /// Presses at `from`, moves in equal parts over `frames` steps and releases, with one engine
    /// step after each change. Ten frames over 200 units move 20 per step. With 0 frames the loop
    /// is skipped, so `to` goes unused and the gesture is a plain tap.
    /// </summary>
    void Drag(Vector2 from, Vector2 to, int frames)
    {
        InputQueue.Move(from);
        InputQueue.Press();
        Step();
        for (int frame = 1; frame <= frames; frame++)
        {
            // The cast keeps the division fractional; whole numbers would give 0 until the last
            // frame and turn the drag into one jump.
            InputQueue.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        InputQueue.Release();
        Step();
    }

    [IsolatedFact]
    public void A_marker_hears_taps_by_the_node_state_and_the_node_news()
    {
        var config = Start(this);
        var marker = Plate().Add(new Marker());
        var middle = Display.Size / 2;
        // Until Initialize gives the marker a node, a tap logs this error and reaches no callback.
        ExpectError("Node data is not set");
        Drag(middle, middle, 0);
        Assert.Empty(marker.Heard);

        var camp = Node(config, "camp");
        camp.NodeData = new SagaPathNodeData();
        marker.Initialize(camp);
        Assert.True(marker.IsLocked);
        // The same tap is heard differently before and after the unlock, and the unlock itself is
        // reported between the two.
        Drag(middle, middle, 0);
        Assert.True(camp.TryUnlock());
        Drag(middle, middle, 0);
        Assert.Equal(["locked tap", "unlocked", "unlocked tap"], marker.Heard);
        Assert.True(marker.IsUnlocked);
    }

    [IsolatedFact]
    public void The_map_follows_a_drag_within_its_bounds_and_a_fling_glides_to_a_stop()
    {
        Start(this);
        var plate = Plate();
        var camera = SceneObject.Spawn("scroll camera").Add(new Camera());
        var scroll = plate.Add(
            new CameraScroll
            {
                scrollCamera = camera,
                minCameraPos = -8,
                maxCameraPos = 8,
            }
        );
        var middle = Display.Size / 2;

        // A touch released where it went down leaves the map still.
        Drag(middle, middle, 0);
        Run(1);
        Assert.Equal(0, camera.Owner.Position.Y);

        Drag(middle, middle + new Vector2(0, 200), 10);
        float released = camera.Owner.Position.Y;
        Assert.True(released < 0, "Dragging up carries the map up and the camera down.");
        Assert.Equal(-10, camera.Owner.Position.Z);
        // The speed left at release is above the threshold at which dragging is reset, so the
        // camera goes on moving in the next step without a touch.
        Assert.True(scroll.AverageDragSpeed > scroll.resetDragAt);
        Step();
        float glided = camera.Owner.Position.Y;
        Assert.True(glided < released);
        Run(5);
        // The speed must end at exactly 0, not merely near it, and a further second must leave the
        // camera where it is.
        Assert.Equal(0, scroll.AverageDragSpeed);
        float stopped = camera.Owner.Position.Y;
        Run(1);
        Assert.Equal(stopped, camera.Owner.Position.Y);

        // A faster drag, 900 in 5 frames or 180 per step, carries the camera to the lower bound,
        // where it rests at exactly minCameraPos, -8.
        Drag(middle, middle + new Vector2(0, 900), 5);
        Run(5);
        Assert.Equal(-8, camera.Owner.Position.Y);
    }
}
