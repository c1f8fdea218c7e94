namespace Aldmere;

/// <summary>
/// Says which columns of a table file fill a member of a row. The loader and the content build both work from it.
/// </summary>
/// <remarks>
/// A number, flag, text or enumeration takes one column and a vector one per axis. A list or array takes
/// <see cref="Count"/> entries. Any other type is an entry: its own marked members, counted from 0, or else the
/// parameters of its first constructor in order.
/// </remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class ColumnAttribute(int index = 0) : Attribute
{
    /// <summary>The first column. Constructor parameters leave it out, since they follow one another.</summary>
    public int Index => index;

    /// <summary>
    /// The name in the sources, when it is not the member's. "{0}" stands for the entry's number from 1; a member of
    /// an entry that uses it is not prefixed with the list's name.
    /// </summary>
    public string? Name { get; set; }

    /// <summary>The number of entries of a list or array.</summary>
    public int Count { get; set; }

    /// <summary>Columns from one entry to the next, for lists that are interleaved with other columns.</summary>
    public int Stride { get; set; }

    /// <summary>The factor from the stored integer to a float or a vector's axis.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The enumeration whose names the sources may use for a plain integer member.</summary>
    public Type? Enum { get; set; }

    /// <summary>The flag is stored as an integer, true when it is not 0.</summary>
    public bool AsInt { get; set; }

    /// <summary>The text loses its surrounding white space when read.</summary>
    public bool Trim { get; set; }
}
