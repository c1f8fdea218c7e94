namespace Aldmere.LocalServer;

/// <summary>
/// The world boss: a season a week against one boss for score. A hero enters free a few times a day, then for rubies
/// up to the day's paid limit. The server judges every reported hit itself and offers the run's boxes on its own
/// schedule, so the score of a finished run is the sum of the hits it judged, whatever the finish says, and only the
/// boxes it offered and saw taken in time count.
/// </summary>
public sealed partial class WorldBoss : IFeature
{
    /// <summary>The name under which the day's entries are counted.</summary>
    public const string Entries = "worldboss";

    /// <summary>The standings that the rank list shows.</summary>
    public const int ShownStandings = 20;

    private const int NoGoldPickedUp = 0;

    private BossHitBook hitBook = new();
    private Lobby lobby = new();
    private BossRunPlaces? places;
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;
    private ServerLog? log;

    public IEnumerable<string> Schema => [.. WorldBossRuns.Schema, .. WorldBossSeasons.Schema];

    private DateTimeOffset Now => clock.GetUtcNow();

    private int Season => WorldBossSeasons.SeasonOf(calendar!.Today);

    private int LastSeason => Season - WorldBossSeasons.Length;

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        places = setup.BossRuns;
        clock = setup.Clock;
        calendar = setup.Calendar;
        log = setup.Log;
        hitBook = new(BossHitRules.Read(setup.Options.ContentFolder));
        RunKills.Bound(RunModes.WorldBoss, (_, _) => NoGoldPickedUp);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.WORLD_BOSS_RANK_INFO, RankInfo);
        commands.Add(Protocol.WORLD_BOSS_ENTER, Enter);
        commands.Add(Protocol.WORLD_BOSS_START, Start);
        commands.Add(Protocol.WORLD_BOSS_ADD_DAMAGE, AddDamage);
        commands.Add(Protocol.WORLD_BOSS_RANDOMBOX_GET, TakeBox);
        commands.Add(Protocol.WORLD_BOSS_FINISHED, Finish);
        commands.Add(Protocol.WORLD_BOSS_REWARD, SeasonReward);
    }

    /// <summary>The season's boss: its number in the season order, and its monster row.</summary>
    public static int BossNumberOf(int season)
    {
        var bosses = Math.Max(BasisDetailDataManager.Instance.GetIntCount(BasisType.WORLD_BOSS_SEASON_BOSS_ID.Key), 1);
        return (season / DaysPerWeek % bosses) + 1;
    }

    public static MobData? BossOf(int bossNumber) =>
        MobDataManager.Instance.Get(BasisType.WORLD_BOSS_SEASON_BOSS_ID.GetInt(bossNumber));

    private const int DaysPerWeek = 7;

    private void RankInfo(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var season = WorldBossSeasons.Of(context.Data, hero.Id, Season);
        var standings = WorldBossSeasons.Standings(context.Data, Season);
        var used = DailyEntries.Of(context.Data, hero.Id, Entries, calendar!);
        var place = standings.FindIndex(entry => entry.Hero == hero.Id);
        var lastRank = WorldBossSeasons.RankIn(context.Data, hero.Id, LastSeason);
        var mine = new WorldBossHeroInfoPacket
        {
            Rank = place + 1,
            TryCount = season.Tries,
            BestPoint = season.Best,
            TotalPoint = season.Total,
            SeasonRemainSecond = SecondsLeftOfSeason(),
            SeasonBossNo = BossNumberOf(Season),
            FreeTicketEnterCount = used.Free,
            DailyPaidTicketEnterCount = used.Paid,
            TotalPaidTicketRemainCount = AccountTickets.CountOf(
                context.Data,
                hero.AccountId,
                eREWARD_TYPE.WORLD_BOSS_TICKET
            ),
            PrevSeasonRank = lastRank,
            IsGetRankReward = lastRank == 0 || WorldBossSeasons.IsRewarded(context.Data, hero.Id, LastSeason),
        };
        var shown = standings
            .Take(ShownStandings)
            .Select(entry => Heroes.Find(context.Data, entry.Hero) is { } found ? RankOf(found, entry.Total) : null)
            .OfType<RankInfoPacket>();
        context.Reply(new() { ["1"] = mine, ["2"] = shown.ToWire() });
    }

    /// <summary>
    /// The season's time left in whole seconds, rounded up, so that a count-down from it never ends before the
    /// server's week does and the season asked for then is the new one.
    /// </summary>
    private int SecondsLeftOfSeason() => (int)Math.Ceiling((calendar!.NextWeek(Now) - Now).TotalSeconds);

    private static RankInfoPacket RankOf(Hero hero, long total) =>
        new()
        {
            UID = (int)hero.AccountId,
            CID = hero.Id,
            Name = hero.Name,
            Level = hero.Level,
            ClassID = (int)hero.ClassId,
            Score = total,
        };

    private void Enter(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var hero = Heroes.Find(context.Data, joined.Id) ?? joined;
        if (hero.Level < BasisType.WORLD_BOSS_ENTER_LEVEL.GetInt())
        {
            context.Fail(ResultCode.NOT_ENOUGH_CHAR_LEVEL);
            return;
        }

        if (places!.Refusal(hero.Id, HeroPlace.WorldBoss) is { } elsewhere)
        {
            context.Fail(elsewhere);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        if (!TryPay(context, hero, update, out var refusal))
        {
            context.Fail(refusal);
            return;
        }

        if (RunBook.OpenRunOf(context.Data, hero.Id, RunModes.WorldBoss) is { } older)
            Settle(context, hero, older);

        var token = RunBook.Open(context.Data, clock, hero.Id, RunModes.WorldBoss, BossNumberOf(Season), 0);
        WorldBossRuns.Open(context.Data, token, hero.Id);
        WorldBossSeasons.CountTry(context.Data, hero.Id, Season);
        places.Hold(context.Session, hero.Id, HeroPlace.WorldBoss, Now + BossRunPlaces.EntryWait);
        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    // The day's free entries first, then within the day's paid entries a world boss ticket, else rubies; both counts
    // start again each day.
    private bool TryPay(CommandContext context, Hero hero, CharacterUpdateDataPacket update, out ResultCode refusal)
    {
        refusal = ResultCode.SUCCESS;
        var used = DailyEntries.Of(context.Data, hero.Id, Entries, calendar!);
        if (used.Free < BasisType.WORLD_BOSS_FREE_COUNT.GetInt())
        {
            DailyEntries.CountFree(context.Data, hero.Id, Entries, calendar!);
            return true;
        }

        if (used.Paid >= BasisType.WORLD_BOSS_PAID_COUNT.GetInt())
        {
            refusal = ResultCode.OVER_MAX_COUNT;
            return false;
        }

        var price = BasisType.WORLD_BOSS_COST_RUBY.GetInt();
        var isTicketTaken = AccountTickets.TryTakeOne(
            context.Data,
            hero.AccountId,
            eREWARD_TYPE.WORLD_BOSS_TICKET,
            update
        );
        if (!isTicketTaken && hero.Ruby < price)
        {
            refusal = ResultCode.NOT_ENOUGH_CASH;
            return false;
        }

        if (!isTicketTaken)
            HeroPurse.AddRuby(context.Data, hero, -price, update);
        DailyEntries.CountPaid(context.Data, hero.Id, Entries, calendar!);
        return true;
    }

    /// <summary>The count-down is over: the server's clock for the run starts, and it gives the run's boxes.</summary>
    private void Start(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        if (RunBook.OpenRunOf(context.Data, hero.Id, RunModes.WorldBoss) is not { StartedAt: null } run)
        {
            context.Fail(ResultCode.NOT_OPEN);
            return;
        }

        if (places!.Refusal(hero.Id, HeroPlace.WorldBoss) is { } elsewhere)
        {
            context.Fail(elsewhere);
            return;
        }

        RunBook.MarkStarted(context.Data, clock, run.Token);
        places.Hold(context.Session, hero.Id, HeroPlace.WorldBoss, EndOf(Now, bonusSeconds: 0));
        var boxes = WorldBossBoxes.DrawFor(run.Token);
        WorldBossRuns.Offer(context.Data, run.Token, boxes);
        context.Reply(new() { ["1"] = boxes.ToArray() });
    }
}
