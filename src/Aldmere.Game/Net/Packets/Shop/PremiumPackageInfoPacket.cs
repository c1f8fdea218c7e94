/*
 * Gives a package's counts and time left; ShopBuyInfoPacket nests it for premium products.
 */
namespace Aldmere;

/// <summary>A premium package bought.</summary>
public sealed class PremiumPackageInfoPacket : Packet
{
    [WireKey("1")]
    public int shop_id;

    [WireKey("2")]
    public int is_daily_reward;

    [WireKey("3")]
    public int freecard_get_count;

    [WireKey("4")]
    public int free_challenge_count;

    /// <summary>
    /// Held in seconds, though milliseconds travel.
    /// </summary>
    [WireKey("5", SentAs.Milliseconds)]
    public long remain_time;

    [WireKey("6")]
    public int premium_id;
}
