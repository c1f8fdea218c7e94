/*
 * Checks that destroying a SceneComponentBase clears the list it made itself, while a list lent to
 * it keeps its items and is only let go.
 */
namespace Aldmere.Tests;

public class SceneComponentTests : FreshProfile
{
    [Fact]
    public void A_destroyed_component_empties_its_own_lists_and_only_drops_those_it_borrowed()
    {
        List<int> rowList = [1, 2];
        var holder = new GameObject("Holder").AddComponent<Holder>();
        holder.Own.Add(3);
        holder.Borrowed = rowList;
        // Held apart from the component, so the list can be checked whatever the field holds
        // afterwards.
        var own = holder.Own;

        EngineObject.Destroy(holder.GameObject);
        EngineLoop.Step();

        Assert.Empty(own);
        Assert.Equal([1, 2], rowList);
        Assert.Null(holder.Borrowed);
    }

    private sealed class Holder : SceneComponentBase
    {
        public List<int> Own = [];
        public IReadOnlyList<int>? Borrowed;
    }
}
