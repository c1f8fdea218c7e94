namespace Aldmere.LocalServer.Tests.Battle;

// The runs against a boss that the server keeps are places too: a hero in a duel is refused each of them with nothing
// charged, a hero in one is refused every other place until its run is settled, and a hero held elsewhere deals no
// hit in a run it entered before.
public sealed partial class OnePlaceTests
{
    private const int FirstDungeon = 1001;
    private const int EasyStage = 1;

    /// <summary>A boss run's entry and the command that settles it.</summary>
    private sealed record BossRun(string Name, Protocol Enter, WireObject Entry, Protocol Settle);

    private static readonly BossRun WorldBossRun = new(
        "the world boss",
        Protocol.WORLD_BOSS_ENTER,
        new(),
        Protocol.WORLD_BOSS_FINISHED
    );
    private static readonly BossRun GuildDungeonRun = new(
        "the guild dungeon",
        Protocol.GUILD_DUNGEON_ENTER,
        new() { ["1"] = FirstDungeon },
        Protocol.GUILD_DUNGEON_RESULT
    );
    private static readonly BossRun KnightsRaidRun = new(
        "the knights raid",
        Protocol.KNIGHTS_RAID_START,
        new() { ["1"] = EasyStage },
        Protocol.KNIGHTS_RAID_END
    );

    private static readonly BossRun[] BossRuns = [WorldBossRun, GuildDungeonRun, KnightsRaidRun];

    /// <summary>A player of a guild and a knights order whose group holds its own hero, free to enter every boss run.</summary>
    private TownPlayer BossPlayer(string name)
    {
        var player = Player(name);
        var hero = town.HeroOf(player);
        long account = 0;
        BesideTheServer.Write(
            town.Data.Path,
            data =>
            {
                account = Heroes.Find(data, hero)!.AccountId;
                GuildRecords.Found(data, $"{name}'s Hall", "", hero, 1, town.Now);
            }
        );
        Assert.Equal(Success, player.CodeOf(Protocol.CREATE_KNIGHTS, new() { ["1"] = $"{name}vow" }));
        Assert.Equal(
            Success,
            player.CodeOf(Protocol.MODIFY_KNIGHTS_GROUP, KnightsGroupRequest.Of($"{account}:{hero}"))
        );
        return player;
    }

    private static int[] BossEntries(TownPlayer player) =>
        [.. BossRuns.Select(run => player.CodeOf(run.Enter, run.Entry))];

    /// <summary>What entering a boss run spends: the runs opened, the day's entries used and the rubies.</summary>
    private (long Runs, long Entries, int Rubies) SpentBy(TownPlayer player)
    {
        var hero = town.HeroOf(player);
        long runs = 0;
        long entries = 0;
        BesideTheServer.Write(
            town.Data.Path,
            data =>
            {
                runs = (long)data.Scalar("SELECT COUNT(*) FROM judged_runs WHERE hero = $hero", ("$hero", hero))!;
                entries = (long)
                    data.Scalar(
                        "SELECT COALESCE(SUM(free_used + paid_used), 0) FROM daily_entries WHERE hero = $hero",
                        ("$hero", hero)
                    )!;
            }
        );
        return (runs, entries, Bag.Money(player).Ruby);
    }

    [Fact]
    public void A_hero_in_a_duel_is_refused_every_boss_run_and_is_charged_nothing_for_it()
    {
        var duellist = BossPlayer("Hild");
        Assert.Equal(Success, duellist.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, Duel));
        Assert.Equal([Queued, Queued, Queued], BossEntries(duellist));

        town.Wait(3.1);
        Assert.Equal(Success, duellist.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, JoinOf(duellist)));
        Assert.Equal(Success, duellist.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END));
        var spent = SpentBy(duellist);

        Assert.Equal([InRoom, InRoom, InRoom], BossEntries(duellist));
        Assert.Equal(spent, SpentBy(duellist));
    }

    [Fact]
    public void A_hero_in_a_boss_run_is_refused_every_other_place_until_its_run_is_settled()
    {
        var player = BossPlayer("Ingrid");
        foreach (var run in BossRuns)
        {
            Assert.Equal(Success, player.CodeOf(run.Enter, run.Entry));
            var others = BossRuns.Where(other => other != run).Select(other => player.CodeOf(other.Enter, other.Entry));
            Assert.Equal([InRoom, InRoom, InRoom, InRoom, InRoom, InRoom], [.. Elsewhere(player), .. others]);
            Assert.Equal(Success, player.CodeOf(run.Enter, run.Entry));

            Assert.Equal(Success, player.CodeOf(run.Settle, new()));
        }

        Assert.Equal(Success, player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, Duel));
    }

    [Fact]
    public void A_hero_that_went_from_its_boss_run_to_a_queue_deals_no_hit_there_until_it_leaves_the_queue()
    {
        var player = BossPlayer("Jorun");
        Assert.Equal(Success, player.CodeOf(Protocol.WORLD_BOSS_ENTER));
        Assert.Equal(Success, player.CodeOf(Protocol.WORLD_BOSS_START));
        town.Wait(3);
        Assert.Equal(Success, player.CodeOf(Protocol.REQUEST_LOBBY_ROOM_JOIN));
        Assert.Equal(Success, player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, Duel));
        var hit = OwnBossHit(player);

        Assert.Equal(Queued, player.CodeOf(Protocol.WORLD_BOSS_ADD_DAMAGE, hit));
        Assert.Equal(Success, player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING_CANCEL));
        Assert.True(player.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, hit).GetBool("1"), "the run's hit missed");
        Assert.Equal(InRoom, player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, Duel));
    }

    /// <summary>A report of the first hit of the hero's first skill that has one, struck from beside the world boss.</summary>
    private WireObject OwnBossHit(TownPlayer player)
    {
        var hero = town.HeroOf(player);
        Fighter? fighter = null;
        BesideTheServer.Write(
            town.Data.Path,
            data => fighter = FighterMaker.FromHero(data, Heroes.Find(data, hero)!, 0, null, town.Now)
        );
        var pack = fighter!.Skills.SkillPacks.Values.First(pack => pack.Hits.Count > 0 && pack.Index > 0);
        var report = new WireObject
        {
            ["1"] = pack.Hits[0].HitData.id,
            ["2"] = pack.Index,
            ["5"] = 100,
        };
        return BossReports.Beside(report, WorldBossHits.BossPlace());
    }
}
