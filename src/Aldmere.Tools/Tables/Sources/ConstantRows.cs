/*
 * Vets a row of either constant table before TableSources stores it. ValueOf takes the constant
 * out of the row, and gives null for a row of another table, which then needs no check. Check
 * returns the first problem it meets, or null if the row may stay.
 */
namespace Aldmere.Tools;

/// <summary>Holds the rows of the two constant tables against the way in which the game reads each constant.</summary>
internal static class ConstantRows
{
    public static BasisData? ValueOf(TableRow row) => row as BasisData ?? (row as BasisDetailData)?.Value;

    public static ContentProblem? Check(SourceRow source, BasisData value)
    {
        // Has to come before the lookup below, whose result is used without a null check.
        if (!BasisType.ContainsKey(value.id))
            return source.Problem(nameof(value.id), $"there is no constant {value.id}");

        var constant = BasisType.GetBaseByKey(value.id)!;
        var table = constant.Shape == BasisShape.Plain ? ResourceType.BasisDataDB : ResourceType.BasisDetailDataDB;
        // A constant of the shape Unread skips this test and the next, but its text must still
        // suit its unit.
        if (constant.Shape != BasisShape.Unread && source.Kind != table)
            return source.Problem(nameof(value.id), $"the game reads {constant.Value} from {table}");

        // Kinds can hold several flags; sharing one with the value's unit is enough.
        if (constant.Shape != BasisShape.Unread && (constant.Kinds & value.Kind) == 0)
            return source.Problem(
                nameof(value.unit),
                $"the game reads {constant.Value} as {constant.Kinds}, which {value.unit} does not give"
            );

        return IsReadable(value)
            ? null
            : source.Problem(nameof(value.data), $"'{value.data}' is no value of the unit {value.unit}");
    }

    private static bool IsReadable(BasisData value) =>
        value.Kind switch
        {
            // The game takes any text but "0" for true, "false" included.
            BasisKinds.Bool => value.data is "0" or "1",
            BasisKinds.Int or BasisKinds.Float => int.TryParse(value.data, out _),
            BasisKinds.Long => long.TryParse(value.data, out _),
            _ => true,
        };
}
