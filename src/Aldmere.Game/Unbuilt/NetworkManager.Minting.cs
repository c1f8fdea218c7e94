/*
 * Minting requests. The status check and the mint itself take the whole CItemInfo, while
 * preminting takes an item uid and the earlier card slot.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestCheckMintingStatusOnce(CItemInfo itemInfo) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestPreminting(long itemUid, int cardSlotBefore) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestMinting(CItemInfo itemInfo) => Unbuilt.Reached(Task.CompletedTask);
}
