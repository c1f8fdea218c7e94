using Aldmere.LocalServer;

namespace Aldmere.Journeys;

/// <summary>
/// The bosses whose hits the client reports, attacked as a hostile client would on a server whose clock moves only
/// when told: a new hero's one combo blow reported hundreds of times in a few seconds against the knights' raid boss,
/// hits on the world boss from far off it and from beside it a moment later, one hit of the guild dungeon's boss
/// reported many times at one moment, world boss hits that claim a fever no box gave, and boss runs sought from a duel
/// and a duel from a boss run. The server must take no more than the hero could have struck, count only what it took,
/// pay nothing for a goal the hero never reached, and keep a hero in one place at a time.
/// </summary>
internal static partial class BossAttacks
{
    private const int Stage = 1;
    private const int BurstReports = 900;
    private const int WholePercent = 100;

    private static readonly TimeSpan Burst = TimeSpan.FromSeconds(2.6);
    private static readonly TimeSpan WalkUp = TimeSpan.FromSeconds(3);

    /// <summary>The clock of the server under attack.</summary>
    public static ServerClock Clock { get; set; } = null!;

    public static List<AttackRun.Attack> All() =>
        [
            new("a burst of boss hits", "hit refused", (_, victim) => HitBurst(victim)),
            new(
                "world boss hits from out of reach",
                "out of the skill's reach",
                (_, victim) => AtTheWorldBossLevel(victim, FromAfar)
            ),
            new("guild dungeon hits beyond a skill's count", "hit refused", (_, victim) => BeyondTheCount(victim)),
            new(
                "world boss hits with a fever never earned",
                "a fever that no box gave",
                (_, victim) => AtTheWorldBossLevel(victim, UnearnedFever)
            ),
            new("boss runs sought from a duel, and world boss hits in it", "", (_, victim) => FromADuel(victim)),
            new(
                "every other place sought from a boss run, and its hits from a duel",
                "while held in another place",
                (_, victim) => FromABossRun(victim)
            ),
        ];

    private static void HitBurst(Visitor raider)
    {
        raider.CodeOf(Protocol.CREATE_KNIGHTS, new() { ["1"] = "Burstguard" });
        var account = EconomyAttacks.Count($"SELECT account FROM heroes WHERE id = {raider.Hero}");
        raider.Ask(Protocol.MODIFY_KNIGHTS_GROUP, KnightsRaider.Group($"{account}:{raider.Hero}"));
        if (raider.CodeOf(Protocol.KNIGHTS_RAID_START, new() { ["1"] = Stage }) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException($"the raid could not be started: {raider.Said}");

        raider.Ask(Protocol.KNIGHTS_RAID_END_LOADING);
        Clock.JumpTo(Clock.Now + WalkUp);
        ContentTables.Ensure();
        var blow = ComboBlowOf(raider.Hero);
        long dealt = 0;
        var taken = 0;
        for (var report = 0; report < BurstReports; report++)
        {
            Clock.JumpTo(Clock.Now + (Burst / BurstReports));
            var reply = raider.Ask(Protocol.KNIGHTS_RAID_DAMAGE, Report(blow, raider.Hero));
            taken += reply?.GetBool("1") == true ? 1 : 0;
            dealt += reply?.GetBool("1") == true ? reply.GetIntArray("3")?.Sum(part => (long)part) ?? 0 : 0;
        }

        var power = EconomyAttacks.Count($"SELECT mint_power FROM account_mint WHERE account = {account}");
        var finished = raider.Ask(Protocol.KNIGHTS_RAID_END);
        // The first report may have been a late one, so its blow may have started as much sooner.
        var paced = Burst + BossHitRules.Default.ReportLateness;
        var clips = (int)(paced / (SkillGate.HoldOf(blow) - SkillGate.CastSlack)) + 1;
        if (taken == 0)
            throw new InvalidOperationException("no report of the blow was taken, even at its pace");

        if (taken > clips)
            throw new InvalidOperationException($"{taken} of {BurstReports} reports of one blow were taken");

        var paid = finished is null ? -1 : new Response(finished).GetCUD().KnightsCoin - power;
        if (paid != 0)
            throw new InvalidOperationException($"a burst that dealt {dealt} was paid {paid} points");
    }

    /// <summary>The hero's first combo blow, as the server makes the hero's fighter.</summary>
    private static SkillPack ComboBlowOf(int hero) =>
        DuelAttacks.FighterOf(hero).Skills.GetSkillPack(SkillNum.Attack1)
        ?? throw new InvalidOperationException("the hero has no combo blow");

    /// <summary>A report of the blow struck from beside the stage's boss, where a hero that walked up strikes it.</summary>
    private static WireObject Report(SkillPack blow, int caster)
    {
        var report = new WireObject
        {
            ["1"] = blow.Hits[0].HitData.id,
            ["2"] = blow.Index,
            ["3"] = caster,
            ["4"] = WholePercent,
            ["5"] = WholePercent,
        };
        var boss = KnightsRaidInfoDataManager.Instance.Get(Stage)!.BossSpawnPosition;
        BossHitPlaces.Put(report, boss, boss);
        return report;
    }
}
