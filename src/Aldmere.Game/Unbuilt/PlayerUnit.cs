/*
 * Names CharUnit as the base of the partial class and holds the state that its other parts share.
 */
namespace Aldmere;

public partial class PlayerUnit : CharUnit
{
    /// <summary>
    /// Created with the unit, so it is non-null from the start.
    /// </summary>
    public PlayerStatus PcStatus { get; set; } = new();

    public int OverDrivePoint { get; set; }

    public void SetAnimator(bool useUnscaledTime) => Unbuilt.Reached();

    public void AddNetworkGuestEvent() => Unbuilt.Reached();

    public void AddNetworkHostEvent() => Unbuilt.Reached();
}
