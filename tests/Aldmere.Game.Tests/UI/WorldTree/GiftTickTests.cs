using AldNet;

namespace Aldmere.Tests;

/// <summary>Which gear the gift bag lets a member tick for the tree, by the tree's level and the love already ticked.</summary>
public sealed class GiftTickTests : BuiltContent
{
    private const int LastLevel = WorldTreeStateManager.MAX_WORLDTREE_LEVEL;

    /// <summary>
    /// Below the level before the last anything ticks; at it, the piece whose love reaches the last level is the last
    /// new one, though a ticked piece is always unticked; at the last level nothing ticks.
    /// </summary>
    [Fact]
    public void OnlyThePieceThatReachesTheLastLevelTicksBeforeIt_AndUntickingAlwaysWorks()
    {
        var (first, second) = TwoPiecesOfGear();
        var tree = WorldTreeStateManager.Instance;
        var next = WorldTreeStateManager.GetTableWorldTreeInfo(1, LastLevel)!;
        var love = next.worldtree_levelup_point - first.TableBaseData!.worldtree_Point_Prey;

        tree.WorldTreeInfo = new CGuildTree
        {
            m_treeGrade = 1,
            m_treeLevel = LastLevel - 2,
            m_lovePoint = love,
        };
        var belowTheLevelBefore = (WorldTreeInvenState.CanTick(first), WorldTreeInvenState.CanTick(second));
        tree.WorldTreeInfo = new CGuildTree
        {
            m_treeGrade = 1,
            m_treeLevel = LastLevel - 1,
            m_lovePoint = love,
        };
        var reachingIt = WorldTreeInvenState.CanTick(first);
        tree.UpdateGiftItemList(first);
        var pastIt = WorldTreeInvenState.CanTick(second);
        var untick = WorldTreeInvenState.CanTick(first);
        tree.WorldTreeInfo = new CGuildTree { m_treeGrade = 1, m_treeLevel = LastLevel };
        var atTheLast = WorldTreeInvenState.CanTick(second);

        Assert.Equal((true, true), belowTheLevelBefore);
        Assert.Equal((true, false, true, false), (reachingIt, pastIt, untick, atTheLast));
    }

    private static (ItemUnit First, ItemUnit Second) TwoPiecesOfGear()
    {
        var gear = ItemInfoDataManager
            .Instance.EntireItems.Where(row => row.worldtree_Point_Prey > 1)
            .Take(2)
            .Select(
                (row, at) =>
                    new ItemUnit(new CItemInfo { m_templateID = row.index, m_uniqueID = at + 1 }, eINVENTORY.INVEN_ITEM)
            )
            .ToList();
        return (gear[0], gear[1]);
    }
}
