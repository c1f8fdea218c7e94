using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A purchase in the main shop, or its check before the store is asked. The entry must be on sale to the hero, within
/// its limit for the term, and paid in full from the balance of its currency; a real-money entry is paid by a store
/// transaction, which is granted once: sent again it is answered as bought, with nothing more given. A refusal
/// changes nothing.
/// </summary>
public sealed class ShopPurchases(Lobby lobby, TimeProvider clock, ServerCalendar calendar, string contentFolder)
{
    private const string ShopKey = "1";
    private const string CountKey = "2";
    private const string TransactionKey = "6";
    private const string CheckOnlyKey = "7";
    private const string FirstPaymentKey = "2";
    private const string ResultKey = "1";
    private const string FreeDrawWaitKey = "rt";

    /// <summary>The largest count that one purchase of a consumable may ask.</summary>
    public const int MostAtOnce = 100;

    private const int ConsumableSubTab = 1;

    private readonly EventCalendar races = new(calendar, clock);

    public void Buy(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var hero = Heroes.Find(data, joined.Id)!;
        var parameters = context.Parameters;
        var row = ShopInfoDataManager.Instance.Get(parameters.GetInt(ShopKey));
        var count = parameters.ContainsKey(CountKey) ? parameters.GetInt(CountKey) : 1;
        var now = clock.GetUtcNow();
        if (RefusalOf(data, hero, row, count, now) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var entry = row!;
        var isCheck = parameters.ContainsKey(CheckOnlyKey) && parameters.GetBool(CheckOnlyKey);
        if (isCheck)
        {
            context.Fail(entry.price_Type == ePRICE_TYPE.MONEY ? ResultCode.SUCCESS : ResultCode.BAD_REQUEST);
            return;
        }

        var transaction = parameters.ContainsKey(TransactionKey) ? parameters.GetUtfString(TransactionKey) ?? "" : "";
        if (entry.price_Type == ePRICE_TYPE.MONEY)
        {
            BuyWithStore(context, hero, entry, transaction, now);
            return;
        }

        if (
            entry.product_Type == ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM
            && FreeDraws.MillisecondsLeft(data, hero.Id, now) is > 0 and var wait
        )
        {
            context.Reply(
                new() { [Response.ResultCodeKey] = ResultCode.NOT_FREECARD_TIME.Key, [FreeDrawWaitKey] = wait }
            );
            return;
        }

        var price = checked((long)ShopWindows.UnitPrice(entry, now) * count);
        if (ShortOf(hero, entry.price_Type, price) is { } shortage)
        {
            context.Fail(shortage);
            return;
        }

        if (CannotDeliver(data, hero, entry, count, out var delivery) is { } undeliverable)
        {
            context.Fail(undeliverable);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        Pay(data, hero, entry.price_Type, price, update);
        Grant(context, hero, entry, count, delivery, now, update, isFirstPayment: false);
    }

    /// <summary>What stands against buying the count of the entry now, before any currency is looked at.</summary>
    private ResultCode? RefusalOf(SqliteTransaction data, Hero hero, ShopInfoData? row, int count, DateTimeOffset now)
    {
        if (row is null)
            return ResultCode.INVALID_SHOP_INDEX;

        if (!ShopWindows.IsShown(row, now))
            return ResultCode.NOT_TIME_TO_BUY;

        if (hero.Level < row.purchase_level)
            return ResultCode.NOT_ENOUGH_CHAR_LEVEL;

        if (!AskedCounts.IsAllowed(count, AskedCounts.Largest(MostCount(row))))
            return ResultCode.BAD_REQUEST;

        if (PassLicences.SaleRefusal(data, hero, row, contentFolder, now) is { } licenceRefusal)
            return licenceRefusal;

        if (RaceTracks.SaleRefusal(data, hero.AccountId, row, races) is { } trackRefusal)
            return trackRefusal;

        if (row.buy_type == eBUY_TYPE.NONE)
            return null;

        var bought = ShopCounts.BoughtIn(data, hero.Id, row, calendar.DayOf(now));
        return bought + count > row.buy_max_count ? ResultCode.OVER_MAX_COUNT : null;
    }

    /// <summary>Only the consumables of the first sub tab, priced in gold or rubies, are bought several at once.</summary>
    private static int MostCount(ShopInfoData row) =>
        row.display_tab == eDISPLAY_TAB.Consumable
        && row.displaysubtab == ConsumableSubTab
        && row.price_Type is ePRICE_TYPE.MIREL or ePRICE_TYPE.RUBY
            ? MostAtOnce
            : 1;

    private void BuyWithStore(
        CommandContext context,
        Hero hero,
        ShopInfoData row,
        string transaction,
        DateTimeOffset now
    )
    {
        if (transaction.Length is 0 or > StoreReceipts.LongestTransaction)
        {
            context.Fail(ResultCode.PURCHASE_VERIFY_FAIL);
            return;
        }

        if (StoreReceipts.Find(context.Data, transaction) is { } granted)
        {
            if (granted.Account != hero.AccountId || granted.ShopId != row.Id)
            {
                context.Fail(ResultCode.PURCHASE_VERIFY_FAIL);
                return;
            }

            // Granted before, and its reply never reached the client: say so again, so that the store order is
            // confirmed, and give nothing.
            context.Reply(
                new()
                {
                    [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                    [ResultKey] = new ShopBuyInfoPacket { shop_id = row.Id },
                    [Response.CharacterUpdateKey] = new CharacterUpdateDataPacket(),
                }
            );
            return;
        }

        if (!StoreReceipts.IsIssued(context.Data, transaction, hero.AccountId, row.android_product_code, now))
        {
            context.Fail(ResultCode.PURCHASE_VERIFY_FAIL);
            return;
        }

        // Refused before the transaction is kept, so that the store's order stays open to be sent again.
        if (CannotDeliver(context.Data, hero, row, 1, out var delivery) is { } undeliverable)
        {
            context.Fail(undeliverable);
            return;
        }

        var isFirstPayment = StoreReceipts.IsFirstPayment(context.Data, hero.AccountId);
        var bonus = FirstPayBonuses.DueBy(context.Data, hero.AccountId, now, calendar);
        var update = new CharacterUpdateDataPacket();
        if (bonus is not null && CannotDeliver(context.Data, hero, bonus, 1, out var bonusGoods) is null)
            DeliverAll(context.Data, hero, bonus, bonusGoods with { ToMail = true }, now, update);

        StoreReceipts.Keep(context.Data, transaction, hero, row.Id, now);
        Grant(context, hero, row, 1, delivery, now, update, isFirstPayment);
    }

    /// <summary>The goods of a purchase and whether they go to the shop mail.</summary>
    private sealed record Delivery(List<RewardData> Goods, bool ToMail);

    /// <summary>
    /// Why the count of the entry cannot be given, or null with its goods and where they go, worked out before
    /// anything is paid or written: a handler's refusal does not undo what it wrote, so every check comes first.
    /// </summary>
    private static ResultCode? CannotDeliver(
        SqliteTransaction data,
        Hero hero,
        ShopInfoData row,
        int count,
        out Delivery delivery
    )
    {
        delivery = new Delivery([], false);
        var dice = ItemDraws.DiceFor(
            (hero.Id * (long)ShopInfoDataManager.Instance.Count) + row.Id,
            Purchases(data, hero.Id)
        );
        if (ShopGoods.Of(row, hero, count, dice) is not { } goods || goods.Any(good => !MailGoods.IsPayable(good)))
            return ResultCode.INVALID_PACKAGE_DATA;

        if (!ShopGoods.IsDraw(row.product_Type) && CostumeBag.HoldsAnyOf(data, hero, goods))
            return ResultCode.ALREADY_SHOP_BUY;

        var hasRoom = ItemGifts.HasRoomFor(data, hero, goods);
        var toMail = ShopGoods.GoesToMail(row) || (ShopGoods.MayWaitInMail(row) && !hasRoom);
        if (!toMail && !hasRoom)
            return ResultCode.FULL_ITEM_INVENTORY;

        delivery = new Delivery(goods, toMail);
        return null;
    }

    private void DeliverAll(
        SqliteTransaction data,
        Hero hero,
        ShopInfoData row,
        Delivery delivery,
        DateTimeOffset now,
        CharacterUpdateDataPacket update
    )
    {
        if (PassLicences.IsLicence(row))
            PassLicences.Send(data, hero, row, now);

        if (RaceTracks.RaceOf(row, races) is { } race)
            RaceTracks.Open(data, hero.AccountId, race.Row.id);

        var shopId = ShopLetters.NamesItsProduct(row) ? row.Id : 0;
        foreach (var good in delivery.Goods)
        {
            Deliver(data, hero, row, good, delivery.ToMail ? shopId : null, now, update);
            // A benefit starts from the one mail that names it, however many goods come with it.
            if (PeriodBenefits.IsPeriod(row))
                shopId = 0;
        }
    }

    private void Grant(
        CommandContext context,
        Hero hero,
        ShopInfoData row,
        int count,
        Delivery delivery,
        DateTimeOffset now,
        CharacterUpdateDataPacket update,
        bool isFirstPayment
    )
    {
        var data = context.Data;
        var day = calendar.DayOf(now);
        DeliverAll(data, hero, row, delivery, now, update);
        if (row.buy_type != eBUY_TYPE.NONE)
            ShopCounts.Add(data, hero.Id, row, day, count);

        CountPurchase(data, hero.Id);
        var result = new ShopBuyInfoPacket { shop_id = row.Id };
        if (row.product_Type == ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM)
            result.remainSec = FreeDraws.Take(data, hero.Id, row, now);

        if (row.buy_type != eBUY_TYPE.NONE)
        {
            result.is_buy_count_max = ShopCounts.BoughtIn(data, hero.Id, row, day) >= row.buy_max_count;
            result.buy_term_remain_time = ShopTerms.SecondsToReset(row.buy_term_type, now, calendar.TimeZoneHours);
        }

        var reply = new WireObject
        {
            [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
            [ResultKey] = result,
            [Response.CharacterUpdateKey] = update,
        };
        if (row.price_Type == ePRICE_TYPE.MONEY)
            reply[FirstPaymentKey] = isFirstPayment;

        context.Reply(reply);
        MailAlarms.Tell(context, hero.Id, eMAIL_TYPE.SHOP_MAIL, now);
    }

    /// <param name="mailShopId">The shop row that the good's mail names (0 for none), or null when it goes to the hero.</param>
    private void Deliver(
        SqliteTransaction data,
        Hero hero,
        ShopInfoData row,
        RewardData good,
        int? mailShopId,
        DateTimeOffset now,
        CharacterUpdateDataPacket update
    )
    {
        if (mailShopId is not { } shopId)
        {
            MailGoods.Pay(data, hero, good, clock, update);
            return;
        }

        var title = $"{{0}}<T>{row.product_name_id}";
        MailBox.Send(
            data,
            hero.Id,
            new Letter(eMAIL_TYPE.SHOP_MAIL, MailGeneralType.NORMAL, eMAIL_ROUTE_TYPE.BUY_SHOP, title, good, shopId)
            {
                IsOwed = true,
            },
            now
        );
        HeroPurse.Reward(update, good.RewardType, good.RewardValue, good.RewardCount, isFirstClear: false);
        update.rewards![^1].is_send_mail = true;
    }

    private static ResultCode? ShortOf(Hero hero, ePRICE_TYPE priceType, long price) =>
        priceType switch
        {
            ePRICE_TYPE.MIREL => hero.Gold < price ? ResultCode.NOT_ENOUGH_GOLD : null,
            ePRICE_TYPE.RUBY => hero.Ruby < price ? ResultCode.NOT_ENOUGH_FREE_CASH : null,
            ePRICE_TYPE.NONE => null,
            // No hero holds diamonds, partner coins or the guild's and knights' points on this server yet.
            ePRICE_TYPE.DIAMOND => price > 0 ? ResultCode.NOT_ENOUGH_DIAMOND : null,
            ePRICE_TYPE.PAVO_COIN => price > 0 ? ResultCode.NOT_ENOUGHT_PAVO_COIN : null,
            _ => price > 0 ? ResultCode.NOT_ENOUGH_POINTS : null,
        };

    private static void Pay(
        SqliteTransaction data,
        Hero hero,
        ePRICE_TYPE priceType,
        long price,
        CharacterUpdateDataPacket update
    )
    {
        if (priceType == ePRICE_TYPE.MIREL)
            HeroPurse.AddGold(data, hero, -price, update);
        else if (priceType == ePRICE_TYPE.RUBY)
            HeroPurse.AddRuby(data, hero, -price, update);
    }

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS hero_shop_purchases (
            hero INTEGER PRIMARY KEY REFERENCES heroes (id),
            count INTEGER NOT NULL)
        """;

    /// <summary>How many purchases the hero has made, which seeds the dice of the next draw.</summary>
    private static int Purchases(SqliteTransaction data, int heroId) =>
        data.Scalar("SELECT count FROM hero_shop_purchases WHERE hero = $hero", ("$hero", heroId)) is long count
            ? (int)count
            : 0;

    private static void CountPurchase(SqliteTransaction data, int heroId) =>
        data.Execute(
            """
            INSERT INTO hero_shop_purchases (hero, count) VALUES ($hero, 1)
            ON CONFLICT (hero) DO UPDATE SET count = count + 1
            """,
            ("$hero", heroId)
        );
}
