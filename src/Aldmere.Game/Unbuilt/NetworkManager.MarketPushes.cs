/*
 * Handler for a sold trade item; the Response is left unread here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public void ReceiveTradeItemSold(Response response) => Unbuilt.Reached();
}
