using System.Globalization;

namespace Aldmere.LocalServer;

/// <summary>One coupon that the server honours: its code, what it gives, how many may use it and when.</summary>
/// <param name="Uses">How many accounts in all may redeem it; 0 for any number.</param>
/// <param name="From">The first moment it may be redeemed.</param>
/// <param name="Until">The moment after which it may no longer be redeemed.</param>
public sealed record Coupon(string Code, RewardData Goods, int Uses, DateTimeOffset From, DateTimeOffset Until);

/// <summary>
/// The coupons of the content build (<c>server/coupons.csv</c> in its output), which only the server reads: the
/// client never learns a code it was not given. A line is <c>code,reward,index,count,uses,from,until</c>, with the
/// reward a kind by name, the dates in UTC and <c>#</c> starting a comment.
/// </summary>
public static class CouponBook
{
    public const string FileName = "server/coupons.csv";

    private const char Separator = ',';
    private const string Comment = "#";
    private const int Columns = 7;

    /// <summary>The coupon of a code as the player typed it, in any letter case and without the spaces around it.</summary>
    public static Coupon? Find(string contentFolder, string typed)
    {
        var code = Normal(typed);
        return code.Length == 0 ? null : Read(contentFolder).FirstOrDefault(coupon => Normal(coupon.Code) == code);
    }

    /// <summary>Every coupon of the file; none when the content has no such file.</summary>
    /// <exception cref="InvalidDataException">A line that is not a coupon, named by its number.</exception>
    public static IReadOnlyList<Coupon> Read(string contentFolder)
    {
        var file = Path.Combine(contentFolder, FileName);
        if (!File.Exists(file))
            return [];

        var lines = File.ReadAllLines(file);
        var coupons = new List<Coupon>();
        for (var index = 1; index < lines.Length; index++)
        {
            var line = lines[index].Trim();
            if (line.Length == 0 || line.StartsWith(Comment, StringComparison.Ordinal))
                continue;

            coupons.Add(Parse(line, index + 1));
        }

        return coupons;
    }

    /// <summary>The form in which two codes are compared.</summary>
    public static string Normal(string code) => code.Trim().ToUpperInvariant();

    private static Coupon Parse(string line, int number)
    {
        var cells = line.Split(Separator).Select(cell => cell.Trim()).ToArray();
        try
        {
            if (cells.Length != Columns)
                throw new FormatException($"it has {cells.Length} cells, not {Columns}");

            var kind = Enum.Parse<eREWARD_TYPE>(cells[1], ignoreCase: true);
            var goods = new RewardData((byte)kind, Whole(cells[2]), Whole(cells[3]), 0);
            return new Coupon(cells[0], goods, Whole(cells[4]), Moment(cells[5]), Moment(cells[6]));
        }
        catch (Exception error) when (error is FormatException or ArgumentException or OverflowException)
        {
            throw new InvalidDataException($"{FileName} line {number}: {error.Message}", error);
        }
    }

    private static int Whole(string cell) => int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static DateTimeOffset Moment(string cell) =>
        DateTimeOffset.Parse(cell, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
}
