using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The partner pass of the running and the previous partner season: their progress and the claims of their steps. A
/// step is claimed once it is reached, each line once, the special line only with the season's licence bought in the
/// shop. A normal line pays at once; the special line's partner coins go to the partner tab of the mailbox. Every
/// payment and its record are one transaction.
/// </summary>
public sealed class PartnerPass : IFeature
{
    private const string LevelKey = "1";
    private const string LineKey = "2";
    private const string SeasonMovesBackKey = "1";
    private const int StepMailTitle = 100788062;

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private string contentFolder = "";
    private ServerTimers? timers;
    private Database? database;
    private ServerTimer? seasonEnd;

    public IEnumerable<string> Schema => PartnerPassRecords.Schema;

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        contentFolder = setup.Options.ContentFolder;
        timers = setup.Timers;
        database = setup.Database;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.ADVR_NFT_PROGRESS, context => Progress(context, PartnerCalendar.Running));
        commands.Add(Protocol.PREV_ADVR_NFT_PROGRESS, context => Progress(context, PartnerCalendar.Previous));
        commands.Add(Protocol.ADVR_NFT_REWARD, context => Claim(context, PartnerCalendar.Running));
        commands.Add(Protocol.PREV_ADVR_NFT_REWARD, context => Claim(context, PartnerCalendar.Previous));
        WatchSeasonEnd();
    }

    /// <summary>At each season's end its licences still waiting in the shop mail are paid back, as the adventure pass's are.</summary>
    private void WatchSeasonEnd()
    {
        if (
            seasonEnd is { IsCancelled: false }
            || PartnerCalendar.Running(contentFolder, clock.GetUtcNow()) is not { } season
        )
            return;

        seasonEnd = timers!.At(
            season.End,
            () =>
            {
                seasonEnd = null;
                database!.Run(data =>
                    EndedLicences.Replace(data, [season.Schedule.shop_info_license_codename], season.End)
                );
                WatchSeasonEnd();
            }
        );
    }

    private void Progress(CommandContext context, Func<string, DateTimeOffset, PartnerSeason?> seasonOf)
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
                    [SeasonMovesBackKey] = PartnerCalendar.Previous(contentFolder, now) is not null,
                }
            );
            return;
        }

        context.Reply(ProgressOf(context.Data, hero.Id, season, now));
    }

    /// <summary>The progress reply: the season's row, the licence, level, experience, the reached steps' claims and time left.</summary>
    private static WireObject ProgressOf(SqliteTransaction data, int heroId, PartnerSeason season, DateTimeOffset now)
    {
        var level = PartnerPassRecords.LevelOf(data, heroId, season);
        var claims = PartnerPassRecords.ClaimsOf(data, heroId, season);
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
            ["1"] = season.Schedule.id,
            ["2"] = PartnerPassRecords.HoldsLicence(data, heroId, season),
            ["3"] = level,
            ["4"] = PartnerPassRecords.ExpOf(data, heroId, season),
            ["5"] = steps.ToWire(),
            ["6"] = Math.Max(season.MillisecondsLeft(now), 0),
            ["7"] = season.Start.ToUnixTimeMilliseconds(),
        };
    }

    private void Claim(CommandContext context, Func<string, DateTimeOffset, PartnerSeason?> seasonOf)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var now = clock.GetUtcNow();
        if (seasonOf(contentFolder, now) is not { } season)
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

        var goods = wanted.Select(claim => RewardOf(claim)).ToList();
        if (!ItemGifts.HasRoomFor(data, hero, goods.Where(good => !IsMailed(good))))
        {
            context.Fail(ResultCode.FULL_ITEM_INVENTORY);
            return;
        }

        // The client counts the mailed coins by itself from the steps claimed: the update block names what was paid.
        var update = new CharacterUpdateDataPacket();
        foreach (var (claim, good) in wanted.Zip(goods))
        {
            if (IsMailed(good))
                PartnerCoins.Mail(data, hero.Id, StepMailTitle, good.rewardCount, now);
            else
                MailGoods.Pay(data, Heroes.Find(data, hero.Id)!, good, clock, update);

            PartnerPassRecords.SaveClaim(data, hero.Id, season, claim.Level, claim.Line);
        }

        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    /// <summary>Every line the hero may take now: reached, not taken, and special only with the licence.</summary>
    private static List<(int Level, int Line)> ClaimableOf(SqliteTransaction data, int heroId, PartnerSeason season)
    {
        var level = PartnerPassRecords.LevelOf(data, heroId, season);
        var claims = PartnerPassRecords.ClaimsOf(data, heroId, season);
        var lines = PartnerPassRecords.HoldsLicence(data, heroId, season)
            ? new[] { PassRecords.NormalLine, PassRecords.SpecialLine }
            : [PassRecords.NormalLine];
        return Enumerable
            .Range(1, level)
            .SelectMany(step => lines.Select(line => (step, line)))
            .Where(claim => !claims.Contains(claim) && RewardOf(claim).rewardCount > 0)
            .ToList();
    }

    private static ResultCode? RefusalOf(
        SqliteTransaction data,
        int heroId,
        PartnerSeason season,
        (int Level, int Line) claim
    )
    {
        var isKnownLine = claim.Line is PassRecords.NormalLine or PassRecords.SpecialLine;
        if (!isKnownLine || claim.Level < 1 || claim.Level > season.StepCount)
            return ResultCode.REWARD_FAIL;

        if (RewardOf(claim).rewardCount <= 0)
            return ResultCode.REWARD_FAIL;

        if (PartnerPassRecords.ClaimsOf(data, heroId, season).Contains(claim))
            return ResultCode.ALREADY_GET;

        if (claim.Line == PassRecords.SpecialLine && !PartnerPassRecords.HoldsLicence(data, heroId, season))
            return ResultCode.REWARD_FAIL;

        return PartnerPassRecords.LevelOf(data, heroId, season) < claim.Level ? ResultCode.REWARD_FAIL : null;
    }

    private static RewardData RewardOf((int Level, int Line) claim)
    {
        var row = AdvrNftRewardDataManager.Instance.GetByLevel(AdventureEventData.nft_reward_baseID + claim.Level);
        var reward = claim.Line == PassRecords.SpecialLine ? row?.special_reward1 : row?.normal_reward;
        return reward ?? RewardData.Zero;
    }

    private static bool IsMailed(RewardData good) => good.RewardType == eREWARD_TYPE.NFT_PAVO_POINT_MAIL;
}
