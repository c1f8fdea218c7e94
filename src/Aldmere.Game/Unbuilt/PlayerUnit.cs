namespace Aldmere;

public partial class PlayerUnit : CharUnit
{
    public PlayerStatus PcStatus { get; set; } = new();

    public int OverDrivePoint { get; set; }

    public void AddNetworkGuestEvent() => Unbuilt.Reached();
}
