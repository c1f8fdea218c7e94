using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>Plays every journey, each in a process of its own.</summary>
public sealed class JourneyTests
{
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(5);

    public static TheoryData<string> Names => [.. Program.All.Keys];

    [Theory, MemberData(nameof(Names))]
    public async Task ReachesItsEnd(string name)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Aldmere.Journeys.dll"));
        info.ArgumentList.Add(name);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(Longest);
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
        }

        Assert.True(process.ExitCode == 0, $"{await errors}\n{await output}");
    }
}
