namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The shop's outfits, weapon looks and pets, from the built tables: each is held once, so a second is refused whether
/// the first was bought or came another way, and a price that the rubies cannot pay is refused; a refusal takes
/// nothing.
/// </summary>
public sealed class HeldOnceShopTests : BuiltTablesTest
{
    private const int Outfit = 701;
    private const int WeaponLook = 704;
    private const int Pet = 705;
    private const int PetItem = 195002;
    private const int PetPrice = 120;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    /// <summary>A weapon look and a pet are bought once; an outfit, which every new hero holds, not even once.</summary>
    [Theory]
    [InlineData(WeaponLook, true)]
    [InlineData(Pet, true)]
    [InlineData(Outfit, false)]
    public void ACostumeHeldIsNotSoldASecondTime(int shop, bool isBoughtFirst)
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, $"device-held-once-{shop}");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(data.Path, hero, [], ruby: 1000);
        if (isBoughtFirst)
            Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(ShopTests.Buy(player, shop, 1)));

        var held = Bag.Of(player);
        Assert.Equal(ResultCode.ALREADY_SHOP_BUY.Key, CodeOf(ShopTests.Buy(player, shop, 1)));
        Assert.Equal(held, Bag.Of(player));
    }

    [Fact]
    public void APetHeldFromElsewhereOrAPriceTheRubiesCannotPayIsRefusedAndTakesNothing()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-held-once-pet");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(data.Path, hero, [], ruby: PetPrice / 2);
        var poor = Bag.Of(player);

        Assert.Equal(ResultCode.NOT_ENOUGH_FREE_CASH.Key, CodeOf(ShopTests.Buy(player, Pet, 1)));
        Assert.Equal(poor, Bag.Of(player));

        ItemUseRows.Give(data.Path, hero, [(PetItem, 1)], ruby: PetPrice * 2);
        var holding = Bag.Of(player);
        Assert.Equal(ResultCode.ALREADY_SHOP_BUY.Key, CodeOf(ShopTests.Buy(player, Pet, 1)));
        Assert.Equal(holding, Bag.Of(player));
        Assert.Equal(PetPrice * 2, holding.Ruby);
    }

    private static int CodeOf(ISFSObject reply) => reply.GetInt(Response.ResultCodeKey);
}
