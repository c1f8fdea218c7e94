/*
 * Token transfer requests and the parsing of a first-payment bonus. The hash is required for
 * verification but may be null for a transfer.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestTokenExchangeVerify(string txHash, string amount) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestTransferAndPremint(
        long itemNo,
        int cardSlotBefore,
        long needTokenWei,
        string? txHash,
        string desc,
        bool preWait
    ) => Unbuilt.Reached(Task.CompletedTask);

    /// <summary>
    /// Passes default, whose fields are CanReceive false, RefreshDate DateTime.MinValue and
    /// BonusShopInfoID 0; the bonus object is unread.
    /// </summary>
    public static (bool CanReceive, DateTime RefreshDate, int BonusShopInfoID) ParseFirstPayBonus(ISFSObject bonus) =>
        Unbuilt.Reached<(bool, DateTime, int)>(default);
}
