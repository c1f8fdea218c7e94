using System.Diagnostics;
using System.Globalization;

namespace Aldmere.Tools;

/// <summary>
/// Figures of the whole game, which the journeys' program measures by playing it from a fresh install against its
/// own server, each area in a process of its own. It is built beside this program, in the same configuration.
/// </summary>
public abstract class GameBenchmark(string area, params (string Name, double Most)[] limits) : IBenchmark
{
    /// <summary>What a frame of the town or of a fight may allocate, so that the collector seldom has to run.</summary>
    protected const double MostFrameBytes = 1000;

    /// <summary>The most memory that the game may hold at once in the town or in a fight.</summary>
    protected const double MostPeakMegabytes = 650;

    private const string Journeys = "Aldmere.Journeys";

    /// <summary>What the journeys' program is told to measure only the figures that the machine does not sway.</summary>
    private const string CountedOption = "--counted";

    /// <summary>
    /// The runtime's switch of tiered compiling. Tiered, a method is compiled again, optimised, some time after its
    /// first calls, on the clock and on a thread of its own, so that a busy machine runs the counted frames on code
    /// of another tier, which allocates otherwise; a counted run compiles each method once, optimised, at its first
    /// call.
    /// </summary>
    private const string TieredCompilation = "DOTNET_TieredCompilation";

    public string Area => area;

    public IEnumerable<(string Name, double Most)> Limits => limits;

    public IEnumerable<(string Name, double Value)> Measure() => Play(isCounted: false);

    /// <summary>The figures of the area's journey, all of them or, counted, those that the machine does not sway.</summary>
    protected List<(string Name, double Value)> Play(bool isCounted)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ProgramPath());
        info.ArgumentList.Add("bench");
        info.ArgumentList.Add(area);
        if (isCounted)
        {
            info.ArgumentList.Add(CountedOption);
            info.Environment[TieredCompilation] = "0";
        }

        using var process = Process.Start(info) ?? throw new IOException("The journeys could not be started.");
        var errors = process.StandardError.ReadToEndAsync();
        List<(string, double)> figures = [];
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (Figure(line) is { } figure)
                figures.Add(figure);
            else if (IsDetail(line))
                Console.WriteLine(line);
        }

        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The {area} bench failed:\n{errors.Result}");

        return figures;
    }

    /// <summary>A line <c>area.name value</c> of this area; the journey's other lines are not figures.</summary>
    private (string, double)? Figure(string line)
    {
        var parts = line.Split(' ');
        var prefix = area + ".";
        if (parts is not [var name, var value] || !name.StartsWith(prefix, StringComparison.Ordinal))
            return null;

        return double.TryParse(value, CultureInfo.InvariantCulture, out var number)
            ? (name[prefix.Length..], number)
            : null;
    }

    /// <summary>A line of where the draws went, or of what the frames were made of, asked for by a switch.</summary>
    private bool IsDetail(string line) =>
        line.StartsWith($"{area}.source ", StringComparison.Ordinal)
        || line.StartsWith($"{area}.probe ", StringComparison.Ordinal);

    /// <summary>The journeys' program in the configuration of this one, whose folder lies beside this one's.</summary>
    private static string ProgramPath()
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        return Path.Combine(own.Parent!.Parent!.FullName, Journeys, own.Name, Journeys + ".dll");
    }
}

/// <summary>
/// A scene of the whole game, whose frames' bytes, triangles and draw calls come out the same on any machine, since the
/// journey plays its frames in lockstep with the server's clock: <c>./test</c> counts them in a short run.
/// </summary>
public abstract class SceneBenchmark(string area, double mostTriangles, double mostDrawCalls)
    : GameBenchmark(
        area,
        ("alloc_bytes", MostFrameBytes),
        ("triangles", mostTriangles),
        ("draw_calls", mostDrawCalls),
        ("peak_rss_mb", MostPeakMegabytes)
    ),
        ICountedBenchmark
{
    public IEnumerable<(string Name, double Value)> Count() => Play(isCounted: true);
}

/// <summary>
/// Thirty heroes walking in the town. Its most crowded frame draws some 72,000 triangles in some 120 calls; a fifth
/// more is room for the town to grow, and beyond it a change draws more than the town should.
/// </summary>
public sealed class TownBenchmark() : SceneBenchmark("town", MostTriangles, MostDrawCalls)
{
    private const double MostTriangles = 90_000;
    private const double MostDrawCalls = 150;
}

/// <summary>
/// A chapter's fight of the hero's skills against sixty monsters, with their damage numbers. Its most crowded frame
/// draws some 44,000 triangles in some 110 calls, with a fifth more as room.
/// </summary>
public sealed class ChapterFightBenchmark() : SceneBenchmark("fight", MostTriangles, MostDrawCalls)
{
    private const double MostTriangles = 55_000;
    private const double MostDrawCalls = 140;
}

/// <summary>
/// The client's start, its peak memory and its heap over trips to a chapter and back, which may grow by no more than a
/// twentieth: a trip that left something behind each time would show here.
/// </summary>
public sealed class ClientBenchmark() : GameBenchmark("client", ("heap_growth_percent", MostHeapGrowthPercent))
{
    private const double MostHeapGrowthPercent = 5;
}

/// <summary>
/// What the journeys' runner spends on a lockstep frame of three games, beyond the games' own frames: a small part of
/// a frame, so that a journey with guests plays nearly as fast as one without.
/// </summary>
public sealed class JourneyBenchmark() : GameBenchmark("journey", ("frame_ms", MostRunnerMilliseconds))
{
    private const double MostRunnerMilliseconds = 2;
}

/// <summary>
/// The share of a core that the game takes while it shows the terms, on which nothing moves: a screen that does not
/// change is not drawn again, so it stays far below a core.
/// </summary>
public sealed class StillBenchmark() : GameBenchmark("still", ("core_share", MostStillCoreShare))
{
    private const double MostStillCoreShare = 0.15;
}

/// <summary>
/// The built server with a town full of players walking and chatting and a crowd of greetings holding places: a
/// signed-in player's command is answered within fifty milliseconds nearly always, and the server takes less than a
/// core. The answer's time leaves out what the machine's other work kept the asker and the server's message thread
/// waiting for a processor, so that a busy machine's wait is not taken for a slow server's.
/// </summary>
public sealed class ServerCrowdBenchmark()
    : GameBenchmark("server", ("crowd_p99_ms", MostAnswerMilliseconds), ("crowd_core_share", MostCoreShare))
{
    private const double MostAnswerMilliseconds = 50;
    private const double MostCoreShare = 1.0;
}

/// <summary>
/// What the server's battle rooms cost on the built server, over its wire, timers and bundles: fifty duels of two
/// connected players take a small share of one core, and one room among the many costs about what it does among few;
/// ten raids of two and ten scuffles of eight take a small share too.
/// </summary>
public sealed class DuelRoomsBenchmark()
    : GameBenchmark(
        "battle",
        ("rooms_core_share", MostCoreShare),
        ("rooms_growth", MostGrowth),
        ("raid_core_share", MostCoreShare),
        ("scuffle_core_share", MostCoreShare)
    )
{
    private const double MostCoreShare = 0.1;
    private const double MostGrowth = 1.2;
}
