using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>
/// A journey's run, as the test host starts it, ends with everything that it started once the host is gone: the
/// system closes the run's input however the host ends, killed too, and the run watches for that.
/// </summary>
public sealed class EndedRunTests
{
    private static readonly TimeSpan EndLimit = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task ARunWhoseHostIsGoneEndsWithItsServer()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var run = JourneyProcess.Start(Monkey.Command, "--seed", "1", "--steps", "100000");
        try
        {
            var said = run.StandardError.ReadToEndAsync();
            _ = run.StandardOutput.ReadToEndAsync();
            StartupFaultTests.WaitFor(
                "the run's server",
                () => GameProcess.ChildrenOf(run.Id).Count > 0 || run.HasExited
            );
            if (run.HasExited)
                Assert.Fail($"the run ended before its host was gone: {await said}");

            var started = GameProcess.ChildrenOf(run.Id);

            // What the system does to the host's end of the pipe when the host dies.
            run.StandardInput.Close();

            Assert.True(run.WaitForExit(EndLimit), "the run went on after its host was gone");
            StartupFaultTests.WaitFor("its server to end", () => !started.Any(GameProcess.IsRunning), EndLimit);
        }
        finally
        {
            if (!run.HasExited)
                run.Kill(entireProcessTree: true);
        }
    }
}

/// <summary>
/// A run that does not pass says how it ended and after how long, whatever ended it: one ended from outside prints
/// nothing itself, so its failure tells the last of its steps from the logs that it leaves.
/// </summary>
public sealed class SilentEndTests : JourneyProcess
{
    [Theory]
    [InlineData("KILL", "was ended by the signal SIGKILL", "and printed nothing")]
    [InlineData("TERM", "was ended by the signal SIGTERM", "The run was sent SIGTERM, which ends it.")]
    public async Task ARunEndedBySignalSaysSoAndWhatItDidLast(string signal, string how, string said)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var failure = await Assert.ThrowsAnyAsync<Exception>(() => Play(SignalledRun.Command, signal));
        var lines = failure.Message.Split('\n');
        Assert.StartsWith($"{SignalledRun.Command} {how}", lines[0], StringComparison.Ordinal);
        Assert.Contains(said, failure.Message, StringComparison.Ordinal);

        var logFolder = lines[0][(lines[0].LastIndexOf(" kept in ", StringComparison.Ordinal) + " kept in ".Length)..];
        try
        {
            var steps = File.ReadAllText(Path.Combine(logFolder, RunLog.StepsFileName));
            Assert.Contains(SignalledRun.Step, steps, StringComparison.Ordinal);
            if (signal == "KILL")
                Assert.Contains(SignalledRun.Step, failure.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(logFolder, recursive: true);
        }
    }
}

/// <summary>
/// A run that a busy machine slows goes on to its end; one that stands still in a frame, or goes round in one, is ended
/// by its own watch soon after, saying which and its last step.
/// </summary>
public sealed class HungRunTests : JourneyProcess
{
    [Fact]
    public async Task ASlowRunPassesPastTheWatchsLimitsInRealTime()
    {
        var ran = Stopwatch.StartNew();
        var said = await Play(HangRun.Command, HangRun.Slow);

        Assert.Contains($"{HangRun.Command} {HangRun.Slow} passed.", said, StringComparison.Ordinal);
        Assert.True(ran.Elapsed > HangRun.Limit * 2, $"the slow run took only {ran.Elapsed}");
    }

    [Theory]
    [InlineData(HangRun.Stopped, "no frame has ended for ")]
    [InlineData(HangRun.Spinning, "its thread has run on a processor for ")]
    public async Task AHungRunIsEndedByItsWatch(string how, string why)
    {
        if (!OperatingSystem.IsLinux() && how == HangRun.Spinning)
            return;

        var failure = await Assert.ThrowsAnyAsync<JourneyFailure>(() => Play(HangRun.Command, how));

        var lines = failure.Message.Split('\n');
        var logFolder = lines[0][(lines[0].LastIndexOf(" kept in ", StringComparison.Ordinal) + " kept in ".Length)..];
        Directory.Delete(logFolder, recursive: true);
        Assert.Contains("ended with the exit code 1", lines[0], StringComparison.Ordinal);
        Assert.Contains($"hung: {HangRun.Command}: {why}", failure.Message, StringComparison.Ordinal);
    }
}
