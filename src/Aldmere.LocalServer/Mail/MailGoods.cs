using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>What a mail can carry, whether the hero has room for it, and paying it into the update block.</summary>
public static class MailGoods
{
    private static readonly eREWARD_TYPE[] Payable =
    [
        eREWARD_TYPE.ITEM,
        eREWARD_TYPE.GOLD,
        eREWARD_TYPE.RUBY,
        eREWARD_TYPE.EXP,
        eREWARD_TYPE.ACTION_POINT,
        eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET,
        eREWARD_TYPE.DAILY_DUNGEON_TICKET,
        eREWARD_TYPE.WORLD_BOSS_TICKET,
        eREWARD_TYPE.NFT_PAVO_POINT,
    ];

    /// <summary>Whether a mail of these goods can be paid: a mail that cannot is never sent, so none is lost.</summary>
    public static bool IsPayable(RewardData? goods) =>
        goods is null || (goods.rewardCount > 0 && Payable.Contains(goods.RewardType));

    /// <summary>
    /// The refusal of a receive whose goods are an outfit, a weapon look or a pet that the hero already holds, or null:
    /// a costume is held once, as the shop sells it once, so the mail stays rather than give a second.
    /// </summary>
    public static ResultCode? HeldRefusal(SqliteTransaction data, Hero hero, RewardData? goods) =>
        goods is not null && CostumeBag.HoldsAnyOf(data, hero, [goods]) ? ResultCode.ALREADY_SHOP_BUY : null;

    /// <summary>The refusal of a receive for lack of room, or null when the goods fit.</summary>
    public static ResultCode? RoomRefusal(SqliteTransaction data, Hero hero, RewardData? goods)
    {
        if (goods is null || ItemGifts.HasRoomFor(data, hero, [goods]))
            return null;

        return ItemInfoDataManager.Instance.Get(goods.ItemId)?.main_Type == eITEM_MAIN_TYPE.CARD
            ? ResultCode.FULL_CARD_INVENTORY
            : ResultCode.FULL_ITEM_INVENTORY;
    }

    public static void Pay(
        SqliteTransaction data,
        Hero hero,
        RewardData? goods,
        TimeProvider clock,
        CharacterUpdateDataPacket update
    )
    {
        if (goods is null)
            return;

        if (goods.RewardType != eREWARD_TYPE.ACTION_POINT)
        {
            ItemGifts.Give(data, hero, goods, update);
            return;
        }

        ActionPoints.Add(data, hero, clock, goods.rewardCount);
        update.action_point = ActionPoints.Of(data, hero, clock).Points;
        HeroPurse.Reward(update, eREWARD_TYPE.ACTION_POINT, 0, goods.rewardCount, isFirstClear: false);
    }
}
