using AldNet;

namespace Aldmere.Tests;

/// <summary>What the knights raid gives back to the player's hero when it ends, however it ends.</summary>
public sealed class KnightsRaidLeavingTests : PlayerStateTest
{
    private const int Account = 31;
    private const int OverdriveSlot = 4;

    /// <summary>
    /// Leaving the raid wears the hero's weapon again, which works out its set effects anew, and gives back the skills
    /// that the raid lent its line's in their place, emptying again the slot that it lent the overdrive while empty.
    /// </summary>
    [Fact]
    public void LeavingTheRaidWearsTheWeaponAgainAndGivesTheSkillsBack()
    {
        SignInSwordsman(Account, cid: 10, level: 20);
        var actor = State.UserData.GetActor();
        var equipment = actor.EquipMng!;
        var own = new CHeroSkillInfo { m_skillLevel = 4 };
        actor.SkillDict[UserSkillType.ActiveA][0] = own;
        actor.SkillDict[UserSkillType.ActiveA][OverdriveSlot] = null;
        actor.SetKnightsRaidSkillDict(actor.Class);
        actor.SkillDict[UserSkillType.ActiveA][0] = new CHeroSkillInfo { m_skillLevel = 9 };
        actor.SkillDict[UserSkillType.ActiveA][OverdriveSlot] = new CHeroSkillInfo { m_skillGroupID = 106 };
        Dictionary<eOPTION_LIST, int> lent = [];
        equipment.setItemPassive = lent;

        KnightsRaidState.InitUserSkill();

        Assert.Equal(own.m_skillLevel, actor.SkillDict[UserSkillType.ActiveA][0]?.m_skillLevel);
        Assert.Null(actor.SkillDict[UserSkillType.ActiveA][OverdriveSlot]);
        Assert.NotSame(lent, equipment.setItemPassive);
        Assert.Equal(equipment.setItemGroup(), equipment.setItemPassive);
    }
}
