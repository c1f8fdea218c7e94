namespace Aldmere;

/// <summary>What every skill and combo step of a hero does as it starts: turn, play, and pay its SP or gauge.</summary>
public class PlayerCtrlState_BaseAttack : CharCtrlState_Attack
{
    private const float TutorialSpShare = 0.3f;

    public PlayerUnit? OwnerPc => Owner as PlayerUnit;

    public override void SetSkillPack()
    {
        if (OwnerPc is not { } hero)
        {
            base.SetSkillPack();
            return;
        }

        if (hero.IsTargetingRotation())
            hero.SetMouseRotation();
        else if (CurSkillNum != SkillNum.Survive && hero.IsAutoTargetRotation())
            hero.SetAutoTargetRotation();

        base.SetSkillPack();
        if (CurSkillPack is not { } pack)
            return;

        if (CurSkillNum == SkillNum.OverDrive)
            hero.UseOverDrivePoint();
        else if (RefillForTutorial(hero, pack))
            return;
        else
            PaySp(hero, pack);

        if (!hero.IsNetwork())
            hero.RemoveEvent(typeof(InvisibleEvent));
    }

    private static void PaySp(PlayerUnit hero, SkillPack pack)
    {
        if (!hero.IsNetwork())
            hero.PcStatus.SetAddSp(-pack.SP);

        if (pack.SP != 0)
            hero.CheckAutoUsePotion(eOPTION_LIST.heal_sp_percent);
    }

    /// <summary>
    /// In the opening tutorial a skill that would leave the avatar nearly drained fills its SP instead of spending
    /// it, so the player never runs dry while learning.
    /// </summary>
    private static bool RefillForTutorial(PlayerUnit hero, SkillPack pack)
    {
        var status = hero.PcStatus;
        if (!OpeningTutorialManager.IsValid() || !hero.IsAvatar || status.MaxSp <= 0)
            return false;

        if ((float)(status.CurSp - pack.SP) / status.MaxSp > TutorialSpShare)
            return false;

        status.SetSp(status.MaxSp);
        return true;
    }
}
