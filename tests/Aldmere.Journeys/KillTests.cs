namespace Aldmere.Journeys;

/// <summary>A few kills of the game and its server; <c>./dev kills</c> runs fifty.</summary>
public sealed class KillTest : JourneyProcess
{
    [Fact]
    public Task AFewKills() => Play(KillRun.Command, "--times", "4", "--seed", "1");
}
