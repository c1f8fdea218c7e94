using AldNet;
using AldNet.Launcher;

namespace Aldmere.Tests;

/// <summary>
/// Quick entry away from the game server sends nothing, and so leaves the raid screen free to close: the screen is
/// never locked for an answer that will not come.
/// </summary>
public sealed class RaidQuickEntryTests : HeroFixture
{
    private const int Group = 1;
    private const int Raid = 100;

    [Fact]
    public void AQuickEntryThatSendsNothingLeavesTheScreenFreeToClose()
    {
        JoinGame();
        Fill(
            RaidGroupDataManager.Instance,
            new
            {
                id = Group,
                raid_name = 500001,
                raid_normal_data = Raid,
            }
        );
        Fill(
            RaidDataManager.Instance,
            new
            {
                id = Raid,
                entrance_min_lv = 1,
                entrance_max_lv = 60,
            }
        );
        GameUnitManager.Instance.AvatarInfo.SetID($"{HeroId}");
        GameUnitManager.Instance.CreatePlayer(HeroId, Hero, false, false, GameUnitType.None);
        Assert.True(GameUnitManager.Instance.Avatar?.IsEquip(eEQUIP_SLOT.WEAPON), "the hero holds no sword");
        State.Raid.SetRaidList([new CRaidGroupInfo(RaidGroupDataManager.Instance.Get(Group)!)]);
        NetworkManager.Instance.serverMode = ServerMode.ServerMode_Lobby;
        var screen = new RaidOutRoomState();

        screen.ClickRaidEnterRoom();

        Assert.True(screen.IsPossibleClose());
    }
}
