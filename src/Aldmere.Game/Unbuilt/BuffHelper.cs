/*
 * Accepts a null buff array, and only calls Unbuilt.Reached.
 */
namespace Aldmere;

public static partial class BuffHelper
{
    public static void SetPetBuffs(CostumeAndFoodBuffInfoPacket[]? buffs) => Unbuilt.Reached();
}
