namespace Aldmere.LocalServer;

/// <summary>
/// The rules of a guild war that only the server keeps, in the content where a designer tunes them: how a resident
/// guild's residents hold a camp for it, and how soon one gives its place to a player of its guild who watches. A
/// missing or unreadable value keeps its default.
/// </summary>
public sealed record GuildWarRules(float GuardReach, float RingRadius, TimeSpan ResidentYield)
{
    public const string FileName = "server/guild-war.csv";

    private const float PerHundredth = 0.01f;

    public static readonly GuildWarRules Default = new(6, 3, TimeSpan.FromSeconds(10));

    public static GuildWarRules Read(string contentFolder)
    {
        var values = NamedNumbers.Read(Path.Combine(contentFolder, FileName));
        if (values.Count == 0)
            return Default;

        const long MostHundredths = 100_000;
        const long MostSeconds = 3600;
        float Hundredths(string name, float fallback) =>
            Math.Min(values.GetValueOrDefault(name, (long)MathF.Round(fallback / PerHundredth)), MostHundredths)
            * PerHundredth;
        var seconds = values.GetValueOrDefault("resident_yield_seconds", (long)Default.ResidentYield.TotalSeconds);
        return new(
            Hundredths("resident_guard_reach", Default.GuardReach),
            Hundredths("resident_ring_radius", Default.RingRadius),
            TimeSpan.FromSeconds(Math.Min(seconds, MostSeconds))
        );
    }
}
