using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Pre-minting: a rare to epic weapon or armour piece becomes pre-mintable once a payment for it is confirmed, and
/// pre-minted when asked. A payment counts only as a transfer in the ledger from this account's passport to the bank
/// of at least the price of the item's level, and only for the one item it was first confirmed for.
/// </summary>
public static class PreMinting
{
    private const string ItemKey = "1";
    private const string HashKey = "1";
    private const string PaidItemKey = "2";
    private const string StatusKey = "1";

    public static void PreMint(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        if (Mintable(data, hero, context.Parameters.GetLong(ItemKey)) is not var (item, gear))
        {
            context.Fail(ResultCode.INVALID_SOURCE_ITEM);
            return;
        }

        var isPaid = gear.MintType == eMINT_TYPE.PreMintAble || IsPaidFor(data, item.UniqueId, gear);
        if (!isPaid)
        {
            context.Fail(ResultCode.NFT_MINT_FAIL);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        GearRecords.Write(data, item.UniqueId, gear with { MintType = eMINT_TYPE.PreMint });
        HeroBag.Changed(data, hero, item.UniqueId, update);
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    /// <summary>Decides at once whether a transfer pays for the item; a confirmed one makes it pre-mintable.</summary>
    public static void VerifyPayment(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var uniqueId = context.Parameters.GetLong(PaidItemKey);
        var item = HeroBag.Find(data, hero, uniqueId);
        var gear = item is null ? null : GearRecords.Of(data, item.UniqueId, item.ItemId);
        var hash = context.Parameters.GetUtfString(HashKey) ?? "";
        var status = StatusOf(data, hero, item, gear, TransferLedger.Find(data, hash));
        var reply = new WireObject { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [StatusKey] = (int)status };
        if (status == eRECEIPT_STATUS.CONFIRMED)
        {
            TransferLedger.Use(data, hash, uniqueId);
            GearRecords.Write(data, uniqueId, gear! with { MintType = eMINT_TYPE.PreMintAble });
            var update = new CharacterUpdateDataPacket();
            HeroBag.Changed(data, hero, uniqueId, update);
            reply[Response.CharacterUpdateKey] = update;
        }

        context.Reply(reply);
    }

    /// <summary>The price of pre-minting gear of a required level, in the token's smallest unit; null without one.</summary>
    public static BigInteger? PriceOf(ItemInfoData row) =>
        BasisType.PreMintTokenByItemLevel.GetString(row.requirement_Level) is { Length: > 0 } price
            ? ImmutableManager.ParseScientific(price)
            : null;

    private static eRECEIPT_STATUS StatusOf(
        SqliteTransaction data,
        Hero hero,
        OwnedItem? item,
        Gear? gear,
        Transfer? transfer
    )
    {
        if (transfer is null || item?.Row is not { } row || gear is null)
            return eRECEIPT_STATUS.FAIL;

        if (transfer.UsedFor is { } used)
            return used == item.UniqueId ? eRECEIPT_STATUS.ALREADY_CONFIRMD : eRECEIPT_STATUS.PERMANENT_FAIL;

        var passport = MintAccounts.PassportOf(data, hero.AccountId);
        var isOwnPayment =
            passport is not null && transfer.Payer == passport.Id && transfer.To == PlayMoney.BankAddress;
        if (!isOwnPayment || PriceOf(row) is not { } price || transfer.Amount < price)
            return eRECEIPT_STATUS.PERMANENT_FAIL;

        return IsMintable(row) && gear.MintType == eMINT_TYPE.None ? eRECEIPT_STATUS.CONFIRMED : eRECEIPT_STATUS.FAIL;
    }

    private static bool IsPaidFor(SqliteTransaction data, long uniqueId, Gear gear) =>
        gear.MintType == eMINT_TYPE.None
        && data.Scalar("SELECT 1 FROM passport_transfers WHERE used_for = $id", ("$id", uniqueId)) is not null;

    /// <summary>The hero's rare to epic weapon or armour piece of the bag or worn that is not minted yet.</summary>
    private static (OwnedItem Item, Gear Gear)? Mintable(SqliteTransaction data, Hero hero, long uniqueId)
    {
        if (HeroBag.Find(data, hero, uniqueId) is not { Row: { } row } item || !IsMintable(row))
            return null;

        if (item.Inventory is not (eINVENTORY.INVEN_ITEM or eINVENTORY.ITEM_EQUIP))
            return null;

        var gear = GearRecords.Of(data, item.UniqueId, item.ItemId);
        return gear.MintType is eMINT_TYPE.None or eMINT_TYPE.PreMintAble ? (item, gear) : null;
    }

    public static bool IsMintable(ItemInfoData row) =>
        row.equip_Type is eEQUIP_TYPE.WEAPON or eEQUIP_TYPE.ARMOR && row.rarity is >= eRARITY.RARE and <= eRARITY.EPIC;
}
