using System.Globalization;
using System.Text;

namespace Aldmere.LocalServer;

/// <summary>
/// The resets of a midnight still to do, listed beside the database in the data folder before they run: a database
/// that another program holds cannot take even that. It is a note, never the truth: the ledger in the database tells
/// which resets are owed, and a start takes up only what the file names that the ledger owes too.
/// </summary>
public static class OwedResetsFile
{
    /// <summary>The file of the data folder that lists the resets still owed, one "name day" a line.</summary>
    public const string FileName = "resets-owed.txt";

    /// <summary>
    /// The most that a start reads of it: far more than every reset of the days that a start may owe, so that a file
    /// grown by hand cannot hold the start up.
    /// </summary>
    public const int MostBytes = 64 * 1024;

    private const char Separator = ' ';
    private const string DayFormat = "yyyy-MM-dd";

    /// <summary>What the file names: its resets in their order, and the lines that name none.</summary>
    public sealed record Listed(List<(string Reset, DateOnly Day)> Owed, int Unreadable, string? FirstUnreadable);

    /// <summary>What the file lists; nothing when there is no file or no folder.</summary>
    /// <param name="fault">Told in one line when the file is there but cannot be read whole; its lines are then not taken up.</param>
    public static Listed Read(string? folder, Action<string> fault)
    {
        var none = new Listed([], 0, null);
        if (folder is null)
            return none;

        var file = Path.Combine(folder, FileName);
        try
        {
            if (Directory.Exists(file))
                throw new IOException("it is a folder");

            if (!File.Exists(file))
                return none;

            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read);
            if (stream.Length > MostBytes)
                throw new IOException($"it holds {stream.Length} bytes, more than the {MostBytes} that the resets owe");

            using var reader = new StreamReader(stream, Encoding.UTF8);
            return Parse(reader.ReadToEnd());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            fault($"The resets owed in {file} cannot be read ({error.Message}); the ledger tells which are owed.");
            return none;
        }
    }

    /// <summary>Writes the resets owed in their order, whole or not at all; no file once none is owed.</summary>
    /// <param name="fault">Told in one line when the file cannot be written.</param>
    /// <returns>Whether it was written.</returns>
    public static bool Write(string? folder, IEnumerable<(string Reset, DateOnly Day)> owed, Action<string> fault)
    {
        if (folder is null)
            return true;

        var file = Path.Combine(folder, FileName);
        try
        {
            var lines = owed.Select(entry => $"{entry.Reset}{Separator}{DayText(entry.Day)}").ToList();
            if (lines.Count == 0)
            {
                File.Delete(file);
                return true;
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
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            fault($"The resets owed cannot be written to {file} ({error.Message}).");
            return false;
        }
    }

    public static string DayText(DateOnly day) => day.ToString(DayFormat, CultureInfo.InvariantCulture);

    private static Listed Parse(string text)
    {
        var owed = new List<(string, DateOnly)>();
        var unreadable = 0;
        string? first = null;
        foreach (var line in text.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0))
        {
            if (Entry(line) is { } entry)
            {
                owed.Add(entry);
                continue;
            }

            unreadable++;
            first ??= line;
        }

        return new(owed, unreadable, first);
    }

    private static (string, DateOnly)? Entry(string line)
    {
        var cells = line.Split(Separator);
        var isEntry =
            cells.Length == 2
            && cells[0].Length > 0
            && DateOnly.TryParseExact(cells[1], DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
        return isEntry ? (cells[0], DateOnly.ParseExact(cells[1], DayFormat, CultureInfo.InvariantCulture)) : null;
    }
}
