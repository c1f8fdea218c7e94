using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>What the bag gives and takes when an item is opened, eaten or broken up: rewards in, used items out.</summary>
public static class ItemGifts
{
    /// <summary>
    /// Whether the bag has a place for every new stack that the rewards would make, and every stack held room for what
    /// the rewards add to it.
    /// </summary>
    public static bool HasRoomFor(SqliteTransaction data, Hero hero, IEnumerable<RewardData> rewards, int freed = 0)
    {
        var newStacks = 0;
        var newCards = 0;
        var newCostumes = 0;
        var stacked = new Dictionary<int, long>();
        foreach (var reward in rewards.Where(reward => reward.RewardType == eREWARD_TYPE.ITEM))
        {
            var row = ItemInfoDataManager.Instance.Get(reward.ItemId);
            if (row?.main_Type == eITEM_MAIN_TYPE.CARD)
                newCards += reward.RewardCount;
            else if (row is not null && CostumeBag.IsCostume(row))
                newCostumes += reward.RewardCount;
            else if (row?.stack_Bool != true)
                newStacks += reward.RewardCount;
            else
            {
                if (!stacked.ContainsKey(reward.ItemId) && !HeroBag.Holds(data, hero, reward.ItemId))
                    newStacks++;

                stacked[reward.ItemId] = stacked.GetValueOrDefault(reward.ItemId) + reward.RewardCount;
            }
        }

        if (stacked.Any(added => added.Value > HeroPurse.RoomInStack(data, hero, added.Key)))
            return false;

        // What only adds to stacks held needs no place, even in a bag that holds more than its size.
        var free = HeroBag.CapacityOf(data, hero, eINVENTORY.INVEN_ITEM) - HeroPurse.BagCount(data, hero) + freed;
        return (newStacks == 0 || newStacks <= free)
            && (newCards == 0 || HeroCards.HasRoom(data, hero, eINVENTORY.INVEN_CARD, newCards))
            && (newCostumes == 0 || CostumeBag.HasRoom(data, hero, newCostumes));
    }

    /// <summary>Gives one reward and names it in the update block.</summary>
    public static void Give(SqliteTransaction data, Hero hero, RewardData reward, CharacterUpdateDataPacket update)
    {
        switch (reward.RewardType)
        {
            case eREWARD_TYPE.ITEM:
                HeroPurse.RewardItem(data, hero, reward.ItemId, reward.RewardCount, update);
                return;
            case eREWARD_TYPE.GOLD:
                HeroPurse.AddGold(data, hero, reward.RewardCount, update);
                break;
            case eREWARD_TYPE.RUBY:
                HeroPurse.AddRuby(data, hero, reward.RewardCount, update);
                break;
            case eREWARD_TYPE.EXP:
                HeroPurse.AddExp(data, hero, reward.RewardCount, update);
                break;
            case eREWARD_TYPE.NFT_PAVO_POINT:
                update.NftPavoCoin = PartnerCoins.Add(data, hero.AccountId, reward.RewardCount);
                break;
            case var ticket when AccountTickets.IsTicket(ticket):
                AccountTickets.Add(data, hero.AccountId, ticket, reward.RewardCount, update);
                break;
            default:
                return;
        }

        HeroPurse.Reward(update, reward.RewardType, reward.RewardValue, reward.RewardCount, false);
    }

    /// <summary>Takes a count from a stack; a stack taken whole goes, with its lock and its unbinding.</summary>
    public static void Take(
        SqliteTransaction data,
        Hero hero,
        OwnedItem item,
        int count,
        CharacterUpdateDataPacket update
    )
    {
        if (count >= item.Count)
        {
            data.Execute("DELETE FROM hero_item_locks WHERE unique_id = $id", ("$id", item.UniqueId));
            data.Execute("DELETE FROM hero_item_trades WHERE unique_id = $id", ("$id", item.UniqueId));
            HeroCards.Forget(data, item.UniqueId);
            GearRecords.Forget(data, item.UniqueId);
            data.Execute("DELETE FROM hero_items WHERE unique_id = $id", ("$id", item.UniqueId));
            HeroBag.Removed(item, update);
            return;
        }

        data.Execute(
            "UPDATE hero_items SET count = count - $count WHERE unique_id = $id",
            ("$count", count),
            ("$id", item.UniqueId)
        );
        HeroBag.Changed(data, hero, item.UniqueId, update);
    }
}
