/*
 * Checks MonsterStatus by itself: what it reads from a monster's row, when a boss phase begins,
 * and how cool times run out. Monster fills the behaviour and skill tables before SetInfo reads
 * them, then sets full health; NewStatus attaches the status to a unit first. Health shares are in
 * ten-thousandths of MaxHp.
 */
namespace Aldmere.Tests.Units;

public class MonsterStatusTests : TableFixture
{
    private const int Boss = 300;
    private const int Behaviour = 7;
    private const int Slash = 41;
    private const int Roar = 42;
    private const int MissingSkill = 99;
    private const int MaxHp = 1000;

    [Fact]
    public void EachPhaseBeginsOnceAsHealthFallsThroughItsShare()
    {
        // With 1000 health the shares lie at 700 and 300. Reaching 700 exactly enters phase 1,
        // recovery to 800 does not arm it again, and 300 enters phase 2. The empty entry between
        // them never begins, not even at 0 health.
        var status = Monster(phases: [new(7000, 1, 0, 0, 0, 0, 0), default, new(3000, 2, 0, 0, 0, 0, 0)]);
        List<int> entered = [];

        foreach (var hp in new[] { 900, 700, 650, 400, 800, 300, 100, 0 })
        {
            status.SetHp(hp);
            if (status.CheckPhaseChange())
                entered.Add(status.CurPhase.phaseAniData);
        }

        Assert.Equal([1, 2], entered);
    }

    [Fact]
    public void AHitThroughTwoSharesEntersTheDeeperPhaseOnly()
    {
        var status = Monster(phases: [new(7000, 1, 0, 0, 0, 0, 0), new(3000, 2, 0, 0, 0, 0, 0)]);

        // 200 is below both 700 and 300. The skipped phase must not begin on the next check
        // either.
        status.SetHp(200);

        Assert.True(status.CheckPhaseChange());
        Assert.Equal(2, status.CurPhase.phaseAniData);
        Assert.False(status.CheckPhaseChange());
    }

    [Fact]
    public void TheRowGivesSkillsInPlaceAbilitiesAndItsControllerName()
    {
        var status = Monster(phases: []);
        var ability = status.Ability!;

        // An id without a row keeps its place as null, while a 0 takes no place, so Roar comes
        // third.
        Assert.Equal([Slash, null, Roar], status.SkillInfoList.Select(row => row?.id));
        Assert.Equal(MaxHp, ability.GetBaseAbility(eOPTION_LIST.ability_hp));
        Assert.Equal(10000, ability.GetBaseAbility(eOPTION_LIST.ability_hit_rate));
        // The row's stun_resist flag becomes a full rate of 10000; a resistance left unset gives
        // 0.
        Assert.Equal(10000, ability.GetBaseAbility(eOPTION_LIST.ability_stun_resit_rate));
        Assert.Equal(0, ability.GetBaseAbility(eOPTION_LIST.ability_pull_resit_rate));
        Assert.Equal("Mob_Boar", status.GetAniCtrlName());
        Assert.True(status.IsBossObject());
        Assert.False(status.IsEliteObject());
    }

    [Fact]
    public void AMonsterWithoutBehaviourHasNoSkillRowsNorWait()
    {
        // Behaviour 0 finds no behaviour row, and without one even the skills listed in the
        // monster's row are not loaded.
        var row = MobRow(aiCode: 0);
        var status = NewStatus();

        status.SetInfo(row);

        Assert.Null(status.AISetInfo);
        Assert.Empty(status.SkillInfoList);
        Assert.Equal(0, status.GetWaitTime());
        Assert.False(status.CheckPhaseChange());
    }

    [Fact]
    public void ASkillIsUsableUntilItsCoolTimeStartsAndAgainWhenItRunsOut()
    {
        var status = Monster(phases: []);
        var unit = new GameObject("Boar").AddComponent<TestUnit>();
        Assert.True(status.CanUseSkill(SkillNum.Skill1));

        status.SetSkillCoolTime(SkillNum.Skill1, 0.5f);
        Assert.False(status.CanUseSkill(SkillNum.Skill1));
        Assert.True(status.CanUseSkill(SkillNum.Skill2));

        // Update takes the passing time off the cool time: 0.3 s leaves 0.2 s of 0.5, and the
        // second 0.3 s uses it up.
        EngineLoop.Step(0.3f);
        status.Update(unit);
        Assert.False(status.CanUseSkill(SkillNum.Skill1));
        EngineLoop.Step(0.3f);
        status.Update(unit);
        Assert.True(status.CanUseSkill(SkillNum.Skill1));
    }

    private MonsterStatus Monster(List<PhaseGroup> phases)
    {
        Fill(AiInfoDataManager.Instance, new { id = Behaviour, wait_stay_time = 200 }).Get(Behaviour)!.phase = phases;
        Fill(SkillActiveDataManager.Instance, new { id = Slash }, new { id = Roar });
        var status = NewStatus();
        status.SetInfo(MobRow(Behaviour));
        status.MaxHp = MaxHp;
        status.SetHp(MaxHp);
        return status;
    }

    private MobData MobRow(int aiCode)
    {
        var row = Fill(
                MobDataManager.Instance,
                new
                {
                    id = Boss,
                    grade = (int)eGRADE.BOSS,
                    ai_codename = aiCode,
                    anicontroller_name = @"Monster\Beasts\Mob_Boar",
                    hp = MaxHp,
                    hit_rate = 10000,
                    stun_resist = true,
                }
            )
            .Get(Boss)!;
        // Holds two real skills, an id without a row and an empty slot, so that the skill list's
        // handling of gaps can be checked.
        row.mob_skill = [Slash, MissingSkill, 0, Roar];
        return row;
    }

    private static MonsterStatus NewStatus()
    {
        var status = new MonsterStatus();
        status.InitStatus(new GameObject("Boar").AddComponent<TestUnit>());
        return status;
    }
}
