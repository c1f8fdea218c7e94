/*
 * Loads the buff rows and, as each one is indexed, also adds it to a set for its rune that
 * KnightsBuffDataLvComparer keeps in order of level.
 */
namespace Aldmere;

/// <summary>Holds the knights' group buffs by id and, for each rune, by level.</summary>
public sealed class KnightsBuffDataManager()
    : DataTable<KnightsBuffDataManager, KnightsBuffData>(ResourceType.KnightsBuffDataDB, row => row.Id)
{
    private readonly Dictionary<Rune, SortedSet<KnightsBuffData>> orderedRuneDic = [];

    /// <summary>
    /// Null for a rune without rows. The result is the manager's own set, not a copy.
    /// </summary>
    public SortedSet<KnightsBuffData>? GetOrderedRuneSet(Rune rune) => orderedRuneDic.GetValueOrDefault(rune);

    public override void ClearData()
    {
        base.ClearData();
        orderedRuneDic.Clear();
    }

    protected override void Index(KnightsBuffData row, bool isNew) =>
        KnightsBuffDataLvComparer.AddToSet(orderedRuneDic, row.Rune, row);
}

/// <summary>Orders buffs by level.</summary>
public sealed class KnightsBuffDataLvComparer : RowComparer<KnightsBuffDataLvComparer, KnightsBuffData>
{
    /// <summary>
    /// Ids play no part, so two rows of one level compare as equal here.
    /// </summary>
    protected override int CompareRows(KnightsBuffData a, KnightsBuffData b) => a.Level.CompareTo(b.Level);
}
