namespace Aldmere.LocalServer;

/// <summary>
/// How late a report of a hit on a boss may come after its moment and still be judged fair, kept in the content where
/// a designer tunes it: 400 milliseconds, a long frame of a busy client and the message's way, when the file is missing
/// or its value cannot be read.
/// </summary>
public sealed record BossHitRules(TimeSpan ReportLateness)
{
    public const string FileName = "server/boss-hits.csv";

    public static readonly BossHitRules Default = new(TimeSpan.FromMilliseconds(400));

    /// <summary>The most that a file may set: a whole second would let a client start every skill a second early.</summary>
    private const long MostMilliseconds = 1000;

    public static BossHitRules Read(string contentFolder)
    {
        var values = NamedNumbers.Read(Path.Combine(contentFolder, FileName));
        return
            values.TryGetValue("report_lateness_ms", out var milliseconds)
            && milliseconds is >= 0 and <= MostMilliseconds
            ? new(TimeSpan.FromMilliseconds(milliseconds))
            : Default;
    }
}
