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

        CountComponents(root.Transform);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var counted = CountComponents(root.Transform);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(6, counted);
        Assert.Equal(0, allocated);
    }

    private static int CountComponents(Transform node)
    {
        var count = 0;
        foreach (var component in node.GameObject.Components)
            count += component.IsAlive ? 1 : 0;

        foreach (var child in node.Children)
            count += CountComponents(child);

        return count;
    }
}
