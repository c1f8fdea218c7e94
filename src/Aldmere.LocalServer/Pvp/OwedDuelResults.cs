using System.Text.Json;
using Aldmere.Engine;

namespace Aldmere.LocalServer;

/// <summary>
/// The duels' results that wait for a database held by another program, kept beside it in a small file of the data
/// folder, as the calendar keeps its resets owed: the held database cannot take even that, and a server stopped before
/// the file is free pays them as it starts again, before the matches that never ended are voided. Each is paid once,
/// whichever run pays it: a result paid already is passed over.
/// </summary>
public sealed class OwedDuelResults(string? folder, ServerLog log)
{
    /// <summary>The file of the data folder that holds the results owed.</summary>
    public const string FileName = "duel-results-owed.json";

    private readonly List<OwedDuelResult> owed = [];

    /// <summary>The results owed, as the file holds them.</summary>
    public IReadOnlyList<OwedDuelResult> Owed => owed;

    /// <summary>The result's place in the file while it waits, written now.</summary>
    public IHeldKeeping Keeping(OwedDuelResult result) => new KeptResult(this, result);

    /// <summary>The results that the last run left owed; none when there is no file or it cannot be read, which is told.</summary>
    public List<OwedDuelResult> Left()
    {
        if (folder is null || !File.Exists(FilePath))
            return [];

        try
        {
            return JsonSerializer.Deserialize<List<OwedDuelResult>>(File.ReadAllBytes(FilePath)) ?? [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Write($"The duels' results owed in {FilePath} cannot be read ({error.Message}); they are not paid.");
            return [];
        }
    }

    /// <summary>Forgets what the last run left owed, once it is paid, keeping what this run owes.</summary>
    public void TakenUp() => Write();

    private string FilePath => Path.Combine(folder!, FileName);

    private void Write()
    {
        if (folder is null)
            return;

        try
        {
            if (owed.Count == 0)
                File.Delete(FilePath);
            else
                AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(owed));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write($"The duels' results owed cannot be written to {FilePath} ({error.Message}).");
        }
    }

    private sealed class KeptResult(OwedDuelResults results, OwedDuelResult result) : IHeldKeeping
    {
        public void Keep()
        {
            results.owed.Add(result);
            results.Write();
        }

        public void Done()
        {
            if (results.owed.Remove(result))
                results.Write();
        }
    }
}

/// <summary>A duel's decided result, as a restart pays it: the match, its row, when it was decided, and its fighters.</summary>
public sealed record OwedDuelResult(
    long Match,
    int Row,
    long DecidedAt,
    bool IsDrawn,
    int? Winner,
    List<OwedFighter> Fighters
)
{
    /// <summary>
    /// Whether the duel was decided, which settles its match once paid; false for an escape paid while the other had
    /// still to come, whose match a restart voids after it, giving the other its entry back.
    /// </summary>
    public bool IsDecided { get; init; } = true;
}

/// <summary>
/// A fighter of a duel owed its result, as the other's opponent record names it; paid only when it is a person, and as
/// an escape when it left the duel.
/// </summary>
public sealed record OwedFighter(
    int Id,
    int HeroId,
    int Team,
    string Name,
    int Class,
    int Level,
    bool IsBot,
    bool IsPaid,
    bool HasEscaped = false
);
