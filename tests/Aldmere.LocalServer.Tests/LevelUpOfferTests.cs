/*
 * Checks when joining the lobby names a level-up offer. One popup row covering levels 2 to 10 is
 * loaded, then a single hero joins again and again with its level changed in the database between
 * the joins, so each reply depends on the level at the join before it.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>The level-up offer: named when a hero comes back to the town at a higher level, and only then.</summary>
public sealed class LevelUpOfferTests : IDisposable
{
    private const int Offer = 901;
    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public LevelUpOfferTests() =>
        PopupInfoDataManager.Instance.LoadInEditor(
            new PopupInfoData
            {
                index = Offer,
                popup_Type = ePOPUP_TYPE.NEXT_LEVEL_UP,
                rate_Popup = 10000,
                condition_Value_1 = 2,
                condition_Value_2 = 10,
            }
        );

    public void Dispose()
    {
        PopupInfoDataManager.Instance.ClearData();
        data.Dispose();
    }

    [Fact]
    public void AHeroIsOfferedTheRowsOfItsNewLevelOnceItComesBackToTheTownHigher()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-level-offer");
        var hero = player.EnterTown("Edda");

        (int Level, int[] Offered)[] entries = [(1, []), (3, [Offer]), (3, []), (12, []), (9, [])];
        // The order matters. Level 1 is below the row, the rise to 3 is offered, a second join at
        // 3 is no rise, 12 is a rise but above the row, and 9 is inside the row but lower than 12.
        foreach (var (level, offered) in entries)
        {
            BesideTheServer.SetLevel(data.Path, hero, level);
            var reply = player.Ask(Protocol.REQUEST_LOBBY_ROOM_JOIN);
            Assert.Equal(offered, reply.GetIntArray(LevelUpOffers.ReplyKey) ?? []);
        }
    }
}
