namespace Aldmere.Tests.Units;

/// <summary>
/// Every class that can be chosen, made from the built tables and figures, uses each of its skills on a dummy in
/// front of it: the skill plays its own animation, deals nothing before its first hit, lands its damaging hits, deals
/// with each what the damage formulas give for the hero's stats against the dummy's, and hands the hero back to the
/// player's hand.
/// </summary>
public sealed class ClassSweepTests : BuiltHeroes
{
    private const float MostSecondsPerSkill = 6;
    private const float HitTolerance = 0.05f;
    private const int DummyHealth = 1_000_000;
    private const float SpotSpacing = 30;
    private const int MostAttempts = 5;
    private const float SettleSeconds = 1;
    private const string HeroVolume = "BoxBlue";
    private const int ChoosableClasses = 16;
    private const int GroupsPerClass = 100;
    private const float PerTenThousand = 0.0001f;
    private const float CriticalFactor = 1.5f;

    private static int nextDummy = 900;
    private static int spot;

    /// <summary>The classes whose skills the built tables hold.</summary>
    private static List<eREQUIREMENT_CLASS> Classes() =>
        [
            .. Enum.GetValues<eREQUIREMENT_CLASS>()
                .Where(heroClass =>
                    SkillWeaponGroupDataManager.Instance.Get((int)heroClass * GroupsPerClass) is not null
                ),
        ];

    private readonly DummyRows dummyRows;

    public override void Dispose()
    {
        dummyRows.Dispose();
        base.Dispose();
    }

    public ClassSweepTests()
    {
        // After the built tables, which replace every row.
        dummyRows = new DummyRows();
        if (!GameMain.IsValid())
            new GameObject("Battle").AddComponent<GameMain>();

        ResManager.Instance.Init(false);
        var pools = BattlePoolManager.Instance;
        Aldmere.Frames.Until(() => pools.ObjectPool!.IsPool(HeroVolume));
    }

    [Fact]
    public void Each_skill_of_every_class_plays_hits_at_its_time_and_ends()
    {
        var classes = Classes();
        Assert.True(classes.Count >= ChoosableClasses, $"only {classes.Count} classes have skills");
        var index = 1;
        foreach (var heroClass in classes)
            Sweep(heroClass, index++);

        Assert.Empty(Faults.All);
    }

    private static void Sweep(eREQUIREMENT_CLASS heroClass, long index)
    {
        // The player's own hero, whose blows the dummy records.
        GameUnitManager.Instance.AvatarInfo.SetID(index);
        var hero = Hero(Dressed(heroClass, 1, index));
        hero.AddCtrlState(typeof(CharCtrlState_Ready));
        EngineLoop.Run(seconds: SettleSeconds);

        var skills = hero.GetSkillMng().SkillPacks.Keys.Order().ToList();
        Assert.Contains(SkillNum.Attack1, skills);
        Assert.Contains(SkillNum.OverDrive, skills);
        foreach (var skill in skills)
            UseAndWatch(hero, skill);

        GameUnitManager.Instance.Remove(hero);
        Frames(1);
    }

    /// <summary>Uses the skill until it lands, a few times at most, since a blow may miss.</summary>
    private static void UseAndWatch(PlayerUnit hero, SkillNum skill)
    {
        var pack = hero.GetSkillPack(skill)!;
        for (var attempt = 1; attempt <= MostAttempts; attempt++)
        {
            // A fresh dummy each time, so that what earlier skills left burning on it counts for nothing.
            var dummy = Dummy();
            var stats = SkillHitSnapshot.Take(hero, pack);
            Use(hero, dummy, skill, pack);
            var hurt = dummy.Status!.CurHp < DummyHealth;
            AssertDamageByFormula(hero, dummy, skill, pack, stats);
            GameUnitManager.Instance.Remove(dummy);
            if (!IsDamaging(pack) || hurt)
                return;
        }

        Assert.Fail($"{skill} of {hero.PcStatus.Actor!.pClass} dealt no damage in {MostAttempts} tries");
    }

    private static void Use(PlayerUnit hero, GameUnit dummy, SkillNum skill, SkillPack pack)
    {
        var name = $"{skill} of {hero.PcStatus.Actor!.pClass}";
        Refill(hero);
        // Each use on open ground of its own, away from the traps and bolts that earlier skills left.
        var ground = new Vector3(SpotSpacing * spot++, 0, 0);
        hero.SetPosition(ground);
        hero.SetRotation(Vector3.UnitZ);
        dummy.SetPosition(ground + Vector3.UnitZ);
        hero.SetAttackTarget(dummy);
        var before = dummy.Status!.CurHp;
        var state = SkillManager.IsCombo(skill) ? typeof(CharCtrlState_Combo) : typeof(CharCtrlState_Attack);
        hero.AddCtrlState(state, skill);
        Frames(1);
        Assert.Equal((estateCode)pack.AniData!.statecode, hero.GetCurrentState()?.GetStateName());

        var firstHit = pack.Hits.Count > 0 ? pack.Hits.Min(hit => hit.Time) : float.MaxValue;
        var elapsed = 0f;
        var firstDamage = float.NaN;
        while (hero.GetCurrentCtrlState() is CharCtrlState_Attack && elapsed < MostSecondsPerSkill)
        {
            EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
            elapsed += EngineLoop.DefaultFrameSeconds;
            if (float.IsNaN(firstDamage) && dummy.Status.CurHp < before)
                firstDamage = elapsed;
        }

        Assert.True(elapsed < MostSecondsPerSkill, $"{name} never ended");
        Assert.True(
            elapsed + HitTolerance >= pack.AniData.ani_time * 0.01f,
            $"{name} ended at {elapsed}, before its clip"
        );
        EngineLoop.Run(seconds: SettleSeconds);
        if (!float.IsNaN(firstDamage))
            Assert.True(
                firstDamage + HitTolerance >= firstHit,
                $"{name} dealt damage at {firstDamage}, before {firstHit}"
            );

        Assert.IsType<PlayerCtrlState_Manual>(hero.GetCurrentCtrlState());
    }

    /// <summary>
    /// Every blow that the dummy took matches the formulas for the hero's numbers at the cast: the normal part lies
    /// between the least and the most damage (half again for a critical blow), and each element's part is its own.
    /// </summary>
    private static void AssertDamageByFormula(
        PlayerUnit hero,
        MonsterUnit dummy,
        SkillNum skill,
        SkillPack pack,
        SkillHitStats stats
    )
    {
        var target = CalculationHelper.StatsOf(dummy);
        var defence = CalculationHelper.final_defPower_rate(target, hero.GetLevel(), 0);
        // Every blow that hurt the dummy is on its record, so none escapes the check.
        var taken = DummyHealth - dummy.Status!.CurHp;
        var recorded = dummy.DamageEvents.Where(blow => blow.IsHit).Sum(TotalOf);
        Assert.True(taken == recorded, $"{skill} of {hero.PcStatus.Actor!.pClass} dealt {taken}, recorded {recorded} ");
        foreach (var blow in dummy.DamageEvents.Where(blow => blow.IsHit))
        {
            var name = $"hit {blow.SkillHitDataID} of {skill} of {hero.PcStatus.Actor!.pClass}";
            var row = SkillHitDataDataManager.Instance.Get(blow.SkillHitDataID);
            Assert.NotNull(row);
            var skillDamage = row.damage_percent * PerTenThousand * pack.Damage;
            var factor = blow.IsCritical ? CriticalFactor : 1;
            var least = (int)MathF.Floor(CalculationHelper.FormulaMinDamage(stats, defence, skillDamage) * factor);
            var most = (int)MathF.Floor(CalculationHelper.FormulaMaxDamage(stats, defence, skillDamage) * factor);
            Assert.True(
                blow.NormalDamage >= least && blow.NormalDamage <= most,
                $"{name} dealt {blow.NormalDamage}, not between {least} and {most}"
            );
            Assert.Equal(Floor(CalculationHelper.FormulaFireDamage(stats, target, skillDamage)), blow.FireDamage);
            Assert.Equal(Floor(CalculationHelper.FormulaWaterDamage(stats, target, skillDamage)), blow.WaterDamage);
            Assert.Equal(Floor(CalculationHelper.FormulaWindDamage(stats, target, skillDamage)), blow.WindDamage);
            Assert.Equal(Floor(CalculationHelper.FormulaGroundDamage(stats, target, skillDamage)), blow.GroundDamage);
        }

        static int Floor(float damage) => (int)MathF.Floor(damage);

        static int TotalOf(MonsterUnit.DamageEvent blow) =>
            blow.NormalDamage + blow.FireDamage + blow.WaterDamage + blow.WindDamage + blow.GroundDamage;
    }

    /// <summary>A skill whose first hit is a blow at enemies, which lands where it starts.</summary>
    private static bool IsDamaging(SkillPack pack) =>
        pack.Hits.FirstOrDefault()?.HitData is { } row
        && (eTAGET_TYPE)row.target_type == eTAGET_TYPE.ENEMY
        && row.damage_percent > 0
        && (eHIT_TYPE)row.hit_type == eHIT_TYPE.HITBOX;

    private static void Refill(PlayerUnit hero)
    {
        hero.PcStatus.SetSp(hero.PcStatus.MaxSp);
        hero.AddFullOverDrivePoint();
        foreach (var coolTime in hero.PcStatus.SkillCoolTimes.Values)
            coolTime.Full();
    }

    /// <summary>A monster that one round of skills cannot kill.</summary>
    private static MonsterUnit Dummy()
    {
        var dummy = GameUnitManager.Instance.CreateMonster(nextDummy++, DummyRows.Mob, isNetwork: false, async: false)!;
        // It waits to appear on the ground of the next use, out of reach of what earlier skills left behind.
        dummy.SetPosition(new Vector3(SpotSpacing * spot, 0, 0) + Vector3.UnitZ);
        dummy.MobStatus.PreviewSetHpSp(dummy, DummyHealth, 0);
        dummy.InitPathFind();
        // A monster cannot be hurt while it appears.
        Aldmere.Frames.Until(() => dummy.IsCurrentCtrlState(typeof(CharCtrlState_Manual)) && !dummy.IsInvincible.Value);
        return dummy;
    }

    /// <summary>The dummy's monster row, which the built tables do not hold.</summary>
    private sealed class DummyRows : TableFixture
    {
        public const int Mob = 990;

        public DummyRows() =>
            Fill(
                MobDataManager.Instance,
                new
                {
                    id = Mob,
                    grade = (int)eGRADE.NORMAL,
                    radius = 50,
                    height = 200,
                    hp = DummyHealth,
                }
            );
    }
}
