using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What a joined hero's client learns of its content: the initial data of the join.
/// </summary>
public static class JoinedContent
{
    /// <summary>
    /// The reply to the join's initial data. Every key that a client reads without asking is present, lists
    /// included, even when there is nothing in them.
    /// </summary>
    public static WireObject InitialData(
        SqliteTransaction data,
        Hero hero,
        TimeProvider clock,
        ServerCalendar calendar,
        string contentFolder
    )
    {
        var info = HeroRecords.Info(data, hero, clock);
        info.guild_dungeon_enterance_count = GuildDungeon.EntriesToday(data, hero.Id, calendar);
        info.camp = (int)hero.ClassId.GetCamp();
        var gathered = Gathering.TodayOf(data, hero.Id, calendar);
        (info.collection_type_a, info.collection_type_b, info.collection_type_c) = (
            gathered.TypeA,
            gathered.TypeB,
            gathered.TypeC
        );
        info.collection_daily_count = gathered.Total;
        var now = clock.GetUtcNow();
        var mvp = MvpDays.Of(data, hero.Id, calendar.DayOf(now));
        (info.nft_daily_point, info.isRewardDailyMvp, info.isRewardDailyPassMvp) = (
            mvp.Points,
            mvp.IsNormalTaken,
            mvp.IsPassTaken
        );
        Scuffles.TellTickets(data, hero, calendar, now, info);
        (info.daily_like_count, info.like_available_remain_time) = StallLikes.AllowanceOf(
            data,
            hero.AccountId,
            calendar.DayOf(now),
            now.ToUnixTimeMilliseconds()
        );
        var reply = new WireObject
        {
            ["1"] = info,
            ["2"] = Heroes.SkillsOf(data, hero.Id).ToWire(),
            ["3"] = Heroes.ItemsOf(data, hero.Id).ToWire(),
            ["4"] = ChapterLists.EpisodesOf(data, hero.Id).ToWire(),
            ["5"] = PeriodBenefits.PackagesOf(data, hero.Id, clock.GetUtcNow()).ToWire(),
            ["6"] = PeriodBenefits.PremiumsOf(data, hero.Id, clock.GetUtcNow()).ToWire(),
            ["m"] = EmptyLists.Filled(new MissionPacket()),
            ["7"] = 0,
            ["8"] = FoodBuffs.RunningOf(data, hero, clock).ToWire(),
            ["10"] = ChallengeTower.ClimbShown(data, hero.Id).ToPacket(),
            ["14"] = new WireArray(),
            ["15"] = new WireArray(),
            ["16"] = AdventurePasses.SeasonsOf(data, hero, contentFolder, now),
            ["cer"] = Array.Empty<long>(),
            [RedDotsKey] = RedDotsOf(data, hero, clock, calendar),
            [BannersKey] = EventBanners.Of(clock),
            [TownBannersKey] = EventTownBanners.Of(calendar, clock),
            [NoticeVersionKey] = NoticeVersion,
            [NoticeKey] = Notice,
        };
        StallStates.Describe(data, hero.AccountId, now.ToUnixTimeMilliseconds(), reply);
        PartnerSeasonTold.Describe(contentFolder, now, reply);
        return reply;
    }

    /// <summary>
    /// What waits for the hero as it joins, since the client keeps no marks of its own across a launch: the quests
    /// done and not yet paid, and the races with a step reached and not yet claimed.
    /// </summary>
    private static RedDotPacket RedDotsOf(
        SqliteTransaction data,
        Hero hero,
        TimeProvider clock,
        ServerCalendar calendar
    )
    {
        var races = new EventRaces(new EventCalendar(calendar, clock));
        return new RedDotPacket
        {
            redDotType = (long)races.Waiting(data, hero.AccountId),
            questRedDotList = QuestProgress.DoneOf(data, hero),
            freeCardRemainMillisec = FreeDraws.MillisecondsLeft(data, hero.Id, clock.GetUtcNow()),
        };
    }

    private const string BannersKey = "ei";
    private const string TownBannersKey = "tb";
    private const string RedDotsKey = "21";
    private const string NoticeVersionKey = "noti_ver";
    private const string NoticeKey = "noti";

    // The fixed notice of the chat lines: one of the game's own texts, which the client looks up by its id.
    private const int NoticeVersion = 1;
    private const string Notice = "{0}<T>100200217";
}
