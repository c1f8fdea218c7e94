using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Strengthening a pre-minted or minted piece of gear by one level, for the costs of the next level's growth row. The
/// roll, in ten-thousandths, succeeds within the row's success rate and the bonus that the item has saved up; past
/// that it may lose a level, or break the item; else the attempt fails and changes only the bonus. The reply holds
/// only the update block: the client tells the outcome from the item's new level, or from its absence.
/// </summary>
public static class GearGrowing
{
    private const string ItemKey = "1";
    public const int RollRange = 10_000;

    public enum Outcome
    {
        Success,
        Drop,
        Break,
        Fail,
    }

    public static void Grow(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var item = HeroBag.Find(data, hero, context.Parameters.GetLong(ItemKey));
        if (item?.Row is not { } row || item.Inventory is not (eINVENTORY.INVEN_ITEM or eINVENTORY.ITEM_EQUIP))
        {
            context.Fail(ResultCode.INVALID_SOURCE_ITEM);
            return;
        }

        var gear = GearRecords.Of(data, item.UniqueId, item.ItemId);
        if (Refusal(data, item, row, gear) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var next = row.GetGrowthInfo(gear.Level + 1)!;
        var update = new CharacterUpdateDataPacket();
        if (!GearCosts.TryPay(data, hero, GearCosts.Of(next), update))
        {
            context.Fail(GearCosts.ShortOf(data, hero, GearCosts.Of(next)));
            return;
        }

        var outcome = Roll(next, gear, ItemDraws.DiceFor(item.UniqueId, gear.Attempts));
        GearRolls.Drop(data, item.UniqueId);
        if (outcome == Outcome.Break)
        {
            Break(data, hero, item, update);
        }
        else
        {
            GearRecords.Write(data, item.UniqueId, Grown(data, item, After(outcome, gear, next)));
            HeroBag.Changed(data, hero, item.UniqueId, update);
        }

        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    /// <summary>What one roll of 0 to 9999 does: success first, then a lost level, then breaking, else a plain fail.</summary>
    public static Outcome OutcomeOf(int roll, ItemGrowthData next, Gear gear)
    {
        var success = next.success_rate + gear.AccumulateRate;
        if (roll < success)
            return Outcome.Success;

        var drop = gear.Level > 0 ? next.down_rate : 0;
        if (roll < success + drop)
            return Outcome.Drop;

        return roll < success + drop + next.breaking_rate ? Outcome.Break : Outcome.Fail;
    }

    private static Outcome Roll(ItemGrowthData next, Gear gear, Random dice) =>
        OutcomeOf(dice.Next(RollRange), next, gear);

    /// <summary>The record after a roll, with the random line that a new level opens.</summary>
    private static Gear Grown(SqliteTransaction data, OwnedItem item, Gear after)
    {
        GearRecords.Write(data, item.UniqueId, after);
        return GearRecords.Of(data, item.UniqueId, item.ItemId);
    }

    private static ResultCode? Refusal(SqliteTransaction data, OwnedItem item, ItemInfoData row, Gear gear)
    {
        if (row.equip_Type is not (eEQUIP_TYPE.WEAPON or eEQUIP_TYPE.ARMOR or eEQUIP_TYPE.ACCESSORY))
            return ResultCode.INVALID_SOURCE_ITEM;

        if (gear.MintType is not (eMINT_TYPE.PreMint or eMINT_TYPE.NFT) || gear.IsMinting)
            return ResultCode.INVALID_SOURCE_ITEM;

        if (HeroBag.IsLocked(data, item.UniqueId))
            return ResultCode.ITEM_LOCK;

        if (gear.Level >= ItemGrowthDataManager.Instance.MaxLevel(row.rarity))
            return ResultCode.ALREADY_MAX;

        return row.GetGrowthInfo(gear.Level) is null || row.GetGrowthInfo(gear.Level + 1) is null
            ? ResultCode.INVALID_SOURCE_ITEM
            : null;
    }

    /// <summary>
    /// The record after the roll. A success clears the saved bonus; a fail or a lost level adds the row's bonus to
    /// what the next attempt gets. A lost level keeps the lines that are open.
    /// </summary>
    private static Gear After(Outcome outcome, Gear gear, ItemGrowthData next)
    {
        var counted = gear with { Attempts = gear.Attempts + 1 };
        return outcome switch
        {
            Outcome.Success => counted with { Level = gear.Level + 1, AccumulateRate = 0 },
            Outcome.Drop => counted with
            {
                Level = gear.Level - 1,
                AccumulateRate = gear.AccumulateRate + next.bonus_rate,
            },
            _ => counted with { AccumulateRate = gear.AccumulateRate + next.bonus_rate },
        };
    }

    /// <summary>A broken item goes; the cards that its worn slot held on any page go back to the card bag, loose.</summary>
    private static void Break(SqliteTransaction data, Hero hero, OwnedItem item, CharacterUpdateDataPacket update)
    {
        if (item.Inventory == eINVENTORY.ITEM_EQUIP)
        {
            foreach (var card in GearSockets.CardsIn(data, hero, item.Slot))
            {
                data.Execute("DELETE FROM hero_card_places WHERE unique_id = $id", ("$id", card));
                HeroBag.Changed(data, hero, card, update);
            }
        }

        ItemGifts.Take(data, hero, item, item.Count, update);
    }
}
