namespace Aldmere;

/// <summary>Heroes that may join the group first, then higher levels, then lower ids.</summary>
public sealed class SortByKnightsInfo : IComparer<KnightsInvenData>
{
    public int Compare(KnightsInvenData? a, KnightsInvenData? b) => Rank(a!).CompareTo(Rank(b!));

    private static (bool, int, int) Rank(KnightsInvenData hero) => (!hero.isMyGroup, -hero.level, hero.cid);
}

/// <summary>More mint pieces first, then higher levels, then lower ids.</summary>
public sealed class SortByKnightsShare : IComparer<KnightsInvenData>
{
    public int Compare(KnightsInvenData? a, KnightsInvenData? b) => Rank(a!).CompareTo(Rank(b!));

    private static (int, int, int) Rank(KnightsInvenData hero) => (-hero.pieceCount, -hero.level, hero.cid);
}
