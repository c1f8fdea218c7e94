/*
 * Asks a real server about the tower and the daily dungeon and checks the answers a new hero gets.
 * The constructor loads the tables before the player connects, and Dispose closes the player and
 * the server before it clears them. Entering town is left to each test, because one of them needs
 * a player who has not joined.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>The solo modes beside the chapters, which the content map asks for, against a real local server.</summary>
public sealed class SoloModeTests : IDisposable
{
    private const int FirstTowerLevel = 4;
    private readonly ServerFixture server = new();
    private readonly TownPlayer player;

    public SoloModeTests()
    {
        KitRows.Load();
        // This is the only tower row loaded here, so its index, 4, is the level the tower must
        // stand before.
        TowerOfChallengeDataManager.Instance.LoadInEditor(new TowerOfChallengeData { index = FirstTowerLevel });
        player = new TownPlayer(server.Address, "device-solo");
    }

    public void Dispose()
    {
        player.Dispose();
        server.Dispose();
        TowerOfChallengeDataManager.Instance.ClearData();
        KitRows.Clear();
    }

    [Fact]
    public void TheTowerStandsBeforeItsFirstLevelWithNoEntryUsedToday()
    {
        player.EnterTown("Tamsin");

        var tower = player.Ask(Protocol.CHALLENGE_LIST);

        Assert.Equal(ResultCode.SUCCESS.Key, tower.GetInt(Response.ResultCodeKey));
        var level = new Response(tower).GetPacket<UserChallengeInfoPacket>("1");
        Assert.Equal((FirstTowerLevel, 0, (int)ChallengeState.DISABLE), (level.Difficulty, level.Stage, level.State));
        Assert.Equal((0, 0, 0), (tower.GetInt("2"), tower.GetInt("3"), tower.GetInt("4")));
    }

    /// <summary>
    /// The player is connected but has not entered town, so the list is refused.
    /// </summary>
    [Fact]
    public void TheTowerNeedsAJoinedHero() =>
        Assert.Equal(ResultCode.NOT_JOIN_ROOM.Key, player.CodeOf(Protocol.CHALLENGE_LIST));

    [Fact]
    public void TheDailyDungeonNamesTodayAndRefusesAnEntryAsNotOpen()
    {
        player.EnterTown("Tamsin");

        var info = new Response(player.Ask(Protocol.DAILY_DUNGEON_INFO)).GetPacket<DailyDungeonInfoPacket>("1");
        // The day just told by the server is sent back, so the refusal cannot come from naming
        // another day.
        var entry = player.CodeOf(Protocol.DAILY_DUNGEON_ENTER, new() { ["1"] = info.EnterDay, ["2"] = (byte)1 });

        Assert.InRange(info.EnterDay, (byte)DAILY.SUN, (byte)DAILY.SAT);
        Assert.Equal(ResultCode.NOT_OPEN.Key, entry);
    }
}
