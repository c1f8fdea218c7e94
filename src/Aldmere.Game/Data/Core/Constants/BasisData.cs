namespace Aldmere;

/// <summary>A tunable constant as its table holds it: a text and the unit in which to read it.</summary>
public sealed class BasisData : TableRow
{
    [Column(0, Enum = typeof(BasisType))]
    public int id;

    /// <summary>The sequence number of a detail value; 0 for a plain one.</summary>
    public int seq;

    [Column(1)]
    public DataUnit unit;

    [Column(2)]
    public string data = "";

    /// <summary>The kind of value that the unit gives; none for a row that is skipped.</summary>
    public BasisKinds Kind =>
        unit switch
        {
            DataUnit.Boolean => BasisKinds.Bool,
            DataUnit.Integer => BasisKinds.Int,
            DataUnit.Percent or DataUnit.PerMille or DataUnit.PerTenThousand => BasisKinds.Float,
            DataUnit.String => BasisKinds.String,
            DataUnit.Long => BasisKinds.Long,
            _ => BasisKinds.None,
        };

    /// <summary>The value as a bool, int, long, float or string; null for a row that is skipped.</summary>
    public object? Parse() =>
        unit switch
        {
            DataUnit.Boolean => data != "0",
            DataUnit.Integer => int.Parse(data),
            DataUnit.Percent => int.Parse(data) * 0.01f,
            DataUnit.PerMille => int.Parse(data) * 0.001f,
            DataUnit.PerTenThousand => int.Parse(data) * 0.0001f,
            DataUnit.String => data,
            DataUnit.Long => long.Parse(data),
            _ => null,
        };
}

/// <summary>How the text of a constant is read.</summary>
public enum DataUnit : byte
{
    Boolean = 0,
    Integer = 1,
    Percent = 2,
    PerMille = 3,
    PerTenThousand = 4,
    String = 5,
    DetailRef = 6,
    Long = 7,
}

/// <summary>The kinds of value that a constant can have. Nothing converts between them.</summary>
[Flags]
public enum BasisKinds
{
    None = 0,
    Bool = 1,
    Int = 2,
    Long = 4,
    Float = 8,
    String = 16,
}
