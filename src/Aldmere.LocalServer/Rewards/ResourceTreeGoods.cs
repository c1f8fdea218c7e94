using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The resource tree's harvest: one draw of the tree's item draw (`ConnectOnOfflineRewardGachaID`) for each whole unit
/// of time that it grew, up to its cap. What the bag has no room for comes as a mail, so nothing drawn is lost.
/// </summary>
public static class ResourceTreeGoods
{
    /// <summary>The title of a harvest's mail, a text of the game's own.</summary>
    public const string MailTitle = "{0}<T>100767000";

    /// <summary>
    /// Draws the harvest with dice of the account and the moment, gathers equal items into one reward, and pays each
    /// into the bag, or by mail when the bag has no room for it.
    /// </summary>
    public static void Harvest(
        SqliteTransaction data,
        Hero hero,
        int draws,
        DateTimeOffset now,
        CharacterUpdateDataPacket update
    )
    {
        var dice = new Random(unchecked((int)(hero.AccountId * 7919 + now.ToUnixTimeMilliseconds())) & int.MaxValue);
        var drawId = BasisType.ConnectOnOfflineRewardGachaID.GetInt();
        var drawn = Enumerable
            .Range(0, draws)
            .Select(_ => ItemDraws.Draw(drawId, dice))
            .OfType<RewardData>()
            .GroupBy(reward => reward.ItemId)
            .Select(group => new RewardData(eREWARD_TYPE.ITEM, group.Key, group.Sum(reward => reward.RewardCount), 0));
        foreach (var reward in drawn)
        {
            if (ItemGifts.HasRoomFor(data, hero, [reward]))
            {
                ItemGifts.Give(data, hero, reward, update);
                continue;
            }

            MailBox.Send(data, hero.Id, Letter.Owed(eMAIL_ROUTE_TYPE.INVEN_SLOT_FULL, MailTitle, reward), now);
            HeroPurse.Reward(update, reward.RewardType, reward.RewardValue, reward.RewardCount, isFirstClear: false);
            update.rewards![^1].is_send_mail = true;
        }
    }
}
