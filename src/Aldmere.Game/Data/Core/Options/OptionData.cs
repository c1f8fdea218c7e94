namespace Aldmere;

/// <summary>A stat option: one kind of bonus at one value.</summary>
public sealed class OptionData : TableRow, IComparable<OptionData>
{
    [Column(0)]
    public int index;

    [Column(1)]
    public eOPTION_LIST option_list;

    [Column(2)]
    public int ability_Value;

    [Column(3), TextRef]
    public int text_string;

    /// <summary>The value is a rate rather than a flat amount.</summary>
    [Column(4)]
    public bool israte;

    public int CompareTo(OptionData? other) => other is null ? -1 : index.CompareTo(other.index);
}
