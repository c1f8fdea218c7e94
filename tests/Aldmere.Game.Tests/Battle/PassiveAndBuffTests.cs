/*
 * Checks how PassiveAndBuffManager keeps passives and timed buffs and sums their values by option.
 * The constructor fills the option and skill hit tables and then ties the store to a hero sheet;
 * hit rows name their option by index, so both tables must be there before a test adds a row.
 * Tests add rows, skills or ready-made entries and compare the sums with the entry lists, since
 * the two must change together. Time is moved by setting an entry's Time, stepping the engine or
 * giving an old hit time.
 */
namespace Aldmere.Tests;

public sealed class PassiveAndBuffTests : PlayerStateTest
{
    private const int AttackPlus50 = 1;
    private const int AttackPlus80 = 2;
    private const int Health100 = 3;
    private const int CriticalEvade = 4;
    private const int ArmourToHealth = 5;
    private const int FirstRage = 11;
    private const int SecondRage = 12;
    /// <summary>
    /// Both rage rows share this group, so adding one while the other runs refreshes a single buff.
    /// </summary>
    private const int RageGroup = 9;

    private readonly PassiveAndBuffManager store = new();
    private readonly StatSheet hero = new() { IsHero = true };

    public PassiveAndBuffTests()
    {
        Fill(
            OptionDataManager.Instance,
            new
            {
                index = AttackPlus50,
                option_list = (int)eOPTION_LIST.buff_attack_plus,
                ability_Value = 50,
            },
            new
            {
                index = AttackPlus80,
                option_list = (int)eOPTION_LIST.buff_attack_plus,
                ability_Value = 80,
            },
            new
            {
                index = Health100,
                option_list = (int)eOPTION_LIST.ability_hp,
                ability_Value = 100,
            },
            new
            {
                index = CriticalEvade,
                option_list = (int)eOPTION_LIST.passive_10,
                ability_Value = 5000,
            },
            new
            {
                index = ArmourToHealth,
                option_list = (int)eOPTION_LIST.passive_knight_3,
                ability_Value = 5000,
            }
        );
        Fill(
            SkillHitDataDataManager.Instance,
            new
            {
                id = FirstRage,
                buff_ability_option = AttackPlus50,
                buff_time = 500,
                buff_group = RageGroup,
            },
            new
            {
                id = SecondRage,
                buff_ability_option = AttackPlus80,
                buff_time = 500,
                buff_group = RageGroup,
            }
        );
        store.Init(hero);
    }

    private float Attack => store.GetValue(eOPTION_LIST.buff_attack_plus);

    [Fact]
    public void ARefreshedBuffCountsOnceWithItsNewValueAndARemovalTakesItBackOnce()
    {
        store.Add(SkillHitDataDataManager.Instance.Get(FirstRage));
        // Time is cut to 1 s so that the refresh back to the full 5 s can be seen.
        store.BuffList[0].Time = 1;
        store.Add(SkillHitDataDataManager.Instance.Get(SecondRage));

        // The new value replaces the old: 80, not 50 + 80 = 130.
        Assert.Equal((80f, 1, 5f), (Attack, store.BuffList.Count, store.BuffList[0].Time));

        store.RemoveBuff(FirstRage);
        // Removing by the first row's id ends the refreshed buff as well. The repeat finds nothing
        // and must not subtract again, which would push the sum below 0.
        store.RemoveBuff(FirstRage);

        Assert.Equal((0f, 0), (Attack, store.BuffList.Count));
    }

    [Fact]
    public void AnExpiredBuffLeavesTheListAndTheSumsInTheSameFrame()
    {
        store.Add(SkillHitDataDataManager.Instance.Get(FirstRage));
        // Less time is left than the 0.016 s step, so one update has to expire it.
        store.BuffList[0].Time = 0.01f;

        EngineLoop.Step(0.016f);
        store.Update();

        // The ended buff leaves the active list but is handed on through RemoveList.
        Assert.Equal((0f, 0, 1), (Attack, store.BuffList.Count, store.RemoveList.Count));
    }

    [Theory]
    [InlineData(2, 3f)]
    [InlineData(6, 0f)]
    public void ABuffOfAnOldHitHasOnlyWhatIsLeftOfItsTime(int secondsAgo, float left)
    {
        store.Add(SkillHitDataDataManager.Instance.Get(FirstRage), ServerTime.UtcNow.AddSeconds(-secondsAgo));

        // A buff time of 500 is 5 s, so a hit 2 s old leaves 3 and one 6 s old leaves nothing. The
        // tolerance covers the time that passes between the two clock readings.
        Assert.Equal(left, store.BuffList.Sum(buff => buff.Time), 0.01f);
    }

    [Fact]
    public void ThePassivesOfOneOptionStackInTheSumsUntilTheyAreCleared()
    {
        var skill = new SkillActiveData { passive_Ability = Health100 };
        store.Add(skill);
        store.Add(skill);
        // The repeated passive keeps one entry while its value counts twice: 100 + 100 = 200.
        Assert.Equal((1, 200f), (store.Passives.Count, store.GetValue(eOPTION_LIST.ability_hp)));

        store.Clear();

        Assert.Equal(0f, store.GetValue(eOPTION_LIST.ability_hp));
    }

    // Half of a weapon of 200 is 100 critical evade; without a weapon nothing is added or taken back. Half of each
    // armour piece of 3 is 1.5, summed before it is cut: 3, where cutting each piece would give 2.
    [Fact]
    public void ClassPassivesTurnTheWeaponAndTheArmourIntoTheirBonuses()
    {
        store.Add(new SkillActiveData { passive_Ability = CriticalEvade });
        Assert.Equal(0f, store.GetValue(eOPTION_LIST.ability_critical_evade_rate));

        // Gear is put on after the first add, and the bonus is worked out when a passive is added:
        // the sum is 100 from the second add alone, not 200.
        hero.Weapon = 200;
        hero.Armour.AddRange([3, 3]);
        store.Add(new SkillActiveData { passive_Ability = CriticalEvade });
        store.Add(new SkillActiveData { passive_Ability = ArmourToHealth });

        Assert.Equal(100f, store.GetValue(eOPTION_LIST.ability_critical_evade_rate));
        Assert.Equal(3f, store.GetValue(eOPTION_LIST.passive_hp_plus));
        // The class option is turned into health and is not itself summed under its own key.
        Assert.Equal(0f, store.GetValue(eOPTION_LIST.passive_knight_3));
    }

    [Fact]
    public void OptionRowsAreFoundAmongThePassivesTheBuffsOrBoth()
    {
        var passive = new PassiveBuffInfo1(eOPTION_LIST.passive_2, 10, 0, 0, 21, 0, 0);
        // The third argument is the time: 0 makes a passive, 5 a timed buff. Both carry the same
        // option, so the ids 21 and 22 tell which one was found.
        var buff = new PassiveBuffInfo1(eOPTION_LIST.passive_2, 10, 5, 0, 22, 0, 0);
        store.Add(passive);
        store.Add(buff);

        Assert.True(store.TryGetOptionID(eOPTION_LIST.passive_2, out var either));
        // The last argument picks where to look: 2 searches the buffs, while the default searches
        // both and meets the passive first.
        Assert.True(store.TryGetOptionID(eOPTION_LIST.passive_2, out var timed, 2));
        Assert.Equal((21, 22), (either, timed));
        // An entry without a time gives a ratio of 0 rather than a division by zero.
        Assert.Equal(0f, new PassiveBuffInfo1(eOPTION_LIST.passive_2, 1, 0, 0, 0, 0, 0).Ratio());
    }

    // Every hit asks these of both sides, many times over: in a crowd they must not make garbage.
    [Fact]
    public void TheLookupsOfAHitFindTheirEntriesWithoutAllocating()
    {
        store.Add(new PassiveBuffInfo1(eOPTION_LIST.passive_2, 10, 0, 0, 21, 0, 0));
        store.Add(SkillHitDataDataManager.Instance.Get(FirstRage));
        var buffOption = store.BuffList[0].eAbilityType;
        // One lookup runs before the measurement so that what a first use may allocate is not
        // counted.
        _ = store.TryGetOptionID(eOPTION_LIST.passive_3, out _);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The lookups cover a passive, a buff, a missing option, a key check and a group search,
        // so the miss path is measured too.
        var found = (
            Passive: store.TryGetOptionID(eOPTION_LIST.passive_2, out var passiveId, 1),
            Buff: store.TryGetOptionID(buffOption, out _, 2),
            Missing: store.TryGetOptionID(eOPTION_LIST.passive_3, out _),
            Held: store.ContainsKey(buffOption),
            Group: store.GetBuff(RageGroup) is not null
        );
        // The counter is read before the asserts, which allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((true, true, false, true, true), found);
        Assert.Equal(21, passiveId);
        Assert.Equal(0, allocated);
    }
}
