using System.Runtime.CompilerServices;

namespace Aldmere;

/// <summary>Which of the two constant tables holds a constant, and how completely.</summary>
public enum BasisShape
{
    /// <summary>The client does not read it; it may be in either table or in neither.</summary>
    Unread,
    Plain,

    /// <summary>It has a value for every sequence number that the game asks for.</summary>
    BySeq,

    /// <summary>Most sequence numbers have no value, and that means "none".</summary>
    Sparse,
}

/// <summary>The constants that the server tunes. A missing value reads as false, 0 or empty, and is reported.</summary>
public sealed partial class BasisType : EnumBaseType<BasisType>
{
    /// <summary>The sequence number that asks for a constant's one plain value.</summary>
    public const int NoSeq = -1;

    private BasisType(int key, string name, BasisShape shape, BasisKinds kinds)
        : base(key, name)
    {
        Shape = shape;
        Kinds = kinds;
    }

    public BasisShape Shape { get; }

    /// <summary>The kinds of value as which the game reads it.</summary>
    public BasisKinds Kinds { get; }

    private static BasisDataManager Values => BasisDataManager.Instance;

    private static BasisDetailDataManager Details => BasisDetailDataManager.Instance;

    public bool GetBool(int seq = NoSeq) =>
        !HasBool(seq) ? Missing(seq, false)
        : seq == NoSeq ? Values.GetBool(Key)
        : Details.GetBool(Key, seq);

    public int GetInt(int seq = NoSeq) =>
        !HasInt(seq) ? Missing(seq, 0)
        : seq == NoSeq ? Values.GetInt(Key)
        : Details.GetInt(Key, seq);

    public long GetLong(int seq = NoSeq) =>
        !HasLong(seq) ? Missing(seq, 0L)
        : seq == NoSeq ? Values.GetLong(Key)
        : Details.GetLong(Key, seq);

    public float GetFloat(int seq = NoSeq) =>
        !HasFloat(seq) ? Missing(seq, 0f)
        : seq == NoSeq ? Values.GetFloat(Key)
        : Details.GetFloat(Key, seq);

    public string GetString(int seq = NoSeq) =>
        !HasString(seq) ? Missing(seq, "")
        : seq == NoSeq ? Values.GetString(Key)
        : Details.GetString(Key, seq);

    public bool HasBool(int seq = NoSeq) => seq == NoSeq ? Values.HasBool(Key) : Details.HasBool(Key, seq);

    public bool HasInt(int seq = NoSeq) => seq == NoSeq ? Values.HasInt(Key) : Details.HasInt(Key, seq);

    public bool HasLong(int seq = NoSeq) => seq == NoSeq ? Values.HasLong(Key) : Details.HasLong(Key, seq);

    public bool HasFloat(int seq = NoSeq) => seq == NoSeq ? Values.HasFloat(Key) : Details.HasFloat(Key, seq);

    public bool HasString(int seq = NoSeq) => seq == NoSeq ? Values.HasString(Key) : Details.HasString(Key, seq);

    public int GetBoolCount() => Details.GetBoolCount(Key);

    public int GetIntCount() => Details.GetIntCount(Key);

    public int GetFloatCount() => Details.GetFloatCount(Key);

    public int GetStringCount() => Details.GetStringCount(Key);

    public List<int> GetKeyList() => Details.GetKeyList(Key);

    private static BasisType Unread(int key, [CallerMemberName] string name = "") =>
        new(key, name, BasisShape.Unread, BasisKinds.None);

    private static BasisType Plain(int key, BasisKinds kinds, [CallerMemberName] string name = "") =>
        new(key, name, BasisShape.Plain, kinds);

    private static BasisType BySeq(int key, BasisKinds kinds, [CallerMemberName] string name = "") =>
        new(key, name, BasisShape.BySeq, kinds);

    private static BasisType Sparse(int key, BasisKinds kinds, [CallerMemberName] string name = "") =>
        new(key, name, BasisShape.Sparse, kinds);

    private T Missing<T>(int seq, T fallback)
    {
        // The screens before the first table load read defaults, and are meant to.
        if (Values.IsInitialized && Shape != BasisShape.Sparse)
            Faults.Report(FaultKind.MissingConstant, seq == NoSeq ? Value : $"{Value}[{seq}]");

        return fallback;
    }
}
