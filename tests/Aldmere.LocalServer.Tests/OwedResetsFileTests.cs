namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The owed resets file of a server stopped while its midnight's resets waited for a held database, changed while the
/// server is down: whatever it says, the start does that day's resets once, from the ledger, and takes up nothing
/// that the ledger does not owe. What it refuses it says in one line.
/// </summary>
public sealed class OwedResetsFileTests : IDisposable
{
    private static readonly TimeSpan Moment = DayResetsTown.Moment;

    private readonly DayResetsTown resets = new();

    public void Dispose() => resets.Dispose();

    private SteppedTown Town => resets.Town;

    private static string FileIn(string folder) => Path.Combine(folder, OwedResetsFile.FileName);

    /// <summary>How the file is changed while the server is down, and what the start's one line about it says.</summary>
    public static TheoryData<string, string?> Changes =>
        new()
        {
            { "lost", null },
            { "empty", null },
            { "moved to 2099", "that the ledger does not owe" },
            { "a year of months in 2000", "that the ledger does not owe" },
            { "garbage", "that the ledger does not owe" },
            { "two hundred thousand lines", "cannot be read" },
            { "a folder", "cannot be read" },
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AStartDoesTheDaysResetsOnceWhateverTheFileSays(string change, string? said)
    {
        var first = resets.Day();
        var oneDay = resets.Day() - first;
        Town.Jump(resets.UntilMidnight() - Moment);
        var holder = HeldFile.Hold(resets.DataFolder, "BEGIN EXCLUSIVE");
        Town.Jump(Moment * 2);
        Town.Restart(whileDown: folder =>
        {
            holder.Dispose();
            Assert.True(File.Exists(FileIn(folder)), "the held midnight listed nothing");
            Change(FileIn(folder), change);
        });
        Town.Jump(Moment);

        Assert.Equal(first + oneDay * 2, resets.Counts());
        Assert.Equal(first + oneDay * 3, resets.Day());
        Assert.Empty(resets.Seasons());
        var lines = resets.Log.Where(line => line.StartsWith("The resets owed in ", StringComparison.Ordinal));
        if (said is null)
            Assert.Empty(lines);
        else
            Assert.Contains(said, Assert.Single(lines), StringComparison.Ordinal);

        // A folder in the file's place cannot be written either, which is told once.
        Assert.True(resets.Log.Count(line => line.StartsWith("The resets owed cannot", StringComparison.Ordinal)) <= 1);
    }

    private static void Change(string file, string change)
    {
        var listed = File.ReadAllLines(file);
        switch (change)
        {
            case "lost":
                File.Delete(file);
                break;
            case "empty":
                File.WriteAllText(file, "");
                break;
            case "moved to 2099":
                File.WriteAllLines(file, listed.Select(line => line.Split(' ')[0] + " 2099-12-31"));
                break;
            case "a year of months in 2000":
                File.WriteAllLines(
                    file,
                    Enumerable.Range(1, 12).Select(month => $"rank-season-end 2000-{month:00}-01").Concat(listed)
                );
                break;
            case "garbage":
                File.WriteAllText(file, "\u0001\u00ff not a reset\n" + string.Join('\n', listed));
                break;
            case "two hundred thousand lines":
                File.WriteAllLines(
                    file,
                    Enumerable.Repeat(listed, 200_000 / listed.Length + 1).SelectMany(lines => lines)
                );
                break;
            case "a folder":
                File.Delete(file);
                Directory.CreateDirectory(file);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "no such change");
        }
    }
}
