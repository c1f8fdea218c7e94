/*
 * Holds three of the groups found in BuffBundlePacket under other keys: FoodBuffs is 1 here, 4
 * there.
 */
namespace Aldmere;

/// <summary>The buffs shown on another player.</summary>
public sealed class BuffInfoPacket : Packet
{
    [WireKey("1")]
    public CostumeAndFoodBuffInfoPacket[]? FoodBuffs;

    [WireKey("2")]
    public CostumeAndFoodBuffInfoPacket[]? KnightsBuffs;

    [WireKey("3")]
    public CostumeAndFoodBuffInfoPacket[]? ClosetBuffs;
}
