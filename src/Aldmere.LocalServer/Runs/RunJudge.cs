namespace Aldmere.LocalServer;

/// <summary>
/// Judges the result of a won run by what the server saw of it, not by the client's word: the run must have been
/// started; its play time may be no longer than the server's own clock allows between start and result, at the
/// fastest speed that a battle runs, and no shorter than the least time that its place can be cleared in; revivals are
/// the server's own count; and the gold picked up is held within what the run's reported kills could drop and the
/// place's own limit. Within those bounds the client's play time stands, since its clock stops for talks.
/// </summary>
public static class RunJudge
{
    /// <summary>The fastest that a battle's clock runs against the server's: the battle speed-up at its highest.</summary>
    public const float FastestTimeScale = DungeonTimeScaleManager.HighestFastSpeed;

    /// <summary>What messages in flight may add to a run's time as the client counts it.</summary>
    public static readonly TimeSpan Latency = TimeSpan.FromSeconds(5);

    private const int HundredthsPerSecond = 100;

    public static RunVerdict Judge(JudgedRun run, RunClaim claim, RunRules rules, TimeProvider clock)
    {
        if (run.StartedAt is not { } started)
            return RunVerdict.Refuse("it was never started");

        var seen = clock.GetUtcNow() - started;
        var longest = (seen + Latency) * FastestTimeScale;
        var claimed = TimeSpan.FromSeconds((double)claim.PlayTimeHundredths / HundredthsPerSecond);
        if (claim.PlayTimeHundredths < 0 || claimed > longest)
            return RunVerdict.Refuse(
                $"its play time of {claimed.TotalSeconds:0.##} s is longer than the {seen.TotalSeconds:0.##} s that the server saw"
            );

        // Within the bound above, a claim no shorter than the least clear time also means the server saw enough of it.
        if (claimed < rules.LeastClearTime)
            return RunVerdict.Refuse(
                $"it was won faster than the least clear time of {rules.LeastClearTime.TotalSeconds:0} s"
            );

        var mostGold = (int)Math.Min(rules.GoldLimit, run.KillGold);
        var gold = Math.Clamp(claim.GoldPickedUp, 0, Math.Max(mostGold, 0));
        return new(null, claim.PlayTimeHundredths, run.Revives, gold);
    }
}

/// <summary>What the client says of its won run.</summary>
public readonly record struct RunClaim(int PlayTimeHundredths, int GoldPickedUp);

/// <summary>What the content sets for a place: the least time it can be won in, and the most gold it lets drop.</summary>
public readonly record struct RunRules(TimeSpan LeastClearTime, int GoldLimit);

/// <summary>
/// The judgement: a refusal with its reason for the log, or the figures to pay by, which are the client's play
/// time, the server's count of revivals and the gold picked up within its bounds.
/// </summary>
public sealed record RunVerdict(string? Refusal, int PlayTimeHundredths, int Revives, int GoldPickedUp)
{
    public bool IsAccepted => Refusal is null;

    public static RunVerdict Refuse(string reason) => new(reason, 0, 0, 0);
}
