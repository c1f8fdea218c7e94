using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>How an account's knights order and its group go to the client.</summary>
public static class KnightsCards
{
    /// <summary>
    /// The order as the client reads it, with its group as of now. Without an order: rank 0 and no name, so that the
    /// game offers to found one. No account holds diamonds here, so a paid share is never offered.
    /// </summary>
    public static KnightsInfoPacket Order(SqliteTransaction data, long accountId, DateTimeOffset now, DateOnly today)
    {
        if (KnightsOrders.Of(data, accountId) is not { } order)
        {
            return new KnightsInfoPacket
            {
                Uid = (int)accountId,
                Rank = 0,
                ids = KnightsGroups.EmptyGroup,
                otherHeroes = [],
            };
        }

        var group = KnightsGroups.Of(data, accountId, now, today);
        var shares = KnightsShares.Of(data, accountId, KnightsGroups.DayKey(today));
        var members = KnightsMembers.Of(data, accountId, group);
        var others = members
            .Where(member => member.Kind == KnightsMemberKind.Friend)
            .Select(member => HeroRecords.Created(data, member.Hero!));
        return new KnightsInfoPacket
        {
            Uid = (int)accountId,
            KnightsName = order.Name,
            Rank = order.Rank,
            rune = group.Rune,
            dailyEarnedCount = group.PointsToday,
            kingdomRequestId = group.RequestId,
            kingdomRequestStartTime = group.IsAway ? group.RequestStart.UtcDateTime : DateTime.UnixEpoch,
            ids = group.Ids,
            otherHeroes = [.. others],
            groupLevel = KnightsMembers.LevelOf(members),
            isRunning = group.IsSharing(now),
            shareRemainSec = group.IsSharing(now) ? (float)(group.ShareUntil - now).TotalSeconds : 0,
            canFreeShare = group.CanFreeShare(KnightsGroups.DayKey(today)),
            canPaidShare = false,
            kingdomCount = group.KingdomCount,
            shareRewardCoin = shares.Coins,
            dailyEarnedShareRewardCount = shares.TakenToday,
        };
    }
}
