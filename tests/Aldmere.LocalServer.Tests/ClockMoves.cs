namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The moves of a machine's clock between two starts of the server that the clock tests play: set back by a span, or
/// set a year ahead for a while and then back to the real time.
/// </summary>
internal static class ClockMoves
{
    public const string YearAheadAndBack = "a year ahead and back";

    public static readonly TimeSpan Year = TimeSpan.FromDays(365);

    /// <summary>Each move by its name: how far the clock is set, back (below nothing) or ahead for a while.</summary>
    public static readonly IReadOnlyDictionary<string, TimeSpan> Named = new Dictionary<string, TimeSpan>
    {
        ["a minute back"] = TimeSpan.FromMinutes(-1),
        ["an hour back"] = TimeSpan.FromHours(-1),
        ["a day back"] = TimeSpan.FromDays(-1),
        ["a year back"] = -Year,
        [YearAheadAndBack] = Year,
    };

    public static TheoryData<string> Names() => [.. Named.Keys];
}
