/*
 * Handles one command whose decision number picks a step of a two-stage change to an item's random
 * lines. Renew checks the hero, the item and its inventory, then branches. Change charges the
 * price and stores new lines through GearRolls, leaving the item's own lines as they were; a later
 * Apply copies them into the gear record, and Cancel deletes them. The pending roll sits in the
 * database between requests, so Apply depends on an earlier Change.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Rolling new random lines for a piece of gear or a pet: a change pays the row's price and keeps its roll pending,
/// replacing any roll before it; applying writes the pending roll into the item; cancelling lets it go.
/// </summary>
public static class OptionRenewing
{
    private const string InventoryKey = "1";
    private const string ItemKey = "2";
    private const string DecisionKey = "3";
    /// <summary>
    /// A key of the reply, so it may share its number with the request's InventoryKey.
    /// </summary>
    private const string RolledKey = "1";

    private enum Decision
    {
        Change = 0,
        Apply = 1,
        Cancel = 2,
    }

    public static void Renew(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var inventory = (eINVENTORY)context.Parameters.GetInt(InventoryKey);
        var item = HeroBag.Find(data, hero, context.Parameters.GetLong(ItemKey));
        if (item?.Row is not { } row || item.Inventory != inventory)
        {
            context.Fail(ResultCode.INVALID_SOURCE_ITEM);
            return;
        }

        var gear = GearRecords.Of(data, item.UniqueId, item.ItemId);
        switch ((Decision)context.Parameters.GetInt(DecisionKey))
        {
            case Decision.Change:
                Change(context, hero, item, row, gear);
                break;
            // Without a pending roll this guard fails and the request falls to the default branch,
            // answered BAD_REQUEST like an unknown decision number.
            case Decision.Apply when GearRolls.Pending(data, item.UniqueId) is { } rolled:
                GearRecords.Write(data, item.UniqueId, gear with { RandomLines = rolled });
                // Dropping the roll once it is written keeps a second Apply from using it again.
                GearRolls.Drop(data, item.UniqueId);
                ReplyWithItem(context, hero, item);
                break;
            case Decision.Cancel:
                // With nothing pending the delete matches no row, and the reply is still a
                // success.
                GearRolls.Drop(data, item.UniqueId);
                ReplyWithItem(context, hero, item);
                break;
            default:
                context.Fail(ResultCode.BAD_REQUEST);
                break;
        }
    }

    private static void Change(CommandContext context, Hero hero, OwnedItem item, ItemInfoData row, Gear gear)
    {
        var data = context.Data;
        // Every refusal is settled before the payment below, so a refused change costs nothing and
        // keeps the earlier roll.
        if (Refusal(data, hero, item, row, gear) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        GearCosts.PayCurrency(data, hero, row.rnd_Change_Point_Type, row.rnd_Change_Point_Count, update);
        // The dice below take the count from before this step: with Attempts at 4, they are asked
        // for 4 while 5 is stored, so the next change asks for 5.
        var counted = gear with { Attempts = gear.Attempts + 1 };
        var rolled = RandomLines.Reroll(gear, row, ItemDraws.DiceFor(item.UniqueId ^ RerollMixer, gear.Attempts));
        // Only the attempt count changes here; the old random lines stay in the record until an
        // Apply.
        GearRecords.Write(data, item.UniqueId, counted);
        GearRolls.Keep(data, item.UniqueId, rolled);
        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                [RolledKey] = GearRecords.AbilitiesOf(row, gear.Level, rolled).ToWire(),
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    /// <summary>Rerolls draw apart from the growth of the same item.</summary>
    private const long RerollMixer = 0x5EED;

    private static ResultCode? Refusal(SqliteTransaction data, Hero hero, OwnedItem item, ItemInfoData row, Gear gear)
    {
        var isPet = row.equip_Type == eEQUIP_TYPE.PET;
        var isMintedGear =
            row.equip_Type is eEQUIP_TYPE.WEAPON or eEQUIP_TYPE.ARMOR
            && gear.MintType is eMINT_TYPE.PreMint or eMINT_TYPE.NFT
            && !gear.IsMinting;
        // Pets need no mint state, while weapons and armour must be PreMint or NFT and not in the
        // middle of minting.
        if (!isPet && !isMintedGear)
            return ResultCode.INVALID_SOURCE_ITEM;

        // rnd_value_type_1 is the option group that the reroll draws from, and a price of zero is
        // refused rather than taken as free.
        if (row is not { rnd_count: > 0, rnd_value_type_1: > 0, rnd_Change_Point_Count: > 0 })
            return ResultCode.INVALID_SOURCE_ITEM;

        if (HeroBag.IsLocked(data, item.UniqueId))
            return ResultCode.ITEM_LOCK;

        // A roll of no open line would take the price for nothing.
        if (gear.RandomLines.Count == 0)
            return ResultCode.BAD_REQUEST;

        if (!GearCosts.HasCurrency(data, hero, row.rnd_Change_Point_Type, row.rnd_Change_Point_Count))
            return row.rnd_Change_Point_Type == eREWARD_TYPE.RUBY
                ? ResultCode.NOT_ENOUGH_FREE_CASH
                : ResultCode.NOT_ENOUGH_GOLD;

        return null;
    }

    private static void ReplyWithItem(CommandContext context, Hero hero, OwnedItem item)
    {
        var update = new CharacterUpdateDataPacket();
        HeroBag.Changed(context.Data, hero, item.UniqueId, update);
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }
}
