/*
 * Keeps a second index beside the id table, filled row by row during loading and emptied with it.
 */
namespace Aldmere;

/// <summary>The suggested names by id and by language.</summary>
public sealed class RandomNicknameDataManager()
    : DataTable<RandomNicknameDataManager, RandomNicknameData>(ResourceType.RandomNicknameDataDB, row => row.ID)
{
    private readonly Dictionary<eLANGUAGE_TYPE, List<RandomNicknameData>> typeDic = [];

    public int DataCount => Count;

    /// <summary>
    /// Null for a language without a group; otherwise the index's own list, which callers must not
    /// change.
    /// </summary>
    public List<RandomNicknameData>? Get(eLANGUAGE_TYPE language) => typeDic.GetValueOrDefault(language);

    public override void ClearData()
    {
        base.ClearData();
        typeDic.ClearGroups();
    }

    protected override void Index(RandomNicknameData row, bool isNew) => typeDic.GroupOf(row.LanguageType).Add(row);
}
