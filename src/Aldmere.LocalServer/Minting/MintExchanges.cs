/*
 * Turns one balance of an account into another within a single command. Exchange asks Refusal
 * first and writes nothing until that answers null; then it moves the balances through
 * MintAccounts, logs the purchase in mint_exchanges and replies with what Left still allows. No
 * remainder is stored: Left sums the logged rows each time, so the limits hold only while every
 * purchase is logged. A token purchase also credits the passport and leaves a row in
 * mint_token_payouts, whose hash VerifyPayout looks up later.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The trading orders' exchanges: mint power for mint points (kind 0), and mint points for mint tokens paid into the
/// passport's wallet (kind 1), at the ratios of <c>MintExchangeInfo</c> and within its daily and monthly limits of
/// what is bought, counted by the server's calendar.
/// </summary>
public static class MintExchanges
{
    /// <summary>
    /// The same strings recur because the request, the reply and the nested transfer object number
    /// their fields separately: "2" is the count in a request, the day's remainder in Exchange's
    /// reply and the amount inside "tx".
    /// </summary>
    private const string KindKey = "1";
    private const string CountKey = "2";
    private const string DayLeftKey = "2";
    private const string MonthLeftKey = "3";
    private const string TransferKey = "tx";
    private const string HashKey = "1";
    private const string AmountKey = "2";
    private const string StatusKey = "3";
    private const string VerifiedKey = "1";
    /// <summary>
    /// VerifyPayout's reply carries the remainders one key later than Exchange's does, since "1"
    /// holds the verified mark.
    /// </summary>
    private const string TokenDayLeftKey = "3";
    private const string TokenMonthLeftKey = "4";
    private const int Verified = 1;
    private const int Waiting = 0;

    public const int ForPoints = 0;
    public const int ForTokens = 1;

    /// <summary>
    /// A purchase adds a row to mint_exchanges, which has no key, so several on one day simply add
    /// up. Payout amounts are text because a BigInteger in the token's smallest unit can outgrow a
    /// 64-bit column.
    /// </summary>
    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS mint_exchanges (
                    account INTEGER NOT NULL REFERENCES accounts (id),
                    kind INTEGER NOT NULL,
                    day TEXT NOT NULL,
                    bought INTEGER NOT NULL)
                """,
            """
                CREATE TABLE IF NOT EXISTS mint_token_payouts (
                    hash TEXT PRIMARY KEY,
                    account INTEGER NOT NULL REFERENCES accounts (id),
                    amount TEXT NOT NULL,
                    seen INTEGER NOT NULL DEFAULT 0)
                """,
        ];

    /// <summary>
    /// The count is in units of what is bought. With a ratio of 100, a count of 3 takes 300 mint
    /// power and gives 3 points for kind 0, or takes 300 points and pays out 3 whole tokens for
    /// kind 1.
    /// </summary>
    public static void Exchange(CommandContext context, ServerCalendar calendar)
    {
        var account = context.Session.AccountId;
        var data = context.Data;
        var kind = context.Parameters.GetInt(KindKey);
        var count = context.Parameters.GetInt(CountKey);
        var today = calendar.Today;
        if (Refusal(data, account, kind, count, today) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        var reply = new WireObject { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key };
        // The checked products throw on int overflow, where a wrapped one could turn a cost into a
        // gain.
        if (kind == ForPoints)
            MintAccounts.Add(data, account, checked(-count * RatioOf(kind)), count, update);
        else
        {
            MintAccounts.Add(data, account, 0, checked(-count * RatioOf(kind)), update);
            var amount = count * BigInteger.Pow(10, PlayMoney.Decimals);
            // The passport cannot be null here, because Refusal turns down a token purchase
            // without one. The hash that Credit returns becomes the payout's primary key.
            var hash = Passports.Credit(data, MintAccounts.PassportOf(data, account)!, amount);
            var text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            data.Execute(
                "INSERT INTO mint_token_payouts (hash, account, amount) VALUES ($hash, $account, $amount)",
                ("$hash", hash),
                ("$account", account),
                ("$amount", text)
            );
            // The status says waiting although the credit is already made; the hash given here is
            // what VerifyPayout accepts.
            reply[TransferKey] = new WireObject
            {
                [HashKey] = hash,
                [AmountKey] = text,
                [StatusKey] = Waiting,
            };
        }

        data.Execute(
            "INSERT INTO mint_exchanges (account, kind, day, bought) VALUES ($account, $kind, $day, $count)",
            ("$account", account),
            ("$kind", kind),
            ("$day", today.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)),
            ("$count", count)
        );
        // Read after the insert, so that the remainders in the reply already count this purchase.
        var (dayLeft, monthLeft) = Left(data, account, kind, today);
        reply[DayLeftKey] = dayLeft;
        reply[MonthLeftKey] = monthLeft;
        reply[Response.CharacterUpdateKey] = update;
        context.Reply(reply);
    }

    /// <summary>A payout of tokens is seen as credited once the wallet holds it, which the stand-in does at once.</summary>
    public static void VerifyPayout(CommandContext context, ServerCalendar calendar)
    {
        var account = context.Session.AccountId;
        var hash = context.Parameters.GetUtfString(HashKey) ?? "";
        // The account is part of the condition, so another account's hash changes no row and fails
        // like an unknown one. Asking again for a seen payout still matches its row and succeeds;
        // no tokens are credited here.
        var known = context.Data.Execute(
            "UPDATE mint_token_payouts SET seen = 1 WHERE hash = $hash AND account = $account",
            ("$hash", hash),
            ("$account", account)
        );
        if (known == 0)
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        var (dayLeft, monthLeft) = Left(context.Data, account, ForTokens, calendar.Today);
        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                [VerifiedKey] = Verified,
                [TokenDayLeftKey] = dayLeft,
                [TokenMonthLeftKey] = monthLeft,
            }
        );
    }

    /// <summary>What may still be bought today and this month of a kind.</summary>
    public static (int Day, int Month) Left(SqliteTransaction data, long account, int kind, DateOnly today)
    {
        var day = today.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        // Days are stored as yyyy-MM-dd text, so the year and month followed by the LIKE wildcard
        // match each day of the calendar month.
        var month = today.ToString("yyyy-MM", System.Globalization.CultureInfo.InvariantCulture) + "%";
        var boughtToday = Bought(data, account, kind, "day = $day", day);
        var boughtThisMonth = Bought(data, account, kind, "day LIKE $day", month);
        var (dayLimit, monthLimit) = LimitsOf(kind);
        // Never below zero, even when a limit is lower than what was already bought: a limit of 10
        // with 12 bought leaves 0, not -2.
        return (Math.Max(dayLimit - boughtToday, 0), Math.Max(monthLimit - boughtThisMonth, 0));
    }

    /// <summary>
    /// Any kind but 0 reads the token ratio, so a kind from a request has to pass Refusal's check
    /// first.
    /// </summary>
    public static int RatioOf(int kind) => BasisType.MintExchangeInfo.GetInt(kind == ForPoints ? 1 : 2);

    private static (int Day, int Month) LimitsOf(int kind) =>
        kind == ForPoints
            ? (BasisType.MintExchangeInfo.GetInt(3), BasisType.MintExchangeInfo.GetInt(4))
            : (BasisType.MintExchangeInfo.GetInt(5), BasisType.MintExchangeInfo.GetInt(6));

    private static ResultCode? Refusal(SqliteTransaction data, long account, int kind, int count, DateOnly today)
    {
        // A count below 1 must stop here: a negative one would reverse the signs in Exchange and
        // pay the account for buying.
        if (kind is not (ForPoints or ForTokens) || count < 1)
            return ResultCode.UNKNOWN;

        // The month is tested before the day, so a count over both limits is answered with the
        // monthly one.
        var (dayLeft, monthLeft) = Left(data, account, kind, today);
        if (!AskedCounts.IsAllowed(count, AskedCounts.Largest(monthLeft)))
            return ResultCode.MONTHLY_EXCHANGE_LIMIT;

        if (!AskedCounts.IsAllowed(count, AskedCounts.Largest(dayLeft)))
            return ResultCode.DAILY_EXCHANGE_LIMIT;

        if (kind == ForTokens && MintAccounts.PassportOf(data, account) is null)
            return ResultCode.BAD_REQUEST;

        var (power, points) = MintAccounts.Of(data, account);
        // Widened to long before multiplying, so that a large count cannot wrap into a small price
        // and pass the comparison.
        var price = (long)count * RatioOf(kind);
        if (kind == ForPoints)
            return power < price ? ResultCode.NOT_ENOUGH_KNIGHTS_COIN : null;

        return points < price ? ResultCode.NOT_ENOUGH_MINT_POINT : null;
    }

    /// <summary>
    /// The condition in when becomes part of the SQL text, so it must stay a constant as in Left's
    /// two calls; values belong in the parameters. COALESCE turns the NULL sum of no rows into 0,
    /// and the boxed result has to be unboxed as long before it is narrowed to int.
    /// </summary>
    private static int Bought(SqliteTransaction data, long account, int kind, string when, string day) =>
        (int)
            (long)
                data.Scalar(
                    $"SELECT COALESCE(SUM(bought), 0) FROM mint_exchanges WHERE account = $account AND kind = $kind AND {when}",
                    ("$account", account),
                    ("$kind", kind),
                    ("$day", day)
                )!;
}
