/*
 * Static pet buff call that accepts a null packet, which is not inspected here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public static void SetPetBuff(PetEventInfoPacket? petEventInfo) => Unbuilt.Reached();
}
