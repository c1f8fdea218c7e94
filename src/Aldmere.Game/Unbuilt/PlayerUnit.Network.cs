/*
 * The run sender reads as null, so a caller must check it before sending through it.
 */
namespace Aldmere;

public partial class PlayerUnit
{
    public NetworkRunSender? NtRunSender => Unbuilt.Reached<NetworkRunSender?>(null);

    public void AddNetworkGuestEvent() => Unbuilt.Reached();

    public void AddNetworkHostEvent() => Unbuilt.Reached();
}
