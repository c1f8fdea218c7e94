using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Redeeming a coupon typed in the options: the server checks the code against its own book, the coupon's window
/// and how many accounts have used it, lets each account use a coupon once, and mails what it gives to the joined
/// hero in the transaction that counts the use.
/// </summary>
public sealed class Coupons : IFeature
{
    private const string CodeKey = "1";

    /// <summary>The gift mail's title, a text of the game's own.</summary>
    public const string GiftTitle = "{0}<T>100788001";

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private string contentFolder = "";

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS coupon_uses (
                    account INTEGER NOT NULL REFERENCES accounts (id),
                    code TEXT NOT NULL,
                    hero INTEGER NOT NULL,
                    used_at INTEGER NOT NULL,
                    PRIMARY KEY (account, code))
                """,
        ];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        contentFolder = setup.Options.ContentFolder;
        setup.CommandsOf(ConnectionManager.GameZone).Add(Protocol.USE_COUPON, Redeem);
    }

    private void Redeem(CommandContext context)
    {
        var now = clock.GetUtcNow();
        var accountId = context.Session.AccountId;
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var coupon = CouponBook.Find(contentFolder, context.Parameters.GetUtfString(CodeKey) ?? "");
        if (Refusal(context.Data, accountId, coupon, now) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var code = CouponBook.Normal(coupon!.Code);
        context.Data.Execute(
            "INSERT INTO coupon_uses (account, code, hero, used_at) VALUES ($account, $code, $hero, $at)",
            ("$account", accountId),
            ("$code", code),
            ("$hero", hero.Id),
            ("$at", now.ToUnixTimeMilliseconds())
        );
        MailBox.Send(context.Data, hero.Id, Letter.OfGoods(eMAIL_ROUTE_TYPE.COUPON, GiftTitle, coupon.Goods), now);
        context.Reply(new());
    }

    /// <summary>Why the account may not redeem the coupon now, or null when it may.</summary>
    public static ResultCode? Refusal(SqliteTransaction data, long accountId, Coupon? coupon, DateTimeOffset now)
    {
        if (coupon is null)
            return ResultCode.INVALID_COUPON;

        if (now < coupon.From || now > coupon.Until)
            return ResultCode.EXPIRED_COUPON;

        var code = CouponBook.Normal(coupon.Code);
        if (UsesOf(data, code, accountId) > 0)
            return ResultCode.ACCOUNT_ONE_LIMIT_COUPON;

        var isUsedUp = coupon.Uses > 0 && UsesOf(data, code, accountId: null) >= coupon.Uses;
        return isUsedUp ? ResultCode.ALREADY_USED_COUPON : null;
    }

    private static long UsesOf(SqliteTransaction data, string code, long? accountId) =>
        (long)
            data.Scalar(
                "SELECT COUNT(*) FROM coupon_uses WHERE code = $code AND ($account IS NULL OR account = $account)",
                ("$code", code),
                ("$account", accountId)
            )!;
}
