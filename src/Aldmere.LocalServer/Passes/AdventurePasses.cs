using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The adventure pass of the running and the previous season: their progress, the claims of their steps (each line of
/// a step once, a step only once its level is reached, the special line only with the season's licence bought in the
/// shop), and levels of the running season bought for rubies. Every payment and its record are one transaction.
/// </summary>
public sealed class AdventurePasses : IFeature
{
    private const string LevelKey = "1";
    private const string LineKey = "2";
    private const string LevelsToBuyKey = "1";
    private const string NewLevelKey = "l";
    private const string NewExpKey = "e";
    private const string SeasonMovesBackKey = "1";
    private const long NeverOpens = long.MaxValue;
    private const long MillisecondsPerSecond = 1000;

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;
    private string contentFolder = "";
    private ServerTimers? timers;
    private Database? database;
    private ServerTimer? seasonEnd;

    public IEnumerable<string> Schema => [.. PassRecords.Schema, .. PassLicences.Schema];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        calendar = setup.Calendar;
        contentFolder = setup.Options.ContentFolder;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.ADVR_LEVEL_EVENT_STATUS, Status);
        commands.Add(Protocol.ADVR_LEVEL_EVENT_PROGRESS, context => Progress(context, PassCalendar.Running));
        commands.Add(Protocol.ADVR_LEVEL_EVENT_REWARD, context => Claim(context, PassCalendar.Running));
        commands.Add(Protocol.PREV_ADVR_LEVEL_EVENT_PROGRESS, context => Progress(context, PassCalendar.Previous));
        commands.Add(Protocol.PREV_ADVR_LEVEL_EVENT_REWARD, context => Claim(context, PassCalendar.Previous));
        commands.Add(Protocol.ADVR_LEVEL_EVENT_LEVEL_UP, BuyLevels);
        timers = setup.Timers;
        database = setup.Database;
        WatchSeasonEnd();
    }

    /// <summary>
    /// At each season's end the licences of it still waiting in the shop mail are paid back. The watch is set at the
    /// start and, should the calendar have come later, by the first look at the pass.
    /// </summary>
    private void WatchSeasonEnd()
    {
        if (
            seasonEnd is { IsCancelled: false }
            || PassCalendar.Running(contentFolder, clock.GetUtcNow()) is not { } season
        )
            return;

        seasonEnd = timers!.At(
            season.End,
            () =>
            {
                seasonEnd = null;
                database!.Run(data => EndedLicences.Replace(data, [season.Schedule.ShopInfoLicense], season.End));
                WatchSeasonEnd();
            }
        );
    }

    /// <summary>The seasons that a joining hero learns: the running one with its time left and level, and the one before.</summary>
    public static AdvrLevelEventDataPacket SeasonsOf(
        SqliteTransaction data,
        Hero hero,
        string contentFolder,
        DateTimeOffset now
    )
    {
        var running = PassCalendar.Running(contentFolder, now);
        var previous = PassCalendar.Previous(contentFolder, now);
        var exp = running is null ? 0 : PassRecords.ExpOf(data, hero.Id, running);
        return new AdvrLevelEventDataPacket
        {
            PrevSeasonId = previous?.Schedule.Id ?? 0,
            CurrSeasonId = running?.Schedule.Id ?? 0,
            remainSeconds = running is null ? 0 : (int)(running.MillisecondsLeft(now) / MillisecondsPerSecond),
            CurrAdventureLevel = running is null ? 0 : PassRecords.LevelOf(running, exp),
        };
    }

    /// <summary>How long until the pass opens: the time since its start as a negative wait while a season runs.</summary>
    private void Status(CommandContext context)
    {
        var now = clock.GetUtcNow();
        var season = PassCalendar.Running(contentFolder, now);
        var next = PassCalendar.NextStart(contentFolder, now);
        var wait =
            season is not null ? -(long)(now - season.Start).TotalMilliseconds
            : next is { } start ? Math.Max(1, (long)(start - now).TotalMilliseconds)
            : NeverOpens;
        context.Reply(new() { ["1"] = wait });
    }

    private void Progress(CommandContext context, Func<string, DateTimeOffset, PassSeason?> seasonOf)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var now = clock.GetUtcNow();
        WatchSeasonEnd();
        if (seasonOf(contentFolder, now) is not { } season)
        {
            // The season is over: "1" says whether an ended season is there to become the previous one.
            context.Reply(
                new()
                {
                    [Response.ResultCodeKey] = ResultCode.CONTENTS_LOCK.Key,
                    [SeasonMovesBackKey] = PassCalendar.Previous(contentFolder, now) is not null,
                }
            );
            return;
        }

        context.Reply(ProgressOf(context.Data, hero, season, now));
    }

    /// <summary>The progress reply: the season's row, the licence, level, experience, the reached steps' claims and time left.</summary>
    private WireObject ProgressOf(SqliteTransaction data, Hero hero, PassSeason season, DateTimeOffset now)
    {
        var exp = PassRecords.ExpOf(data, hero.Id, season);
        var claims = PassRecords.ClaimsOf(data, hero.Id, season);
        var steps = Enumerable
            .Range(1, PassRecords.LevelOf(season, exp))
            .Select(level => new AdventureEventRewardPacket
            {
                Level = level,
                IsReceivedNormal = claims.Contains((level, PassRecords.NormalLine)),
                IsReceivedSpecial = claims.Contains((level, PassRecords.SpecialLine)),
            })
            .ToArray();
        return new WireObject
        {
            ["1"] = season.Schedule.Id,
            ["2"] = HasLicence(data, hero, season),
            ["3"] = PassRecords.LevelOf(season, exp),
            ["4"] = exp,
            ["5"] = steps.ToWire(),
            ["6"] = season.MillisecondsLeft(now),
            ["7"] = season.Start.ToUnixTimeMilliseconds(),
        };
    }

    private void Claim(CommandContext context, Func<string, DateTimeOffset, PassSeason?> seasonOf)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        if (seasonOf(contentFolder, clock.GetUtcNow()) is not { } season)
        {
            context.Fail(ResultCode.CONTENTS_LOCK);
            return;
        }

        var data = context.Data;
        var hero = Heroes.Find(data, joined.Id)!;
        var isAll = !context.Parameters.ContainsKey(LevelKey);
        var wanted = isAll
            ? ClaimableOf(data, hero, season)
            : [(context.Parameters.GetInt(LevelKey), context.Parameters.GetInt(LineKey))];
        if (!isAll && RefusalOf(data, hero, season, wanted[0]) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        if (wanted.Count == 0)
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        var goods = wanted.Select(claim => RewardOf(season, claim)).ToList();
        if (!ItemGifts.HasRoomFor(data, hero, goods))
        {
            context.Fail(ResultCode.FULL_ITEM_INVENTORY);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        foreach (var (claim, good) in wanted.Zip(goods))
        {
            MailGoods.Pay(data, Heroes.Find(data, hero.Id)!, good, clock, update);
            PassRecords.SaveClaim(data, hero.Id, season, claim.Level, claim.Line);
        }

        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    /// <summary>Every line the hero may take now: reached, not taken, and special only with the licence.</summary>
    private List<(int Level, int Line)> ClaimableOf(SqliteTransaction data, Hero hero, PassSeason season)
    {
        var level = PassRecords.LevelOf(season, PassRecords.ExpOf(data, hero.Id, season));
        var claims = PassRecords.ClaimsOf(data, hero.Id, season);
        var lines = HasLicence(data, hero, season)
            ? new[] { PassRecords.NormalLine, PassRecords.SpecialLine }
            : [PassRecords.NormalLine];
        return Enumerable
            .Range(1, level)
            .SelectMany(step => lines.Select(line => (step, line)))
            .Where(claim => !claims.Contains(claim) && RewardOf(season, claim).rewardCount > 0)
            .ToList();
    }

    private ResultCode? RefusalOf(SqliteTransaction data, Hero hero, PassSeason season, (int Level, int Line) claim)
    {
        var isKnownLine = claim.Line is PassRecords.NormalLine or PassRecords.SpecialLine;
        if (!isKnownLine || claim.Level < 1 || claim.Level > PassRecords.StepCount(season))
            return ResultCode.REWARD_FAIL;

        if (RewardOf(season, claim).rewardCount <= 0)
            return ResultCode.REWARD_FAIL;

        if (PassRecords.ClaimsOf(data, hero.Id, season).Contains(claim))
            return ResultCode.ALREADY_GET;

        if (claim.Line == PassRecords.SpecialLine && !HasLicence(data, hero, season))
            return ResultCode.REWARD_FAIL;

        var level = PassRecords.LevelOf(season, PassRecords.ExpOf(data, hero.Id, season));
        return level < claim.Level ? ResultCode.REWARD_FAIL : null;
    }

    private static RewardData RewardOf(PassSeason season, (int Level, int Line) claim)
    {
        var row = AdventureEventSeasonRewardDataManager.Instance.Get(season.Schedule.advr_reward_type, claim.Level);
        var reward = claim.Line == PassRecords.SpecialLine ? row?.Special1 : row?.Normal;
        return reward ?? RewardData.Zero;
    }

    /// <summary>Levels bought for rubies at the season's price each, never past the last step.</summary>
    private void BuyLevels(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        if (PassCalendar.Running(contentFolder, clock.GetUtcNow()) is not { } season)
        {
            context.Fail(ResultCode.CONTENTS_LOCK);
            return;
        }

        var data = context.Data;
        var hero = Heroes.Find(data, joined.Id)!;
        var count = context.Parameters.GetInt(LevelsToBuyKey);
        var level = PassRecords.LevelOf(season, PassRecords.ExpOf(data, hero.Id, season));
        if (!AskedCounts.IsAllowed(count, AskedCounts.Largest(PassRecords.StepCount(season) - level)))
        {
            context.Fail(ResultCode.OVER_MAX_COUNT);
            return;
        }

        var price = checked((long)count * season.Schedule.LevelUpRubyCost);
        if (hero.Ruby < price)
        {
            context.Fail(ResultCode.NOT_ENOUGH_CASH);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        HeroPurse.AddRuby(data, hero, -price, update);
        var needExp = Math.Max(season.Schedule.NeedExp, 1);
        PassRecords.AddExp(data, hero.Id, season, checked(count * needExp));
        var newExp = PassRecords.ExpOf(data, hero.Id, season);
        context.Reply(
            new()
            {
                [Response.CharacterUpdateKey] = update,
                [NewLevelKey] = PassRecords.LevelOf(season, newExp),
                [NewExpKey] = newExp,
            }
        );
    }

    private static bool HasLicence(SqliteTransaction data, Hero hero, PassSeason season) =>
        PassLicences.HoldsSeason(data, hero.Id, season);
}
