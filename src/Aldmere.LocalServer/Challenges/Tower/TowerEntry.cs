using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>Whether a hero may start a floor of a tower, and what a new climb costs.</summary>
public static class TowerEntry
{
    /// <summary>Why the floor may not start, or null when it may.</summary>
    public static ResultCode? Refusal(
        SqliteTransaction data,
        Hero hero,
        TowerOfChallengeData tower,
        TowerClimbs.Climb climb,
        int floor
    )
    {
        var floors = ChallengeTower.FloorsOf(tower.index);
        if (floor != climb.NextFloor(floors) || ChallengeTower.FloorRow(tower.index, floor) is null)
            return ResultCode.INVALID_INDEX;

        if (hero.Level < tower.requirement_Level || hero.Level > tower.requirement_Max_Level)
            return ResultCode.NOT_ENOUGH_CHAR_LEVEL;

        if (BasisType.IsTowerLocked.GetBool(tower.index))
            return ResultCode.NOT_OPEN;

        var other = TowerClimbs
            .AllOf(data, hero.Id)
            .Any(each => each.Tower != tower.index && each.IsUnderWay(ChallengeTower.FloorsOf(each.Tower)));
        return other ? ResultCode.NOT_OPEN : null;
    }

    /// <summary>The tickets that a new climb of the tower may take: its row's entry item, else the account's tower tickets.</summary>
    public static int TicketsOf(SqliteTransaction data, Hero hero, TowerOfChallengeData? tower) =>
        tower is { enter_item_codename: > 0 }
            ? TicketStacks.CountOf(data, hero, tower.enter_item_codename)
            : AccountTickets.CountOf(data, hero.AccountId, eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET);

    private static bool TryTakeTicket(
        SqliteTransaction data,
        Hero hero,
        TowerOfChallengeData tower,
        CharacterUpdateDataPacket update
    ) =>
        tower.enter_item_codename > 0
            ? TicketStacks.TryTake(data, hero, tower.enter_item_codename, Math.Max(tower.enter_item_num, 1), update)
            : AccountTickets.TryTakeOne(data, hero.AccountId, eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET, update);

    /// <summary>
    /// Pays a new climb: a free entry of the day, else within the day's paid entries a ticket, else the tower's rubies.
    /// </summary>
    public static bool TryPay(
        SqliteTransaction data,
        Hero hero,
        TowerOfChallengeData tower,
        ServerCalendar calendar,
        CharacterUpdateDataPacket update,
        out ResultCode refusal
    )
    {
        refusal = ResultCode.SUCCESS;
        var used = DailyEntries.Of(data, hero.Id, ChallengeTower.Entries, calendar);
        if (used.Free < BasisType.TowerOfChallengeFree.GetInt())
        {
            DailyEntries.CountFree(data, hero.Id, ChallengeTower.Entries, calendar);
            return true;
        }

        if (used.Paid >= BasisType.TowerOfChallengePaid.GetInt())
        {
            refusal = ResultCode.OVER_MAX_COUNT;
            return false;
        }

        var isTicketTaken = TryTakeTicket(data, hero, tower, update);
        if (!isTicketTaken && hero.Ruby < tower.cash_cost)
        {
            refusal = ResultCode.NOT_ENOUGH_CASH;
            return false;
        }

        if (!isTicketTaken)
            HeroPurse.AddRuby(data, hero, -tower.cash_cost, update);

        DailyEntries.CountPaid(data, hero.Id, ChallengeTower.Entries, calendar);
        return true;
    }
}
