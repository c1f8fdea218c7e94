namespace Aldmere.LocalServer.Tests;

/// <summary>The login bonus of the day, against a real local server.</summary>
public sealed class ConnectionRewardTests : IDisposable
{
    private const int FirstDayGold = 1000;
    private const int SecondDayRubies = 10;
    private const string BonusCountKey = "16";
    private const string BonusTakenKey = "35";
    private readonly ServerFixture server = new();
    private readonly TownPlayer player;

    public ConnectionRewardTests()
    {
        KitRows.Load();
        AddDay(1, 1, eREWARD_TYPE.GOLD, FirstDayGold);
        AddDay(2, 2, eREWARD_TYPE.RUBY, SecondDayRubies);
        player = new TownPlayer(server.Address, "device-bonus");
    }

    public void Dispose()
    {
        player.Dispose();
        server.Dispose();
        LoginBonusDataManager.Instance.ClearData();
        KitRows.Clear();
    }

    [Fact]
    public void TheDaysBonusIsGivenOnceAndTheUserInformationSaysSo()
    {
        player.EnterTown("Maddock");
        Assert.Equal((0, false), BonusInUserInfo());

        var taken = player.Ask(Protocol.REQUEST_LOGIN_BONUS);
        Assert.Equal(ResultCode.SUCCESS.Key, taken.GetInt(Response.ResultCodeKey));
        Assert.Equal(FirstDayGold, taken.GetSFSObject(Response.CharacterUpdateKey)!.GetLong("1"));

        Assert.Equal(ResultCode.ALREADY_GET.Key, player.CodeOf(Protocol.REQUEST_LOGIN_BONUS));
        Assert.Equal((1, true), BonusInUserInfo());
    }

    [Fact]
    public void ABonusNeedsAJoinedHero() =>
        Assert.Equal(ResultCode.NOT_JOIN_ROOM.Key, player.CodeOf(Protocol.REQUEST_LOGIN_BONUS));

    private (int Count, bool IsTaken) BonusInUserInfo()
    {
        var user = player.Ask(Protocol.USER_INFO, new() { ["1"] = (byte)0 }).GetSFSObject("1")!;
        return (user.GetByte(BonusCountKey), user.GetBool(BonusTakenKey));
    }

    private static void AddDay(int id, byte day, eREWARD_TYPE type, int count) =>
        LoginBonusDataManager.Instance.LoadInEditor(
            new LoginBonusData
            {
                id = id,
                group_id = Characters.LoginBonusGroup,
                day = day,
                Reward = new RewardData((byte)type, 0, count, 0),
            }
        );
}
