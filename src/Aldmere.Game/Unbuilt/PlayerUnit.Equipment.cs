namespace Aldmere;

public partial class PlayerUnit
{
    public void SetCardEffect(bool isNetwork) => Unbuilt.Reached();

    public void SetNFTPet() => Unbuilt.Reached();

    public void SetEquipment(bool isNetwork) => Unbuilt.Reached();

    public void UpdateInfo() => Unbuilt.Reached();

    public void SetNoBrain(bool isNoBrain, string reason) => Unbuilt.Reached();
}
