using Keystane;
using Keystane.Data;
using Quiverhall.Game.Progression;

namespace Quiverhall.Game.Tests.Progression;

public class SagaPathTests : ProgressTest
{
    sealed class HuntNodeData : SagaPathNodeData;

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
        Assert.Contains("handledIsUnlocked", Core.Data.GetProperty<string>("saga_node_camp", "Local").Value);
    }

    [IsolatedFact]
    public void Any_needs_one_completed_requirement_and_all_needs_every_one()
    {
        var config = Start(this);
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
        Assert.False(ford.TryComplete());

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
        ExpectError("SagaPathConfig already contains node with identifier \"camp\".");

        extension.MergeTo(config);

        Assert.Equal("", Node(config, "camp").name);
        Assert.Single(config.Nodes, node => node.identifier == "tower");
    }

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
}
