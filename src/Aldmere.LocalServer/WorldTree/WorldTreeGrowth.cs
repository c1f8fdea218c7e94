namespace Aldmere.LocalServer;

/// <summary>
/// How a world tree grows, from the rows of <see cref="WorldtreeInfoData"/>: ten levels to a grade, each reached at a
/// cumulative count of love, and prism yields that grow with each yield left undistributed.
/// </summary>
public static class WorldTreeGrowth
{
    public const int LastLevel = 10;

    /// <summary>The most yields that a tree keeps before they are handed out.</summary>
    public const int MostYields = 10;

    /// <summary>The most items that one gift holds.</summary>
    public const int MostGiftItems = 10;

    /// <summary>The row of a grade and level, or null past the table.</summary>
    public static WorldtreeInfoData? RowOf(int grade, int level) =>
        WorldtreeInfoDataManager.Instance.EntireItems.FirstOrDefault(row =>
            row.worldtree_grade == grade && row.worldtree_level == level
        );

    /// <summary>The row that buys a tree.</summary>
    public static WorldtreeInfoData? PurchaseRow => WorldtreeInfoDataManager.Instance.Get(1);

    /// <summary>The love at which the grade's last level is reached; the tree takes no more until it grades up.</summary>
    public static long TopLoveOf(int grade) => RowOf(grade, LastLevel)?.worldtree_levelup_point ?? 0;

    /// <summary>The highest level of the grade that the love reaches, at least the first.</summary>
    public static int LevelAt(int grade, long love)
    {
        var level = 1;
        while (level < LastLevel && RowOf(grade, level + 1) is { } next && love >= next.worldtree_levelup_point)
            level++;

        return level;
    }

    /// <summary>
    /// The tree with the yields that have fallen due by now, at most <see cref="MostYields"/> and never above
    /// <see cref="BasisType.WorldtreeRewardMax"/> stones; a tree that holds all it may stops its clock until it is
    /// handed out. A next yield is never further off than one period: one set further by a clock that ran ahead comes
    /// one period from now.
    /// </summary>
    public static WorldTree Ripened(WorldTree tree, DateTimeOffset now, TimeSpan every)
    {
        if (tree.NextYieldAt > now + every)
            tree = tree with { NextYieldAt = now + every };

        var most = BasisType.WorldtreeRewardMax.GetInt();
        while (tree.NextYieldAt <= now && tree.Yields < MostYields && tree.Prisms < most)
        {
            var row = RowOf(tree.Grade, tree.Level);
            var prisms = Math.Min(most, tree.Prisms + (row?.YieldAfter(tree.Yields) ?? 0));
            tree = tree with { Prisms = prisms, Yields = tree.Yields + 1, NextYieldAt = tree.NextYieldAt + every };
        }

        return tree;
    }

    /// <summary>Whether the tree yields no more until it is handed out.</summary>
    public static bool IsFull(WorldTree tree) =>
        tree.Yields >= MostYields || tree.Prisms >= BasisType.WorldtreeRewardMax.GetInt();
}
