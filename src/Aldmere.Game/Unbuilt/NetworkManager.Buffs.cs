/*
 * Static buff setup for a character id. The knights and costume closet packet arrays may be null,
 * and neither is read here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public static void InitBuffs(int cid) => Unbuilt.Reached();

    public static void AddKnightsBuffs(int cid, CostumeAndFoodBuffInfoPacket[]? knightsBuffs) => Unbuilt.Reached();

    public static void AddCostumeClosetBuffs(int cid, CostumeAndFoodBuffInfoPacket[]? costumeBuffs) =>
        Unbuilt.Reached();
}
