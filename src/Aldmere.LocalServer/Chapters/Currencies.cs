namespace Aldmere.LocalServer;

/// <summary>
/// The bounds of every count that a grant raises, of a hero or an account: one rule for each way that grants it (mail,
/// shop, rewards, claims, events). Gold and rubies stop at the most that the game keeps and shows of them
/// (<see cref="UserData.GoldLimit"/>, <see cref="UserData.GemLimit"/>), so that nothing is paid that the player could
/// never see; guild points, knights points, mint points, action points and partner coins travel in 32 bits and stop at
/// the largest value that their field carries, as a guild's funds do in 64; entry tickets stop at <see cref="AccountTickets.Most"/>. A change that
/// would take one below nothing or raise it past its ceiling is refused whole: the command's transaction is rolled back
/// with the code, so nothing of the grant is paid, nothing is charged for it and a mail that carried it is kept. A
/// balance that an earlier server let pass the ceiling may still be spent.
/// </summary>
public static class Currencies
{
    public const long GoldCeiling = UserData.GoldLimit;
    public const long RubyCeiling = UserData.GemLimit;

    /// <summary>A guild's funds, and the totals that count its donations, in 64 bits.</summary>
    public const long GuildFundsCeiling = long.MaxValue;
    public const long GuildPointCeiling = int.MaxValue;
    public const long KnightsPointCeiling = int.MaxValue;
    public const long MintPointCeiling = int.MaxValue;
    public const long ActionPointCeiling = int.MaxValue;
    public const long PartnerCoinCeiling = int.MaxValue;

    /// <summary>The balance after the change, or a refusal when it would leave the bounds.</summary>
    public static long Changed(long balance, long change, long ceiling, ResultCode shortCode) =>
        After(balance, change, ceiling) ?? throw Refusal(change, ceiling, shortCode);

    /// <summary>Whether the change leaves the balance within its bounds, which <see cref="Changed"/> would take.</summary>
    public static bool Fits(long balance, long change, long ceiling) => After(balance, change, ceiling) is not null;

    private static long? After(long balance, long change, long ceiling)
    {
        var after = unchecked(balance + change);
        var isOverflow = ((balance ^ after) & (change ^ after)) < 0;
        var isPastCeiling = change > 0 && after > ceiling;
        return isOverflow || after < 0 || isPastCeiling ? null : after;
    }

    private static RefusedChange Refusal(long change, long ceiling, ResultCode shortCode) =>
        change > 0
            ? new(ResultCode.ALREADY_MAX, $"a change of {change} would pass the balance's ceiling of {ceiling}")
            : new(shortCode, $"a change of {change} would take the balance below nothing");
}
