/*
 * Ties the minting commands of the game zone to their static handlers and gathers the tables they
 * need. The handlers keep no state here: each gets the command's context, plus the lobby when it
 * acts on a joined hero or the calendar when it depends on the day.
 */
namespace Aldmere.LocalServer;

/// <summary>
/// The web3 side as this server stands in for it: pre-minting paid in play money, minting, the wallet of minted
/// items and the trading orders' exchanges. No chain is involved.
/// </summary>
public sealed class Mints : IFeature
{
    /// <summary>
    /// A table added to one of these three classes is picked up through its Schema, but a new class
    /// has to be listed here. TransferLedger, which PreMinting reads, has a Schema of its own that
    /// this list does not include.
    /// </summary>
    public IEnumerable<string> Schema => [.. MintAccounts.Schema, .. NftMinting.Schema, .. MintExchanges.Schema];

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var lobby = setup.Lobby;
        commands.Add(Protocol.REQUEST_ITEM_PRE_MINT, context => PreMinting.PreMint(context, lobby));
        commands.Add(Protocol.REQUEST_ITEM_PRE_MINT_TOKEN_VERIFY, context => PreMinting.VerifyPayment(context, lobby));
        commands.Add(Protocol.REQUEST_ITEM_NFT_MINT, context => NftMinting.Mint(context, lobby));
        commands.Add(Protocol.REQUEST_NFT_MINT_STATUS_CHECK, context => NftMinting.Status(context, lobby));
        commands.Add(Protocol.REQUEST_ITEM_WALLET_EXPORT, context => WalletMoves.Export(context, lobby));
        commands.Add(Protocol.REQUEST_ITEM_WALLET_IMPORT, context => WalletMoves.Import(context, lobby));
        // The calendar is read from the setup when a command runs, while the lobby above is taken
        // once at registration.
        commands.Add(Protocol.REQUEST_MINT_POINT_EXCHANGE, context => MintExchanges.Exchange(context, setup.Calendar));
        commands.Add(
            Protocol.REQUEST_TOKEN_SWAP_VERIFY,
            context => MintExchanges.VerifyPayout(context, setup.Calendar)
        );
        // Answered from the session's account alone, so it needs no joined hero.
        commands.Add(
            Protocol.REQUEST_META_POINT_INFO,
            context =>
                context.Reply(
                    new()
                    {
                        [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                        ["1"] = MintAccounts.MetaUidOf(context.Data, context.Session.AccountId),
                    }
                )
        );
    }
}
