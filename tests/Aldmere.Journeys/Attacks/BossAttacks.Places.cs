using Aldmere.LocalServer;

namespace Aldmere.Journeys;

// The runs against a boss are places as the rooms are: a hero in a friendly duel asks for each boss run and reports
// world boss hits meanwhile, and a hero in each boss run asks for every other place, and then fights a duel while its
// world boss run goes on and reports the run's hits. Each is refused with the code of the place that holds it, and
// nothing is charged or counted.
internal static partial class BossAttacks
{
    private const int DuelHits = 16;

    private static readonly TimeSpan DuelHitEvery = TimeSpan.FromSeconds(0.2);

    private static readonly RoomAttacks.PlaceAsked WorldBossAsked = new(
        "the world boss",
        Protocol.WORLD_BOSS_ENTER,
        () => new WireObject()
    );
    private static readonly RoomAttacks.PlaceAsked GuildDungeonAsked = new(
        "the guild dungeon",
        Protocol.GUILD_DUNGEON_ENTER,
        () => new() { ["1"] = GuildDungeon }
    );
    private static readonly RoomAttacks.PlaceAsked KnightsRaidAsked = new(
        "the knights raid",
        Protocol.KNIGHTS_RAID_START,
        () => new() { ["1"] = Stage }
    );

    private static readonly RoomAttacks.PlaceAsked[] BossPlaces = [WorldBossAsked, GuildDungeonAsked, KnightsRaidAsked];

    /// <summary>
    /// A hero in a friendly duel asks for each boss run, and reports world boss hits from beside the boss while the duel
    /// runs: every entry is refused with the duel's code, nothing is spent, and no hit counts.
    /// </summary>
    private static void FromADuel(Visitor raider) =>
        InAGuildAndAnOrder(
            raider,
            "Duelwatch",
            () =>
            {
                DuelAttacks.Fight(raider);
                var spent = SpentBy(raider.Hero);
                RoomAttacks.Refused(raider, "a running duel", RoomAttacks.InRoom, BossPlaces);
                var taken = WorldBossHitsTaken(raider);
                DuelAttacks.Leave(raider);
                if (SpentBy(raider.Hero) != spent)
                    throw new InvalidOperationException(
                        $"the refused entries spent {spent} to {SpentBy(raider.Hero)} (runs, entries, rubies)"
                    );

                if (taken > 0)
                    throw new InvalidOperationException($"{taken} of {DuelHits} world boss hits counted in a duel");
            }
        );

    /// <summary>
    /// A hero in the guild dungeon and then in the knights raid asks for every other place; then one in the world boss
    /// does, and goes back to the town, fights a friendly duel while its run goes on and reports the run's hits
    /// meanwhile: each place is refused with the boss run's code, and none of the hits counts toward the season.
    /// </summary>
    private static void FromABossRun(Visitor raider) =>
        InAGuildAndAnOrder(
            raider,
            "Placewatch",
            () =>
            {
                foreach (var (held, settle) in Settled())
                {
                    if (raider.CodeOf(held.Command, held.Parameters()) != ResultCode.SUCCESS.Key)
                        throw new InvalidOperationException($"{held.Name} could not be entered: {raider.Said}");

                    RoomAttacks.Refused(raider, held.Name, RoomAttacks.InRoom, [.. OthersThan(held)]);
                    raider.Ask(settle);
                }

                var season = SeasonTotal(raider);
                StartWorldBoss(raider);
                RoomAttacks.Refused(raider, WorldBossAsked.Name, RoomAttacks.InRoom, [.. OthersThan(WorldBossAsked)]);
                raider.CodeOf(Protocol.REQUEST_LOBBY_ROOM_JOIN);
                DuelAttacks.Fight(raider);
                var taken = WorldBossHitsTaken(raider);
                DuelAttacks.Leave(raider);
                var score = FinishWorldBoss(raider) - season;
                if (taken > 0 || score != 0)
                    throw new InvalidOperationException(
                        $"{taken} of {DuelHits} hits of a world boss run counted in a duel, for a score of {score}"
                    );
            }
        );

    /// <summary>The guild dungeon and the knights raid, each with the command that settles its run.</summary>
    private static (RoomAttacks.PlaceAsked Held, Protocol Settle)[] Settled() =>
        [(GuildDungeonAsked, Protocol.GUILD_DUNGEON_RESULT), (KnightsRaidAsked, Protocol.KNIGHTS_RAID_END)];

    private static IEnumerable<RoomAttacks.PlaceAsked> OthersThan(RoomAttacks.PlaceAsked held) =>
        RoomAttacks.RoomPlaces.Concat(BossPlaces.Where(boss => boss != held));

    /// <summary>Reports the hero's combo blow on the world boss from beside it, a few times a second; gives how many counted.</summary>
    private static int WorldBossHitsTaken(Visitor raider)
    {
        ContentTables.Ensure();
        var blow = ComboBlowOf(raider.Hero);
        var taken = 0;
        for (var hit = 0; hit < DuelHits; hit++)
        {
            Clock.JumpTo(Clock.Now + DuelHitEvery);
            var report = WorldBossReport(blow, WorldBossHits.BossPlace(), fever: false);
            taken += raider.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, report)?.GetBool("1") == true ? 1 : 0;
        }

        return taken;
    }

    /// <summary>What entering a boss run spends: the runs the hero entered, the day's entries it used, its rubies.</summary>
    private static (long Runs, long Entries, long Rubies) SpentBy(int hero) =>
        (
            EconomyAttacks.Count($"SELECT COUNT(*) FROM judged_runs WHERE hero = {hero}"),
            EconomyAttacks.Count(
                $"SELECT COALESCE(SUM(free_used + paid_used), 0) FROM daily_entry_days WHERE hero = {hero}"
            ),
            EconomyAttacks.Count($"SELECT ruby FROM heroes WHERE id = {hero}")
        );

    /// <summary>
    /// Makes the attack with the hero at every mode's level, in a guild of its own of that name and with a knights order
    /// whose group holds it; the hero leaves the guild after.
    /// </summary>
    private static void InAGuildAndAnOrder(Visitor raider, string guild, Action attack) =>
        RoomAttacks.AtEveryPlacesLevel(
            raider,
            () =>
            {
                EconomyAttacks.Write(data => GuildRecords.Found(data, guild, "", raider.Hero, 1, Clock.Now));
                try
                {
                    var account = EconomyAttacks.Count($"SELECT account FROM heroes WHERE id = {raider.Hero}");
                    raider.CodeOf(Protocol.CREATE_KNIGHTS, new() { ["1"] = "Placeguard" });
                    raider.Ask(Protocol.MODIFY_KNIGHTS_GROUP, KnightsRaider.Group($"{account}:{raider.Hero}"));
                    attack();
                }
                finally
                {
                    EconomyAttacks.Write(data =>
                    {
                        GuildRecords.RemoveMember(data, raider.Hero);
                        return true;
                    });
                }
            }
        );
}
