namespace Aldmere.LocalServer;

/// <summary>
/// The rules of the guilds' economy that only the server keeps, in the content where a designer tunes them: how often
/// a world tree yields prisms, how long the settling of an emblem week lasts after its end, what the residents'
/// guilds bid each emblem week and the damage they deal their guild dungeon each day. A missing or unreadable value
/// keeps its default.
/// </summary>
public sealed record GuildEconomyRules(
    TimeSpan PrismYieldEvery,
    TimeSpan EmblemSettling,
    IReadOnlyList<long> ResidentBids,
    IReadOnlyList<long> ResidentDungeonDamage
)
{
    public const string FileName = "server/guild-economy.csv";

    public static readonly GuildEconomyRules Default = new(
        TimeSpan.FromHours(6),
        TimeSpan.FromMinutes(1),
        [150_000, 80_000, 40_000],
        [300, 900, 1_500]
    );

    public static GuildEconomyRules Read(string contentFolder)
    {
        var values = NamedNumbers.Read(Path.Combine(contentFolder, FileName));
        if (values.Count == 0)
            return Default;

        var hours = values.GetValueOrDefault("prism_yield_hours");
        var bids = Enumerable
            .Range(1, Default.ResidentBids.Count)
            .Select(guild => values.GetValueOrDefault($"resident_bid_{guild}", Default.ResidentBids[guild - 1]))
            .ToList();
        var damage = Enumerable
            .Range(1, Default.ResidentDungeonDamage.Count)
            .Select(guild =>
                values.GetValueOrDefault($"resident_dungeon_damage_{guild}", Default.ResidentDungeonDamage[guild - 1])
            )
            .ToList();
        var settling = values.GetValueOrDefault("emblem_settle_seconds");
        return new(
            hours > 0 ? TimeSpan.FromHours(hours) : Default.PrismYieldEvery,
            settling > 0 ? TimeSpan.FromSeconds(settling) : Default.EmblemSettling,
            bids,
            damage
        );
    }
}
