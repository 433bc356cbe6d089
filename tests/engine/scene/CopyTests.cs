/*
 * Pins down what Copy does with each kind of state a behaviour can hold. Each test spawns an owner
 * with one of the private behaviours at the end of the class, links it to objects, copies it and
 * compares both sides. Links into the owner's subtree must lead to the copied child, while links
 * to objects elsewhere stay shared. The last test measures memory instead, to show that a prepared
 * copier is not built again.
 */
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
        // The lambda captures the head variable, so the copy needs a captured head of its own.
        // Otherwise landing the copy would rename the original's head.
        original.Land = () => head.Name = "stuck";
        // This handler is bound to the original. In the copy it must be bound to the copy, or the
        // invocation below would raise the original's Landings to 2.
        original.Land += original.Count;
        // Landings is 1 before copying. It has a private setter and no Serialized mark, so the
        // copy starts at 0 and its one landing brings it to 1.
        original.Count();

        Arrow copy = original.Copy();
        copy.Land?.Invoke();

        SceneObject copiedHead = Assert.Single(copy.Owner.Children);
        Assert.Equal([copiedHead, outside], copy.parts);
        Assert.Same(copiedHead, copy.grip?.node);
        Assert.Equal(("head", "stuck"), (head.Name, copiedHead.Name));
        Assert.Equal((1, 1), (original.Landings, copy.Landings));

        // The next copy owes nothing to the last one.
        Arrow again = original.Copy();
        SceneObject againHead = Assert.Single(again.Owner.Children);
        Assert.Equal([againHead, outside], again.parts);
        Assert.Same(againHead, again.grip?.node);
        // Two copies sharing one Grip would also share its node, and the later copy would redirect
        // the earlier one's.
        Assert.NotSame(copy.grip, again.grip);
    }

    [IsolatedFact]
    public void A_copy_keeps_values_and_redirects_the_references_that_structs_hold()
    {
        Sight original = SceneObject.Spawn("sight").Add<Sight>();
        SceneObject pin = SceneObject.Spawn("pin", original.Owner);
        original.offset = new Vector3(1, 2, 3);
        original.tint = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        original.mark = new Mark
        {
            node = pin,
            at = new Vector3(4, 5, 6),
            span = (7, 8f),
        };

        Sight copy = original.Copy();

        SceneObject copiedPin = Assert.Single(copy.Owner.Children);
        Assert.Equal((original.offset, original.tint), (copy.offset, copy.tint));
        Assert.Equal((copiedPin, new Vector3(4, 5, 6), (7, 8f)), (copy.mark.node, copy.mark.at, copy.mark.span));
    }

    [IsolatedFact]
    public void A_copy_takes_inherited_private_authored_and_read_only_fields_and_leaves_the_rest()
    {
        Quiver original = SceneObject.Spawn("quiver").Add<Quiver>();
        SceneObject strap = SceneObject.Spawn("strap", original.Owner);
        // Fill also sets drawn to 3, so the 0 expected below shows that the field was left out
        // rather than never set.
        original.Fill("Oak", strap, Fletching.Barred);
        original.spares.Add(strap);

        Quiver copy = original.Copy();

        SceneObject copiedStrap = Assert.Single(copy.Owner.Children);
        Assert.Equal(("Oak", copiedStrap, Fletching.Barred, 0), copy.Contents);
        Assert.Equal([copiedStrap], copy.spares);
        // The field is read-only, yet the copy's list must get the elements without becoming the
        // same list, or adding to one would change both.
        Assert.NotSame(original.spares, copy.spares);
    }

    enum Fletching
    {
        Plain,
        Barred,
    }

    class Case : Behaviour
    {
        /// <summary>
        /// Private to the base class, so a copier that looked only at the fields visible from
        /// Quiver would miss it.
        /// </summary>
        [Serialized]
        SceneObject? strap;

        public readonly List<SceneObject> spares = [];

        protected SceneObject? Strap
        {
            get => strap;
            set => strap = value;
        }
    }

    sealed class Quiver : Case
    {
        public string wood = "";

        [Serialized]
        Fletching fletching;

        /// <summary>
        /// Private and unmarked, so a copy keeps the initial 0.
        /// </summary>
        int drawn;

        public (string, SceneObject?, Fletching, int) Contents => (wood, Strap, fletching, drawn);

        public void Fill(string wood, SceneObject strap, Fletching fletching)
        {
            (this.wood, Strap, this.fletching) = (wood, strap, fletching);
            drawn = 3;
        }
    }

    sealed class Sight : Behaviour
    {
        public Vector3 offset;
        public Color tint;
        public Mark mark;
    }

    struct Mark
    {
        public SceneObject? node;
        public Vector3 at;
        public (int, float) span;
    }

    [IsolatedFact]
    public void A_prepared_subtree_is_copied_the_first_time_without_compiling()
    {
        Quiver original = SceneObject.Spawn("quiver").Add<Quiver>();
        original.Owner.PrepareCopies();

        // The counter covers this thread alone, so work on other threads does not disturb the
        // figure. The limit has to leave room for the copied objects themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        original.Copy();

        // Compiling even this small behaviour's copier leaves several kilobytes.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4096);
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
