namespace Aldmere.Journeys;

/// <summary>
/// What the hero's learnt passive adds to its health, read from the passive's own row, and the health that its level
/// and gear give with it: a fresh hero has no other bonus to lay over them, so the two add up as the skill's text says.
/// </summary>
internal static class HeroPassiveFigures
{
    /// <summary>The hero's base and gear health plus its first passive's figure ("Max health +40").</summary>
    public static int ExpectedHealth()
    {
        var actor = VData.Instance.UserData.GetActor();
        var hero = GameUnitManager.LiveAvatar;
        Assert.True(hero is not null, "no hero to read the health of");
        var passive = actor.SkillDict[UserSkillType.BasePassive].FirstOrDefault() is { bIsLock: false } learnt
            ? learnt.GetSkillActiveData()
            : null;
        Assert.True(passive is not null, "the hero has not learnt its class's first passive");
        var option = OptionDataManager.Instance.Get(passive.passive_Ability);
        Assert.True(option is { option_list: eOPTION_LIST.ability_hp }, "the first passive does not raise health");
        return (hero.PcStatus.Ability?.GetAbility(eOPTION_LIST.ability_hp) ?? 0) + option.ability_Value;
    }

    /// <summary>A health that the screen shows or the fight uses holds the passive's figure.</summary>
    public static void AssertHealth(string where, int shown)
    {
        var expected = ExpectedHealth();
        Assert.True(
            shown == expected,
            $"{where} the hero's health is {shown}, where its level, gear and first passive make {expected}"
        );
    }
}
