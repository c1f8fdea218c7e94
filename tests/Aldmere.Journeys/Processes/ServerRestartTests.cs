using Aldmere.LocalServer;

namespace Aldmere.Journeys;

/// <summary>
/// A journey's server killed and started again stands where its clock stood, so that no day's change that it ran
/// before runs again: a run that starts its server many times takes the same time at any date.
/// </summary>
public sealed class ServerRestartTests
{
    private const string DayBegins = "The server's day ";

    [Fact]
    public void AServerStartedAgainGoesOnFromItsTimeAndRunsEachDayOnce()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "server");
        using var server = new ServerProcess(data);
        server.Clock!.JumpTo(server.Clock.Now + TimeSpan.FromDays(3));
        var then = server.Clock.Now;

        server.Kill();
        server.Restart();

        Assert.Equal(then, server.Clock!.Now);
        var days = DayChanges(Path.Combine(data, ServerProgram.LogFileName));
        Assert.Equal(3, days.Count);
        Assert.Equal(days.Distinct(), days);
    }

    /// <summary>The days whose change the server's log tells, in its order.</summary>
    private static List<string> DayChanges(string log)
    {
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return
        [
            .. reader
                .ReadToEnd()
                .Split('\n')
                .Where(line => line.Contains(DayBegins, StringComparison.Ordinal))
                .Select(line => line[line.IndexOf(DayBegins, StringComparison.Ordinal)..]),
        ];
    }
}
