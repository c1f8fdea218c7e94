/*
 * Checks how KnightsData rebuilds its static state from a KnightsInfoPacket, and how its Group
 * derives buff, level, request state and share time. The constructor fills two ranks, three fire
 * buffs and the foundation cost, which the tests then read through KnightsData. Tests either pass
 * a packet to Initialize or set properties directly, and wrap the action in Hear where the raised
 * events matter. KnightsData.GetGroup is reached through the static class, so a group taken before
 * a change shows the state after it.
 */
namespace Aldmere.Tests;

public sealed class KnightsDataTests : PlayerStateTest
{
    /// <summary>
    /// What separates the ranks is GroupCountPerLevel in the rows below: 1 for this rank, which
    /// opens the group, and 0 for ClosedRank, which keeps it shut.
    /// </summary>
    private const int OpenRank = 2;
    private const int ClosedRank = 1;

    public KnightsDataTests()
    {
        Fill(
            KnightsRankDataManager.Instance,
            new
            {
                Id = 1,
                Rank = ClosedRank,
                GroupCountPerLevel = 0,
            },
            new
            {
                Id = 2,
                Rank = OpenRank,
                GroupCountPerLevel = 1,
            }
        );
        // The thresholds 0, 5 and 10 leave gaps, so a level between two of them must fall back to
        // the lower row: level 7 gives row 12.
        Fill(
            KnightsBuffDataManager.Instance,
            new
            {
                Id = 11,
                Rune = (int)Rune.Fire,
                NeedGroupLevel = 0,
                Level = 1,
            },
            new
            {
                Id = 12,
                Rune = (int)Rune.Fire,
                NeedGroupLevel = 5,
                Level = 2,
            },
            new
            {
                Id = 13,
                Rune = (int)Rune.Fire,
                NeedGroupLevel = 10,
                Level = 3,
            }
        );
        Constants((BasisType.KnightsFoundationCost, DataUnit.Integer, "500"));
    }

    /// <summary>
    /// No actor is needed, because the tests look at nothing beyond cid and level.
    /// </summary>
    private static KnightsInvenData Member(int cid, int level) =>
        new(actor: null, myGroup: true, eKNIGHTS_INVEN_SLOT_MODE.EQUIP) { cid = cid, level = level };

    private static KnightsInfoPacket Packet(int rank, params KnightsInvenData?[] members)
    {
        var packet = new KnightsInfoPacket
        {
            Rank = rank,
            KnightsName = "Ashen Oath",
            rune = Rune.Fire,
            kingdomRequestId = 4,
            groupLevel = 7,
        };
        // CopyTo writes into the array the packet already holds, starting at slot 0, so it throws
        // if more members are passed than groupData has room for.
        members.CopyTo(packet.groupData, 0);
        return packet;
    }

    [Fact]
    public void ARankThatAllowsAGroupOpensItWithTheServersMembersAndRune()
    {
        var heard = Hear(() => KnightsData.Initialize(Packet(OpenRank, Member(5, 3))));

        var group = KnightsData.GetGroup;
        Assert.True(group.IsOpen && KnightsData.CanEnter);
        // The 12 is not in the packet: group level 7 has passed the threshold of 5 but not that of
        // 10, which selects buff row 12.
        Assert.Equal(
            (5, Rune.Fire, 4, 12),
            (group.GetMember()[0]!.cid, group.Rune, group.KingdomRequestId, group.BuffTableId)
        );
        // Distinct and Take(3) fix only the order in which the first three different events are
        // first heard; repeats and later events do not fail the test.
        Assert.Equal(["UpdateKnightsRank", "UpdateKnightsIsOpen", "UpdateKingdomRequestId"], heard.Distinct().Take(3));
    }

    [Fact]
    public void ARankWithoutGroupsClosesTheGroupAndEmptiesItsMembers()
    {
        // Opening the group first gives the second packet a member, a rune and a request id to
        // clear.
        KnightsData.Initialize(Packet(OpenRank, Member(5, 3)));

        // This packet still carries a member, a rune and a request id, so the empty results below
        // come from the rank and not from missing data.
        KnightsData.Initialize(Packet(ClosedRank, Member(6, 3)));

        var group = KnightsData.GetGroup;
        Assert.False(group.IsOpen);
        Assert.All(group.GetMember(), Assert.Null);
        Assert.Equal((Rune.None, 0), (group.Rune, group.KingdomRequestId));
    }

    [Fact]
    public void NoRecordMeansNoKnightsButKeepsTheDailyCountsAndFriends()
    {
        KnightsData.Initialize(Packet(OpenRank, Member(5, 3)));
        // Set by hand after the first packet, so that the 40 can only survive if the null record
        // leaves it alone.
        KnightsData.DailyAchievedKnightsPoint = 40;

        KnightsData.Initialize(null);

        Assert.Equal(
            (0, 0, 40, ""),
            (
                KnightsData.KnightsRank,
                KnightsData.KnightsPoint,
                KnightsData.DailyAchievedKnightsPoint,
                KnightsData.KnightsName
            )
        );
        Assert.False(KnightsData.GetGroup.IsOpen);
    }

    [Fact]
    public void ClosingTheGroupWithEnoughPointsLetsTheAccountFoundKnights()
    {
        var group = KnightsData.GetGroup;
        group.IsOpen = true;
        KnightsData.KnightsPoint = 500;
        // The points already equal the cost of 500, so it is the open group alone that blocks
        // founding here.
        Assert.False(KnightsData.CanCreate);

        var heard = Hear(() =>
        {
            group.IsOpen = false;
            // The second assignment changes nothing and must raise no event, which is why a single
            // name is expected below.
            group.IsOpen = false;
        });

        Assert.Equal(["UpdateKnightsIsOpen"], heard);
        Assert.True(KnightsData.CanCreate);
    }

    /// <summary>
    /// Thresholds are inclusive: 0 already earns row 11 and 10 earns row 13, while 7 stays on row
    /// 12.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(7, 12)]
    [InlineData(10, 13)]
    public void TheGroupCarriesTheHighestBuffItsLevelHasReached(int level, int buff)
    {
        var group = new KnightsData.Group { GroupLevel = level, Rune = Rune.Fire };

        Assert.Equal(buff, group.BuffTableId);
    }

    [Fact]
    public void ACopysLevelIsTheSumOfItsMembers()
    {
        var source = KnightsData.GetGroup;
        source.SetMember(Member(1, 3), 0, false);
        source.SetMember(Member(2, 4), 3, true);
        // Level 40 would select row 13. The copy ignores it and adds its members' levels, 3 + 4 =
        // 7, which selects row 12.
        source.GroupLevel = 40;
        source.Rune = Rune.Fire;

        var copy = new KnightsData.Group(source);

        Assert.Equal((7, 12), (copy.GroupLevel, copy.BuffTableId));
    }

    [Fact]
    public void AFriendWhoseCharacterServesInTheGroupIsNotLentElsewhere()
    {
        // The member must be in place before the friend list arrives, since the list is checked
        // against the group as it is read in. The match is on fcid, not on cid.
        KnightsData.GetGroup.SetMember(Member(77, 1), 2, true);

        KnightsData.InitFriendInfo([
            new FriendInfoPacket
            {
                cid = 1,
                fcid = 77,
                isShareEmployed = true,
            },
            new FriendInfoPacket
            {
                cid = 2,
                fcid = 78,
                isShareEmployed = true,
            },
        ]);

        // Both friends stay in the list; only the share flag of friend 77 is turned off.
        Assert.Equal(2, KnightsData.friendInfoList.Count);
        Assert.Equal([false, true], KnightsData.friendInfoList.Select(friend => friend.isShareEmployed));
    }

    [Fact]
    public void AKingdomRequestIsIdleWithoutAnIdAndUnknownWithoutARow()
    {
        // A start time alone does not make a request: with the id still 0 the state is Idle.
        var group = new KnightsData.Group { KingdomRequestStartTime = ServerTime.UtcNow };
        Assert.Equal(KnightsData.Group.RequestState.Idle, group.KingdomRequestState);

        // No request row with id 3 is filled in here, so the state becomes None instead of Idle.
        group.KingdomRequestId = 3;
        Assert.Equal(KnightsData.Group.RequestState.None, group.KingdomRequestState);
    }

    [Fact]
    public void ShareTimeThatHasRunOutReadsZero()
    {
        var group = new KnightsData.Group { IsRunning = true, ShareRemainSec = -3.5f };

        Assert.Equal(0, group.ShareRemainSec);
    }
}
