/*
 * Equipment, costume and identity setters of the player, each of which records its call and leaves
 * the unit's state as it was.
 */
namespace Aldmere;

public partial class PlayerUnit
{
    public void SetCardEffect(bool isNetwork) => Unbuilt.Reached();

    public void SetNFTPet() => Unbuilt.Reached();

    public void SetEquipment(bool isNetwork) => Unbuilt.Reached();

    public void UpdateInfo() => Unbuilt.Reached();

    public void CheckViewCostume() => Unbuilt.Reached();

    /// <summary>
    /// The id and actor data are not kept, so PcStatus.Actor must be assigned separately.
    /// </summary>
    public void SetPlayerInfo(string id, ActorData actorData, bool isPreview = false) => Unbuilt.Reached();
}
