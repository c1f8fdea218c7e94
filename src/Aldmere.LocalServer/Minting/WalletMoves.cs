/*
 * Export and Import share Move, which finds the item by its NFT id, asks Refusal whether it may go
 * that way, and only then rewrites its place. The gear record itself is not written, so the item
 * keeps its NFT id and can be found again for the way back.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Moving minted gear and costumes between the bag and the wallet, which is a record of this server: an item in the
/// wallet lies outside every bag until it is brought back.
/// </summary>
public static class WalletMoves
{
    private const string NftKey = "2";

    public static void Export(CommandContext context, Lobby lobby) => Move(context, lobby, toWallet: true);

    public static void Import(CommandContext context, Lobby lobby) => Move(context, lobby, toWallet: false);

    private static void Move(CommandContext context, Lobby lobby, bool toWallet)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var item = NftMinting.FindByNftId(data, hero, context.Parameters.GetUtfString(NftKey) ?? "");
        // Passes only an item that is found for this hero, has a table row and is recorded as a
        // finished NFT; the row and gear captured here are what Refusal judges.
        if (
            item?.Row is not { } row
            || GearRecords.Of(data, item.UniqueId, item.ItemId) is not { MintType: eMINT_TYPE.NFT } gear
        )
        {
            context.Fail(ResultCode.INVALID_SOURCE_ITEM);
            return;
        }

        if (Refusal(data, hero, item, row, gear, toWallet) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        // Place, then Drop, run in both directions, and Changed comes last so that the update is
        // built after the move.
        HeroBag.Place(data, item.UniqueId, toWallet ? GearRecords.InWallet : HeroPurse.InBag);
        GearRolls.Drop(data, item.UniqueId);
        var update = new CharacterUpdateDataPacket();
        HeroBag.Changed(data, hero, item.UniqueId, update);
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    private static ResultCode? Refusal(
        SqliteTransaction data,
        Hero hero,
        OwnedItem item,
        ItemInfoData row,
        Gear gear,
        bool toWallet
    )
    {
        // Only an unworn item from the bag may leave, and not while it is being minted or shown on
        // a stall. A second export fails here too, since the item then lies in the wallet. A lock
        // has its own answer and is tested last.
        if (toWallet)
        {
            if (
                item.Inventory != eINVENTORY.INVEN_ITEM
                || gear.IsMinting
                || StallStore.IsDisplayed(data, item.UniqueId)
            )
                return ResultCode.INVALID_SOURCE_ITEM;

            return HeroBag.IsLocked(data, item.UniqueId) ? ResultCode.ITEM_LOCK : null;
        }

        // An import must start from the wallet, so repeating it cannot move an item twice. Room is
        // tested before the move because Place is called without any check of its own here.
        if (item.Inventory != eINVENTORY.WALLET_ITEM)
            return ResultCode.INVALID_SOURCE_ITEM;

        return HasRoom(data, hero, row) ? null : ResultCode.FULL_ITEM_INVENTORY;
    }

    /// <summary>A costume needs a place among the costumes, anything else a place in the bag.</summary>
    private static bool HasRoom(SqliteTransaction data, Hero hero, ItemInfoData row) =>
        CostumeBag.IsCostume(row) ? CostumeBag.HasRoom(data, hero) : HeroBag.HasRoom(data, hero, eINVENTORY.INVEN_ITEM);
}
