namespace Aldmere;

public partial class NetworkManager
{
    public void ReceiveTradeItemSold(Response response) => Unbuilt.Reached();

    public void OnReceivePavoPointZero(Response response) => Unbuilt.Reached();

    public void OnReceiveChangeNFT(Response response) => Unbuilt.Reached();
}
