/*
 * Sorts the rows of the plain constant table into five dictionaries, one for each kind of value.
 * Add parses a row and the type of the result picks the dictionary, so a constant is found only
 * through the getter of its own kind. BasisType reads the values from here and reports missing
 * ones.
 */
namespace Aldmere;

/// <summary>The constants that have one value each. Read them through <see cref="BasisType"/>.</summary>
public sealed class BasisDataManager() : TableManager<BasisDataManager, BasisData>(ResourceType.BasisDataDB)
{
    private readonly Dictionary<int, bool> boolDic = [];
    private readonly Dictionary<int, int> intDic = [];
    private readonly Dictionary<int, long> longDic = [];
    private readonly Dictionary<int, float> floatDic = [];
    private readonly Dictionary<int, string> stringDic = [];

    /// <summary>
    /// True once any constant is stored and false again after ClearData. BasisType relies on it to
    /// stay silent about missing values before the first load.
    /// </summary>
    public bool IsInitialized => boolDic.Count + intDic.Count + longDic.Count + floatDic.Count + stringDic.Count > 0;

    /// <summary>
    /// A missing id gives false, the same as a stored false; only HasBool tells them apart. The
    /// other getters behave alike with 0 or an empty text.
    /// </summary>
    public bool GetBool(int id) => boolDic.GetValueOrDefault(id);

    public int GetInt(int id) => intDic.GetValueOrDefault(id);

    public long GetLong(int id) => longDic.GetValueOrDefault(id);

    public float GetFloat(int id) => floatDic.GetValueOrDefault(id);

    public string GetString(int id) => stringDic.GetValueOrDefault(id, "");

    public bool HasBool(int id) => boolDic.ContainsKey(id);

    public bool HasInt(int id) => intDic.ContainsKey(id);

    public bool HasLong(int id) => longDic.ContainsKey(id);

    public bool HasFloat(int id) => floatDic.ContainsKey(id);

    public bool HasString(int id) => stringDic.ContainsKey(id);

    public override void ClearData()
    {
        boolDic.Clear();
        intDic.Clear();
        longDic.Clear();
        floatDic.Clear();
        stringDic.Clear();
    }

    /// <summary>
    /// The kind belongs to the identity because the same id may appear once in each dictionary.
    /// </summary>
    protected override object IdentityOf(BasisData row) => (row.id, row.Kind);

    protected override void Add(BasisData row)
    {
        // Percent, per mille and per ten thousand all arrive as float: "25" in percent is stored
        // as 0.25. A skipped row parses to null, matches no case and is dropped.
        switch (row.Parse())
        {
            case bool flag:
                boolDic.Add(row.id, flag);
                break;
            case int number:
                intDic.Add(row.id, number);
                break;
            case long number:
                longDic.Add(row.id, number);
                break;
            case float fraction:
                floatDic.Add(row.id, fraction);
                break;
            case string text:
                stringDic.Add(row.id, text);
                break;
        }
    }
}
