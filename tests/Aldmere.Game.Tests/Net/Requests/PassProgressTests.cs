/*
 * Checks how a pass's track is built from three sources: the schedule row of the season, the
 * reward rows that give its steps, and the server's level and step packets. The constructor fills
 * the static tables, and each test then calls a NetworkManager handler and reads the static
 * AdventureEventData, while Hear collects the events raised on the way. The running season, the
 * previous season and the NFT pass each have a handler and a track of their own. The last two
 * tests refuse a request and look at whether the running season is dropped.
 */
using Reward = Aldmere.AdventureEventData.Reward;

namespace Aldmere.Tests;

/// <summary>The passes' tracks rebuilt from the server's answers, and a season that ends while a request is out.</summary>
public sealed class PassProgressTests : PlayerStateTest
{
    private const int Season = 3;
    private const int OtherSeason = 4;
    private const int NftSeason = 8;
    private const int License = 9300;
    private const int Steps = 4;
    private const eADVR_REWARD_TYPE Ladder = eADVR_REWARD_TYPE.REWARD_GROUP_B;

    public PassProgressTests()
    {
        // Both seasons name the same reward type, so the single set of reward rows below serves
        // either track. Their licenses differ, as does that of the NFT season.
        Fill(
            AdventureEventSeasonScheduleDataManager.Instance,
            new
            {
                Id = Season,
                advr_reward_type = Ladder,
                ShopInfoLicense = License,
            },
            new
            {
                Id = OtherSeason,
                advr_reward_type = Ladder,
                ShopInfoLicense = License + 1,
            }
        );
        // Rows 501 to 504 carry levels 1 to 4 and are tied to a season only through
        // advr_reward_type.
        Fill(
            AdventureEventSeasonRewardDataManager.Instance,
            [
                .. Enumerable
                    .Range(1, Steps)
                    .Select(level =>
                        (object)
                            new
                            {
                                Id = 500 + level,
                                advr_reward_type = Ladder,
                                level,
                            }
                    ),
            ]
        );
        Fill(
            AdvrNftConfigScheduleDataManager.Instance,
            new { id = NftSeason, shop_info_license_codename = License + 2 }
        );
        // These rows carry no season and no level field, only an id counted up from
        // nft_reward_baseID.
        Fill(
            AdvrNftRewardDataManager.Instance,
            [
                .. Enumerable
                    .Range(1, 2)
                    .Select(level => (object)new { id = AdventureEventData.nft_reward_baseID + level }),
            ]
        );
    }

    [Fact]
    public void TheRunningSeasonTakesTheServersWordForTheStepsItNamesAndTheLevelForTheRest()
    {
        // Steps 1 and 2 lie within level 2 and come out Done. Step 3 lies above it, yet the server
        // names it, so its claimed normal line is Rewarded and its unclaimed special line Done.
        // Step 4 is neither reached nor named and stays Ing. The packets come as 3 then 1, so
        // their order need not follow the track's.
        var heard = Hear(() => Rebuild(level: 2, [Step(3, normal: true), Step(1)], eGROW_EVENT_TYPE.Adventure));

        Assert.Equal(
            [
                (1, Progression.Done, Progression.Done),
                (2, Progression.Done, Progression.Done),
                (3, Progression.Rewarded, Progression.Done),
                (4, Progression.Ing, Progression.Ing),
            ],
            States(AdventureEventData.CurrAdventure)
        );
        Assert.Equal(Season, AdventureEventData.CurrSchedule?.Id);
        Assert.Single(heard, "RefreshAdventurePass");
    }

    [Fact]
    public void ARepeatedLevelStopsTheMatchingAndOnlyTheAdventureTabIsTold()
    {
        // Level 0 reaches no step, so only a named one can leave Ing. The first packet makes step
        // 2 Done; the second repeats level 2 and ends the matching, so neither its claim nor the
        // packet for step 3 takes effect.
        var heard = Hear(() =>
            Rebuild(level: 0, [Step(2), Step(2, normal: true), Step(3, normal: true)], eGROW_EVENT_TYPE.PrevAdventure)
        );

        Assert.Equal(
            [Progression.Ing, Progression.Done, Progression.Ing, Progression.Ing],
            AdventureEventData.CurrAdventure.Select(step => step.NormalProgress)
        );
        Assert.DoesNotContain("RefreshAdventurePass", heard);
    }

    [Fact]
    public void AnUnknownSeasonClearsOnlyTheScheduleAndAPingTellsNobody()
    {
        // Gives the track a level and steps first, so that there is something for the unknown
        // season to leave alone.
        Rebuild(level: 3, [], eGROW_EVENT_TYPE.Adventure);

        // Season 0 has no schedule row. The level 9 sent with it is not taken over: level 3 and
        // the four steps remain.
        var heard = Hear(() =>
            NetworkManager.SetCurrentSeasonPassProgress(0, true, 9, 9, [], 0, null, null, isPing: true)
        );

        Assert.Null(AdventureEventData.CurrSchedule);
        Assert.Equal((3, Steps), (AdventureEventData.CurrAdventureLevel, AdventureEventData.CurrAdventure.Count));
        Assert.Empty(heard);
        // The same unknown season with the optional arguments left out does raise the refresh, so
        // an unknown season is not silent in itself.
        Assert.Single(
            Hear(() => NetworkManager.SetCurrentSeasonPassProgress(0, false, 0, 0, [], 0)),
            "RefreshAdventurePass"
        );
    }

    [Fact]
    public void TheNftPassTakesItsStepsFromTheOneTableOfEverySeason()
    {
        // Level 1 makes step 1 Done on both lines. Step 2 is Done or Rewarded only because the
        // server names it, with its special reward already claimed.
        NetworkManager.SetCurrentNFTPassProgress(
            NftSeason,
            true,
            1,
            0,
            [Step(2, special: true)],
            1000,
            null,
            eGROW_EVENT_TYPE.NFT
        );

        Assert.Equal(
            [(1, Progression.Done, Progression.Done), (2, Progression.Done, Progression.Rewarded)],
            States(AdventureEventData.CurrAdventureNFT)
        );
        Assert.True(AdventureEventData.IsCurrSpecialNFT);
    }

    [Fact]
    public void ThePreviousSeasonsSpecialLineIsClaimableOnlyWhenItWasBought()
    {
        // Key 2 says whether the special line was bought, key 3 is the level and key 5 the named
        // steps. With key 2 false the special line stays Ing throughout, even on step 1, which the
        // server names; the normal line is Done up to level 3.
        var reply = new WireObject
        {
            ["1"] = OtherSeason,
            ["2"] = false,
            ["3"] = 3,
            ["4"] = 0,
            ["5"] = new[] { Step(1) }.ToWire(),
        };

        NetworkManager.ApplyPrevSeasonProgress(new Response(reply));

        Assert.Equal(
            [
                (1, Progression.Done, Progression.Ing),
                (2, Progression.Done, Progression.Ing),
                (3, Progression.Done, Progression.Ing),
                (4, Progression.Ing, Progression.Ing),
            ],
            States(AdventureEventData.PrevAdventure)
        );
    }

    [Theory]
    [InlineData(true, Season, null)] // the running season becomes the one before
    [InlineData(false, null, null)] // the season before is forgotten
    [InlineData(null, null, OtherSeason)] // the season before stays
    public void ALockedContentSaysTheSeasonIsOverAndMovesItBackWhenTheServerSaysSo(
        bool? movesBack,
        int? previousAfter,
        int? previousKept
    )
    {
        Rebuild(level: 1, [], eGROW_EVENT_TYPE.Adventure);
        // A previous season other than the running one keeps the three outcomes apart: replaced by
        // Season, cleared to null, or still OtherSeason.
        AdventureEventData.PrevSchedule = AdventureEventSeasonScheduleDataManager.Instance.Get(OtherSeason);
        var refusal = new WireObject { [Response.ResultCodeKey] = ResultCode.CONTENTS_LOCK.Key };
        // A null row leaves key 1 out of the refusal altogether, which is a different answer from
        // false: false forgets the previous season, absence keeps it.
        if (movesBack is { } moves)
            refusal.PutBool("1", moves);

        var heard = Hear(() => Assert.True(NetworkManager.IsSeasonOut(Refused(refusal), eGROW_EVENT_TYPE.Adventure)));

        Assert.Null(AdventureEventData.CurrSchedule);
        // At most one of the two is set in a row, so the middle row, with both null, expects no
        // previous season.
        Assert.Equal(previousAfter ?? previousKept, AdventureEventData.PrevSchedule?.Id);
        Assert.Contains("SeasonPassExpired", heard);
    }

    [Fact]
    public void AnyOtherRefusalIsNoEndOfTheSeason()
    {
        Rebuild(level: 1, [], eGROW_EVENT_TYPE.Adventure);

        Assert.False(
            NetworkManager.IsSeasonOut(
                Refused(new WireObject { [Response.ResultCodeKey] = ResultCode.FAIL.Key }),
                eGROW_EVENT_TYPE.Adventure
            )
        );
        // A plain FAIL leaves the running schedule in place, where CONTENTS_LOCK clears it.
        Assert.Equal(Season, AdventureEventData.CurrSchedule?.Id);
    }

    private static void Rebuild(int level, AdventureEventRewardPacket[] steps, eGROW_EVENT_TYPE tab) =>
        NetworkManager.SetCurrentSeasonPassProgress(Season, false, level, 0, steps, 60_000, null, tab);

    private static Response Refused(WireObject values) => new(values);

    private static AdventureEventRewardPacket Step(int level, bool normal = false, bool special = false) =>
        new()
        {
            Level = level,
            IsReceivedNormal = normal,
            IsReceivedSpecial = special,
        };

    private static List<(int, Progression, Progression)> States(List<Reward> track) =>
        [.. track.Select(step => (step.Level, step.NormalProgress, step.SpecialProgress))];
}
