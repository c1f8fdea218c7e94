/*
 * Answers two game-zone requests: one lists the packages, whether each is bought and which rewards
 * the hero has received; the other pays a single reward. Register must run before either handler,
 * because it sets the shared lobby and clock and supplies the calendar that the purchase check
 * needs. Purchases are read from the shop's counts, while received rewards are kept in a table
 * declared here. A claim passes every check before anything is paid, then pays and records through
 * the same transaction.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The level-up package: its rewards, free or unlocked by buying the package in the shop, are claimed one by one once
/// the hero reaches each reward's level. Each reward is paid once, and its payment and its record are one transaction.
/// </summary>
public sealed class LevelUpPackages : IFeature
{
    private const string PackagesKey = "1";
    private const string BoughtKey = "2";
    private const string ReceivedKey = "3";
    /// <summary>
    /// Names the reward's id both in the claim's request and in its reply; it may equal PackagesKey
    /// because the two belong to different replies.
    /// </summary>
    private const string RewardKey = "1";

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_levelup_rewards (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    reward INTEGER NOT NULL,
                    PRIMARY KEY (hero, reward))
                """,
        ];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        calendar = setup.Calendar;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQUEST_LEVELUP_PACKAGE_INFO, Info);
        commands.Add(Protocol.REQUEST_LEVELUP_PACKAGE_REWARD, Claim);
    }

    /// <summary>The packages with whether each is bought, and the rewards the hero has received.</summary>
    private void Info(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var packages = LevelupPackageMissionDataManager.Instance.PackageShopIds().ToArray();
        // Runs parallel to the package ids: the flag at a position belongs to the shop id at that
        // position, so both arrays must keep one order.
        var bought = packages.Select(shopId => IsBought(context.Data, hero.Id, shopId)).ToArray();
        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                [PackagesKey] = packages,
                [BoughtKey] = bought,
                [ReceivedKey] = Received(context.Data, hero.Id).ToArray(),
            }
        );
    }

    private void Claim(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var hero = Heroes.Find(data, joined.Id)!;
        var row = LevelupPackageMissionDataManager.Instance.Get(context.Parameters.GetInt(RewardKey));
        if (RefusalOf(data, hero, row) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var reward = row!;
        var good = new RewardData((eREWARD_TYPE)reward.reward_type, reward.reward_codename, reward.reward_count, 0);
        // Checked before paying, so a claim refused for lack of room leaves no record and can be
        // made again.
        if (!ItemGifts.HasRoomFor(data, hero, [good]))
        {
            context.Fail(ResultCode.FULL_ITEM_INVENTORY);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        MailGoods.Pay(data, hero, good, clock, update);
        // A plain insert: the primary key on hero and reward makes a second record of the same
        // reward fail instead of passing unnoticed.
        data.Execute(
            "INSERT INTO hero_levelup_rewards (hero, reward) VALUES ($hero, $reward)",
            ("$hero", hero.Id),
            ("$reward", reward.id)
        );
        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                [RewardKey] = reward.id,
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    /// <summary>What stands against paying the reward now: unknown, received, locked behind the package, or too high.</summary>
    private ResultCode? RefusalOf(SqliteTransaction data, Hero hero, LevelupPackageMissionData? row)
    {
        // An index of 0 marks a free reward, and one above 0 is the shop id of the package that
        // unlocks it; a negative index or an empty reward is refused.
        if (row is null || row.cash_item_index < 0 || row.reward_count <= 0)
            return ResultCode.REWARD_FAIL;

        if (Received(data, hero.Id).Contains(row.id))
            return ResultCode.ALREADY_GET;

        if (row.cash_item_index > 0 && !IsBought(data, hero.Id, row.cash_item_index))
            return ResultCode.REWARD_FAIL;

        // The reward's own level is enough: for an object_level of 10, a hero at 9 is refused and
        // one at 10 is paid.
        return hero.Level < row.object_level ? ResultCode.NOT_ENOUGH_CHAR_LEVEL : null;
    }

    /// <summary>
    /// Only the count of the term that holds today is read, and an entry that the shop does not
    /// have counts as not bought.
    /// </summary>
    private bool IsBought(SqliteTransaction data, int heroId, int shopId) =>
        ShopInfoDataManager.Instance.Get(shopId) is { } row
        && ShopCounts.BoughtIn(data, heroId, row, calendar!.DayOf(clock.GetUtcNow())) > 0;

    private static List<int> Received(SqliteTransaction data, int heroId) =>
        data.Rows(
            "SELECT reward FROM hero_levelup_rewards WHERE hero = $hero ORDER BY reward",
            reader => reader.GetInt32(0),
            ("$hero", heroId)
        );
}
