namespace Aldmere.Journeys;

/// <summary>A few kills of the game and its server; <c>./dev kills</c> runs fifty.</summary>
public sealed class KillTest : JourneyProcess
{
    private const string Lives = "4";

    /// <summary>
    /// The lives play their frames as fast as the machine lets them; each is held to a server clock that moved at
    /// least as far as its game, whatever that pace.
    /// </summary>
    [Fact]
    public async Task AFewKills()
    {
        var figures = await Play(KillRun.Command, "--times", Lives, "--seed", "1");
        Assert.Contains($"kills.lives_timed {Lives}\n", figures, StringComparison.Ordinal);
    }
}
