/*
 * Sorts buffs into five arrays of one element type, one array per source. The keys start at 2, and
 * an array is null until filled.
 */
namespace Aldmere;

/// <summary>All buff groups of a searched character.</summary>
public sealed class BuffBundlePacket : Packet
{
    [WireKey("2")]
    public CostumeAndFoodBuffInfoPacket[]? PremiumBuffs;

    [WireKey("3")]
    public CostumeAndFoodBuffInfoPacket[]? CostumeBuffs;

    [WireKey("4")]
    public CostumeAndFoodBuffInfoPacket[]? FoodBuffs;

    [WireKey("5")]
    public CostumeAndFoodBuffInfoPacket[]? KnightsBuffs;

    [WireKey("6")]
    public CostumeAndFoodBuffInfoPacket[]? ClosetBuffs;
}
