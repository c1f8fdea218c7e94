/*
 * Own trade list request; the ticket stall flag has no effect here.
 */
namespace Aldmere;

public sealed partial class NetworkManager
{
    public Task RequestMyTradeList(bool isTicketStall) => Unbuilt.Reached(Task.CompletedTask);
}
