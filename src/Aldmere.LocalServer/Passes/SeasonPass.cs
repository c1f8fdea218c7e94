using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>The commands of a pass's steps, for the running season and the one before.</summary>
public sealed record PassStepCommands(
    Protocol Progress,
    Protocol Claim,
    Protocol PreviousProgress,
    Protocol PreviousClaim
);

/// <summary>
/// A pass over a calendar of seasons: the progress of the running and the previous season, and the claims of their
/// steps. A step is claimed once it is reached, each line once, the special line only with the season's licence bought
/// in the shop; without a level every line that may be taken is claimed at once. Every payment and its record are one
/// transaction. At each season's end its licences still waiting in the shop mail are paid back.
/// </summary>
public abstract class SeasonPass<TSeason> : IFeature
    where TSeason : class, IPassSeason
{
    private const string LevelKey = "1";
    private const string LineKey = "2";
    private const string SeasonMovesBackKey = "1";
    private const string SeasonKey = "1";
    private const string LicenceKey = "2";
    private const string LevelOfSeasonKey = "3";
    private const string ExpKey = "4";
    private const string StepsKey = "5";
    private const string TimeLeftKey = "6";
    private const string StartKey = "7";

    private ServerTimers? timers;
    private Database? database;
    private ServerTimer? seasonEnd;

    protected Lobby Lobby { get; private set; } = new();

    protected TimeProvider Clock { get; private set; } = TimeProvider.System;

    protected string ContentFolder { get; private set; } = "";

    public abstract IEnumerable<string> Schema { get; }

    protected abstract PassStepCommands StepCommands { get; }

    protected abstract PassRecordStore Records { get; }

    protected abstract SeasonCalendar<TSeason> Calendar { get; }

    protected abstract bool HoldsLicence(SqliteTransaction data, int heroId, TSeason season);

    /// <summary>The goods of a line of a step; nothing where the ladder has none.</summary>
    protected abstract RewardData RewardOf(TSeason season, (int Level, int Line) claim);

    /// <summary>Whether goods go by mail rather than into the bag, so that they need no room there.</summary>
    protected virtual bool IsMailed(RewardData good) => false;

    /// <summary>Sends goods that <see cref="IsMailed"/> names; a pass that mails none is never asked.</summary>
    protected virtual void Mail(SqliteTransaction data, int heroId, RewardData good, DateTimeOffset now) =>
        throw new NotSupportedException("This pass mails no goods.");

    public virtual void Register(ServerSetup setup)
    {
        Lobby = setup.Lobby;
        Clock = setup.Clock;
        ContentFolder = setup.Options.ContentFolder;
        timers = setup.Timers;
        database = setup.Database;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(StepCommands.Progress, context => Progress(context, Calendar.Running));
        commands.Add(StepCommands.Claim, context => Claim(context, Calendar.Running));
        commands.Add(StepCommands.PreviousProgress, context => Progress(context, Calendar.Previous));
        commands.Add(StepCommands.PreviousClaim, context => Claim(context, Calendar.Previous));
        WatchSeasonEnd();
    }

    /// <summary>
    /// Sets the watch on the running season's end. It is set at the start and, should the calendar have come later, by
    /// the first look at the pass.
    /// </summary>
    private void WatchSeasonEnd()
    {
        if (seasonEnd is { IsCancelled: false } || Calendar.Running(ContentFolder, Clock.GetUtcNow()) is not { } season)
            return;

        seasonEnd = timers!.At(
            season.End,
            () =>
            {
                seasonEnd = null;
                database!.Run(data => EndedLicences.Replace(data, [season.LicenceShopId], season.End));
                WatchSeasonEnd();
            }
        );
    }

    private void Progress(CommandContext context, Func<string, DateTimeOffset, TSeason?> seasonOf)
    {
        if (Lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var now = Clock.GetUtcNow();
        WatchSeasonEnd();
        if (seasonOf(ContentFolder, now) is not { } season)
        {
            // The season is over: "1" says whether an ended season is there to become the previous one.
            context.Reply(
                new()
                {
                    [Response.ResultCodeKey] = ResultCode.CONTENTS_LOCK.Key,
                    [SeasonMovesBackKey] = Calendar.Previous(ContentFolder, now) is not null,
                }
            );
            return;
        }

        context.Reply(ProgressOf(context.Data, hero.Id, season, now));
    }

    /// <summary>The progress reply: the season's row, the licence, level, experience, the reached steps' claims and time left.</summary>
    private WireObject ProgressOf(SqliteTransaction data, int heroId, TSeason season, DateTimeOffset now)
    {
        var exp = Records.ExpOf(data, heroId, season);
        var level = PassRecordStore.LevelOf(season, exp);
        var claims = Records.ClaimsOf(data, heroId, season);
        var steps = Enumerable
            .Range(1, level)
            .Select(step => new AdventureEventRewardPacket
            {
                Level = step,
                IsReceivedNormal = claims.Contains((step, PassRecords.NormalLine)),
                IsReceivedSpecial = claims.Contains((step, PassRecords.SpecialLine)),
            })
            .ToArray();
        return new WireObject
        {
            [SeasonKey] = season.ScheduleId,
            [LicenceKey] = HoldsLicence(data, heroId, season),
            [LevelOfSeasonKey] = level,
            [ExpKey] = exp,
            [StepsKey] = steps.ToWire(),
            [TimeLeftKey] = season.MillisecondsLeft(now),
            [StartKey] = season.Start.ToUnixTimeMilliseconds(),
        };
    }

    private void Claim(CommandContext context, Func<string, DateTimeOffset, TSeason?> seasonOf)
    {
        if (Lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var now = Clock.GetUtcNow();
        if (seasonOf(ContentFolder, now) is not { } season)
        {
            context.Fail(ResultCode.CONTENTS_LOCK);
            return;
        }

        var data = context.Data;
        var hero = Heroes.Find(data, joined.Id)!;
        var isAll = !context.Parameters.ContainsKey(LevelKey);
        var wanted = isAll
            ? ClaimableOf(data, hero.Id, season)
            : [(context.Parameters.GetInt(LevelKey), context.Parameters.GetInt(LineKey))];
        if (!isAll && RefusalOf(data, hero.Id, season, wanted[0]) is { } refusal)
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
        if (!ItemGifts.HasRoomFor(data, hero, goods.Where(good => !IsMailed(good))))
        {
            context.Fail(ResultCode.FULL_ITEM_INVENTORY);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        foreach (var (claim, good) in wanted.Zip(goods))
        {
            if (IsMailed(good))
                Mail(data, hero.Id, good, now);
            else
                MailGoods.Pay(data, Heroes.Find(data, hero.Id)!, good, Clock, update);

            Records.SaveClaim(data, hero.Id, season, claim);
        }

        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    /// <summary>Every line the hero may take now: reached, not taken, and special only with the licence.</summary>
    private List<(int Level, int Line)> ClaimableOf(SqliteTransaction data, int heroId, TSeason season)
    {
        var level = Records.LevelOf(data, heroId, season);
        var claims = Records.ClaimsOf(data, heroId, season);
        var lines = HoldsLicence(data, heroId, season)
            ? new[] { PassRecords.NormalLine, PassRecords.SpecialLine }
            : [PassRecords.NormalLine];
        return Enumerable
            .Range(1, level)
            .SelectMany(step => lines.Select(line => (step, line)))
            .Where(claim => !claims.Contains(claim) && RewardOf(season, claim).rewardCount > 0)
            .ToList();
    }

    /// <summary>
    /// Why one line cannot be claimed: a step or line that the ladder does not have is a bad request; one with no
    /// goods, a special line without the licence or a step not reached yet is refused as a reward.
    /// </summary>
    private ResultCode? RefusalOf(SqliteTransaction data, int heroId, TSeason season, (int Level, int Line) claim)
    {
        var isKnownLine = claim.Line is PassRecords.NormalLine or PassRecords.SpecialLine;
        if (!isKnownLine || claim.Level < 1 || claim.Level > season.StepCount)
            return ResultCode.BAD_REQUEST;

        if (RewardOf(season, claim).rewardCount <= 0)
            return ResultCode.REWARD_FAIL;

        if (Records.ClaimsOf(data, heroId, season).Contains(claim))
            return ResultCode.ALREADY_GET;

        if (claim.Line == PassRecords.SpecialLine && !HoldsLicence(data, heroId, season))
            return ResultCode.REWARD_FAIL;

        return Records.LevelOf(data, heroId, season) < claim.Level ? ResultCode.REWARD_FAIL : null;
    }
}
