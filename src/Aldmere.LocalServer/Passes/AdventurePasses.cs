/*
 * Answers the adventure pass's own commands, the wait until it opens and the purchase of levels,
 * and gives the shared SeasonPass base what differs for this pass: its calendar, record store,
 * licence check, rewards and step command ids. Seasons come from PassCalendar by the server's
 * clock, experience from PassRecords and licences from PassLicences. A level is not stored here
 * but worked out from experience, so buying levels means adding experience. SeasonsOf is static
 * and takes its clock reading and content folder from the caller, because it has no instance to
 * read them from.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The adventure pass of the running and the previous season on the pass calendar, with their steps' rewards by the
/// season's ladder, and levels of the running season bought for rubies, in one transaction with their price.
/// </summary>
public sealed class AdventurePasses : SeasonPass<PassSeason>
{
    private const string LevelsToBuyKey = "1";
    private const string NewLevelKey = "l";
    private const string NewExpKey = "e";
    /// <summary>
    /// The wait told when no season is running and none is still to come.
    /// </summary>
    private const long NeverOpens = long.MaxValue;
    private const long MillisecondsPerSecond = 1000;

    /// <summary>
    /// HoldsLicence asks PassLicences while experience comes from PassRecords, so the tables of
    /// both are needed.
    /// </summary>
    public override IEnumerable<string> Schema => [.. PassRecords.Schema, .. PassLicences.Schema];

    /// <summary>
    /// The arguments go by position: progress and reward of the running season, then the same pair
    /// for the previous one.
    /// </summary>
    protected override PassStepCommands StepCommands { get; } =
        new(
            Protocol.ADVR_LEVEL_EVENT_PROGRESS,
            Protocol.ADVR_LEVEL_EVENT_REWARD,
            Protocol.PREV_ADVR_LEVEL_EVENT_PROGRESS,
            Protocol.PREV_ADVR_LEVEL_EVENT_REWARD
        );

    protected override PassRecordStore Records => PassRecords.Store;

    public override void Register(ServerSetup setup)
    {
        // Must stay: the handlers below read Lobby, Clock and ContentFolder, which this class
        // never sets, and it adds no handler for StepCommands itself.
        base.Register(setup);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.ADVR_LEVEL_EVENT_STATUS, Status);
        commands.Add(Protocol.ADVR_LEVEL_EVENT_LEVEL_UP, BuyLevels);
    }

    protected override SeasonCalendar<PassSeason> Calendar => PassCalendar.Seasons;

    protected override bool HoldsLicence(SqliteTransaction data, int heroId, PassSeason season) =>
        PassLicences.HoldsSeason(data, heroId, season);

    /// <summary>
    /// Picks the ladder by the season's reward type, then the row by level. A missing row or an
    /// empty line gives RewardData.Zero, never null; a line other than the special one is read as
    /// normal.
    /// </summary>
    protected override RewardData RewardOf(PassSeason season, (int Level, int Line) claim)
    {
        var row = AdventureEventSeasonRewardDataManager.Instance.Get(season.Schedule.advr_reward_type, claim.Level);
        var reward = claim.Line == PassRecords.SpecialLine ? row?.Special1 : row?.Normal;
        return reward ?? RewardData.Zero;
    }

    /// <summary>The seasons that a joining hero learns: the running one with its time left and level, and the one before.</summary>
    public static AdvrLevelEventDataPacket SeasonsOf(
        SqliteTransaction data,
        Hero hero,
        string contentFolder,
        DateTimeOffset now
    )
    {
        // Both lookups use the caller's single instant, so the running and previous seasons agree
        // even at a season's boundary.
        var running = PassCalendar.Seasons.Running(contentFolder, now);
        var previous = PassCalendar.Seasons.Previous(contentFolder, now);
        var exp = running is null ? 0 : PassRecords.Store.ExpOf(data, hero.Id, running);
        // Zero stands for no season in each field. The time left is cut to whole seconds, so 1,999
        // ms is told as 1.
        return new AdvrLevelEventDataPacket
        {
            PrevSeasonId = previous?.Schedule.Id ?? 0,
            CurrSeasonId = running?.Schedule.Id ?? 0,
            remainSeconds = running is null ? 0 : (int)(running.MillisecondsLeft(now) / MillisecondsPerSecond),
            CurrAdventureLevel = running is null ? 0 : PassRecordStore.LevelOf(running, exp),
        };
    }

    /// <summary>How long until the pass opens: the time since its start as a negative wait while a season runs.</summary>
    private void Status(CommandContext context)
    {
        var now = Clock.GetUtcNow();
        var season = PassCalendar.Seasons.Running(ContentFolder, now);
        var next = PassCalendar.Seasons.NextStart(ContentFolder, now);
        // A season begun 5 seconds ago gives -5000, and one due in 5 seconds gives 5000. The floor
        // of 1 keeps a start less than a millisecond away from being cut to 0, which is what a
        // season starting at this very instant gives.
        var wait =
            season is not null ? -(long)(now - season.Start).TotalMilliseconds
            : next is { } start ? Math.Max(1, (long)(start - now).TotalMilliseconds)
            : NeverOpens;
        context.Reply(new() { ["1"] = wait });
    }

    /// <summary>Levels bought for rubies at the season's price each, never past the last step.</summary>
    private void BuyLevels(CommandContext context)
    {
        if (Lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        if (PassCalendar.Seasons.Running(ContentFolder, Clock.GetUtcNow()) is not { } season)
        {
            context.Fail(ResultCode.CONTENTS_LOCK);
            return;
        }

        var data = context.Data;
        // Read again through the transaction, so that the ruby check and the payment below go by
        // the stored hero.
        var hero = Heroes.Find(data, joined.Id)!;
        var count = context.Parameters.GetInt(LevelsToBuyKey);
        var level = PassRecords.Store.LevelOf(data, hero.Id, season);
        // The bound comes from the steps left: at level 47 of 50, 3 is what AskedCounts gets as
        // the most to buy.
        if (!AskedCounts.IsAllowed(count, AskedCounts.Largest(season.StepCount - level)))
        {
            context.Fail(ResultCode.OVER_MAX_COUNT);
            return;
        }

        // Multiplied as long, so the price is not cut to an int before it is compared with the
        // hero's rubies.
        var price = checked((long)count * season.Schedule.LevelUpRubyCost);
        if (hero.Ruby < price)
        {
            context.Fail(ResultCode.NOT_ENOUGH_CASH);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        HeroPurse.AddRuby(data, hero, -price, update);
        // Adds whole levels' worth of experience instead of setting a level, which keeps what was
        // already earned towards the next one: 3 levels at 100 each add 300. The checked product
        // throws on overflow rather than storing a wrong figure.
        PassRecords.Store.AddExp(data, hero.Id, season, checked(count * season.NeedExp));
        // Read back after the addition, so the level and experience in the reply both follow from
        // the stored total.
        var newExp = PassRecords.Store.ExpOf(data, hero.Id, season);
        context.Reply(
            new()
            {
                [Response.CharacterUpdateKey] = update,
                [NewLevelKey] = PassRecordStore.LevelOf(season, newExp),
                [NewExpKey] = newExp,
            }
        );
    }
}
