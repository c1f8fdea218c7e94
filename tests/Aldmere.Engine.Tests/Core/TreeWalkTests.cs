/*
 * Checks two promises of the object tree: walking it allocates nothing, and a change below an
 * object alters that object's change count without touching unrelated trees. The change test
 * builds a small tree, applies one named kind of change twice, and compares counts read before and
 * after. A further test covers an object that holds changes back from its ancestors until it is
 * released.
 */
namespace Aldmere.Engine.Tests;

public class TreeWalkTests : EngineTest
{
    /// <summary>Searches that run every frame walk objects' children and components; a walk must cost no garbage.</summary>
    [Fact]
    public void WalkingChildrenAndComponentsAllocatesNothing()
    {
        var root = Make<Blank>("root");
        Make<Blank>("first", root);
        Make<Probe>("second", root);

        // An unmeasured first walk takes the one-time costs, such as type initialisation, out of
        // the measurement.
        CountComponents(root.Transform);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var counted = CountComponents(root.Transform);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Three objects with two components each: the one made here and the one an object has from
        // the start.
        Assert.Equal(6, counted);
        Assert.Equal(0, allocated);
    }

    /// <summary>Whoever keeps something made from a tree needs to hear of every change below it, even of two in a row.</summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("turned")]
    [InlineData("scaled")]
    [InlineData("switched off")]
    [InlineData("given a child")]
    [InlineData("its child taken away")]
    [InlineData("moved among its siblings")]
    [InlineData("given a component")]
    [InlineData("its component switched off")]
    [InlineData("put on another layer")]
    [InlineData("marked by a component")]
    public void EveryChangeBelowAnObjectCountsForIt(string change)
    {
        var top = Make<Blank>("top");
        var middle = Make<Blank>("middle", top);
        var leaf = Make<Probe>("leaf", middle);
        Make<Blank>("sibling", middle);
        Make<Blank>("another sibling", middle);
        // Stands apart from the tree as a control; its count must stay the same.
        var outside = Make<Blank>("outside");

        // The second round catches a count that moves once and then stays put. Its number goes to
        // the change so that both rounds really alter something.
        for (var time = 1; time <= 2; time++)
        {
            var (before, beside) = (top.Transform.ChangeCount, outside.Transform.ChangeCount);
            Apply(leaf, change, time);
            // Only a difference is asked for, since one change may raise the count by more than
            // one.
            Assert.NotEqual(before, top.Transform.ChangeCount);
            Assert.Equal(beside, outside.Transform.ChangeCount);
        }
    }

    [Fact]
    public void AnObjectThatHoldsChangesKeepsThemFromThoseAboveUntilItLetsGo()
    {
        var top = Make<Blank>("top");
        var holder = Make<Blank>("holder", top);
        var leaf = Make<Blank>("leaf", holder);
        holder.Transform.HoldsChanges = true;
        var (above, held) = (top.Transform.ChangeCount, holder.Transform.ChangeCount);

        leaf.Transform.LocalPosition = Vector3.One;
        Assert.Equal(above, top.Transform.ChangeCount);
        Assert.NotEqual(held, holder.Transform.ChangeCount);

        // Putting the leaf back does not undo the change: the holder must still pass it on when it
        // lets go.
        leaf.Transform.LocalPosition = Vector3.Zero;
        holder.Transform.HoldsChanges = false;
        Assert.NotEqual(above, top.Transform.ChangeCount);
    }

    /// <summary>
    /// Makes one change to the leaf or its surroundings. A name without a case changes nothing, and
    /// the caller's check for a different count then fails.
    /// </summary>
    private static void Apply(Probe leaf, string change, int time)
    {
        var node = leaf.Transform;
        switch (change)
        {
            case "moved":
                node.LocalPosition += Vector3.One;
                break;
            case "turned":
                node.Rotate(0, 10, 0);
                break;
            case "scaled":
                node.LocalScale *= 2;
                break;
            case "switched off":
                // Off in round 1 and on again in round 2; repeating the same value would be no
                // change.
                leaf.GameObject.SetActive(time % 2 == 0);
                break;
            case "given a child":
                _ = new GameObject("child", node);
                break;
            case "its child taken away":
                // The leaf is child 0, so this takes the first sibling away, and in round 2 the
                // other one, which has moved up to index 1. That is why the tree has two siblings.
                node.Parent!.GetChild(1).SetParent(null);
                break;
            case "moved among its siblings":
                // The leaf starts at index 0, goes to 1, and then back to 0.
                node.SetSiblingIndex(time % 2);
                break;
            case "given a component":
                leaf.GameObject.AddComponent<Blank>();
                break;
            case "its component switched off":
                leaf.Enabled = time % 2 == 0;
                break;
            case "put on another layer":
                leaf.GameObject.Layer = time;
                break;
            case "marked by a component":
                node.MarkChanged();
                break;
        }
    }

    private static int CountComponents(Transform node)
    {
        var count = 0;
        // Plain loops over the engine's own collections, with no queries or closures, so that
        // bytes allocated during a walk come from those collections and not from this helper.
        foreach (var component in node.GameObject.Components)
            count += component.IsAlive ? 1 : 0;

        foreach (var child in node.Children)
            count += CountComponents(child);

        return count;
    }
}
