using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// What a life says of the clocks as it plays: before each step of the server's clock goes out, the server time that
/// the step moves it to; after each frame, the game time and the real time played since the life's first frame. Each
/// frame is played only once its step has gone out, so the server's clock moves at least as far as the game's.
/// </summary>
internal static class LifeClocks
{
    public const string Ordered = "server-time";
    public const string Played = "played";

    public static string OrderedLine(DateTimeOffset time) =>
        string.Create(CultureInfo.InvariantCulture, $"{Ordered} {time.UtcTicks}");

    public static string PlayedLine(LifePlay play) =>
        string.Create(CultureInfo.InvariantCulture, $"{Played} {play.Game.Ticks} {play.Real.Ticks}");

    /// <summary>The server time of a line of what a step ordered; null for any other line.</summary>
    public static DateTimeOffset? ParseOrdered(string line) =>
        line.Split(' ') is [Ordered, var ticks] && TryTicks(ticks, out var utc) ? new(utc, TimeSpan.Zero) : null;

    /// <summary>The times of a line of what was played; null for any other line.</summary>
    public static LifePlay? ParsePlayed(string line) =>
        line.Split(' ') is [Played, var game, var real]
        && TryTicks(game, out var gameTicks)
        && TryTicks(real, out var realTicks)
            ? new(TimeSpan.FromTicks(gameTicks), TimeSpan.FromTicks(realTicks))
            : null;

    private static bool TryTicks(string text, out long ticks) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ticks);
}

/// <summary>The game time that a life has played, and the real time that it took.</summary>
internal readonly record struct LifePlay(TimeSpan Game, TimeSpan Real);
