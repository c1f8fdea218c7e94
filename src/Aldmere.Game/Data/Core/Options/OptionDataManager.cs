namespace Aldmere;

/// <summary>The stat options by id and by kind.</summary>
public sealed class OptionDataManager()
    : DataTable<OptionDataManager, OptionData>(ResourceType.OptionDataDB, row => row.index)
{
    private readonly Dictionary<eOPTION_LIST, List<OptionData>> optionKeyDic = [];

    public bool ContainsKey(eOPTION_LIST key) => optionKeyDic.ContainsKey(key);

    public List<OptionData>? Get(eOPTION_LIST optionType) => optionKeyDic.GetValueOrDefault(optionType);

    // A literal 0 converts to any enumeration, and overloads of this class hide those of its base.
    public new OptionData? Get(int id) => base.Get(id);

    public new bool ContainsKey(int key) => base.ContainsKey(key);

    public override void ClearData()
    {
        base.ClearData();
        optionKeyDic.Clear();
    }

    protected override void Index(OptionData row, bool isNew) => optionKeyDic.GroupOf(row.option_list).Add(row);
}
