namespace Aldmere;

/// <summary>Every text by id: the downloaded table, over the built-in one that serves the first screens.</summary>
public sealed class LanguageDataManager()
    : TableManager<LanguageDataManager, LanguageData>(ResourceType.LanguageDataDB),
        IKeptRows
{
    public const string LOCAL_FILE_NAME = "LanguageData";

    private const int FirstTipId = (int)eSTRING_TYPE.GAME_TIP + 1;

    private readonly Dictionary<int, LanguageData> dataDic = [];
    private readonly Dictionary<int, LanguageData> dataLocalDic = [];
    private readonly List<string> tipList = [];

    public bool IsUseEditorLocalize => false;

    IReadOnlyList<TableRow> IKeptRows.Rows => [.. dataDic.Values];

    /// <summary>Reads the built-in table, which then stays for the whole run.</summary>
    public void LocalReadData()
    {
        if (Resources.Load<TextAsset>(LOCAL_FILE_NAME) is { } resource)
            LocalReadData(resource.Bytes);
    }

    public void LocalReadData(byte[] bytes) =>
        TableFile.ReadRows(
            LOCAL_FILE_NAME,
            bytes,
            cells =>
            {
                var row = ReadRow(cells);
                dataLocalDic.TryAdd(row.id, row);
            }
        );

    /// <summary>Whether either table has the id. Unlike a look-up, asking is no fault.</summary>
    public bool HasString(int id) => dataDic.ContainsKey(id) || dataLocalDic.ContainsKey(id);

    public string GetString(int id) => GetString(id, Language.Current);

    public string GetString(int id, eLANGUAGE_TYPE languageType)
    {
        if (id == 0)
            return "";

        if (dataDic.TryGetValue(id, out var row) || dataLocalDic.TryGetValue(id, out row))
            return row.GetString(languageType);

        Faults.Report(FaultKind.MissingText, id.ToString());
        return $"#Local:{id}";
    }

    /// <summary>The game tips: the downloaded texts from the first tip id up to the first gap.</summary>
    public List<string> GetTipList()
    {
        if (tipList.Count > 0)
            return tipList;

        for (var id = FirstTipId; dataDic.ContainsKey(id); id++)
            tipList.Add(GetString(id));

        return tipList;
    }

    public override void ClearData()
    {
        dataDic.Clear();
        tipList.Clear();
    }

    protected override object IdentityOf(LanguageData row) => row.id;

    protected override void Add(LanguageData row) => dataDic.TryAdd(row.id, row);
}
