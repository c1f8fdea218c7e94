/*
 * Measures how far EnsureVisibleSlot shifts the scroll view for a cell at a given place. Ladder
 * builds the smallest tab that this needs: a clipped horizontal scroll view, a list inside it and
 * one cell.
 */
namespace Aldmere.Tests;

/// <summary>
/// The boss ladder scrolls a boss's cell into its view with a margin of six pixels, by the least move, and leaves a
/// cell that already stands inside the margins where it is.
/// </summary>
public sealed class KnightsBossLadderTests : SceneTest
{
    private const float ViewWidth = 300f;
    private const int CellWidth = 80;

    /// <summary>
    /// The view spans -150 to 150 and a cell reaches 40 to each side, so with the margin its edges
    /// must stay within -144 and 144. At 104 the right edge is exactly 144 and nothing moves; at
    /// 108 it is 148, hence -4; at -120 the left edge is -160, hence 16.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(104f, 0f)]
    [InlineData(108f, -4f)]
    [InlineData(-120f, 16f)]
    public void ACellIsBroughtInsideTheMarginsByTheLeastMove(float cellX, float move)
    {
        var (tab, cell) = Ladder(cellX);
        var before = tab.scrollView.Transform.LocalPosition.X;
        var wasInView = tab.IsSlotInViewport(cell.Transform);

        tab.EnsureVisibleSlot(cell.Transform, 6f);

        Assert.Equal(move, tab.scrollView.Transform.LocalPosition.X - before, 3);
        // The left edge alone decides here, as no case passes the right one: 108 + 40 is 148.
        Assert.Equal(cellX - (CellWidth / 2f) >= -ViewWidth / 2f, wasInView);
        Assert.True(tab.IsSlotInViewport(cell.Transform), "the cell is still outside the view");
    }

    private static (Knights_Boss Tab, KnightsRaidBossSlot Cell) Ladder(float cellX)
    {
        var tab = new GameObject("Boss").AddComponent<Knights_Boss>();
        tab.scrollView = new GameObject("Ladder").AddComponent<ScrollView>();
        tab.scrollView.Transform.SetParent(tab.Transform, false);
        tab.scrollView.Movement = ScrollMovement.Horizontal;
        tab.scrollView.RestrictWithinPanel = false;
        tab.scrollView.Panel.Clipping = PanelClipping.Soft;
        tab.scrollView.Panel.SetRect(0f, 0f, ViewWidth, 100f);
        tab.wrapContent = new GameObject("Rows").AddComponent<WrapList>();
        tab.wrapContent.Transform.SetParent(tab.scrollView.Transform, false);
        var cell = new GameObject("Cell").AddComponent<KnightsRaidBossSlot>();
        cell.Transform.SetParent(tab.wrapContent.Transform, false);
        cell.Transform.LocalPosition = new Vector3(cellX, 0f, 0f);
        // The cell gets its width from this child sprite.
        var face = new GameObject("Face").AddComponent<Sprite>();
        face.Transform.SetParent(cell.Transform, false);
        face.SetDimensions(CellWidth, CellWidth);
        return (tab, cell);
    }
}
