/*
 * Lets one source row stand for many. Expand looks for a range cell, copies the row once for each
 * number in it, and has Evaluate fill in the formulas of the other cells. The copies are made
 * lazily, so formula problems are added only as the rows are enumerated.
 */
using System.Data;
using System.Text.RegularExpressions;

namespace Aldmere.Tools;

/// <summary>Repeats a row that has a cell such as "1..20", and works out each "{n * 10}" in it for every number.</summary>
internal static partial class RowRanges
{
    public static IEnumerable<SourceRow> Expand(SourceRow row, ContentProblems problems)
    {
        // Only the first range counts; a second one in the same row stays as plain text.
        var rangeCell = row.Cells.FirstOrDefault(cell => Range().IsMatch(cell.Text));
        if (rangeCell == default)
            return [row];

        var bounds = Array.ConvertAll(rangeCell.Text.Split(".."), int.Parse);
        if (bounds[1] < bounds[0])
        {
            problems.Add(row.Problem(rangeCell.Column, "the range runs backward"));
            return [];
        }

        // Both ends are included: "3..5" gives 5 - 3 + 1 = 3 rows, for 3, 4 and 5.
        return Enumerable
            .Range(bounds[0], bounds[1] - bounds[0] + 1)
            .Select(n =>
                row with
                {
                    Cells =
                    [
                        .. row.Cells.Select(cell =>
                            cell with
                            {
                                Text = cell == rangeCell ? $"{n}" : Evaluate(row, cell, n, problems),
                            }
                        ),
                    ],
                }
            );
    }

    private static string Evaluate(SourceRow row, SourceCell cell, int n, ContentProblems problems) =>
        Formula()
            .Replace(
                cell.Text,
                formula =>
                {
                    try
                    {
                        using var calculator = new DataTable();
                        // With n = 3, "{n / 2}" becomes "(3.0) / 2", which is 1.5, and the cast
                        // below cuts it to "1".
                        var result = calculator.Compute(formula.Groups[1].Value.Replace("n", $"({n}.0)"), filter: null);
                        return $"{(long)Convert.ToDecimal(result)}";
                    }
                    catch (Exception error) when (error is DataException or ArithmeticException)
                    {
                        problems.Add(row.Problem(cell.Column, $"cannot work out {formula.Value}: {error.Message}"));
                        // The recorded problem already fails the build; the "0" only lets the
                        // remaining cells be worked out.
                        return "0";
                    }
                }
            );

    /// <summary>
    /// Nine digits at most keep both bounds and the row count within an int.
    /// </summary>
    [GeneratedRegex(@"^\s*\d{1,9}\.\.\d{1,9}\s*$")]
    private static partial Regex Range();

    [GeneratedRegex(@"\{([-+*/%(). \d]*n[-+*/%(). \dn]*)\}")]
    private static partial Regex Formula();
}
