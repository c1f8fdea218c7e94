namespace Aldmere.LocalServer.Tests;

/// <summary>The costume board: draws without replacement for more tickets each time, and its reset, free or for rubies.</summary>
public sealed class CostumeBoardTests : IDisposable
{
    private const int Prizes = 3;
    private const int MintPieces = 2;
    private const int PrizeItem = StartingKit.PotionItemId;
    private const int Tickets = 1 + 2 + 3;
    private const int Hour = 60 * 60 * 1000;
    private const int RubiesAnHour = 5;
    private const int ResetHours = 24;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public CostumeBoardTests()
    {
        ItemUseRows.Load();
        MailRows.LoadLife(
            [BasisType.Weapon3x3CostumeEventTicketPayValue.Key, 1, (int)DataUnit.Integer, "1"],
            [BasisType.Weapon3x3CostumeEventTicketPayValue.Key, 2, (int)DataUnit.Integer, "2"],
            [BasisType.Weapon3x3CostumeEventTicketPayValue.Key, 3, (int)DataUnit.Integer, "3"]
        );
        BasisDataManager.Instance.LoadData(
            TableFile.Write([
                [BasisType.Weapon3x3CostumeEventInitTime.Key, (int)DataUnit.Integer, $"{ResetHours * Hour}"],
                [BasisType.Weapon3x3CostumeEventRefreshRubyPayValueTime.Key, (int)DataUnit.Integer, $"{Hour}"],
                [BasisType.Weapon3x3CostumeEventRefreshRubyPayValue.Key, (int)DataUnit.Integer, $"{RubiesAnHour}"],
            ])
        );
        BasisDataManager.Instance.Initialize();
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = CostumeBoards.Ticket,
                main_Type = eITEM_MAIN_TYPE.ETC,
                stack_Bool = true,
                stack_Count = 999,
            }
        );
        ItemGachaRandomDataManager.Instance.LoadInEditor(Pool(CostumeBoards.BoardPool, Prizes));
        ItemGachaRandomDataManager.Instance.LoadInEditor(Pool(CostumeBoards.MintPieceBoxPool, MintPieces));
    }

    private static ItemGachaRandomData Pool(int id, int prizes)
    {
        var pool = new ItemGachaRandomData { id = id };
        pool.Entries = [.. Enumerable.Repeat(new ItemGachaData(PrizeItem, 1, 100), prizes)];
        pool.item_Gacha_Group = [.. pool.Entries];
        return pool;
    }

    public void Dispose()
    {
        ItemGachaRandomDataManager.Instance.ClearData();
        BasisDataManager.Instance.ClearData();
        ItemUseRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void EachDrawTakesOneSlotNotDrawnForOneTicketMoreThanTheLastUntilTheBoardIsEmpty()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-board-draws");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(data.Path, hero, [(CostumeBoards.Ticket, Tickets)]);

        var places = new List<int>();
        for (var draw = 1; draw <= Prizes; draw++)
        {
            var reply = player.Ask(Protocol.REQUEST_DEFINITE_GACHA_REWARD);
            Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
            Assert.Equal((CostumeBoards.BoardPool, draw), (reply.GetInt("1"), reply.GetInt("3")));
            places.Add(reply.GetInt("2"));
        }

        Assert.Equal([1, 2, 3], places.Order());
        Assert.DoesNotContain(Bag.Of(player).Items, item => item.ItemId == CostumeBoards.Ticket);
        Assert.Equal(ResultCode.BAD_REQUEST.Key, player.CodeOf(Protocol.REQUEST_DEFINITE_GACHA_REWARD));
    }

    [Fact]
    public void ADrawWithoutItsTicketsIsRefusedAndChangesNothing()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-board-short");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(data.Path, hero, [(CostumeBoards.Ticket, 1)]);
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_DEFINITE_GACHA_REWARD));
        var before = Bag.Of(player);

        Assert.Equal(ResultCode.NOT_ENOUGH_ITEM.Key, player.CodeOf(Protocol.REQUEST_DEFINITE_GACHA_REWARD));
        Assert.Equal(before, Bag.Of(player));
    }

    /// <summary>Each board laid takes the next pool: the outfits, the mint piece box, the outfits again.</summary>
    [Fact]
    public void AResetCostsRubiesForEachHourStillToWaitAndNothingOnceTheTimeHasCome()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-board-reset");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(data.Path, hero, [(CostumeBoards.Ticket, 2)], ruby: 200);
        player.Ask(Protocol.REQUEST_DEFINITE_GACHA_REWARD);

        server.Jump(TimeSpan.FromHours(ResetHours - 2.5));
        var paid = player.Ask(Protocol.REQUEST_DEFINITE_GACHA_INIT);
        Assert.Equal(200 - (3 * RubiesAnHour), Bag.Money(player).Ruby);
        Assert.Equal((long)ResetHours * Hour, paid.GetLong("1"));
        Assert.Equal("1#9502#0,2#9502#0", paid.GetUtfString("2"));
        Assert.Equal(CostumeBoards.MintPieceBoxPool, player.Ask(Protocol.REQUEST_DEFINITE_GACHA_REWARD).GetInt("1"));

        server.Jump(TimeSpan.FromHours(ResetHours));
        var free = player.Ask(Protocol.REQUEST_DEFINITE_GACHA_INIT);
        Assert.Equal(200 - (3 * RubiesAnHour), Bag.Money(player).Ruby);
        Assert.Equal("1#9501#0,2#9501#0,3#9501#0", free.GetUtfString("2"));
    }
}
