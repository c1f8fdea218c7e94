/*
 * Reads one cell's text by its column's kind. Parse sends flags to Flag and the rest to Number,
 * then lets the column accept or refuse the value. Text that cannot be read comes back as null
 * rather than as an exception.
 */
namespace Aldmere.Tools;

/// <summary>Turns the text of a cell into what the table file stores.</summary>
internal static class CellParser
{
    private static readonly Dictionary<string, int> Constants = BasisType
        .GetBaseValues()
        .ToDictionary(constant => constant.Value, constant => constant.Key);

    /// <summary>The cell's value, or null when the text does not fit the column.</summary>
    public static object? Parse(TableColumn column, string text)
    {
        // Returned before the trim, so a text keeps its spaces and an empty one does not become
        // the default.
        if (column.Kind == CellKind.String)
            return text;

        text = text.Trim();
        if (text.Length == 0)
            return column.Default;

        var value = column.Kind == CellKind.Bool ? (object?)Flag(text) : Number(column, text);
        return column.Accepts(value) ? value : null;
    }

    /// <summary>What the column takes, in words.</summary>
    public static string Describe(TableColumn column) =>
        column switch
        {
            { IsFlag: true } => "true or false",
            { EnumType: { } names } => $"a member of {names.Name}",
            { Kind: CellKind.String } => "a text",
            { Scale: not 1f } => $"a whole number of {column.Scale}s",
            _ => $"a whole number ({column.Kind.ToString().ToLowerInvariant()})",
        };

    private static bool? Flag(string text) =>
        text.ToLowerInvariant() switch
        {
            "true" or "1" => true,
            "false" or "0" => false,
            _ => null,
        };

    private static long? Number(TableColumn column, string text)
    {
        // Digits come first, even for enum columns, because TableRule writes enum members as
        // numbers.
        if (long.TryParse(text, out var number))
            return number;

        if (column.IsFlag)
            return Flag(text) is { } flag ? Convert.ToInt64(flag) : null;

        // Must precede the enum lookup: BasisType is no enum, and Enum.IsDefined would throw.
        if (column.EnumType == typeof(BasisType))
            return Constants.TryGetValue(text, out var key) ? key : null;

        // IsDefined wants the exact name, case included, and keeps Parse from throwing on an
        // unknown one.
        return column.EnumType is { } names && Enum.IsDefined(names, text)
            ? Convert.ToInt64(Enum.Parse(names, text))
            : null;
    }
}
