/*
 * Handlers for the stages of running a stall: preparing, opening, cancelling the preparation and
 * stopping. They keep no record of which stage came last.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public void ReceivePrepareStall(Response response) => Unbuilt.Reached();

    public void ReceiveOpenStall(Response response) => Unbuilt.Reached();

    public void ReceiveCancelPrepareStall(Response response) => Unbuilt.Reached();

    public void ReceiveStopStall(Response response) => Unbuilt.Reached();
}
