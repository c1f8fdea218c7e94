namespace Aldmere;

/// <summary>What the market keeps of a sale and what its seller is paid: one rule for screens and server.</summary>
public static class MarketFees
{
    private const int MerchantStall = 0;
    private const int TicketStall = 1;
    private const int Whole = 100;

    /// <summary>The commission in percent that a stall of this kind pays on each sale.</summary>
    public static int CommissionOf(bool isMerchantStall) =>
        BasisType.StallCommision.GetInt(isMerchantStall ? MerchantStall : TicketStall);

    /// <summary>
    /// The seller's share of a sale, rounded down to whole gold, in 64-bit integers: a sale of 3 at 1000 with 5 in
    /// commission pays 2850, one of 1 at 999 with 10 pays 899.
    /// </summary>
    public static long Earnings(long total, int commission) => total * (Whole - commission) / Whole;

    /// <summary>What the market keeps of a sale: the rest of the total after the seller's share, so both make the total.</summary>
    public static long Fee(long total, int commission) => total - Earnings(total, commission);
}
