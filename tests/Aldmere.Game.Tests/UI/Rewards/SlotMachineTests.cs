/*
 * Runs a reel built from bare objects and reads the outcome from its callback and from how far its
 * grid has moved. Reel makes one column of 80-unit cells, and each test then starts the spin and
 * lets engine time pass before it looks. With two items the grid must stay at zero; with six it
 * must travel five whole turns plus the chosen place.
 */
namespace Aldmere.Tests;

/// <summary>The reel: it spins only with enough items, stops with the chosen item in its window, and calls back.</summary>
public sealed class SlotMachineTests : SceneTest
{
    private const float Cell = 80;

    private static (SlotMachine Reel, List<Transform> Items) Reel(int items)
    {
        var reel = Add<SlotMachine>("Reel");
        var grid = Add<Grid>("Grid", reel.Transform);
        grid.CellWidth = Cell;
        grid.CellHeight = Cell;
        grid.MaxPerLine = 1;
        var shown = Enumerable
            .Range(0, items)
            .Select(i => new GameObject($"Item{i}", grid.Transform).Transform)
            .ToList();
        reel.GridSlot = grid;
        return (reel, shown);
    }

    [Fact]
    public void AReelOfTwoItemsNeitherSpinsNorCallsBack()
    {
        var (reel, _) = Reel(2);
        var called = false;

        reel.RunSlotMachine(0, "Fever", () => called = true, 10, 3);
        EngineLoop.Run(5);

        Assert.False(called);
        Assert.Equal(Vector3.Zero, reel.GridSlot!.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void TheReelStopsAfterFiveTurnsWithTheChosenItemInItsWindow(int chosen)
    {
        var (reel, items) = Reel(6);
        var called = false;

        reel.RunSlotMachine(chosen, "Fever", () => called = true, 10, 3);
        EngineLoop.Run(4);

        Assert.True(called);
        // For item 2 of 6 this is 80 * (2 + 30) = 2560.
        var travelled = Cell * (chosen + (5 * items.Count));
        Assert.Equal(travelled, reel.GridSlot!.Transform.LocalPosition.Y, 0.01f);
        // The grid moved up by this much, so the item in the window is the one whose local Y
        // cancels it.
        var inWindow = items.Single(item => MathF.Abs(item.LocalPosition.Y + travelled) < 0.01f);
        Assert.Same(items[chosen], inWindow);
        Assert.Equal(1f, reel.LblResult?.Alpha ?? 1f);
    }
}
