/*
 * Checks lookups over the world tables where the choice among several rows matters: arena and rank
 * brackets, kingdom requests, runes, raid stages, raid locks and timed events. Each test loads
 * rows in an awkward order, with ties, gaps or repeats, so that a lookup relying on file order or
 * on the wrong tie-break gives another id. Some lookups reach into a second table through its
 * Instance, as sectors do with waves and raids with the basis details, so both must be filled
 * before the call.
 */
namespace Aldmere.Tests;

public sealed class WorldLookupTests : TableFixture
{
    [Fact]
    public void RemovingASectorTakesItsWavesUpToTheFirstGap()
    {
        var waves = Fill(MapSpawnGroupDataManager.Instance, [.. Enumerable.Range(6, 4).Select(id => new { id })]);
        // Group 03 is left unset, which makes the gap: the ghost wave 6 and the waves 7 and 8 go,
        // and 9, behind the gap, stays.
        var sectors = Fill(
            MapSectorDataManager.Instance,
            new
            {
                id = 1,
                ghost_spawn_group = 6,
                spawn_group_01 = 7,
                spawn_group_02 = 8,
                spawn_group_04 = 9,
            }
        );

        sectors.Remove(1);

        Assert.Equal(9, waves.EntireItems.Single().id);
        // Remove drops only the waves; the sector's own row remains.
        Assert.True(sectors.ContainsKey(1));
    }

    [Fact]
    public void TownPlacesScatterOnTheGroundAndThePetStandsHalfWay()
    {
        // The place is in hundredths, (10, 0.5, -4), and the last cell is a reach of 2 on either
        // side.
        var town = Load(TownSpawnDataManager.Instance, [1, 1000, 50, -400, 200]);

        var points = Enumerable.Range(0, 50).Select(_ => town.RandomPos() - new Vector3(10f, 0.5f, -4f)).ToList();

        Assert.All(points, offset => Assert.True(offset is { X: >= -2f and <= 2f, Y: 0f, Z: >= -2f and <= 2f }));
        // An offset beyond 1 shows that the reach is really used; were offsets spread evenly,
        // fifty draws would all but surely include one.
        Assert.Contains(points, offset => Math.Abs(offset.X) > 1f);
        // Only X and Z are halved for the pet; the height stays that of the ground.
        Assert.Equal(new Vector3(5f, 0.5f, -2f), town.RandomPetPos());
    }

    /// <summary>
    /// One-on-one uses division 2 and the other mode division 3. Rank 1 gets id 2, whose limit of
    /// 10 is tried before the closer limit of id 3. A pvp_rank of 0 catches ranks beyond the
    /// limits, as for 11; division 3 has no such row, so rank 6 gets nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2)]
    [InlineData(true, 11, 1)]
    [InlineData(true, 0, 1)]
    [InlineData(false, 5, 4)]
    [InlineData(false, 6, null)]
    public void ArenaBracketsAreTriedInTheOrderOfTheirIds(bool is1vs1, int rank, int? expected)
    {
        var brackets = Fill(
            PvpRankRewardDataManager.Instance,
            new
            {
                id = 3,
                pvp_division = 2,
                pvp_rank = 1,
            },
            new
            {
                id = 2,
                pvp_division = 2,
                pvp_rank = 10,
            },
            new
            {
                id = 1,
                pvp_division = 2,
                pvp_rank = 0,
            },
            new
            {
                id = 4,
                pvp_division = 3,
                pvp_rank = 5,
            }
        );

        Assert.Equal(expected, brackets.GetRewardData(is1vs1, rank)?.id);
    }

    /// <summary>
    /// Here the smallest sufficient range wins whatever the row order: rank 2 is past 1 and takes
    /// 10. Range 0 serves ranks past them all, a negative range is not picked, and rank 0 means no
    /// rank and gets null.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 10)]
    [InlineData(11, 0)]
    [InlineData(0, null)]
    public void ARankTakesTheTightestBracketOrTheOneForTheRest(int rank, int? range)
    {
        var rewards = Fill(
            RankRewardDataManager.Instance,
            [
                .. new[] { 10, 0, 1, -5 }.Select(last => new
                {
                    id = last,
                    groupId = 1,
                    rank_type = 1,
                    rank_range = last,
                    reward_type_02 = 1,
                    reward_count_02 = last,
                }),
            ]
        );

        // The count repeats the range, so it tells which row was picked. Only the second reward
        // slot is filled, and Single shows that the empty ones are dropped.
        Assert.Equal(range, rewards.GetRewards(1, eRANK_TAB_TYPE.SEASON_TOTAL, rank)?.Single().RewardCount);
        Assert.Null(rewards.GetRewards(1, eRANK_TAB_TYPE.MVP, rank));
    }

    /// <summary>
    /// Requests are ordered by NeedGroupLevel, then StagePlayTime, which gives 3, 2, 1, 4. With
    /// chapter 50, request 2 is closed by its scenario 60, so the search stops at 3 although 1 and
    /// 4 would be open. When even the first is closed, the result is false but still names it.
    /// </summary>
    [Theory]
    [InlineData(99, 4, false, 3)]
    [InlineData(50, 99, true, 3)]
    [InlineData(99, 10, true, 1)]
    [InlineData(99, 99, true, 4)]
    public void KingdomRequestsOpenInOrderUpToTheFirstClosedOne(int chapter, int groupLevel, bool isOpen, int expected)
    {
        var requests = Fill(
            KingdomRequestInfoDataManager.Instance,
            new { Id = 4, NeedGroupLevel = 20 },
            new
            {
                Id = 1,
                NeedGroupLevel = 10,
                StagePlayTime = 9,
            },
            new
            {
                Id = 2,
                NeedGroupLevel = 10,
                StagePlayTime = 8,
                ScenarioId = 60,
            },
            new { Id = 3, NeedGroupLevel = 5 }
        );

        Assert.Equal(
            (isOpen, expected),
            (requests.GetAvailableStep(chapter, groupLevel, out var request), request!.Id)
        );
    }

    [Fact]
    public void ARuneKeepsTheFirstBuffOfEachLevel()
    {
        var buffs = Fill(
            KnightsBuffDataManager.Instance,
            new
            {
                Id = 1,
                Rune = Rune.Fire,
                Level = 2,
            },
            new
            {
                Id = 2,
                Rune = Rune.Fire,
                Level = 1,
            },
            new
            {
                Id = 3,
                Rune = Rune.Fire,
                Level = 2,
            }
        );

        // The set is sorted by level, and the second buff of level 2, id 3, is dropped. A rune
        // without buffs gives null, not an empty list.
        Assert.Equal([2, 1], buffs.GetOrderedRuneSet(Rune.Fire)!.Select(buff => buff.Id));
        Assert.Null(buffs.GetOrderedRuneSet(Rune.Wind));
    }

    [Fact]
    public void KnightsRaidStagesAreNumberedByDifficultyAndDoNotWrapAround()
    {
        var stages = Fill(
            KnightsRaidInfoDataManager.Instance,
            new { ID = 1, NeedLevel = 30 },
            new { ID = 2, NeedLevel = 50 },
            new { ID = 3, NeedLevel = 10 },
            new { ID = 4, NeedLevel = 30 }
        );

        // Stages sort by NeedLevel and are numbered from 1; of the two that need 30, the one with
        // the higher ID comes first.
        Assert.Equal([(3, 1), (4, 2), (1, 3), (2, 4)], stages.GetTotalData().Select(stage => (stage.ID, stage.Level)));
        // Level 35 gets the last stage it can enter. Level 5 is too low for any and still gets the
        // lowest, so the result is not proof of access.
        Assert.Equal((1, 3), (stages.GetMasinData(35, false)!.ID, stages.GetMasinData(5, false)!.ID));
        // At either end, next and previous return the same stage.
        Assert.Equal(
            (2, 3),
            (stages.GetMasinDataNext(stages.Get(2), false)!.ID, stages.GetMasinDataPrev(stages.Get(3), false)!.ID)
        );
        // Passing true makes the call leave its result in LastSeenData.
        Assert.Same(stages.GetMasinDataNext(stages.Get(4), true), stages.Get(1));
        Assert.Same(stages.Get(1), stages.LastSeenData);
    }

    [Theory]
    [InlineData(1, false, true, false)]
    [InlineData(2, true, true, true)]
    [InlineData(3, false, false, false)]
    public void ARaidLockClosesItsHardDifficultyOrAllOfThem(int group, params bool[] locked)
    {
        // In these rows seq names the raid group, which is the raid id divided by 100. Data "2"
        // locks only the second of its three difficulties, as for id 101, and "1" locks them all;
        // a group without a row is open.
        Fill(BasisDetailDataManager.Instance, Lock(1, "2"), Lock(2, "1"));

        Assert.Equal(locked, Enumerable.Range(group * 100, 3).Select(id => new RaidData { id = id }.IsLocked));

        static object Lock(int seq, string data) =>
            new
            {
                id = 192,
                seq,
                unit = DataUnit.Integer,
                data,
            };
    }

    [Fact]
    public void AnEventIsFoundOnlyWhileItAloneRuns()
    {
        // First and last day both count, so kind 1 runs for today alone. Kind 2 has a past and a
        // future event but none now, and kind 3 has two that overlap today, which is refused as
        // ambiguous.
        var events = Fill(
            EventMainDataManager.Instance,
            Event(1, 0, 0),
            Event(2, -9, -1),
            Event(2, 1, 9),
            Event(3, -1, 0),
            Event(3, 0, 1)
        );

        Assert.NotNull(events.GetWithUxType((eEVENT_UX_TYPE)1));
        Assert.Null(events.GetWithUxType((eEVENT_UX_TYPE)2));
        Assert.Null(events.GetWithUxType((eEVENT_UX_TYPE)3));

        static object Event(int kind, int firstDay, int lastDay) =>
            new
            {
                id = (kind * 100) + firstDay,
                event_ux_type = kind,
                startevent_date = Day(firstDay),
                endevent_date = Day(lastDay),
            };

        static int Day(int fromToday) => int.Parse($"{ServerTime.LocalNow.AddDays(fromToday):yyyyMMdd}");
    }

    [Fact]
    public void TheCostumeBoardSkipsEmptyPiecesAndOutlivesAMalformedOne()
    {
        Fill(ItemGachaRandomDataManager.Instance, new { id = 1002 });
        // The board belongs to this separate instance, but its rewards are looked up in the shared
        // gacha table, where 1001 is missing.
        var events = new EventMainDataManager();

        events.InitWeaponCostumeEventData(2000, "1#1001#0,,2#1002#1");

        // The second piece lacks its third part. The parse must fail before anything is stored:
        // the old slots stay, and so does the refresh time of 2000 / 1000 = 2, not the 0 passed
        // here.
        Assert.Throws<FormatException>(() => events.InitWeaponCostumeEventData(0, "1#1001#0,2#1002"));
        Assert.Equal(
            [(1, null, false), (2, 1002, true)],
            events.weaponCostumeEventRewardData!.Select(slot => (slot.pos, slot.rewardData?.id, slot.isGet))
        );
        Assert.Equal(2f, events.weaponCostumeRefreshTime);
    }
}
