namespace Aldmere.Tests.Units;

/// <summary>
/// Every monster of the built tables, made as a dungeon makes it, plays each of its attacks at a hero in full: the
/// attack lasts its clip, hurts the hero, no sooner than its hit, and the monster then falls when it is killed.
/// </summary>
public sealed class MonsterSweepTests : BuiltHeroes
{
    private const float HitTolerance = 0.05f;

    /// <summary>An attack must play most of its clip; the unit's animation speed may run it a little short.</summary>
    private const float LeastShareOfClip = 0.8f;
    private const float MostSeconds = 5;
    private const int EnoughMonsters = 11;
    private const string MonsterVolume = "BoxRed";

    /// <summary>The hero may dodge a blow; an attack that never lands in this many is broken.</summary>
    private const int MostTries = 4;

    public MonsterSweepTests()
    {
        if (!GameMain.IsValid())
            new GameObject("Battle").AddComponent<GameMain>();

        ResManager.Instance.Init(false);
        var pools = BattlePoolManager.Instance;
        Aldmere.Frames.Until(() => pools.ObjectPool!.IsPool(MonsterVolume));
    }

    [Fact]
    public void Each_monster_plays_its_attacks_to_their_end_and_dies()
    {
        var rows = MobDataManager.Instance.EntireItems.ToList();
        Assert.True(rows.Count >= EnoughMonsters, $"only {rows.Count} monsters");
        var hero = Hero(Dressed(eREQUIREMENT_CLASS.KNIGHT, 3));
        hero.AddCtrlState(typeof(CharCtrlState_Ready));
        var place = 0;
        foreach (var row in rows)
            Sweep(row, hero, new Vector3(40 * place++, 0, 0));

        Assert.Empty(Faults.All);
    }

    private static void Sweep(MobData row, PlayerUnit hero, Vector3 ground)
    {
        hero.SetPosition(ground);
        var monster = GameUnitManager.Instance.CreateMonster(5000 + row.id, row.id, isNetwork: false, async: false)!;
        monster.SetPosition(ground + (Vector3.UnitZ * 1.2f));
        monster.InitPathFind();
        Aldmere.Frames.Until(() => monster.IsCurrentCtrlState(typeof(CharCtrlState_Manual)) || monster.IsAuto);
        Assert.Contains(estateCode.SKILL1, monster.AniClipDic.Keys);
        // A monster with no attack power, as a guild war's tower, only stands and falls: its blows are not meant to hurt.
        var hurtingSkills = row.attack_power == 0 ? [] : monster.GetSkillMng().SkillPacks.Keys.Order().ToList();
        foreach (var skill in hurtingSkills)
        {
            var name = $"{skill} of {row.anicontroller_name}";
            var hurt = Enumerable.Range(0, MostTries).Any(_ => Attack(monster, hero, skill));
            Assert.True(hurt, $"{name} never hurt the hero in front of it in {MostTries} tries");
        }

        monster.MobStatus.SetHp(0);
        monster.AddCtrlStateImmediately(typeof(MonsterCtrlState_Death));
        EngineLoop.Run(seconds: 1);
        Assert.True(monster.IsDied(), $"{row.anicontroller_name} did not die");
        GameUnitManager.Instance.Remove(monster.Status?.ID ?? "");
    }

    /// <summary>Plays one attack in full; true when it hurt the hero.</summary>
    private static bool Attack(MonsterUnit monster, PlayerUnit hero, SkillNum skill)
    {
        var name = $"{skill} of {monster.MobStatus.TableInfo!.anicontroller_name}";
        var pack = monster.GetSkillPack(skill)!;
        hero.PcStatus.SetHp(hero.PcStatus.MaxHp);
        var before = hero.PcStatus.CurHp;
        monster.SetAttackTarget(hero);
        monster.AddCtrlStateImmediately(typeof(MonsterCtrlState_Attack), skill);
        var length = pack.AniData!.ani_time * 0.01f;
        var firstHit = pack.Hits.Min(hit => hit.Time);
        var elapsed = 0f;
        var hurtAt = float.NaN;
        while (monster.GetCurrentCtrlState() is MonsterCtrlState_Attack && elapsed < MostSeconds)
        {
            EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
            elapsed += EngineLoop.DefaultFrameSeconds;
            if (float.IsNaN(hurtAt) && hero.PcStatus.CurHp < before)
                hurtAt = elapsed;
        }

        Assert.True(elapsed >= length * LeastShareOfClip, $"{name} ended at {elapsed}, before its clip of {length}");
        Assert.True(elapsed < MostSeconds, $"{name} never ended");
        if (float.IsNaN(hurtAt))
            return false;

        Assert.True(hurtAt + HitTolerance >= firstHit, $"{name} hurt at {hurtAt}, before its hit at {firstHit}");
        return true;
    }
}
