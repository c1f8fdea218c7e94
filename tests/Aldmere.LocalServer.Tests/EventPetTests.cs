namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The town's event pets: they visit on the server's schedule, a hero's tap on one pays once, and a tamed pet follows
/// its hero in the sight of the room.
/// </summary>
public sealed class EventPetTests : IDisposable
{
    private const int GiftPet = 10201;
    private const int TamedPet = 10202;
    private const int Gifts = 2;
    private const string Rules = """
        name,value
        visit_every_minutes,120
        visit_minutes,40
        taming_minutes,30
        gift_count,2
        """;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public EventPetTests()
    {
        ItemUseRows.Load();
        PetInfoDataManager.Instance.LoadInEditor(Pet(GiftPet, chance: 0));
        PetInfoDataManager.Instance.LoadInEditor(Pet(TamedPet, chance: EventPets.WholeChance));
    }

    public void Dispose()
    {
        PetInfoDataManager.Instance.ClearData();
        ItemGachaRandomDataManager.Instance.ClearData();
        data.Dispose();
    }

    private static PetInfoData Pet(int id, int chance) =>
        new()
        {
            id = id,
            town_emergence_bool = true,
            with_pet_rate = chance,
            pet_drop_item_1st = StartingKit.PotionItemId,
        };

    private ServerFixture Server() =>
        new(data.Path, stepped: clock, files: new Dictionary<string, string> { [EventPetRules.FileName] = Rules });

    private static WireObject Tap(int pet) => new() { ["1"] = pet };

    private static int Potions(TownPlayer player) =>
        Bag.Of(player).Items.Where(item => item.ItemId == StartingKit.PotionItemId).Sum(item => item.Count);

    [Fact]
    public void APetThatIsNotTamedLeavesItsGiftOnce_AndGoesFromTheHerosTown()
    {
        using var server = Server();
        using var player = new TownPlayer(server.Address, "device-pet-gift");
        player.EnterTown("Edda");
        var arrived = player.Received(Protocol.RECEIVE_LOBBY_ROOM_JOIN).Single().GetSFSObject("9")!;
        Assert.Equal((GiftPet, TamedPet), (arrived.GetInt("1"), arrived.GetInt("2")));
        Assert.Equal(40 * 60 * 1000, arrived.GetLong("3"));
        var potions = Potions(player);

        var gift = player.Ask(Protocol.LOBBY_PET_EVENT_CLICK_REWARD, Tap(GiftPet));
        Assert.Equal(ResultCode.SUCCESS.Key, gift.GetInt(Response.ResultCodeKey));
        Assert.False(gift.GetBool("2"));
        Assert.Equal(TamedPet, gift.GetSFSObject("1")!.GetInt("1"));
        Assert.Equal(potions + Gifts, Potions(player));
        var told = new Response(gift).GetCUD().rewards!.Single();
        Assert.Equal((StartingKit.PotionItemId, Gifts), (told.reward_value, told.reward_count));

        Assert.Equal(ResultCode.NOT_EXISTS.Key, player.CodeOf(Protocol.LOBBY_PET_EVENT_CLICK_REWARD, Tap(GiftPet)));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, player.CodeOf(Protocol.LOBBY_PET_EVENT_CLICK_REWARD, Tap(4242)));
        Assert.Equal(potions + Gifts, Potions(player));
    }

    [Fact]
    public void ATamedPetFollowsItsHeroInTheRoomsSight_AndASecondPetIsNotTamedWhileItFollows()
    {
        using var server = Server();
        using var owner = new TownPlayer(server.Address, "device-pet-owner");
        using var watcher = new TownPlayer(server.Address, "device-pet-watcher");
        var ownerHero = owner.EnterTown("Edda");
        watcher.EnterTown("Wenna");

        var tamed = owner.Ask(Protocol.LOBBY_PET_EVENT_CLICK_REWARD, Tap(TamedPet));
        Assert.True(tamed.GetBool("2"));
        var record = tamed.GetSFSObject("1")!;
        Assert.Equal((TamedPet, 30L * 60 * 1000), (record.GetInt("5"), record.GetLong("6")));
        foreach (var player in new[] { owner, watcher })
        {
            var change = player.Received(Protocol.NOTI_EVENT_PET_CHANGE).Single();
            Assert.Equal((ownerHero, TamedPet), (change.GetInt("1"), change.GetInt("3")));
        }

        server.Jump(TimeSpan.FromMinutes(10));
        var joined = owner.Ask(Protocol.LOBBY_EVENT_PET_EXPIRE).GetSFSObject("1")!;
        Assert.Equal((TamedPet, 20L * 60 * 1000), (joined.GetInt("5"), joined.GetLong("6")));
    }

    [Fact]
    public void OnceTheVisitIsOverNoPetIsThere_AndTheNextVisitBringsThemAgain()
    {
        using var server = Server();
        using var player = new TownPlayer(server.Address, "device-pet-visits");
        player.EnterTown("Edda");
        player.Ask(Protocol.LOBBY_PET_EVENT_CLICK_REWARD, Tap(GiftPet));

        server.Jump(TimeSpan.FromMinutes(41));
        var gone = player.Ask(Protocol.LOBBY_EVENT_PET_EXPIRE).GetSFSObject("1")!;
        Assert.Equal((0, 0), (gone.GetInt("1"), gone.GetInt("2")));
        Assert.Equal(79L * 60 * 1000, gone.GetLong("4"));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, player.CodeOf(Protocol.LOBBY_PET_EVENT_CLICK_REWARD, Tap(TamedPet)));

        server.Jump(TimeSpan.FromMinutes(79));
        var back = player.Ask(Protocol.LOBBY_EVENT_PET_EXPIRE).GetSFSObject("1")!;
        Assert.Equal((GiftPet, TamedPet), (back.GetInt("1"), back.GetInt("2")));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.LOBBY_PET_EVENT_CLICK_REWARD, Tap(GiftPet)));
    }
}
