/*
 * Stores the constants that have several values, first by kind, then by constant id, then by
 * sequence number. Add parses each row through its BasisData form and the type of the result picks
 * one of five Details dictionaries. BasisType calls the getters here when it is given a sequence
 * number. GetNftPoint, in the other part of the class, derives a lookup from the int values and
 * caches it in nftDic.
 */
namespace Aldmere;

/// <summary>The constants that have a value per class, level or other sequence number.</summary>
public sealed partial class BasisDetailDataManager()
    : TableManager<BasisDetailDataManager, BasisDetailData>(ResourceType.BasisDetailDataDB)
{
    private readonly Details<bool> boolDic = [];
    private readonly Details<int> intDic = [];
    private readonly Details<long> longDic = [];
    private readonly Details<float> floatDic = [];
    private readonly Details<string> stringDic = [];
    /// <summary>
    /// Cache of points by item index, filled by the first GetNftPoint call and not by Add.
    /// </summary>
    private readonly Dictionary<int, int> nftDic = [];

    /// <summary>
    /// An unknown id or sequence number gives the default of the type; HasBool tells that from a
    /// stored false.
    /// </summary>
    public bool GetBool(int id, int seq) => boolDic.Get(id, seq);

    public int GetInt(int id, int seq) => intDic.Get(id, seq);

    public long GetLong(int id, int seq) => longDic.Get(id, seq);

    public float GetFloat(int id, int seq) => floatDic.Get(id, seq);

    /// <summary>
    /// Details yields null for a missing text, which becomes empty here so that callers never get
    /// null.
    /// </summary>
    public string GetString(int id, int seq) => stringDic.Get(id, seq) ?? "";

    public bool HasBool(int id, int seq) => boolDic.Has(id, seq);

    public bool HasInt(int id, int seq) => intDic.Has(id, seq);

    public bool HasLong(int id, int seq) => longDic.Has(id, seq);

    public bool HasFloat(int id, int seq) => floatDic.Has(id, seq);

    public bool HasString(int id, int seq) => stringDic.Has(id, seq);

    /// <summary>
    /// Counts the sequence numbers of this kind only; values of the same constant in another unit
    /// kind are left out.
    /// </summary>
    public int GetBoolCount(int id) => boolDic.CountOf(id);

    public int GetIntCount(int id) => intDic.CountOf(id);

    public int GetLongCount(int id) => longDic.CountOf(id);

    public int GetFloatCount(int id) => floatDic.CountOf(id);

    public int GetStringCount(int id) => stringDic.CountOf(id);

    /// <summary>The sequence numbers of a constant in load order, from the first kind of value that has any.</summary>
    public List<int> GetKeyList(int id) =>
        [
            .. boolDic.SeqsOf(id)
                ?? intDic.SeqsOf(id)
                ?? longDic.SeqsOf(id)
                ?? floatDic.SeqsOf(id)
                ?? stringDic.SeqsOf(id)
                ?? [],
        ];

    public override void ClearData()
    {
        boolDic.Clear();
        intDic.Clear();
        longDic.Clear();
        floatDic.Clear();
        stringDic.Clear();
        // GetNftPoint refills the cache only while it is empty, so entries left here would outlive
        // the tables they came from.
        nftDic.Clear();
    }

    /// <summary>
    /// A constant may repeat a sequence number only under another kind, since each kind has its own
    /// dictionary.
    /// </summary>
    protected override object IdentityOf(BasisDetailData row) => (row.id, row.seq, row.Value.Kind);

    protected override void Add(BasisDetailData row)
    {
        // Null, from a row that is skipped, matches no case and stores nothing.
        switch (row.Value.Parse())
        {
            case bool flag:
                boolDic.GroupOf(row.id).Add(row.seq, flag);
                break;
            case int number:
                intDic.GroupOf(row.id).Add(row.seq, number);
                break;
            case long number:
                longDic.GroupOf(row.id).Add(row.seq, number);
                break;
            case float fraction:
                floatDic.GroupOf(row.id).Add(row.seq, fraction);
                break;
            case string text:
                stringDic.GroupOf(row.id).Add(row.seq, text);
                break;
        }
    }

    /// <summary>The values of one kind, by constant and then by sequence number.</summary>
    private sealed class Details<T> : Dictionary<int, OrderedDictionary<int, T>>
    {
        /// <summary>
        /// Works in two steps, so a missing constant and a missing sequence number both end in the
        /// default: 0, false or null.
        /// </summary>
        public T? Get(int id, int seq) => TryGetValue(id, out var values) ? values.GetValueOrDefault(seq) : default;

        public bool Has(int id, int seq) => TryGetValue(id, out var values) && values.ContainsKey(seq);

        public int CountOf(int id) => TryGetValue(id, out var values) ? values.Count : 0;

        /// <summary>
        /// Null instead of an empty sequence lets the ?? chain in GetKeyList go on to the next
        /// kind.
        /// </summary>
        public IEnumerable<int>? SeqsOf(int id) => TryGetValue(id, out var values) ? values.Keys : null;
    }
}
