/*
 * Checks the static lookups of DataManagerHelper, along with the event steps and the camera shake,
 * on small tables built in each test. Load takes raw rows in column order, while Fill takes
 * objects with named fields. The lookups are not handed a table but read the shared manager
 * instances, so every table a lookup needs must be filled before the call.
 */
using static Aldmere.DataManagerHelper;

namespace Aldmere.Tests;

public sealed class TableLookupTests : TableFixture
{
    [Fact]
    public void StatisticsAndLevelsFollowTheConstants()
    {
        // These set a top level of 3 and 10 HP per level, which the sums and the error text below
        // depend on.
        Load(BasisDataManager.Instance, [BasisType.MaxLevel.Key, 1, "3"], [BasisType.HpIncrement.Key, 1, "10"]);
        Load(
            BasisDetailDataManager.Instance,
            [76, 1, 1, "0"],
            [76, 2, 1, "100"],
            [76, 3, 1, "250"],
            [77, 2, 1, "500"],
            [81, 2, 1, "40"],
            [82, 2, 1, "3"]
        );

        // Level 3 is two steps above level 1, so HP is 500 + 2 * 10 = 520 and attack power is 40 +
        // 2 * 3 = 46.
        Assert.Equal((520, 46), (GetHP(eREQUIREMENT_CLASS.THIEF, 3), GetAttackPower(eREQUIREMENT_CLASS.THIEF, 3)));
        // The rows of 76 are the total experience at which each level starts: 0, 100 and 250.
        // Reaching a threshold exactly grants the level, a negative total gives 0, and a huge one
        // stops at 3.
        Assert.Equal([0, 1, 2, 3], new long[] { -1, 99, 100, long.MaxValue }.Select(GetLevelByExp));
        // Level 2 needs 250 - 100 = 150 more, and the top level needs 0 because no row follows it.
        Assert.Equal((150, 0), (GetCurrentNeedExp(2), GetCurrentNeedExp(3)));
        // The whole message is compared, so the exception must carry no parameter name, which .NET
        // would append to the text.
        Assert.Equal(
            "Character level should be in 1 ~ 3. Input level is 0",
            Assert.Throws<ArgumentOutOfRangeException>(() => GetCurrentNeedExp(0)).Message
        );
    }

    [Fact]
    public void BannedWordsAreFoundInAnyCaseButStarredOutExactly()
    {
        Load(TextBanDataManager.Instance, [1, "Troll"], [2, " "], [3, ""]);

        // A banned word matches inside a longer one whatever its case, and the chat list does not
        // apply to names. The row holding a single space must be ignored, or any text with a
        // space, such as "a b", would be banned.
        Assert.Equal(
            (true, false, false),
            (
                IsBanned("a tROLLing", eTEXT_BAN_TYPE.CHAT),
                IsBanned("troll", eTEXT_BAN_TYPE.NAME),
                IsBanned("a b", eTEXT_BAN_TYPE.CHAT)
            )
        );
        // The replacement is one star per letter and keeps to the listed case, so TROLL stays
        // although IsBanned would report it.
        Assert.Equal("*****,TROLL", GetFilteringBannedStr("Troll,TROLL"));
    }

    [Theory]
    [InlineData(5, 0, 77)]
    [InlineData(5, 1, null)]
    [InlineData(6, 0, null)]
    [InlineData(11, 0, null)]
    public void AGachaIsCertainOnlyWhenGroupAndDrawBothAre(int level, int ratingGrade, int? expected)
    {
        var gacha = new ItemGachaInfoData { gacha_type_codename = 4 };
        Fill(ItemInfoDataManager.Instance, new { index = 77 });
        // The group list is set on the stored row after Fill. Level 5 uses the first entry, level
        // 6 the second, and level 11 runs past both and gives null.
        Fill(
            ItemGachaClassGroupDataManager.Instance,
            new
            {
                id = 1,
                sub_id = 4,
                class_type = eREQUIREMENT_CLASS.ALL,
            }
        )
            .EntireItems[0]
            .gacha_groups_per_job = [1, 2];
        // Group 1 gets the rate 10000 and group 2 gets 5000, where 10000 means certain. That is
        // why level 6 yields null, and ratingGrade 1 does too because it picks the second rate, 0.
        foreach (var group in Fill(ItemGachaGroupDataManager.Instance, new { id = 1 }, new { id = 2 }).EntireItems)
            (group.gacha_group, group.gacha_group_rate) = ([3], [10000 / group.id, 0]);

        Fill(
            ItemGachaRandomDataManager.Instance,
            new
            {
                id = 3,
                item_gacha_id_1 = 77,
                item_gacha_rate_1 = 10000,
            }
        );

        Assert.Equal(expected, GetHundredPercentItemInfo(gacha, eREQUIREMENT_CLASS.THIEF, level, ratingGrade)?.index);
    }

    [Fact]
    public void TheMainCategoryOnlyChoosesWhichFieldIsCompared()
    {
        var item = new ItemInfoData
        {
            sell_bool = true,
            rarity = eRARITY.RARE,
            main_Type = eITEM_MAIN_TYPE.ETC,
            index = 50070,
        };

        // The item stays the same throughout: 2 fails under category 1 but matches under 6,
        // although its main_Type is ETC in both cases.
        Assert.Equal(
            [true, false, true, false],
            [
                IsItemTypeMatching(1, 0, item),
                IsItemTypeMatching(1, 2, item),
                IsItemTypeMatching(6, 2, item),
                IsItemTypeMatching(9, 0, item),
            ]
        );
        Assert.Equal(CraftSubcategory.Veltiums, GetCraftSubcategory(item));
    }

    [Fact]
    public void WorldBossRewardsFitByRange()
    {
        Fill(WorldBossRewardDataManager.Instance, Reward(1, 1, 1), Reward(2, 1, 5), Reward(3, 1, 10), Reward(4, 2, 7));

        // rank_range is the last rank a reward covers. Rank 3 is past range 1 and within both 5
        // and 10, so the tightest fit, id 2, wins.
        Assert.Equal(2, GetWorldBossRewardDataByRank(eREWARD_BOARD_TYPE.TOPRANK, 3)!.id);
        Assert.Null(GetWorldBossRewardDataByRank(eREWARD_BOARD_TYPE.TOPRANK, 0));
        // A board with no fitting reward gets null and does not borrow the TOPRANK row that would
        // cover rank 3.
        Assert.Null(GetWorldBossRewardDataByRank(eREWARD_BOARD_TYPE.SPECIALRANK, 3));

        static object Reward(int id, int type, int range) =>
            new
            {
                id,
                reward_board_type = type,
                rank_range = range,
            };
    }

    [Fact]
    public void EachTotalLevelTrackHasItsOwnStepAndBand()
    {
        EventData.SetTotalLevelStep(eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT, isSpecial: false, 4);
        // A step set for an event without a total level track is dropped, so reading it back gives
        // -1 and not 9.
        EventData.SetTotalLevelStep(eEVENT_UX_TYPE.STAKING_EVENT, isSpecial: false, 9);

        Assert.Equal(
            (4, -1, -1),
            (
                EventData.CurrentToTalLv10HeroS3Step,
                EventData.CurrentToTalLv10HeroS3SpStep,
                EventData.GetTotalLevelStep(eEVENT_UX_TYPE.STAKING_EVENT, false)
            )
        );
        // The tracks meet at 1850000: the special one starts there, and the ordinary one ends at
        // 1849999.
        Assert.Equal(
            [true, false, true, false],
            [
                EventData.IsRewardableTotalLv(1850000, true),
                EventData.IsRewardableTotalLv(1850000, false),
                EventData.IsRewardableTotalLv(1849999, false),
                EventData.IsRewardableTotalLv(1800000, true),
            ]
        );
        // The step is static and outlives the test, so it is put back to -1, the value that means
        // none.
        EventData.CurrentToTalLv10HeroS3Step = -1;
    }

    [Fact]
    public void TheShakeMovesThePictureAndPutsItBack()
    {
        EngineLoop.Reset();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.GameObject.AddComponent<CameraShake>().ShakeKnightsRaidBuffSkill();

        EngineLoop.Run(0.05f);
        // The picture may move to either side, hence the absolute value; the lower bound proves
        // that it moved at all.
        Assert.InRange(Math.Abs(camera.ViewShift.Translation.X), 0.1f, 0.3f);
        // After 0.35 seconds in total the shake must be over and the shift exactly the identity,
        // with no remainder left on the camera.
        EngineLoop.Run(0.3f);
        Assert.True(camera.ViewShift.IsIdentity);
    }
}
