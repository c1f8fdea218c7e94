/*
 * Sends update blocks through SetCUD and checks the closet buffs and red dots that come of them.
 * The constructor sets up a hero one level short of the limits in the tables, so that a single
 * level block crosses them. Buffs and marks live in shared managers and build up from block to
 * block, so the order of the Apply calls within a test matters.
 */
namespace Aldmere.Tests;

/// <summary>A hero of a realistic account, and a run of the update blocks that replies carry, seen from the buffs and marks.</summary>
public sealed class UpdateBlockMarksTests : PlayerStateTest
{
    private const long Account = 3001;
    private const long Hero = 8000017;
    private const int ClosetAttack = 1;
    private const int ClosetAttackHigh = 2;
    private const int ClosetHealth = 3;
    private const eOPTION_LIST Attack = eOPTION_LIST.ability_attack_power;
    private const eOPTION_LIST Sp = eOPTION_LIST.ability_sp;

    public UpdateBlockMarksTests()
    {
        Constants(
            (BasisType.TowerOfChallengeFree, DataUnit.Integer, "2"),
            (BasisType.NftDailyMaxPoint, DataUnit.Integer, "100"),
            (BasisType.CollectionDungeonLockCheck, DataUnit.Boolean, "0")
        );
        // The tower and the collection dungeon below both ask for level 12, and the hero starts at
        // 11.
        Fill(TowerOfChallengeDataManager.Instance, new { index = 1, requirement_Level = 12 });
        Fill(
            CollectionDungeonDataManager.Instance,
            new
            {
                id = 10,
                join_lv = 12,
                collection_dailycount = 3,
            }
        );
        Fill(
            OptionDataManager.Instance,
            new
            {
                index = ClosetAttack,
                option_list = (int)Attack,
                ability_Value = 10,
            },
            new
            {
                index = ClosetAttackHigh,
                option_list = (int)Attack,
                ability_Value = 30,
            },
            new
            {
                index = ClosetHealth,
                option_list = (int)Sp,
                ability_Value = 4,
            }
        );
        // Weapons have two steps, at 1 and at 5 costumes, worth 10 and 30 attack; armour has one
        // step, worth 4 sp. Two weapon steps are needed to tell a buff that is replaced from one
        // that is added on top.
        Fill(
            ItemCostumeClosetDataManager.Instance,
            new
            {
                id = 1,
                closet_type = (int)eCLOSET_TYPE.WEAPON,
                closet_level = 1,
                needed_count = 1,
                option_id = ClosetAttack,
            },
            new
            {
                id = 2,
                closet_type = (int)eCLOSET_TYPE.WEAPON,
                closet_level = 2,
                needed_count = 5,
                option_id = ClosetAttackHigh,
            },
            new
            {
                id = 3,
                closet_type = (int)eCLOSET_TYPE.ARMOR,
                closet_level = 1,
                needed_count = 1,
                option_id = ClosetHealth,
            }
        );

        State.Init();
        State.UserData.AccountIndex = Account;
        State.UserData.HeroIndex = Hero;
        State.UserData.IsRewardDailyMvp = false;
        // Carries the same hero and account numbers as the user data above, which ties this actor
        // to the signed-in player. The blocks name no hero themselves.
        var user = new P_UserData
        {
            m_index = Hero,
            m_accountIndex = Account,
            m_level = 11,
            m_templateID = eREQUIREMENT_CLASS.SWORDMAN,
        };
        State.ActorMng.SetActor(user, new P_PozData(), isNetwork: true);
        // Comes last so that the sums start from nothing, whatever the steps above or an earlier
        // test put in the shared manager.
        BuffManager.Instance.Clear();
    }

    private static void Apply(CharacterUpdateDataPacket block) => CharacterUpdateDataManager.SetCUD(block, true, false);

    [Fact]
    public void ARunOfBlocksLeavesTheClosetBuffsAndTheMarksThatTheyEarn()
    {
        // Experience without a new level must raise no mark at all.
        Apply(new CharacterUpdateDataPacket { level_exp = 900 });
        Assert.Equal(LocalRedDotType.NONE, RedDotManager.LocalRedDots);

        Apply(new CharacterUpdateDataPacket { level = 12 });
        // Only these two marks are compared, so others that the level may raise do not matter.
        Assert.Equal(
            LocalRedDotType.RemainTowerFreeTicket | LocalRedDotType.RemainCollectables,
            RedDotManager.LocalRedDots & (LocalRedDotType.RemainTowerFreeTicket | LocalRedDotType.RemainCollectables)
        );

        Apply(
            new CharacterUpdateDataPacket
            {
                costumeClosetInfoPacket = new() { weaponCnt = 2, armorCnt = 1 },
            }
        );
        // Six weapons pass the step at 5, where two had reached only the first. Attack must then
        // be 30 and not 40, as the new step replaces the old, and the repeated armour count must
        // leave sp at 4. That leaves one buff for each closet type.
        Apply(
            new CharacterUpdateDataPacket
            {
                costumeClosetInfoPacket = new() { weaponCnt = 6, armorCnt = 1 },
            }
        );
        var buffs = BuffManager.Instance;
        Assert.Equal((30, 4), (buffs.GetAccountSum((int)Account, Attack), buffs.GetAccountSum((int)Account, Sp)));
        Assert.Equal(2, buffs.GetBuffs(buff => buff.BuffGroup == eBUFF_GROUP_TYPE.COSTUME_CLOSET).Length);

        // The 100 points equal the daily maximum set in the constructor, which is enough to light
        // the wallet's mark. Hear gathers what is sent out while the block is applied.
        var heard = Hear(() => Apply(new CharacterUpdateDataPacket { NftDailyPoint = 100 }));
        Assert.True(RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.PAVO_WALLET));
        Assert.Contains("SetRedDotPavoWallet", heard);
    }

    [Fact]
    public void ALevelAtTheSameValueRunsNoLevelRules()
    {
        // With no free tower entries left, reaching level 12 raises the collection mark but not
        // the tower's.
        State.ChallengeTower.RemainFreeCount = 0;
        Apply(new CharacterUpdateDataPacket { level = 12 });
        Assert.True(RedDotManager.GetActiveRedDot(LocalRedDotType.RemainCollectables));

        // Three runs use up the dungeon's daily count, so level rules run now would find nothing
        // left to collect. The mark stays lit because the second block repeats level 12 and is not
        // a level change.
        State.Collect.TodayCollect.DailyCount = 3;
        Apply(new CharacterUpdateDataPacket { level = 12 });

        Assert.True(RedDotManager.GetActiveRedDot(LocalRedDotType.RemainCollectables));
        Assert.False(RedDotManager.GetActiveRedDot(LocalRedDotType.RemainTowerFreeTicket));
    }
}
