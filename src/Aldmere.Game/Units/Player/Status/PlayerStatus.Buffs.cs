namespace Aldmere;

// The period buffs that the hero carries, and the passive skills that it feeds to its buff manager.
public partial class PlayerStatus
{
    private const int PassiveSlots = 3;
    private const int NoValue = -1;

    /// <summary>The summed values of the hero's premium, costume and food buffs, by option.</summary>
    public Dictionary<eOPTION_LIST, int> PeriodBuff { get; set; } = [];

    public void SetPeriodBuff(List<int>? premiumBuffIDs, List<int>? costumeBuyBuffIDs, List<int>? foodBuffIDs)
    {
        PeriodBuff = [];
        AddPeriodBuff(PeriodBuffManager.GetBuffDictByPremiumIDList(premiumBuffIDs));
        AddPeriodBuff(PeriodBuffManager.GetBuffDictByCostumeBuyBuffIDList(costumeBuyBuffIDs));
        AddPeriodBuff(PeriodBuffManager.GetBuffDictByFoodBuffIDList(foodBuffIDs));
    }

    /// <summary>The food buffs' sum for an option: the running ones for the own hero, the listed ones for another.</summary>
    public int GetPeriodBuff(eOPTION_LIST option)
    {
        if (Actor is not { } actor)
            return NoValue;

        var buffs = PeriodBuffManager.Instance;
        if (VData.IsValid() && actor.index == VData.Instance.UserData.HeroIndex)
            return buffs.GetSumOfFoodBuffValues(option);

        return actor.FoodBuffIDs is { } ids ? buffs.GetSumOfFoodBuffValues_another(option, ids) : NoValue;
    }

    /// <summary>The learned passives of the class and then of the job, slot by slot, unless locked.</summary>
    public virtual void SetPassive()
    {
        ClearPassive();
        if (Actor is not { } actor || PassiveAndBuffMng is not { } passives)
            return;

        var hasJob = actor.Job > 0;
        for (var slot = 0; slot < PassiveSlots; slot++)
        {
            AddPassive(passives, actor.SkillDict[UserSkillType.BasePassive], slot);
            if (hasJob)
                AddPassive(passives, actor.SkillDict[UserSkillType.JobPassive], slot);
        }
    }

    public virtual void ClearPassive() => PassiveAndBuffMng?.Clear();

    private static void AddPassive(PassiveAndBuffManager passives, CHeroSkillInfo?[] skills, int slot)
    {
        if (skills.ElementAtOrDefault(slot) is { bIsLock: false } skill)
            passives.Add(skill.GetSkillActiveData());
    }

    private void AddPeriodBuff(Dictionary<eOPTION_LIST, int>? values)
    {
        foreach (var (option, value) in values ?? [])
            PeriodBuff[option] = PeriodBuff.GetValueOrDefault(option) + value;
    }
}
