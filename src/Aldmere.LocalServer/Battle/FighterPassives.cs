namespace Aldmere.LocalServer;

/// <summary>
/// A fighter's store of passives and buffs: the class passives its hero has learnt and opened, slot by slot as a
/// hero in a chapter carries them, and the buffs that hits give it later; the stat sheet reads their sums as
/// a unit's are read.
/// </summary>
public static class FighterPassives
{
    private const int PassiveSlots = 3;

    /// <summary>Binds the store to the fighter and lists the learnt passives of its class.</summary>
    public static void Learn(Fighter fighter, FighterRecord record)
    {
        fighter.Buffs.Init(fighter.Sheet);
        for (var slot = 0; slot < PassiveSlots; slot++)
        {
            var learnt = record.Learned.LastOrDefault(skill =>
                skill is { bIsLock: false }
                && ActorData.IsMatchSkillGroupStr(
                    skill.m_skillGroupID,
                    (int)record.Class,
                    UserSkillType.BasePassive,
                    slot
                )
            );
            if (learnt is not null)
                fighter.Buffs.Add(learnt.GetSkillActiveData());
        }

        fighter.Sheet.Store = fighter.Buffs;
    }
}
