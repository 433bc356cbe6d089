namespace Quiverhall.Engine.Tests;

public class CopyTests : EngineTest
{
    [IsolatedFact]
    public void A_copy_refers_to_its_own_subtree_and_shares_what_lies_outside()
    {
        SceneObject outside = SceneObject.Spawn("outside");
        Arrow original = SceneObject.Spawn("arrow").Add<Arrow>();
        SceneObject head = SceneObject.Spawn("head", original.Owner);
        original.parts = [head, outside];
        original.grip = new Grip { node = head };
        original.Land = () => head.Name = "stuck";
        original.Land += original.Count;
        original.Count();

        Arrow copy = original.Copy();
        copy.Land?.Invoke();

        SceneObject copiedHead = Assert.Single(copy.Owner.Children);
        Assert.Equal([copiedHead, outside], copy.parts);
        Assert.Same(copiedHead, copy.grip?.node);
        Assert.Equal(("head", "stuck"), (head.Name, copiedHead.Name));
        Assert.Equal((1, 1), (original.Landings, copy.Landings));
    }

    sealed class Arrow : Behaviour
    {
        public List<SceneObject> parts = [];
        public Grip? grip;

        public Action? Land { get; set; }

        public int Landings { get; private set; }

        public void Count() => Landings++;
    }

    [Serialized]
    sealed class Grip
    {
        public SceneObject? node;
    }
}
