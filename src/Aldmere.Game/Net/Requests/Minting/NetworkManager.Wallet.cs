/*
 * Both list requests run MoveAll over their single request, and both single requests end in
 * MoveOne, differing only in the command sent. Each reply is awaited before the next id goes out.
 * A refused move comes back as false without showing its result code, so a direct caller of a
 * single request learns of the failure only from that bool.
 */
namespace Aldmere;

// Moving minted items between the bag and the wallet, one at a time.
public sealed partial class NetworkManager
{
    private const string WalletNftKey = "2";
    private const int ExportFailedText = 100012101;
    private const int ImportFailedText = 100012102;

    public Task RequestWalletExportNFT(string[] list) => MoveAll(list, RequestWalletExportNFT_Single, ExportFailedText);

    public Task RequestWalletImportNFT(string[] list) => MoveAll(list, RequestWalletImportNFT_Single, ImportFailedText);

    public Task<bool> RequestWalletExportNFT_Single(string nftId) =>
        MoveOne(Protocol.REQUEST_ITEM_WALLET_EXPORT, nftId);

    public Task<bool> RequestWalletImportNFT_Single(string nftId) =>
        MoveOne(Protocol.REQUEST_ITEM_WALLET_IMPORT, nftId);

    /// <summary>Moves each in turn; the moves that fail are counted and told once, the others stay done.</summary>
    private static async Task MoveAll(string[] list, Func<string, Task<bool>> move, int failedText)
    {
        var failed = 0;
        foreach (var nftId in list)
        {
            if (!await move(nftId))
                failed++;
        }

        // With five ids of which two are refused, the text is formatted with 2; an empty list
        // shows nothing.
        if (failed > 0)
            UIManager.Instance.AlertPopupState(string.Format(failedText.ToText(), failed));
    }

    private static async Task<bool> MoveOne(Protocol command, string nftId)
    {
        var request = Protocol.NewInstance();
        request.PutUtfString(WalletNftKey, nftId);
        var reply = await command.SendAsync(request);
        if (!reply.isSuccess)
            return false;

        // A reply without an update still counts as a successful move.
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        return true;
    }
}
