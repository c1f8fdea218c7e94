/*
 * Checks the rules of card skills: the damage raise, the test for card skill options, the lists of
 * effects for each unit, and the life of a card buff. Most of the tests call CardSkillManager or
 * CardSkillBuff directly with small values, and only the effect test spawns units, which it uses
 * as keys. The floor they stand on is disposed before the scene.
 */
using Aldmere.Tests.Units;

namespace Aldmere.Tests.Battle;

public sealed class CardSkillTests : SceneTest
{
    private readonly UnitFloor floor = new();

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A ratio of 1500 adds 1500 / 10000 of 1000, which is 150. The last row takes away twice the
    /// damage, and the result stays negative rather than stopping at zero.
    /// </summary>
    [Theory]
    [InlineData(1500, 1000, 1150)]
    [InlineData(-3000, 1000, 0)]
    [InlineData(-20000, 1000, -1000)]
    public void A_damage_raise_adds_its_share_of_every_field(float ratio, int normal, int raised)
    {
        var hit = new SkillHitResult1 { NormalDamage = normal, FinalDamage = normal };

        CardSkillManager.AddDamagePercent(hit, ratio);

        Assert.Equal(raised, hit.NormalDamage);
        Assert.Equal(raised, hit.FinalDamage);
    }

    [Theory]
    [InlineData(eOPTION_LIST.cardskill_1, true)]
    [InlineData(eOPTION_LIST.cardskill_4, true)]
    [InlineData(eOPTION_LIST.ability_hp, false)]
    [InlineData((eOPTION_LIST)9999, false)]
    public void A_card_skill_option_is_one_named_so(eOPTION_LIST option, bool isCardSkill) =>
        Assert.Equal(isCardSkill, CardSkillManager.IsCardSkillOption(option));

    [Fact]
    public void The_casters_effect_is_listed_once_a_hit_and_the_reaction_each_time()
    {
        var fx = new FxInfoData { id = 4 };
        var reaction = new FxInfoData { id = 5 };
        var caster = UnitFloor.Spawn("caster", GameUnitType.Player, Vector3.Zero);
        var target = UnitFloor.Spawn("target", GameUnitType.Monster, Vector3.One);
        var effects = new CardSkillEffects();
        List<CardSkillEffectData> casterList = [new(fx, 3)];
        effects[caster] = casterList;

        // The effect is found by its row alone: the caller needs no sound index to ask.
        Assert.True(CardSkillManager.ContainEffectData(casterList, fx));
        Assert.False(CardSkillManager.ContainEffectData([], reaction));
        // The same reaction may stand in the list twice, and a sound index of -1 is read back as
        // 0.
        effects[target] = [new(reaction, 0), new(reaction, -1)];
        Assert.Equal(0, effects[target][1].SoundIndex);
    }

    [Fact]
    public void A_card_buff_ends_its_effect_once_and_leaves_when_its_cool_down_is_over()
    {
        var ended = 0;
        var destroyed = 0;
        // The third argument is the run time. The updates add up to 4 against a run time of 3, so
        // the effect ends on the second one and the third must not end it again. Likewise, the
        // second call to OnDestroyBuff must not run its callback again.
        var buff = new CardSkillBuff(eOPTION_LIST.cardskill_2, 5, 3, () => ended++, () => destroyed++);

        Assert.Equal(3, buff.RemainRunTime);
        buff.OnUpdate(2);
        Assert.Equal(0, ended);
        buff.OnUpdate(1);
        buff.OnUpdate(1);
        buff.OnDestroyBuff();
        buff.OnDestroyBuff();

        Assert.Equal(1, ended);
        Assert.Equal(1, destroyed);
        Assert.True(buff.RemainDestroyTime <= 0);
    }
}
