using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What the calendar's resets owe and have done, so that each reset of each day is done once, whatever stops the
/// server or holds its database. The database keeps the last day that each reset has done, written in the reset's
/// own transaction. The resets of a midnight still to do are kept beside it in a small file of the data folder,
/// written before they run: a database that another program holds cannot take even that, and a server stopped before
/// the file is free takes them up at its next start.
/// </summary>
public sealed class ResetLedger : IFeature
{
    /// <summary>The file of the data folder that lists the resets still owed, one "name day" a line.</summary>
    public const string OwedFileName = "resets-owed.txt";

    private const char Separator = ' ';
    private const string DayFormat = "yyyy-MM-dd";

    public IEnumerable<string> Schema =>
        ["CREATE TABLE IF NOT EXISTS calendar_resets (reset TEXT PRIMARY KEY, last_day INTEGER NOT NULL)"];

    public void Register(ServerSetup setup) { }

    /// <summary>Whether the reset has done that day, or a later one.</summary>
    public static bool HasDone(SqliteTransaction data, string reset, DateOnly day) =>
        data.Scalar("SELECT last_day FROM calendar_resets WHERE reset = $reset", ("$reset", reset)) is long last
        && last >= day.DayNumber;

    /// <summary>Writes that the reset has done the day, in the transaction that did it.</summary>
    public static void MarkDone(SqliteTransaction data, string reset, DateOnly day) =>
        data.Execute(
            """
            INSERT INTO calendar_resets (reset, last_day) VALUES ($reset, $day)
            ON CONFLICT (reset) DO UPDATE SET last_day = MAX(last_day, excluded.last_day)
            """,
            ("$reset", reset),
            ("$day", day.DayNumber)
        );

    /// <summary>The resets that the file lists as owed, in their order; none when there is no file or no folder.</summary>
    /// <param name="fault">Told in one line when the file cannot be read; what it held is then not taken up.</param>
    public static List<(string Reset, DateOnly Day)> ReadOwed(string? folder, Action<string> fault)
    {
        if (folder is null || !File.Exists(Path.Combine(folder, OwedFileName)))
            return [];

        var file = Path.Combine(folder, OwedFileName);
        try
        {
            var owed = new List<(string, DateOnly)>();
            foreach (var line in File.ReadAllLines(file).Where(line => line.Length > 0))
            {
                var cells = line.Split(Separator);
                if (
                    cells.Length != 2
                    || !DateOnly.TryParseExact(
                        cells[1],
                        DayFormat,
                        CultureInfo.InvariantCulture,
                        DateTimeStyles.None,
                        out var day
                    )
                )
                    throw new InvalidDataException($"the line {OutsideText.Quote(line)} names no reset and day");

                owed.Add((cells[0], day));
            }

            return owed;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            fault($"The resets owed in {file} cannot be read ({error.Message}); they are not taken up.");
            return [];
        }
    }

    /// <summary>Writes the resets owed in their order, whole or not at all; no file once none is owed.</summary>
    /// <param name="fault">Told in one line when the file cannot be written.</param>
    public static void WriteOwed(string? folder, IEnumerable<(string Reset, DateOnly Day)> owed, Action<string> fault)
    {
        if (folder is null)
            return;

        var file = Path.Combine(folder, OwedFileName);
        try
        {
            var lines = owed.Select(entry =>
                    $"{entry.Reset}{Separator}{entry.Day.ToString(DayFormat, CultureInfo.InvariantCulture)}"
                )
                .ToList();
            if (lines.Count == 0)
            {
                File.Delete(file);
                return;
            }

            var written = file + ".new";
            using (var stream = new FileStream(written, FileMode.Create, FileAccess.Write))
            using (var writer = new StreamWriter(stream))
            {
                foreach (var line in lines)
                    writer.WriteLine(line);

                writer.Flush();
                stream.Flush(flushToDisk: true);
            }

            File.Move(written, file, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            fault($"The resets owed cannot be written to {file} ({error.Message}).");
        }
    }
}
