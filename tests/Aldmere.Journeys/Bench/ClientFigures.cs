using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>
/// What the client costs beyond its frames: how long it takes to show its first frame, against a program that only
/// opens a window, how its heap grows over trips to a chapter and back, and the most memory that it has held.
/// </summary>
internal static class ClientFigures
{
    private const int StartRounds = 3;
    private const double Megabyte = 1 << 20;
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);

    public static IEnumerable<(string Name, double Value)> Measure()
    {
        yield return ("first_frame_vs_bare", FirstFrameOverBare());
        yield return ("heap_growth_percent", ChapterTrips.HeapGrowthPercent());
    }

    /// <summary>The median of rounds in which the game and the bare window take turns to start.</summary>
    private static double FirstFrameOverBare()
    {
        List<double> game = [];
        List<double> bare = [];
        for (var round = 0; round < StartRounds; round++)
        {
            using var profile = new TempFolder();
            game.Add(UntilFirstFrame("aldmere.dll", "--profile", profile.Path));
            bare.Add(UntilFirstFrame("Aldmere.Journeys.dll", BareWindow.Command));
        }

        return game.Order().ElementAt(StartRounds / 2) / bare.Order().ElementAt(StartRounds / 2);
    }

    /// <summary>Seconds from starting a program to its word that it has shown a frame; then it is ended.</summary>
    private static double UntilFirstFrame(params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            Environment = { [Desktop.FirstFrameReport.Variable] = "1" },
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, arguments[0]));
        foreach (var argument in arguments.Skip(1))
            info.ArgumentList.Add(argument);

        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new IOException($"{arguments[0]} could not be started.");
        var shown = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line == Desktop.FirstFrameReport.Mark)
                    return true;
            }

            return false;
        });
        if (!shown.Wait(StartLimit) || !shown.Result)
            throw new JourneyFailure($"{arguments[0]} showed no frame");

        var seconds = watch.Elapsed.TotalSeconds;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return seconds;
    }

    /// <summary>The most memory that this process, a journey's client, has held at once, as the system counts it.</summary>
    public static double PeakResidentMegabytes()
    {
        const string Key = "VmHWM:";
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith(Key, StringComparison.Ordinal));
        var kilobytes = long.Parse(
            line[Key.Length..].Trim().Split(' ')[0],
            System.Globalization.CultureInfo.InvariantCulture
        );
        return kilobytes * 1024.0 / Megabyte;
    }
}
