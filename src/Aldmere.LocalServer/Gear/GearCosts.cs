/*
 * Turns a growth row into a price, checks it against what the hero holds, and takes it within the
 * caller's transaction. GearGrowing calls TryPay first and asks ShortOf for the reason only when
 * that returns false. What was paid is noted in the update packet that goes into the reply.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>A price in gold or rubies and up to three materials, as a growth row names them.</summary>
public sealed record GearCost(eREWARD_TYPE Currency, int Amount, IReadOnlyList<(int Item, int Count)> Materials);

/// <summary>Checking and paying the costs of changing gear, all of them or nothing.</summary>
public static class GearCosts
{
    /// <summary>
    /// Pairs with an item or count below 1 are dropped: (501, 3), (0, 0), (502, 0) leaves only
    /// three of item 501.
    /// </summary>
    public static GearCost Of(ItemGrowthData row) =>
        new(
            row.item_type_1,
            row.item_count_1,
            [
                .. new[]
                {
                    (row.item_codename_2, row.item_count_2),
                    (row.item_codename_3, row.item_count_3),
                    (row.item_codename_4, row.item_count_4),
                }.Where(material => material.Item1 >= 1 && material.Item2 >= 1),
            ]
        );

    /// <summary>Why the hero cannot pay; a currency other than gold and rubies cannot be paid at all.</summary>
    public static ResultCode ShortOf(SqliteTransaction data, Hero hero, GearCost cost)
    {
        if (!HasCurrency(data, hero, cost.Currency, cost.Amount))
            return cost.Currency == eREWARD_TYPE.RUBY ? ResultCode.NOT_ENOUGH_FREE_CASH : ResultCode.NOT_ENOUGH_GOLD;

        // Materials are not counted here, so this answer holds only after TryPay has returned
        // false.
        return ResultCode.NOT_ENOUGH_MATERIAL;
    }

    public static bool TryPay(SqliteTransaction data, Hero hero, GearCost cost, CharacterUpdateDataPacket update)
    {
        if (!HasCurrency(data, hero, cost.Currency, cost.Amount))
            return false;

        if (cost.Materials.Any(material => HeroPurse.CountInBag(data, hero, material.Item) < material.Count))
            return false;

        // Taking starts only after both checks, so a refusal leaves bag and balance untouched.
        foreach (var (item, count) in cost.Materials)
            HeroPurse.TakeItems(data, hero, item, count, update);

        PayCurrency(data, hero, cost.Currency, cost.Amount, update);
        return true;
    }

    public static bool HasCurrency(SqliteTransaction data, Hero hero, eREWARD_TYPE currency, int amount)
    {
        // An amount below 1 is free, even in a currency that the switch below refuses.
        if (amount < 1)
            return true;

        // The balance is read through the transaction, not from the hero passed in.
        var now = Heroes.Find(data, hero.Id)!;
        return currency switch
        {
            eREWARD_TYPE.GOLD => now.Gold >= amount,
            eREWARD_TYPE.RUBY => now.Ruby >= amount,
            _ => false,
        };
    }

    public static void PayCurrency(
        SqliteTransaction data,
        Hero hero,
        eREWARD_TYPE currency,
        int amount,
        CharacterUpdateDataPacket update
    )
    {
        if (amount < 1)
            return;

        // Everything but rubies is taken as gold, so HasCurrency must have passed first.
        if (currency == eREWARD_TYPE.RUBY)
            HeroPurse.AddRuby(data, hero, -amount, update);
        else
            HeroPurse.AddGold(data, hero, -amount, update);
    }
}
