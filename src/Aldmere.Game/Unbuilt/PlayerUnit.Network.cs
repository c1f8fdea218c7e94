namespace Aldmere;

public partial class PlayerUnit
{
    public NetworkRunSender? NtRunSender => Unbuilt.Reached<NetworkRunSender?>(null);

    public void CreatePet(long petId, float remainTime, bool showSpawnEffect, bool isEquipped) => Unbuilt.Reached();
}
