/*
 * Checks which raid stays selected as the list of groups changes, and how heroes leave the room's
 * slots. The selection is a position in the list together with a mode, not a raid id, so it can
 * carry over to a new list. The room tests call ResetRoomSlots before they set a hero.
 */
namespace Aldmere.Tests;

public sealed class RaidDataInfoTests : PlayerStateTest
{
    private readonly RaidDataInfo raid = new();

    /// <summary>
    /// The ids show where they came from: group 3 in Expert mode is 302.
    /// </summary>
    private static CRaidGroupInfo Group(uint id) =>
        new()
        {
            m_group_id = id,
            m_raid_id_normal = (id * 100) + 0,
            m_raid_id_hard = (id * 100) + 1,
            m_raid_id_expert = (id * 100) + 2,
        };

    [Fact]
    public void AGroupSeenForTheFirstTimeGetsTheNormalRaid()
    {
        raid.SetRaidList([Group(1), Group(2), Group(3)]);

        Assert.Equal(300, raid.GetSelectRaidIndex(2));
        Assert.Equal(RaidDataInfo.RaidMode.Normal, raid.SelectRaidIndexDic[2]);
    }

    [Fact]
    public void ANewListKeepsAChoiceThatStillFitsAndForgetsOneThatDoesNot()
    {
        raid.SetRaidList([Group(1), Group(2), Group(3)]);
        raid.SetSelectRaidGroupIndex(2);
        raid.SetSelectRaidMode(RaidDataInfo.RaidMode.Expert);

        // Position 2 in Expert mode now means group 6, hence 602. The list of one group further
        // down has no position 2, so the selection falls back to position 0 in Normal mode, and
        // the entries of the lost positions are dropped.
        raid.SetRaidList([Group(4), Group(5), Group(6)]);
        Assert.Equal((2, 602), (raid.SelectRaidGroupIndex, raid.GetSelectRaidIndex()));

        raid.SetRaidList([Group(7)]);
        Assert.Equal(
            (0, RaidDataInfo.RaidMode.Normal, 700),
            (raid.SelectRaidGroupIndex, raid.GetSelectRaidMode(), raid.GetSelectRaidIndex())
        );
        Assert.Equal([0], raid.SelectRaidIndexDic.Keys);
    }

    [Fact]
    public void RemovingAHeroEmptiesItsLastSlotAndAnnouncesTheWaitStates()
    {
        raid.ResetRoomSlots();
        var hero = new CBattleHeroInfo { m_index = 12 };
        raid.SetHero(hero, 0);
        // The same hero stands in two slots; only the later one is emptied, and its Ready state is
        // cleared with it.
        raid.SetHero(hero, 2);
        raid.SetRoomWaitState(2, RaidRoomCharState.Ready);

        var heard = Hear(() => raid.RemoveHero(hero));

        Assert.Equal(["SetRaidRoomWaitStateAll"], heard);
        Assert.Null(raid.Roomheroes![2]);
        Assert.Same(hero, raid.Roomheroes[0]);
        Assert.Equal(RaidRoomCharState.None, raid.RoomWaitState[2]);
    }

    [Fact]
    public void KeepingNoListedHeroEmptiesEveryOccupiedSlot()
    {
        raid.ResetRoomSlots();
        raid.SetHero(new CBattleHeroInfo { m_index = 1 }, 1);

        // The list names the heroes to keep, so an empty one clears the room.
        raid.SetSlotHeroes([]);

        Assert.All(raid.Roomheroes!, Assert.Null);
        Assert.Equal(-1, raid.GetSlotByCid(5));
    }
}
