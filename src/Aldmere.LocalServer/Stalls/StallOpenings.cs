using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>A stall's opening as its check passed: kept for the connection that asked until it opens the stall.</summary>
public sealed record CheckedOpening(
    Session Session,
    bool IsTicket,
    string Name,
    int LicenceItemId,
    int Chair,
    int Prop,
    IReadOnlyList<long> Items,
    IReadOnlyList<SaleOffer>? Offers = null
)
{
    /// <summary>Whether the stall sells its items for a price rather than shows them.</summary>
    public bool IsSale => Offers is not null;
}

/// <summary>
/// The rules of a stall's opening: a name fit to show, a licence, chair and prop of the owner's for a ticket stall,
/// and either minted items of the bag, each shown once, no more than the stall's slots, for an exhibition; or, for a
/// stall that sells, items of the bag each with a count and a unit price, checked as the exchange's listings are.
/// </summary>
public static class StallOpenings
{
    private const string TicketFlagKey = "1";
    private const string LicenceKey = "2";
    private const string NameKey = "3";
    private const string LookKey = "4";
    private const string ItemsKey = "6";
    private const string ItemIdKey = "1";
    private const string CountKey = "2";
    private const string PriceKey = "3";
    private const int ChairPlace = 1;
    private const int PropPlace = 2;
    private const int LookLength = 3;

    /// <summary>Reads and checks an opening; the refusal when it may not open.</summary>
    public static (CheckedOpening? Opening, ResultCode? Refusal) Check(CommandContext context, Hero hero)
    {
        var parameters = context.Parameters;
        var isTicket = parameters.GetInt(TicketFlagKey) == 1;
        var name = parameters.GetUtfString(NameKey) ?? "";
        var entries = (parameters.GetSFSArray(ItemsKey)?.Objects() ?? []).ToList();
        var priced = entries.Count(entry => entry.ContainsKey(PriceKey));
        // A stall either sells every item for a price or shows them all; half of each is no stall.
        if (priced > 0 && priced != entries.Count)
            return (null, ResultCode.BAD_REQUEST);

        var items = entries.Select(entry => entry.GetLong(ItemIdKey)).ToList();
        var offers =
            priced == 0
                ? null
                : entries
                    .Select(entry => new SaleOffer(
                        entry.GetLong(ItemIdKey),
                        entry.GetInt(CountKey),
                        entry.GetInt(PriceKey)
                    ))
                    .ToList();
        var look = isTicket ? parameters.GetIntArray(LookKey) : null;
        var opening = new CheckedOpening(
            context.Session,
            isTicket,
            name,
            isTicket ? parameters.GetInt(LicenceKey) : 0,
            look is { Length: LookLength } ? look[ChairPlace] : 0,
            look is { Length: LookLength } ? look[PropPlace] : 0,
            items,
            offers
        );
        if (isTicket && look is not { Length: LookLength })
            return (null, ResultCode.BAD_REQUEST);

        return (opening, RefusalOf(context.Data, hero, opening) ?? RefusalOfGoods(context.Data, hero, opening));
    }

    /// <summary>Why the stall's goods may not be set out: its exhibits or its offers for sale.</summary>
    public static ResultCode? RefusalOfGoods(SqliteTransaction data, Hero hero, CheckedOpening opening) =>
        opening.Offers is { } offers
            ? ExchangeSelling.RefusalOf(data, hero, offers)
            : RefusalOfItems(data, hero, opening.Items, null);

    /// <summary>Why the name, licence or look may not serve; null when they may.</summary>
    public static ResultCode? RefusalOf(SqliteTransaction data, Hero hero, CheckedOpening opening)
    {
        if (RefusalOfName(opening.Name) is { } refusal)
            return refusal;

        if (!opening.IsTicket)
            return null;

        if (LicenceOf(data, hero, opening.LicenceItemId) is null)
            return ResultCode.NOT_ENOUGH_ITEM;

        var isOwned =
            IsOwned(data, hero, eITEM_MAIN_TYPE.CHAIR, opening.Chair)
            && IsOwned(data, hero, eITEM_MAIN_TYPE.PROP, opening.Prop);
        return isOwned ? null : ResultCode.NOT_ENOUGH_ITEM;
    }

    public static ResultCode? RefusalOfName(string name)
    {
        var rule = new ShownText.Rule(
            Math.Max(BasisType.MinStallNameLength.GetInt(), 1),
            BasisType.MaxStallNameLength.GetInt()
        );
        switch (ShownText.FaultOf(name, rule))
        {
            case ShownText.Fault.TooLong:
                return ResultCode.MORE_THAN_TITLE_MAX_LENGTH;
            case not null:
                return ResultCode.LESS_THAN_TITLE_MIN_LENGTH;
        }

        return NicknameFilterDataManager.Instance.OccursIn(name) ? ResultCode.NICK_FILTER : null;
    }

    /// <summary>
    /// Why these items may not be shown: each the hero's, in the bag, minted, unlocked, named once and shown by no
    /// other stall (<paramref name="stall"/> is the one whose display they replace), within the stall's slots.
    /// </summary>
    public static ResultCode? RefusalOfItems(SqliteTransaction data, Hero hero, IReadOnlyList<long> items, Stall? stall)
    {
        if (
            items.Count == 0
            || items.Count > SlotCountOf(data, hero.AccountId)
            || items.Distinct().Count() != items.Count
        )
            return ResultCode.BAD_REQUEST;

        var shownHere = stall is null ? [] : StallStore.DisplayedBy(data, stall.Account, stall.IsTicket);
        foreach (var id in items)
        {
            if (HeroBag.Find(data, hero, id) is not { Row: { main_Type: eITEM_MAIN_TYPE.EQUIP } } item)
                return ResultCode.INVALID_SOURCE_ITEM;

            if (item.Inventory != eINVENTORY.INVEN_ITEM)
                return ResultCode.INVALID_INVENTORY_TYPE;

            if (GearRecords.Of(data, item.UniqueId, item.ItemId).MintType != eMINT_TYPE.NFT)
                return ResultCode.INVALID_SOURCE_ITEM;

            if (HeroBag.IsLocked(data, id))
                return ResultCode.ITEM_LOCK;

            if (StallStore.IsDisplayed(data, id) && !shownHere.Contains(id))
                return ResultCode.ALREADY_DONE;
        }

        return null;
    }

    /// <summary>The slots of an account's exhibitions: every account's, and those its highest hero's level adds.</summary>
    public static int SlotCountOf(SqliteTransaction data, long account) =>
        BasisType.StallSlot.GetInt() + AddedSlotsOf(data, account);

    /// <summary>The slots added at the highest level that the account's best hero has reached; the table holds totals.</summary>
    public static int AddedSlotsOf(SqliteTransaction data, long account)
    {
        var level = Heroes.Of(data, account).Select(hero => hero.Level).DefaultIfEmpty(0).Max();
        var reached = BasisType.ShowcaseAddSlotByLevel.GetKeyList().Where(at => at <= level).DefaultIfEmpty(-1).Max();
        return reached < 0 ? 0 : BasisType.ShowcaseAddSlotByLevel.GetInt(reached);
    }

    /// <summary>The hero's licence of this kind in its bag, or null.</summary>
    public static OwnedItem? LicenceOf(SqliteTransaction data, Hero hero, int licenceItemId)
    {
        var stack = data.Row(
            "SELECT unique_id FROM hero_items WHERE hero = $hero AND item_id = $item AND slot = $bag",
            row => row.GetInt64(0),
            ("$hero", hero.Id),
            ("$item", licenceItemId),
            ("$bag", HeroPurse.InBag)
        );
        return HeroBag.Find(data, hero, stack) is { Row.etc_Type: eETC_TYPE.STREET_STALL_TICKET } licence
            ? licence
            : null;
    }

    /// <summary>The look of a hired keeper's stall: its licence's keeper with the chosen chair and prop; 0 for none.</summary>
    public static int SkinOf(CheckedOpening opening)
    {
        var skins = StreetStallSkinDataManager.Instance.EntireItems.Where(skin =>
            skin.ticket_id == opening.LicenceItemId
        );
        var chosen = skins.FirstOrDefault(skin => skin.chair_id == opening.Chair && skin.prop_id == opening.Prop);
        return (chosen ?? skins.FirstOrDefault())?.id ?? 0;
    }

    /// <summary>How long a licence keeps its stall open, in milliseconds.</summary>
    public static long DurationOf(ItemInfoData licence) => licence.item_Main_Ability_Group.FirstOrDefault().main_Value;

    /// <summary>Everyone has the first chair and prop; any other is the hero's when one lies in its bag.</summary>
    private static bool IsOwned(SqliteTransaction data, Hero hero, eITEM_MAIN_TYPE kind, int decoration)
    {
        if (decoration == 0)
            return true;

        var itemIds = data.Rows(
            "SELECT item_id FROM hero_items WHERE hero = $hero AND slot = $bag",
            row => row.GetInt32(0),
            ("$hero", hero.Id),
            ("$bag", HeroPurse.InBag)
        );
        return itemIds.Any(id =>
            ItemInfoDataManager.Instance.Get(id) is { } row
            && row.main_Type == kind
            && row.stall_deco_type == decoration
        );
    }
}
