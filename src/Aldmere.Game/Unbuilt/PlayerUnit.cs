namespace Aldmere;

public partial class PlayerUnit : CharUnit
{
    public PlayerStatus PcStatus { get; set; } = new();

    public void AddNetworkGuestEvent() => Unbuilt.Reached();
}
