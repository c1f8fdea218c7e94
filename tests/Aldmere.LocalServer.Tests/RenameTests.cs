/*
 * These tests rename a hero over the wire and check the answer, the name and the number of quills
 * left. The constructor loads the table rows first, then starts the server, opens a control socket
 * for clock orders and enters two heroes: Orla, who is renamed, and another who only holds the
 * name "Taken". Tests put quills straight into the database with ItemUseRows.Give, then read the
 * results back through Info and Quills. The tables are shared instances, so Dispose clears them
 * once the server has stopped.
 */
using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A new name costs a naming quill from the bag, follows the rules of a new hero's name, and may be taken once a
/// server day; a refused rename keeps both the quill and the old name.
/// </summary>
public sealed class RenameTests : IDisposable
{
    internal const int Quill = 60002;
    internal const int TicketSeq = 2;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private readonly ServerFixture server;
    private readonly Socket control;
    private readonly TownPlayer player;
    private readonly int hero;

    public RenameTests()
    {
        // This row ties the naming quill to its item: the detail with sequence 2 under RefItemID
        // holds the item id as text.
        MailRows.LoadLife([BasisType.RefItemID.Key, TicketSeq, (int)DataUnit.Integer, $"{Quill}"]);
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = Quill,
                stack_Bool = true,
                stack_Count = 99,
            }
        );
        NicknameFilterDataManager.Instance.LoadInEditor(new NicknameFilterData { ID = 1, BanWord = "admin" });
        server = new ServerFixture(data.Path, stepped: clock);
        control = ClockOrders.Connect(server.Host);
        player = new TownPlayer(server.Address, "device-rename");
        hero = player.EnterTown("Orla");
        // This player leaves when the constructor ends, but the hero stays in the database, so the
        // name remains held.
        using var other = new TownPlayer(server.Address, "device-other");
        other.EnterTown("Taken");
    }

    public void Dispose()
    {
        player.Dispose();
        control.Dispose();
        server.Dispose();
        BasisDetailDataManager.Instance.ClearData();
        ItemInfoDataManager.Instance.ClearData();
        NicknameFilterDataManager.Instance.ClearData();
        data.Dispose();
    }

    [Fact]
    public void AQuillBuysOneNewNameADay()
    {
        ItemUseRows.Give(data.Path, hero, [(Quill, 2)]);
        var before = clock.GetUtcNow();

        var reply = player.Ask(Protocol.CHAR_NAME_CHANGE, new() { ["1"] = "Wren" });
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        Assert.True(reply.ContainsKey(Response.CharacterUpdateKey));
        Assert.Equal("Wren", Info().name);
        Assert.Equal(1, Quills());
        Assert.Equal(before.UtcDateTime, Info().LastNameChangedTime);

        // The second rename on the same day is refused although a quill is left. That quill must
        // survive, as the rename after midnight spends it: 2, then 1, still 1, then 0.
        Assert.Equal(ResultCode.REACHED_LIMIT.Key, Rename("Linnet"));
        ClockOrders.Give(control, "midnight");
        Assert.Equal(ResultCode.SUCCESS.Key, Rename("Linnet"));
        Assert.Equal(0, Quills());
    }

    /// <summary>
    /// The cases cover a name in use, the same name in other letter case, a banned word inside a
    /// longer name, a space, and an empty name. Each hero holds a quill, so the name alone causes
    /// the refusal.
    /// </summary>
    [Theory]
    [InlineData("Taken", 2)]
    [InlineData("taken", 2)]
    [InlineData("Badadmin", 121)]
    [InlineData("Two words", 66123)]
    [InlineData("", 66123)]
    public void ARefusedNameKeepsTheQuillAndTheOldName(string name, int refusal)
    {
        ItemUseRows.Give(data.Path, hero, [(Quill, 1)]);
        Assert.Equal(refusal, Rename(name));
        Assert.Equal(1, Quills());
        Assert.Equal("Orla", Info().name);
    }

    [Fact]
    public void NoQuillNoNewName()
    {
        // "Wren" is accepted in the test that holds quills, so only the missing item can refuse it
        // here.
        Assert.Equal(ResultCode.NOT_ENOUGH_ITEM.Key, Rename("Wren"));
        Assert.Equal("Orla", Info().name);
    }

    private int Rename(string name) => player.CodeOf(Protocol.CHAR_NAME_CHANGE, new() { ["1"] = name });

    private CharacterInfoPacket Info() =>
        new Response(player.Ask(Protocol.JOIN_GAME_INIT)).GetPacket<CharacterInfoPacket>("1")!;

    /// <summary>
    /// Asks the server afresh on each call and adds up the counts of all stacks; a missing item
    /// list counts as none.
    /// </summary>
    private int Quills() => (Info().equip_items ?? []).Where(item => item.item_id == Quill).Sum(item => item.count);
}
