/*
 * Checks the small data types that need no running engine: an observable property, an object pool,
 * a counting semaphore, a queue and the property tree. Most tests note callbacks in a list and
 * compare it as a whole, so the order of the calls is checked along with their number. The last
 * test ties two types together, as the leaves of a tree announce their changes while another tree
 * is merged into it.
 */
using Keystane;
using Keystane.Data;
using Keystane.Serialization.Json;
using Semaphore = Keystane.Semaphore;

namespace Quiverhall.Framework.Tests.Foundation;

public class ValueTypeTests
{
    [Fact]
    public void A_property_announces_a_change_in_order_and_an_equal_value_not_at_all()
    {
        // NaN is not equal to itself by the == operator, so assigning it again stays silent only
        // if values are compared with Equals.
        var property = new SmartProperty<float>(float.NaN);
        List<string> heard = [];
        ((ISmartProperty)property).ValueChanged += _ => heard.Add("untyped");
        // The listeners are added in the reverse of the order in which they are expected to be
        // called.
        property.ValueChangedFrom += (now, before) => heard.Add($"{now} from {before}");
        property.ValueChanged += now => heard.Add($"{now}");

        property.Value = float.NaN;
        // Update stores the value and reports the change by its result, without calling the
        // listeners: nothing is heard of 1 except as the former value.
        Assert.True(property.Update(1));
        property.Value = 2;

        Assert.Equal(["2", "2 from 1", "untyped"], heard);
        Assert.Throws<InvalidCastException>(() => ((ISmartProperty)property).Value = "3");
        Assert.Equal(0, (int)(SmartProperty<int>?)null);
    }

    [Fact]
    public void A_capped_pool_resets_and_destroys_what_it_cannot_keep_and_ignores_strangers()
    {
        int made = 0;
        List<string> events = [];
        var pool = new ObjectPool<string>(
            () => $"e{++made}",
            e => events.Add($"destroy {e}"),
            e => events.Add($"reset {e}")
        )
        {
            MaximumInactiveElements = 1,
        };
        string[] taken = [pool.Get(), pool.Get()];

        // An element that the pool did not hand out is not even reset. Of the two real ones, e1
        // fills the single free place and e2 is reset, then destroyed. The second release of e1
        // does nothing.
        pool.Release("stranger");
        Array.ForEach(taken, pool.Release);
        pool.Release(taken[0]);

        Assert.Equal(["reset e1", "reset e2", "destroy e2"], events);
        pool.Populate(3);
        // Populate fills up to three free elements, beyond the maximum of one: e1 is there, so e3
        // and e4 are made. The tuple is read from left to right, so Inactive is taken before Get
        // hands out the newest, e4.
        Assert.Equal((4, 3, "e4"), (made, pool.Inactive, pool.Get()));
    }

    [Fact]
    public void A_semaphore_speaks_only_at_the_first_and_the_last_holder()
    {
        var semaphore = new Semaphore();
        List<int> heard = [];
        // The listeners read the count during the call, which shows that it has already changed
        // when they hear of it: 1 at the first holder, 0 after the last.
        semaphore.Locked += () => heard.Add(semaphore.Value);
        semaphore.Unlocked += () => heard.Add(semaphore.Value);

        semaphore.Raise();
        semaphore.Raise();
        semaphore.Release();
        semaphore.Release();

        Assert.Throws<InvalidOperationException>(semaphore.Release);
        Assert.Equal([1, 0], heard);
    }

    [Fact]
    public void A_queue_keeps_its_order_when_neighbours_are_removed()
    {
        var queue = new ManagedQueue<int>();
        // Two equal neighbours catch a removal that steps over the item which moves into the freed
        // place.
        Array.ForEach([1, 2, 2, 3], queue.Enqueue);
        queue.RemoveAllMatching(item => item == 2);
        Assert.Equal([1, 3], [queue.Dequeue(), .. queue]);
    }

    [Fact]
    public void A_tree_resolves_paths_but_prefers_a_literal_key()
    {
        var tree = new PropertyTree();
        Assert.Equal("5", tree.GetProperty("a/b", "5")?.Value);
        // The first call stored its default under "a/b", so a different default no longer counts.
        Assert.Equal("5", tree.GetProperty("a/b", "6")?.Value);
        Assert.Null(tree.GetPropertyTree("a/x/y"));

        // The literal key stands beside the path of the same spelling and wins over it.
        tree.AddProperty("a/b", "literal");

        Assert.Equal("literal", tree.GetProperty("a/b")?.Value);
        Assert.Throws<ArgumentException>(() => tree.AddProperty("a", "a child has this key"));
    }

    [Fact]
    public void A_merge_announces_changed_leaves_once_all_are_stored()
    {
        var tree = Json.GetPropertyTreeFromWholeJson("""{"a":1,"b":1,"same":1,"gone":{},"kept":{}}""");
        List<string> heard = [];
        // Each listener reads "b" as well. When "a" announces its change, "b" must already be 3,
        // so no listener sees a half-merged tree.
        foreach (var (key, leaf) in tree.Properties)
            leaf.ValueChangedFrom += (_, before) => heard.Add($"{key} was {before}, b is {tree.GetProperty("b")}");
        tree.ObjectChanged += () => heard.Add("tree");

        tree.Update(Json.GetPropertyTreeFromWholeJson("""{"a":2,"b":3,"same":1,"gone":null,"kept":3,"new":{"x":1}}"""));

        Assert.Equal(["a was 1, b is 3", "b was 1, b is 3", "tree"], heard);
        // Null replaces the subtree "gone" by a leaf, the number 3 does not replace "kept", and an
        // unknown subtree is added.
        Assert.Equal(
            """{"a":2,"b":3,"same":1,"gone":null,"kept":{},"new":{"x":1}}""",
            Json.GetJsonFromPropertyTree(tree)
        );
    }
}
