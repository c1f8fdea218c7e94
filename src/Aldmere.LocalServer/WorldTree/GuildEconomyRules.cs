using System.Globalization;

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
        var path = Path.Combine(contentFolder, FileName);
        if (!File.Exists(path))
            return Default;

        var values = File.ReadLines(path)
            .Skip(1)
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split(','))
            .Where(cells =>
                cells.Length == 2 && long.TryParse(cells[1], NumberStyles.None, CultureInfo.InvariantCulture, out _)
            )
            .ToDictionary(cells => cells[0], cells => long.Parse(cells[1], CultureInfo.InvariantCulture));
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
