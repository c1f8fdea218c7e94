using System.Globalization;

namespace Aldmere.LocalServer;

/// <summary>
/// A content file of the server's own rules in two columns, a name and a whole number, under a header line. Lines
/// that are empty, start with '#' or do not hold a name and a number are passed over; a missing file holds nothing.
/// </summary>
public static class NamedNumbers
{
    public static IReadOnlyDictionary<string, long> Read(string path)
    {
        if (!File.Exists(path))
            return new Dictionary<string, long>();

        return File.ReadLines(path)
            .Skip(1)
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split(','))
            .Where(cells =>
                cells.Length == 2 && long.TryParse(cells[1], NumberStyles.None, CultureInfo.InvariantCulture, out _)
            )
            .ToDictionary(cells => cells[0], cells => long.Parse(cells[1], CultureInfo.InvariantCulture));
    }
}
