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
