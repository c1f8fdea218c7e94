/*
 * Gives each state its own bit, so that states can be combined; ALL has every bit set.
 */
namespace Aldmere;

/// <summary>Where an offered item stands.</summary>
[Flags]
public enum eSTALL_SELL_STATE
{
    NONE = 0,
    ON_SALE = 1,
    KEEPING = 2,
    SOLD_OUT = 4,
    SELLER_REWARDED = 8,
    BUYER_REWARDED = 16,
    TRADE_END = 32,
    ROLLBACK = 64,
    ALL = -1,
}
