using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The mailbox's commands: a tab listed page by page, one mail or a whole tab received, a shop mail received, a partner
/// mail received by an account linked to the partner service, and a coupon mail deleted. Goods are paid in the transaction that deletes their mail, so a mail is paid once and whole.
/// </summary>
public sealed class Mails : IFeature
{
    private const string CursorKey = "1";
    private const string TabKey = "2";
    private const string MailKey = "1";
    private const string GetAllTabKey = "1";
    private const string ListKey = "1";
    private const string NextCursorKey = "2";
    private const string OwnCountKey = "3";
    private const string DotTimeKey = "rt1";
    private const string PartnerDotTimeKey = "rt5";
    private const string ShopRecordKey = "1";
    private const string TakenKey = "1";
    private const string KeptKey = "2";
    private const string HeldKey = "3";
    private const string PurchasesKey = "4";
    private const string OneMailSavepoint = "one_mail";

    private static readonly eMAIL_TYPE[] ListedTabs =
    [
        eMAIL_TYPE.USER_MAIL,
        eMAIL_TYPE.SHOP_MAIL,
        eMAIL_TYPE.FRIEND_GIFT_MAIL,
        eMAIL_TYPE.NFT_MAIL,
        eMAIL_TYPE.COUPON,
    ];

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;
    private string contentFolder = "";
    private ServerLog? log;

    public IEnumerable<string> Schema => [.. MailBox.Schema, OwedMailUpgrade.Schema];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        calendar = setup.Calendar;
        contentFolder = setup.Options.ContentFolder;
        log = setup.Log;
        var marked = setup.Database.Run(data => OwedMailUpgrade.Run(data, setup.Clock.GetUtcNow()));
        if (marked > 0)
            log.Write($"The save's {marked} mails of what is owed wait until they are received, whatever their lives.");

        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.MAIL_LIST, context => WithHero(context, List));
        commands.Add(Protocol.MAIL_GET, context => WithHero(context, Receive));
        commands.Add(Protocol.MAIL_GET_ALL, context => WithHero(context, ReceiveAll));
        commands.Add(Protocol.SHOP_MAIL_GET, context => WithHero(context, ReceiveShopMail));
        commands.Add(Protocol.REQUEST_COIN_MAIL_GET, context => WithHero(context, ReceivePartnerMail));
        commands.Add(Protocol.REQUEST_MAIL_DELETE, context => WithHero(context, Delete));
    }

    private void WithHero(CommandContext context, Action<CommandContext, Hero, DateTimeOffset> handle)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var now = clock.GetUtcNow();
        foreach (var (mail, goods) in MailBox.DropExpired(context.Data, hero.Id, now))
            log?.Write(
                $"Mail {mail} of hero {hero.Id} ended its life unreceived, and its {goods.RewardType} x{goods.RewardCount} with it."
            );

        handle(context, hero, now);
    }

    /// <summary>
    /// A page of a tab from the cursor on: the cursor is the id of the last mail of the page before, and a page that
    /// ends the tab names no next cursor. The street stalls' tab lists the purchases at stalls not yet received, all at
    /// once.
    /// </summary>
    private static void List(CommandContext context, Hero hero, DateTimeOffset now)
    {
        var tab = (eMAIL_TYPE)context.Parameters.GetInt(TabKey);
        var cursor = Math.Max(context.Parameters.GetInt(CursorKey), 0);
        if (tab == eMAIL_TYPE.TRADE_MAIL)
        {
            var bought = StallPurchases.MailOf(context.Data, hero);
            var packets = bought.Select(listing => ExchangePackets.Of(listing, now.ToUnixTimeMilliseconds()));
            context.Reply(new() { [ListKey] = packets.ToWire(), [OwnCountKey] = bought.Count });
            return;
        }

        if (!ListedTabs.Contains(tab))
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        var page = MailBox.Page(context.Data, hero.Id, tab, cursor, MailBox.PageSize + 1, now);
        var shown = page.Take(MailBox.PageSize).ToList();
        var reply = new WireObject
        {
            [ListKey] = shown.Select(mail => Packet(mail, hero, now)).ToWire(),
            [OwnCountKey] = MailBox.CountOf(context.Data, hero.Id, tab, now),
        };
        if (page.Count > MailBox.PageSize)
            reply[NextCursorKey] = shown[^1].Id;

        context.Reply(reply);
    }

    /// <summary>Receives one mail: refused, and kept, when it is no mail to receive or its goods find no room.</summary>
    private void Receive(CommandContext context, Hero hero, DateTimeOffset now)
    {
        var mail = MailBox.Find(context.Data, hero.Id, context.Parameters.GetInt(MailKey), now);
        // A licence is taken only as a shop mail, which unlocks what it names; a partner mail only by a linked account.
        var isOtherWay = PassLicences.IsLicenceMail(mail) || mail?.Kind == eMAIL_TYPE.NFT_MAIL;
        ReceiveOne(context, hero, mail, isOtherWay ? ResultCode.BAD_REQUEST : null, DotTimeKey, now);
    }

    /// <summary>
    /// Receives every mail of a tab that fits, oldest first, in the one transaction, and keeps the rest whole where
    /// they are: a mail whose goods find no room, would carry a count past its cap, or are a costume that the hero
    /// already holds, stays unread, and the others are taken all the same. Notices and coupon mails stay. On the shop
    /// tab, whose receive-all the player confirms for every purchase at once, each purchase is taken as its own receive
    /// takes it: a licence of a pass that has closed stays, and the reply names every product taken for its
    /// after-effects. The reply names the mails taken, those kept, and of those kept the ones that carry a costume
    /// held, so the mailbox can say why each is still there.
    /// </summary>
    private void ReceiveAll(CommandContext context, Hero hero, DateTimeOffset now)
    {
        var tab = (eMAIL_TYPE)context.Parameters.GetInt(GetAllTabKey);
        if (tab is eMAIL_TYPE.NFT_MAIL || !ListedTabs.Contains(tab))
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        var taken = new List<int>();
        var kept = new List<int>();
        var held = new List<int>();
        var purchases = new List<ShopBuyInfoPacket>();
        foreach (var mail in MailBox.All(context.Data, hero.Id, tab, now))
        {
            if (mail.General != MailGeneralType.NORMAL)
                continue;

            // A costume taken from an earlier mail of the same command counts as held for the later ones.
            var isHeld = MailGoods.HeldRefusal(context.Data, hero, mail.Goods) is not null;
            var fits =
                !isHeld
                && MailGoods.RoomRefusal(context.Data, hero, mail.Goods) is null
                && IsPurchaseOpen(context.Data, hero, mail, now)
                && TryTake(context.Data, hero, mail, update);
            (fits ? taken : kept).Add(mail.Id);
            if (isHeld)
                held.Add(mail.Id);

            if (fits && mail.Kind == eMAIL_TYPE.SHOP_MAIL && TakePurchase(context.Data, hero, mail, now) is { } record)
                purchases.Add(record);
        }

        var reply = new WireObject
        {
            [DotTimeKey] = MailBox.DotTimeOf(context.Data, hero.Id, tab, now),
            [TakenKey] = taken.ToArray(),
            [KeptKey] = kept.ToArray(),
            [HeldKey] = held.ToArray(),
        };
        if (taken.Count > 0)
            reply[Response.CharacterUpdateKey] = update;

        if (tab == eMAIL_TYPE.SHOP_MAIL)
            reply[PurchasesKey] = purchases.ToWire();

        context.Reply(reply);
    }

    /// <summary>A shop mail of a licence whose pass has closed stays; every other mail may be taken.</summary>
    private bool IsPurchaseOpen(SqliteTransaction data, Hero hero, StoredMail mail, DateTimeOffset now) =>
        mail.Kind != eMAIL_TYPE.SHOP_MAIL
        || PassLicences.TakeRefusal(data, hero, mail.ShopId, contentFolder, now) is null;

    /// <summary>
    /// What a taken shop mail's product starts beyond its goods: the licence's special line, a period's benefits. The
    /// record names the product, or is none for a mail that names no product.
    /// </summary>
    private ShopBuyInfoPacket? TakePurchase(SqliteTransaction data, Hero hero, StoredMail mail, DateTimeOffset now)
    {
        PassLicences.Take(data, hero, mail.ShopId, contentFolder, now);
        if (mail.ShopId <= 0)
            return null;

        var record = new ShopBuyInfoPacket { shop_id = mail.ShopId };
        if (ShopInfoDataManager.Instance.Get(mail.ShopId) is { } row && PeriodBenefits.IsPeriod(row))
            PeriodBenefits.Start(data, hero, row, now, calendar!.DayOf(now), record);

        return record;
    }

    /// <summary>
    /// Takes one mail of many within a savepoint of the command's transaction: goods that would carry a count past its
    /// cap undo that mail alone, and it stays. A cap refuses before anything of the goods is written to the update block.
    /// </summary>
    private bool TryTake(SqliteTransaction data, Hero hero, StoredMail mail, CharacterUpdateDataPacket update)
    {
        data.Save(OneMailSavepoint);
        try
        {
            Take(data, hero, mail, update);
            data.Release(OneMailSavepoint);
            return true;
        }
        catch (RefusedChange)
        {
            data.Rollback(OneMailSavepoint);
            data.Release(OneMailSavepoint);
            return false;
        }
    }

    /// <summary>Receives a bought product waiting in the shop tab, and names the product for its after-effects.</summary>
    private void ReceiveShopMail(CommandContext context, Hero hero, DateTimeOffset now)
    {
        var mail = MailBox.Find(context.Data, hero.Id, context.Parameters.GetInt(MailKey), now);
        if (mail?.Kind != eMAIL_TYPE.SHOP_MAIL)
        {
            context.Fail(ResultCode.NOT_FOUND_MAIL);
            return;
        }

        var refusal =
            Refusal(context.Data, hero, mail)
            ?? PassLicences.TakeRefusal(context.Data, hero, mail.ShopId, contentFolder, now);
        if (refusal is { } refused)
        {
            context.Fail(refused);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        Take(context.Data, hero, mail, update);
        var reply = new WireObject
        {
            [DotTimeKey] = MailBox.DotTimeOf(context.Data, hero.Id, eMAIL_TYPE.SHOP_MAIL, now),
            [Response.CharacterUpdateKey] = update,
        };
        if (TakePurchase(context.Data, hero, mail, now) is { } record)
            reply[ShopRecordKey] = record;

        context.Reply(reply);
    }

    /// <summary>
    /// Receives one mail of the partner tab, for an account that has linked the partner service; an unlinked one is
    /// refused as the service's login is, and the mail stays.
    /// </summary>
    private void ReceivePartnerMail(CommandContext context, Hero hero, DateTimeOffset now)
    {
        if (PartnerWallet.LinkOf(context.Data, context.Session.AccountId) is null)
        {
            context.Fail(ResultCode.PAVO_UID_ACCOUNT_LOGIN_API_FAIL);
            return;
        }

        var mail = MailBox.Find(context.Data, hero.Id, context.Parameters.GetInt(MailKey), now);
        var refusal = mail?.Kind == eMAIL_TYPE.NFT_MAIL ? null : ResultCode.NOT_FOUND_MAIL;
        ReceiveOne(context, hero, mail, refusal, PartnerDotTimeKey, now);
    }

    /// <summary>
    /// Pays one mail and deletes it, answering with its tab's red-dot time under the command's key; the command's own
    /// refusal, or the mail's, keeps it.
    /// </summary>
    private void ReceiveOne(
        CommandContext context,
        Hero hero,
        StoredMail? mail,
        ResultCode? refusal,
        string dotTimeKey,
        DateTimeOffset now
    )
    {
        if ((refusal ?? Refusal(context.Data, hero, mail)) is { } refused)
        {
            context.Fail(refused);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        Take(context.Data, hero, mail!, update);
        context.Reply(
            new()
            {
                [dotTimeKey] = MailBox.DotTimeOf(context.Data, hero.Id, mail!.Kind, now),
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    /// <summary>Deletes a coupon mail, the only kind that a player may throw away.</summary>
    private static void Delete(CommandContext context, Hero hero, DateTimeOffset now)
    {
        var mail = MailBox.Find(context.Data, hero.Id, context.Parameters.GetInt(MailKey), now);
        if (mail is null)
        {
            context.Fail(ResultCode.NOT_FOUND_MAIL);
            return;
        }

        if (mail.General != MailGeneralType.COUPON_MAIL)
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        MailBox.Delete(context.Data, mail.Id);
        context.Reply(new() { [DotTimeKey] = MailBox.DotTimeOf(context.Data, hero.Id, eMAIL_TYPE.COUPON, now) });
    }

    /// <summary>
    /// Why a mail cannot be received now, or null when it can: notices and coupon mails pay nothing, and a costume held
    /// already is refused as the shop refuses it.
    /// </summary>
    private static ResultCode? Refusal(SqliteTransaction data, Hero hero, StoredMail? mail)
    {
        if (mail is null)
            return ResultCode.NOT_FOUND_MAIL;

        if (mail.General != MailGeneralType.NORMAL)
            return ResultCode.BAD_REQUEST;

        return MailGoods.HeldRefusal(data, hero, mail.Goods) ?? MailGoods.RoomRefusal(data, hero, mail.Goods);
    }

    private void Take(SqliteTransaction data, Hero hero, StoredMail mail, CharacterUpdateDataPacket update)
    {
        MailBox.Delete(data, mail.Id);
        MailGoods.Pay(data, Heroes.Find(data, hero.Id)!, mail.Goods, clock, update);
    }

    private static UserMailDataPacket Packet(StoredMail mail, Hero hero, DateTimeOffset now)
    {
        var left = mail.ExpiresAt - now.ToUnixTimeMilliseconds();
        return new()
        {
            id = mail.Id,
            cid = hero.Id,
            uid = (int)hero.AccountId,
            title = mail.Title,
            reward_type = mail.Goods?.rewardType,
            reward_value = mail.Goods?.rewardValue,
            reward_count = mail.Goods is { } goods ? ShopLetters.ShownCount(mail.ShopId, goods) : null,
            mail_general_type = mail.General,
            reward_option = mail.ShopId,
            insert_time = left,
            expire_time = left,
            mail_type = (byte)mail.Kind,
            mail_route_type = (byte)mail.Route,
        };
    }
}
