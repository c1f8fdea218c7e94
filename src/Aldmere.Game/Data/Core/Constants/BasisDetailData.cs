namespace Aldmere;

/// <summary>The columns of a constant that has a value for each sequence number.</summary>
public sealed class BasisDetailData : TableRow
{
    [Column(0, Enum = typeof(BasisType))]
    public int id;

    [Column(1, Enum = typeof(eREQUIREMENT_CLASS))]
    public int seq;

    [Column(2)]
    public DataUnit unit;

    [Column(3)]
    public string data = "";

    public BasisData Value =>
        new()
        {
            id = id,
            seq = seq,
            unit = unit,
            data = data,
        };
}
