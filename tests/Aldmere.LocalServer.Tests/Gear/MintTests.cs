namespace Aldmere.LocalServer.Tests;

// Pre-minting paid from the wallet, minting, the wallet's moves and the trading orders' exchanges.
public sealed partial class GearTests
{
    [Fact]
    public void APaymentOfThisPassportToTheBankPreMintsTheOneItemItWasConfirmedFor()
    {
        using var server = new ServerFixture(data.Path);
        using var passport = new PassportPlayer(server);
        var player = passport.Town;
        var hero = player.EnterTown("Edda");
        var sword = GiveSword(player, hero, rubies: 0);
        var second = GiveSword(player, hero, rubies: 0);
        Assert.NotEqual(sword, second);
        var price = PreMinting.PriceOf(ItemInfoDataManager.Instance.Get(SteelSword)!)!.Value;
        var paid = passport.Pay(price)!;
        var short_ = passport.Pay(price - 1)!;
        using var stranger = new PassportPlayer(server);
        var othersPayment = stranger.Pay(price)!;
        Assert.Null(passport.Pay(price, "0x00000000000000000000000000000000000000aa"));

        Assert.Equal(
            ResultCode.NFT_MINT_FAIL.Key,
            player.CodeOf(Protocol.REQUEST_ITEM_PRE_MINT, new() { ["1"] = sword })
        );
        (string Hash, long Item, eRECEIPT_STATUS Status)[] checks =
        [
            ("0xnever", sword, eRECEIPT_STATUS.FAIL),
            (short_, sword, eRECEIPT_STATUS.PERMANENT_FAIL),
            (othersPayment, sword, eRECEIPT_STATUS.PERMANENT_FAIL),
            (paid, sword, eRECEIPT_STATUS.CONFIRMED),
            (paid, sword, eRECEIPT_STATUS.ALREADY_CONFIRMD),
            (paid, second, eRECEIPT_STATUS.PERMANENT_FAIL),
        ];
        foreach (var (hash, item, status) in checks)
            Assert.Equal((int)status, Verify(player, hash, item).GetInt("1"));

        Assert.Equal(eMINT_TYPE.PreMintAble, ItemOf(player, sword)!.mint_type);
        Assert.Equal(eMINT_TYPE.None, ItemOf(player, second)!.mint_type);
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_ITEM_PRE_MINT, new() { ["1"] = sword }));
        Assert.Equal(eMINT_TYPE.PreMint, ItemOf(player, sword)!.mint_type);
        Assert.Equal((PassportPlayer.Whole * 1000) - (2 * price) + 1, passport.Balance());
    }

    [Fact]
    public void AMintEndsAtTheFirstLookAndTheMintedItemMovesToTheWalletAndBack()
    {
        using var server = new ServerFixture(data.Path);
        using var passport = new PassportPlayer(server);
        var player = passport.Town;
        var hero = player.EnterTown("Edda");
        var sword = GiveSword(player, hero, rubies: 0);
        Assert.Equal(
            ResultCode.NFT_MINT_FAIL.Key,
            player.CodeOf(Protocol.REQUEST_ITEM_NFT_MINT, new() { ["1"] = sword })
        );
        Mint(sword, eMINT_TYPE.PreMint);

        var job = player.Ask(Protocol.REQUEST_ITEM_NFT_MINT, new() { ["1"] = sword }).GetUtfString("1")!;
        Assert.True(ItemOf(player, sword)!.is_minting);
        Assert.Equal(
            ResultCode.MINTING_PROGRESS.Key,
            player.CodeOf(Protocol.REQUEST_ITEM_NFT_MINT, new() { ["1"] = sword })
        );
        var status = new Response(player.Ask(Protocol.REQUEST_NFT_MINT_STATUS_CHECK, new() { ["1"] = job }));

        Assert.Equal(1, status.GetInt("1"));
        var minted = ItemOf(player, sword)!;
        Assert.Equal((eMINT_TYPE.NFT, false), (minted.mint_type, minted.is_minting));
        var nft = minted.nft_id!;
        Assert.Equal(ResultCode.SUCCESS.Key, Move(player, Protocol.REQUEST_ITEM_WALLET_EXPORT, nft));
        Assert.Equal(eINVENTORY.WALLET_ITEM, ItemOf(player, sword)!.type);
        Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, Move(player, Protocol.REQUEST_ITEM_WALLET_EXPORT, nft));
        Assert.Equal(ResultCode.SUCCESS.Key, Move(player, Protocol.REQUEST_ITEM_WALLET_IMPORT, nft));
        Assert.Equal(eINVENTORY.INVEN_ITEM, ItemOf(player, sword)!.type);
        Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, Move(player, Protocol.REQUEST_ITEM_WALLET_IMPORT, nft));
    }

    [Fact]
    public void ExchangesBuyWithinTheDaysLimitAtTheRatioAndTokensReachTheWallet()
    {
        using var server = new ServerFixture(data.Path);
        using var passport = new PassportPlayer(server);
        var player = passport.Town;
        player.EnterTown("Edda");
        var ratio = MintExchanges.RatioOf(MintExchanges.ForPoints);
        var dayLimit = BasisType.MintExchangeInfo.GetInt(3);
        var affordable = MintAccounts.StartingMintPower / ratio;

        Assert.Equal(ResultCode.NOT_ENOUGH_KNIGHTS_COIN.Key, Exchange(player, 0, affordable + 1).GetInt("0"));
        var bought = new Response(Exchange(player, 0, affordable));
        Assert.True(bought.isSuccess);
        Assert.Equal((0, affordable), (bought.GetCUD().KnightsCoin, bought.GetCUD().mintPoint));
        Assert.Equal(dayLimit - affordable, bought.GetInt("2"));
        Assert.Equal(ResultCode.UNKNOWN.Key, Exchange(player, 2, 1).GetInt("0"));

        var tokenRatio = MintExchanges.RatioOf(MintExchanges.ForTokens);
        var tokens = affordable / tokenRatio;
        var before = passport.Balance();
        var paidOut = new Response(Exchange(player, 1, Math.Max(tokens, 1)));
        if (tokens < 1)
        {
            Assert.Equal(ResultCode.NOT_ENOUGH_MINT_POINT.Key, paidOut.resultCode.Key);
            return;
        }

        var transfer = paidOut.GetSFSObject("tx")!;
        Assert.Equal(before + (tokens * PassportPlayer.Whole), passport.Balance());
        var seen = player.Ask(
            Protocol.REQUEST_TOKEN_SWAP_VERIFY,
            new() { ["1"] = transfer.GetUtfString("1"), ["2"] = transfer.GetUtfString("2") }
        );
        Assert.Equal(1, seen.GetInt("1"));
    }

    private static ISFSObject Verify(TownPlayer player, string hash, long item) =>
        player.Ask(Protocol.REQUEST_ITEM_PRE_MINT_TOKEN_VERIFY, new() { ["1"] = hash, ["2"] = item });

    private static int Move(TownPlayer player, Protocol command, string nft) =>
        player.CodeOf(command, new() { ["2"] = nft });

    private static ISFSObject Exchange(TownPlayer player, int kind, int count) =>
        player.Ask(Protocol.REQUEST_MINT_POINT_EXCHANGE, new() { ["1"] = kind, ["2"] = count });
}
