/*
 * Plays the guild dungeon through real requests to a local server whose clock stands still until a
 * test jumps it. A test makes its heroes with Member and joins them by FoundGuild before they
 * enter, since a hero of no guild is refused; EnterAndStart then opens the run that Strike reports
 * hits to. What no request can bring about, such as a boss near its fall, full funds or rubies at
 * their ceiling, is written straight into the database through BesideTheServer, and results are
 * read back the same way. The tests take the day and the season from the same clock that the
 * server is given, so both sides agree on them after each jump.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The guild dungeon against the built tables: one boss's health for the whole guild, worn down only by the hits the
/// server judged; a fallen boss's rewards paid once each; the next dungeon opened; entries free, then for rubies, and
/// given back by a run that dealt nothing; the season's reward by the guild's rank; and no guild, no dungeon.
/// </summary>
public sealed class GuildDungeonTests : BuiltTablesTest
{
    /// <summary>
    /// The level that Member writes for each hero it makes.
    /// </summary>
    private const int StrongEnough = 20;
    /// <summary>
    /// How many reports Strike sends unless told otherwise; each comes a second after the last, so
    /// a full strike also moves the clock six seconds on.
    /// </summary>
    private const int Hits = 6;
    private const int FirstDungeon = 1001;
    private const int SecondDungeon = 1002;

    /// <summary>The guild's attack skill, and its top level.</summary>
    private const int GuildAttackGroup = 9002;

    private const int GuildAttackTopLevel = 205;

    /// <summary>A food buff that raises attack power, as a guild's pet gives it.</summary>
    private const int AttackFood = 9001;

    /// <summary>
    /// Used twice: the food ends this long after it starts, and JudgedBareAndBuffed looks twice
    /// this far ahead to find the hero without it.
    /// </summary>
    private static readonly TimeSpan FoodLasts = TimeSpan.FromHours(1);

    /// <summary>The key of the hero's record under which joining tells today's guild dungeon entries.</summary>
    private const string EntrancesKey = "53";

    /// <summary>
    /// The list ResidentDungeonDamage in these rules holds one daily damage for each resident
    /// guild, at the index of the guild's seat; its length also tells how many guilds rank ahead in
    /// the season test.
    /// </summary>
    private static readonly GuildEconomyRules Rules = GuildEconomyRules.Read(Checkout.PathOf("artifacts/content"));

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private readonly ServerFixture server;

    public GuildDungeonTests()
    {
        // The server gets the test's own clock, so days and seasons pass only where a test jumps
        // them.
        server = new ServerFixture(data.Path, stepped: clock);
    }

    public override void Dispose()
    {
        // The server stops before its folder is deleted, as its database lies in there.
        server.Dispose();

        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheGuildsBossLosesTheSumOfTheHitsTheServerJudged_ForBothItsMembers_AndAForgedHitCountsNothing()
    {
        using var master = Member("device-gd-master", "Halvard", out var masterId);
        using var member = Member("device-gd-member", "Sigrun", out var memberId);
        var guild = FoundGuild(masterId, memberId);
        // The records count health in long while the replies carry it as int, hence the casts
        // where the two are compared.
        var full = (long)GuildDungeonRecords.FullHp(GuildDungeonDataManager.Instance.Get(FirstDungeon)!);

        Assert.Equal((int)full, EnterAndStart(master).GetInt("2"));
        var (skill, hit) = OwnHit(masterId);
        // The hit's id is moved one past the hero's own, which the server refuses. This is asked
        // before the true strikes, so the later check that the boss lost just the master's damage
        // also proves that the forged report took nothing.
        Assert.Equal(
            ResultCode.NOT_EXISTS.Key,
            master.CodeOf(Protocol.GUILD_DUNGEON_ADD_DAMAGE, Report(skill, hit + 1))
        );
        var byMaster = Strike(master, skill, hit, out var leftAfterMaster);
        // Without this check a strike that did nothing would pass the next one too, as the boss
        // would stand at full health on both sides.
        Assert.True(byMaster > 0, "no judged hit did any damage");
        Assert.Equal(full - byMaster, leftAfterMaster);

        // The second member meets the boss as the first left it, not at full health: the health
        // belongs to the guild, not to the run.
        Assert.Equal((int)leftAfterMaster, EnterAndStart(member).GetInt("2"));
        var (memberSkill, memberHit) = OwnHit(memberId);
        var byMember = Strike(member, memberSkill, memberHit, out var leftAfterBoth);
        Assert.Equal(full - byMaster - byMember, leftAfterBoth);

        var info = master.Ask(Protocol.GUILD_DUNGEON_INFO, new() { ["1"] = FirstDungeon });
        Assert.Equal((int)leftAfterBoth, info.GetInt("2"));
        var seen = Lines<GuildDungeonChapterRankInfoPacket>(info, "3")
            .ToDictionary(line => line.CID, line => line.Damage);
        // Each member's line must name its own damage alone. Compared as dictionaries, the order
        // of the lines does not matter.
        Assert.Equal(new Dictionary<int, long> { [masterId] = byMaster, [memberId] = byMember }, seen);
        var ranking = Lines<GuildDungeonRankInfoPacket>(master.Ask(Protocol.GUILD_DUNGEON_RANKING_LIST), "1");
        var line = ranking.Single(line => line.GuildID == guild);
        Assert.Equal(byMaster + byMember, line.TotalDamage);
        // A rank is one more than the number of guilds with strictly more damage, so equal guilds
        // share it: totals of 500, 300 and 300 rank 1, 2 and 2.
        Assert.Equal(1 + ranking.Count(other => other.TotalDamage > line.TotalDamage), line.Rank);
    }

    [Fact]
    public void AHitCountsTheHerosRunningFoodAndItsGuildsLearnedSkills_AsTheServerKeepsThem()
    {
        using var master = Member("device-gd-buffed", "Halvard", out var masterId);
        var guild = FoundGuild(masterId);
        // Both buffs are written beside the server and no report speaks of them, so only the
        // server's own records can bring them into the judgement.
        BesideTheServer.Write(
            data.Path,
            tx =>
            {
                GuildSkillRecords.Raise(tx, guild, GuildAttackGroup, GuildAttackTopLevel);
                var food = FoodBuffDataManager.Instance.Get(AttackFood)!;
                var now = clock.GetUtcNow();
                FoodBuffs.StartUntil(tx, LocalServer.Heroes.Find(tx, masterId)!, food, now, now + FoodLasts);
            }
        );
        EnterAndStart(master);
        var (skill, hit) = OwnHit(masterId);
        server.Jump(TimeSpan.FromSeconds(3));

        // The expected hit is judged with the dice of roll 0, so the report below has to be the
        // first of this run; a hit reported before it would shift the rolls.
        var (bare, buffed) = JudgedBareAndBuffed(masterId, guild, skill, hit);
        var reply = master.Ask(Protocol.GUILD_DUNGEON_ADD_DAMAGE, Report(skill, hit));

        // If the buffs changed nothing, the equal parts below would not show that the server had
        // counted them.
        Assert.True(buffed.Sum > bare.Sum, $"the buffs gave {buffed.Sum} against {bare.Sum} without");
        Assert.Equal(buffed.Parts, reply.GetIntArray("3"));
    }

    [Fact]
    public void TheResidentsGuildsStrikeTheirBossesEachDayOnce_AndRankAsRivals()
    {
        using var master = Member("device-gd-rivals", "Wenna", out var masterId);
        FoundGuild(masterId);
        var today = DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
        // Today counts as a day of the season: with a season begun on day 100 and today day 102,
        // the guilds have struck 102 - 100 + 1 = 3 times.
        var daysSoFar = today.DayNumber - WorldBossSeasons.SeasonOf(today) + 1;

        var first = ResidentTotals(master);
        // Asking for the ranking a second time on the same day must not make the residents strike
        // again.
        Assert.Equal(ResidentTotals(master), first);
        // Both sides are sorted, so this compares the totals without regard to which guild holds
        // which; the check after the jump ties each guild to its own daily damage.
        var expected = Rules.ResidentDungeonDamage.Select(daily => daily * daysSoFar).OrderDescending();
        Assert.Equal(expected, first.Values.OrderDescending());

        var open = GuildDungeonDataManager.Instance.Get(FirstDungeon)!;
        var full = GuildDungeonRecords.FullHp(open);
        var hearthfire = ResidentGuildAt(ResidentRoster.OpenGuild);
        // A guild's share in one dungeon stops at the boss's full health, though its season total
        // does not: with 1000 health and 400 a day, three days give a share of 1000 and a total of
        // 1200. Index 0 fits here only as long as OpenGuild is seat 0.
        Assert.Equal(Math.Min(full, Rules.ResidentDungeonDamage[0] * daysSoFar), SharesOf(hearthfire, FirstDungeon));

        server.Jump(TimeSpan.FromDays(1));
        var next = ResidentTotals(master);
        // When the next day opens a new season the totals start over, so the sum of one more day
        // is checked only within the same season.
        if (WorldBossSeasons.SeasonOf(today.AddDays(1)) == WorldBossSeasons.SeasonOf(today))
            Assert.Equal(first.Keys.Select(guild => first[guild] + DailyOf(guild)), first.Keys.Select(g => next[g]));
    }

    [Fact]
    public void AFallenBossPaysEachOfItsRewardsOnce_AndOpensTheNextDungeon()
    {
        using var master = Member("device-gd-fell", "Brannoc", out var masterId);
        var guild = FoundGuild(masterId);
        // With one health left, a single hit of any strength fells the boss.
        LeaveBossAt(guild, FirstDungeon, hp: 1);
        EnterAndStart(master);
        var (skill, hit) = OwnHit(masterId);
        // The felling blow names only the health the boss had left, as the client adds up its damage from the parts.
        var dealt = Strike(master, skill, hit, out var left, hits: 1);
        Assert.Equal((1, 0), (dealt, left));
        // The run is still open here; it is the fallen boss that refuses a further hit.
        Assert.Equal(ResultCode.ALREADY_DONE.Key, master.CodeOf(Protocol.GUILD_DUNGEON_ADD_DAMAGE, Report(skill, hit)));
        master.Ask(Protocol.GUILD_DUNGEON_RESULT, new() { ["1"] = false });

        var list = Lines<GuildDungeonMemberInfoPacket>(master.Ask(Protocol.GUILD_DUNGEON_LIST), "1");
        Assert.Equal([FirstDungeon, SecondDungeon], list.Select(dungeon => dungeon.DungeonID));
        // The master alone struck this boss, so it ranks first among the guild's members.
        Assert.Equal((RewardStatus.CanGetReward, 1), (list[0].ClearRewardStatus, list[0].rank));

        var row = GuildDungeonDataManager.Instance.Get(FirstDungeon)!;
        var reward = master.Ask(Protocol.GUILD_DUNGEON_REWARD, new() { ["1"] = FirstDungeon });
        Assert.Equal(ResultCode.SUCCESS.Key, reward.GetInt(Response.ResultCodeKey));
        Assert.Equal(row.ClearReward.rewardCount, new Response(reward).GetPacket<RewardPacket>("c").reward_count);
        // The rank rewards are listed from rank 1, so index 0 is the one for the rank that the
        // list just told.
        var rank = row.guild_dungeon_rank_reward_type[0];
        Assert.Equal(rank.rewardCount, new Response(reward).GetPacket<RewardPacket>("r").reward_count);
        // One request pays both the clear reward and the rank reward. The sum holds only while the
        // rank reward is rubies and the clear reward is something else, so a change to the tables
        // can break it.
        Assert.Equal(StartingKit.Rubies + rank.rewardCount, Heroes(masterId).Ruby);

        // The second request finds nothing left to pay, and the ruby count read after it shows
        // that the refusal paid nothing either.
        Assert.Equal(
            ResultCode.NOT_EXISTS.Key,
            master.CodeOf(Protocol.GUILD_DUNGEON_REWARD, new() { ["1"] = FirstDungeon })
        );
        Assert.Equal(StartingKit.Rubies + rank.rewardCount, Heroes(masterId).Ruby);
        var again = Lines<GuildDungeonMemberInfoPacket>(master.Ask(Protocol.GUILD_DUNGEON_LIST), "1")[0];
        Assert.Equal(
            (RewardStatus.GotReward, RewardStatus.GotReward),
            (again.ClearRewardStatus, again.RankRewardStatus)
        );

        // A fallen dungeon cannot be entered again; the refusal names under "d" the dungeon that
        // is open in its place.
        var refused = master.Ask(Protocol.GUILD_DUNGEON_ENTER, new() { ["1"] = FirstDungeon });
        Assert.Equal(
            (ResultCode.INVALID_CHAPTER_ID.Key, SecondDungeon),
            (refused.GetInt(Response.ResultCodeKey), refused.GetInt("d"))
        );
    }

    [Fact]
    public void EntriesAreFreeThenForRubies_ARunThatDealtNothingGivesItsEntryBack_AndTheNextDayIsFreeAgain()
    {
        using var master = Member("device-gd-entries", "Maren", out var masterId);
        FoundGuild(masterId);
        var price = GuildDungeonDataManager.Instance.Get(FirstDungeon)!.ruby_entrance;
        for (var free = 0; free < BasisType.nGuildDungeonFreeAdmissions.GetInt(); free++)
        {
            // The character update carries the rubies under "2" only when the entry changed them,
            // so a missing key means a free entry.
            Assert.False(
                Enter(master).GetSFSObject(Response.CharacterUpdateKey)!.ContainsKey("2"),
                "a free entry cost"
            );
            // The run must have dealt something, or the next entry would settle it as an empty one
            // and give its entry back, and the free entries would never run out.
            DealSome(masterId);
        }

        // The free entries are spent, so this one is charged. No hit is counted for it, which is
        // what lets the result below give the rubies back.
        Assert.Equal(StartingKit.Rubies - price, Enter(master).GetSFSObject(Response.CharacterUpdateKey)!.GetInt("2"));
        Assert.Equal(BasisType.nGuildDungeonFreeAdmissions.GetInt() + 1, master.HeroInfo().GetInt(EntrancesKey));
        var given = master.Ask(Protocol.GUILD_DUNGEON_RESULT, new() { ["1"] = true });
        Assert.Equal(StartingKit.Rubies, given.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("2"));
        // The first result closed the run, so a second one cannot give the same entry back again.
        Assert.Equal(ResultCode.NOT_OPEN.Key, master.CodeOf(Protocol.GUILD_DUNGEON_RESULT, new() { ["1"] = true }));

        server.Jump(TimeSpan.FromDays(1));
        Assert.False(Enter(master).GetSFSObject(Response.CharacterUpdateKey)!.ContainsKey("2"), "the new day cost");
    }

    /// <summary>
    /// A paid run that dealt nothing, ended by its result or left open and settled by the next entry, gives back its
    /// paid entry and its rubies, as far as they fit under the ceiling that a purchase since brought the hero near; the
    /// rest waits in one mail, past its life, which pays once the rubies fit.
    /// </summary>
    [Theory]
    [InlineData("result")]
    [InlineData("entering again")]
    public void ARunThatDealtNothingGivesItsRubiesBackAtTheCeiling_TheRestByMail(string ending)
    {
        using var master = Member($"device-gd-ceiling-{ending}", "Maren", out var masterId);
        FoundGuild(masterId);
        var price = GuildDungeonDataManager.Instance.Get(FirstDungeon)!.ruby_entrance;
        var free = BasisType.nGuildDungeonFreeAdmissions.GetInt();
        for (var entry = 0; entry < free; entry++)
        {
            Enter(master);
            DealSome(masterId);
        }

        // The hero is put at the ceiling so that it can pay, and once the entry is charged its
        // rubies are raised again to five below the ceiling, as a purchase would. Giving the price
        // back then fits only in part: at a price of 50, 5 rubies come at once and 45 go to the
        // mail.
        SetRubies(masterId, (int)Currencies.RubyCeiling);
        Enter(master);
        const int Room = 5;
        SetRubies(masterId, (int)Currencies.RubyCeiling - Room);

        var isResult = ending == "result";
        var reply = isResult
            ? master.Ask(Protocol.GUILD_DUNGEON_RESULT, new() { ["1"] = true })
            : master.Ask(Protocol.GUILD_DUNGEON_ENTER, new() { ["1"] = FirstDungeon });
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        // Entering again settles the old run first and charges the new entry after, which leaves
        // the hero at the ceiling less one price. In the other order the charge would make room
        // for the whole price, and no mail would be sent.
        var charged = isResult ? 0 : price;
        Assert.Equal(Currencies.RubyCeiling - charged, Heroes(masterId).Ruby);
        // The paid entry is taken off the day's count when it is given back; entering again then
        // adds the new one.
        Assert.Equal(free + (isResult ? 0 : 1), master.HeroInfo().GetInt(EntrancesKey));
        var (mail, kept) = EntryBackMail(masterId);
        Assert.Equal(price - Room, kept);

        // The mail is owed: it waits past its life until the rubies fit.
        server.Jump(TimeSpan.FromMilliseconds(MailBox.LifeTime(eMAIL_ROUTE_TYPE.GUILD_DUNGEON)) + TimeSpan.FromDays(1));
        // With no rubies held the rest fits, so the mail pays in full. Starting from zero, the
        // hero's rubies afterwards are just what the mail gave.
        SetRubies(masterId, 0);
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.MAIL_GET, new() { ["1"] = mail }));
        Assert.Equal(price - Room, Heroes(masterId).Ruby);
        // Once paid, the mail is gone and cannot pay a second time.
        Assert.Equal(ResultCode.NOT_FOUND_MAIL.Key, master.CodeOf(Protocol.MAIL_GET, new() { ["1"] = mail }));
    }

    /// <summary>Funds that cannot take the guild's share are paid none of it; the member's own reward comes all the same.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASeasonsRewardComesOnceByTheGuildsRank_ToTheMemberByMailAndToTheGuildsFunds(bool isFull)
    {
        using var master = Member("device-gd-season", "Tamsin", out var masterId);
        var guild = FoundGuild(masterId);
        // A few hits leave the guild behind every resident guild, so its rank is one past their
        // number.
        var rank = 1 + Rules.ResidentDungeonDamage.Count;
        var bracket = GuildDungeon.BracketOf(rank)!;
        // The full funds lack one coin of the room needed: for a reward of 100 they stand at the
        // ceiling less 99, so 99 would fit and 100 does not.
        var funds = isFull ? long.MaxValue - bracket.guild_reward + 1 : 0;
        SetFunds(guild, funds);
        EnterAndStart(master);
        var (skill, hit) = OwnHit(masterId);
        Strike(master, skill, hit, out _);
        master.Ask(Protocol.GUILD_DUNGEON_RESULT, new() { ["1"] = false });
        // While the season runs the list has no "2", the key under which it later tells the rank
        // that was rewarded.
        Assert.False(master.Ask(Protocol.GUILD_DUNGEON_LIST).ContainsKey("2"), "a running season paid its reward");

        // A jump of a whole season's length lands in the next season, whatever day of the season
        // the test began on.
        server.Jump(TimeSpan.FromDays(WorldBossSeasons.Length));
        // Asking for the list is what pays the ended season, so it is asked twice before anything
        // is judged: the first reply must carry the reward and the second must not.
        var first = master.Ask(Protocol.GUILD_DUNGEON_LIST);
        var second = master.Ask(Protocol.GUILD_DUNGEON_LIST);

        // The residents' guilds struck harder all the week, so the guild ended behind each of them.
        Assert.Equal((rank, true, true), (first.GetInt("2"), first.ContainsKey("g"), first.ContainsKey("m")));
        Assert.False(second.ContainsKey("2") || second.ContainsKey("m"), "the season's reward came twice");
        // The guild's share is paid whole or not at all: full funds stay as they were and are not
        // filled up to the ceiling.
        Assert.Equal(isFull ? funds : bracket.guild_reward, FundsOf(guild));
        Assert.Equal(1, BesideTheServer.MailsOf(data.Path, masterId));
        // The words of the log line are part of this test; a change to the server's message has to
        // be made here as well.
        var unpaid = server.Host.Log.Recent.Count(line => line.Contains("was paid none", StringComparison.Ordinal));
        Assert.Equal(isFull ? 1 : 0, unpaid);
    }

    [Fact]
    public void AHeroOfNoGuildIsRefusedEveryGuildDungeonRequest()
    {
        using var loner = Member("device-gd-loner", "Oskar", out var lonerId);
        using var master = Member("device-gd-other", "Ilse", out var masterId);
        // The other hero's guild and open run serve the last part of the test, where that hero
        // leaves its guild in the middle of the run.
        FoundGuild(masterId);
        EnterAndStart(master);

        Protocol[] asked =
        [
            Protocol.GUILD_DUNGEON_LIST,
            Protocol.GUILD_DUNGEON_INFO,
            Protocol.GUILD_DUNGEON_RANKING_LIST,
            Protocol.GUILD_DUNGEON_BATTLE_RANKING,
            Protocol.GUILD_DUNGEON_ENTER,
            Protocol.GUILD_DUNGEON_REWARD,
        ];
        foreach (var protocol in asked)
            Assert.Equal(ResultCode.CHAR_GUILD_NOT_FOUND.Key, loner.CodeOf(protocol, new() { ["1"] = FirstDungeon }));

        var (skill, hit) = OwnHit(lonerId);
        // Damage is kept out of the list above because the open run is looked at before the guild:
        // the loner has neither and hears NOT_OPEN, while a member who left with its run open
        // hears CHAR_GUILD_NOT_FOUND.
        Assert.Equal(ResultCode.NOT_OPEN.Key, loner.CodeOf(Protocol.GUILD_DUNGEON_ADD_DAMAGE, Report(skill, hit)));

        // A member who leaves in the middle of a run strikes the boss no more.
        BesideTheServer.Write(data.Path, tx => GuildRecords.RemoveMember(tx, masterId));
        var (ownSkill, ownHit) = OwnHit(masterId);
        Assert.Equal(
            ResultCode.CHAR_GUILD_NOT_FOUND.Key,
            master.CodeOf(Protocol.GUILD_DUNGEON_ADD_DAMAGE, Report(ownSkill, ownHit))
        );
    }

    // The season's damage of each resident guild, as the ranking shows it.
    private Dictionary<int, long> ResidentTotals(TownPlayer player)
    {
        // The guilds' ids are looked up by seat, and the filter below drops the test's own guild
        // from the ranking.
        var residents = Enumerable.Range(0, ResidentRoster.Guilds.Count).Select(ResidentGuildAt).ToHashSet();
        return Lines<GuildDungeonRankInfoPacket>(player.Ask(Protocol.GUILD_DUNGEON_RANKING_LIST), "1")
            .Where(line => residents.Contains((int)line.GuildID))
            .ToDictionary(line => (int)line.GuildID, line => line.TotalDamage);
    }

    /// <summary>
    /// Finds the guild's seat by trying each in turn, as the daily damage is listed by seat and not
    /// by id. A guild that is not a resident one makes First throw.
    /// </summary>
    private long DailyOf(int guild) =>
        Rules.ResidentDungeonDamage[
            Enumerable.Range(0, ResidentRoster.Guilds.Count).First(seat => ResidentGuildAt(seat) == guild)
        ];

    /// <summary>
    /// Reads the id that the database gave the guild of this seat; a seat without a guild fails the
    /// test here.
    /// </summary>
    private int ResidentGuildAt(int seat)
    {
        var guild = 0;
        BesideTheServer.Write(data.Path, tx => guild = Residents.GuildAt(tx, seat)!.Value);
        return guild;
    }

    // The damage that a guild's members dealt a dungeon this season, as the server keeps it.
    private long SharesOf(int guild, int dungeon)
    {
        long sum = 0;
        BesideTheServer.Write(
            data.Path,
            tx =>
            {
                // The season is worked out anew at each call, so after a jump this reads the
                // season then running.
                var season = WorldBossSeasons.SeasonOf(DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime));
                sum = GuildDungeonRecords.SharesOf(tx, season, guild, dungeon).Sum(share => share.Damage);
            }
        );
        return sum;
    }

    /// <summary>
    /// The caller owns the player and disposes it. The hero exists only once the player has entered
    /// town, so its level is written after that.
    /// </summary>
    private TownPlayer Member(string device, string name, out int heroId)
    {
        var player = new TownPlayer(server.Address, device);
        heroId = player.EnterTown(name);
        BesideTheServer.SetLevel(data.Path, heroId, StrongEnough);
        return player;
    }

    /// <summary>
    /// Founds the guild and adds its members in one write, without any request; with no members
    /// given, the master is alone in it. It has to come before the heroes enter a dungeon.
    /// </summary>
    private int FoundGuild(int masterId, params int[] members)
    {
        var guild = 0;
        BesideTheServer.Write(
            data.Path,
            tx =>
            {
                guild = GuildRecords.Found(tx, "Ashen Hall", "", masterId, 1, clock.GetUtcNow());
                foreach (var member in members)
                    GuildRecords.AddMember(tx, guild, member, (int)GuildMemberPositionType.Member, clock.GetUtcNow());
            }
        );
        return guild;
    }

    private void LeaveBossAt(int guild, int dungeon, long hp) =>
        BesideTheServer.Write(
            data.Path,
            tx =>
            {
                var row = GuildDungeonDataManager.Instance.Get(dungeon)!;
                var full = GuildDungeonRecords.FullHp(row);
                var season = WorldBossSeasons.SeasonOf(DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime));
                // Wound takes the damage and not the health to leave: for a boss of 1000 and hp 1
                // it deals 999. The result is right only for a boss not yet struck by this guild
                // in the season.
                GuildDungeonRecords.Wound(tx, season, guild, row, full - hp);
            }
        );

    /// <summary>
    /// For entries that must succeed; a test that expects a refusal asks the server itself.
    /// </summary>
    private static ISFSObject Enter(TownPlayer player)
    {
        var entry = player.Ask(Protocol.GUILD_DUNGEON_ENTER, new() { ["1"] = FirstDungeon });
        Assert.Equal(ResultCode.SUCCESS.Key, entry.GetInt(Response.ResultCodeKey));
        return entry;
    }

    /// <summary>
    /// The start is sent without waiting for a reply, and the clock then moves a second before any
    /// hit is reported. The entry's reply is handed back because its "2" tells the boss's health.
    /// </summary>
    private ISFSObject EnterAndStart(TownPlayer player)
    {
        var entry = Enter(player);
        player.Raw.Send(Protocol.GUILD_DUNGEON_START);
        server.Jump(TimeSpan.FromSeconds(1));
        return entry;
    }

    // Reports the hero's own hit a few times a second apart; gives the damage the replies named and the health left.
    private long Strike(TownPlayer player, int skill, int hit, out long left, int hits = Hits)
    {
        long dealt = 0;
        // Stays at -1 if no report is sent, which no boss's health can be mistaken for.
        left = -1;
        for (var i = 0; i < hits; i++)
        {
            server.Jump(TimeSpan.FromSeconds(1));
            var reply = player.Ask(Protocol.GUILD_DUNGEON_ADD_DAMAGE, Report(skill, hit));
            Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
            // Only a reply with "1" true adds its parts to the sum; the health left is taken from
            // every reply, so the last one stands.
            if (reply.GetBool("1"))
                dealt += (reply.GetIntArray("3") ?? []).Sum(part => (long)part);

            left = reply.GetInt("4");
        }

        return dealt;
    }

    // The first hit of the hero's first skill that has one, as the server makes the hero's fighter.
    private (int Skill, int Hit) OwnHit(int heroId)
    {
        Fighter? fighter = null;
        BesideTheServer.Write(
            data.Path,
            tx => fighter = FighterMaker.FromHero(tx, LocalServer.Heroes.Find(tx, heroId)!, 0, null, clock.GetUtcNow())
        );
        // First throws if the hero has no skill with a hit and an index above 0, so a hero that
        // cannot strike fails here and not in a later sum.
        var pack = fighter!.Skills.SkillPacks.Values.First(pack => pack.Hits.Count > 0 && pack.Index > 0);
        return (pack.Index, pack.Hits[0].HitData.id);
    }

    /// <summary>The run's first hit as the server would judge it, of the hero alone and with its food and guild skills.</summary>
    private (BossHits.Judged Bare, BossHits.Judged Buffed) JudgedBareAndBuffed(
        int heroId,
        int guild,
        int skill,
        int hit
    )
    {
        var row = GuildDungeonDataManager.Instance.Get(FirstDungeon)!;
        var monster = MobDataManager.Instance.Get(row.monster_name)!;
        var report = new BossHits.Report(hit, skill, 100, default);
        BossHits.Judged? bare = null;
        BossHits.Judged? buffed = null;
        // Twice the food's length from now lies past its end, as the food began before now:
        // started at 12:00 it ends at 13:00, and this moment is after 14:00.
        var afterTheFood = clock.GetUtcNow() + (2 * FoodLasts);
        BesideTheServer.Write(
            data.Path,
            tx =>
            {
                var hero = LocalServer.Heroes.Find(tx, heroId)!;
                // The dice come from the open run's token, so the run must have been entered. Both
                // fighters get the same roll, and what differs between their hits comes from how
                // they were made.
                var token = RunBook.OpenRunOf(tx, heroId, RunModes.GuildDungeon)!.Token;
                // The order matters: the loop keeps the first judgement as the bare one and the
                // second as the buffed one.
                foreach (
                    var fighter in new[]
                    {
                        FighterMaker.FromHero(tx, hero, 0, null, afterTheFood),
                        BossFighters.GuildHeroOf(tx, hero, null, clock, guild),
                    }
                )
                {
                    // Puts the fighter where the dungeon places the player, as the hit is judged
                    // against the boss's own position.
                    fighter.Position = row.player_spawn;
                    var pack = BossHits.PackOf(fighter, hit, skill)!;
                    var judged = BossHits.Judge(
                        fighter,
                        pack,
                        report,
                        monster,
                        row.monster_pos,
                        BossHits.DiceOf(token, 0)
                    );
                    if (bare is null)
                        bare = judged;
                    else
                        buffed = judged;
                }
            }
        );
        return (bare!, buffed!);
    }

    /// <summary>
    /// Reads the hero afresh at each call, so it shows what the last request changed. This method's
    /// name hides the class Heroes, which is why the class is written with LocalServer before it.
    /// </summary>
    private Hero Heroes(int heroId)
    {
        Hero? hero = null;
        BesideTheServer.Write(data.Path, tx => hero = LocalServer.Heroes.Find(tx, heroId));
        return hero!;
    }

    /// <summary>Counts a hit of the hero's open run, so that the run spends its entry.</summary>
    private void DealSome(int heroId) =>
        BesideTheServer.Write(
            data.Path,
            tx => GuildDungeonRecords.AddHit(tx, RunBook.OpenRunOf(tx, heroId, RunModes.GuildDungeon)!.Token, 1)
        );

    /// <summary>
    /// Sets the count outright, past any rule of the server, so a test can put a hero at the
    /// ceiling or at nothing.
    /// </summary>
    private void SetRubies(int heroId, int rubies) =>
        BesideTheServer.Write(
            data.Path,
            tx => tx.Execute("UPDATE heroes SET ruby = $ruby WHERE id = $id", ("$ruby", rubies), ("$id", heroId))
        );

    /// <summary>The hero's one mail that keeps the rubies of an entry given back, with how many it keeps.</summary>
    private (int Mail, int Rubies) EntryBackMail(int heroId)
    {
        List<(int, int)> mails = [];
        BesideTheServer.Write(
            data.Path,
            tx =>
                mails = tx.Rows(
                    "SELECT id, reward_count FROM mails WHERE hero = $hero AND title = $title AND reward_type = $ruby",
                    row => (row.GetInt32(0), row.GetInt32(1)),
                    ("$hero", heroId),
                    ("$title", GuildDungeon.EntryBackTitle),
                    ("$ruby", (int)eREWARD_TYPE.RUBY)
                )
        );
        // Fails on no mail and also on two, so an entry given back twice would show here.
        return Assert.Single(mails);
    }

    /// <summary>
    /// Replaces the funds rather than adding to them, so a test can leave just the room it wants
    /// under the ceiling.
    /// </summary>
    private void SetFunds(int guild, long funds) =>
        BesideTheServer.Write(
            data.Path,
            write => write.Execute("UPDATE guilds SET funds = $funds WHERE id = $id", ("$funds", funds), ("$id", guild))
        );

    private long FundsOf(int guild)
    {
        long funds = 0;
        BesideTheServer.Write(data.Path, tx => funds = GuildRecords.Find(tx, guild)!.Funds);
        return funds;
    }

    /// <summary>
    /// A reply without the key gives an empty list, so a test then fails on what it expected to
    /// find and not on a null.
    /// </summary>
    private static List<T> Lines<T>(ISFSObject reply, string key)
        where T : Packet, new() => [.. new Response(reply).GetPacketArray<T>(key) ?? []];

    /// <summary>
    /// The boss's position is the first dungeon's whatever run is open, so hits in another dungeon
    /// would need a report of their own.
    /// </summary>
    private static WireObject Report(int skill, int hit) =>
        BossReports.Beside(
            new()
            {
                ["1"] = hit,
                ["2"] = skill,
                ["3"] = 100,
                ["4"] = 100,
            },
            GuildDungeonDataManager.Instance.Get(FirstDungeon)!.monster_pos
        );
}
