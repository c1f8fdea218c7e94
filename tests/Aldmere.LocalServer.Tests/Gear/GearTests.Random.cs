namespace Aldmere.LocalServer.Tests;

// Random strengthening, reroll, socket and mint requests, valid and not, against what must always hold.
public sealed partial class GearTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    public void RandomRequestsMakeNothingFromNothingAndOnePaymentMintsOneItem(int seed)
    {
        using var server = new ServerFixture(data.Path);
        using var passport = new PassportPlayer(server);
        var player = passport.Town;
        var hero = player.EnterTown("Edda");
        long[] swords = [GiveSword(player, hero, 0), GiveSword(player, hero, 0), GiveSword(player, hero, 0)];
        ItemUseRows.Give(data.Path, hero, [(ItemUseRows.Scrap, 30)], ruby: 400);
        var price = PreMinting.PriceOf(ItemInfoDataManager.Instance.Get(SteelSword)!)!.Value;
        var random = new Random(seed);
        var hashes = new List<string> { "0xnothing" };
        var paid = 0;
        var before = Bag.Of(player);

        for (var step = 0; step < 150; step++)
        {
            var sword = swords[random.Next(swords.Length)];
            var someone = random.Next(4) == 0 ? 424242 : sword;
            var hash = hashes[random.Next(hashes.Count)];
            Action act = random.Next(10) switch
            {
                0 => () =>
                {
                    if (passport.Pay(random.Next(2) == 0 ? price : price / 2) is { } newHash)
                    {
                        hashes.Add(newHash);
                        paid++;
                    }
                },
                1 => () => Verify(player, hash, someone),
                2 => () => player.Ask(Protocol.REQUEST_ITEM_PRE_MINT, new() { ["1"] = someone }),
                3 => () => Mint(player, someone),
                4 or 5 => () => Grow(player, someone),
                6 => () => Renew(player, someone, random.Next(4)),
                7 => () => AddSocket(player, eINVENTORY.INVEN_ITEM, someone),
                8 => () => Exchange(player, random.Next(3), random.Next(-1, 30)),
                _ => () =>
                    Move(
                        player,
                        random.Next(2) == 0 ? Protocol.REQUEST_ITEM_WALLET_EXPORT : Protocol.REQUEST_ITEM_WALLET_IMPORT,
                        $"{someone}"
                    ),
            };
            act();

            var now = Bag.Of(player);
            Assert.True(now.Ruby >= 0 && now.Gold >= 0);
            Assert.True(passport.Balance() >= 0);
            Assert.True(now.Items.Count <= before.Items.Count);
            Assert.True(Count(now, ItemUseRows.Scrap) <= Count(before, ItemUseRows.Scrap));
            var user = player.Ask(Protocol.USER_INFO).GetSFSObject("1")!;
            Assert.True(user.GetInt("26") >= 0);
            var minted = swords
                .Select(id => ItemOf(player, id))
                .Count(item => item?.mint_type >= eMINT_TYPE.PreMintAble);
            var confirmed = Sql("SELECT COUNT(*) FROM passport_transfers WHERE used_for IS NOT NULL AND $a = $b", 1, 1);
            Assert.True(minted <= confirmed, $"step {step}: {minted} minted items for {confirmed} payments");
            Assert.True(confirmed <= paid);
        }
    }

    private static void Mint(TownPlayer player, long id)
    {
        var job = player.Ask(Protocol.REQUEST_ITEM_NFT_MINT, new() { ["1"] = id }).GetUtfString("1");
        if (job is not null)
            player.Ask(Protocol.REQUEST_NFT_MINT_STATUS_CHECK, new() { ["1"] = job });
    }

    private static int Count(Holdings held, int itemId) =>
        held.Items.Where(item => item.ItemId == itemId).Sum(item => item.Count);
}
