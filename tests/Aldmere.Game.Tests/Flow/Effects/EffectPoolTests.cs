/*
 * Checks how particle effects are lent from a pool, given back and cleaned for their next use.
 * Pooled registers a pool made from a small template, and GetObject lends one of its instances
 * inside a gripper, which lets go of the instance on release. ParticleEffectContainer attaches
 * effects through the same pool and lists those it has to keep. The last test stands apart and
 * checks which animation rows a hero preloads.
 */
namespace Aldmere.Tests.Flow;

public class EffectPoolTests : SceneTest
{
    private const string Spark = "Common/FX_Spark";
    private const string Glow = "Common/FX_Glow";

    /// <summary>
    /// The particle system sits on a child one unit up, so that tests can tell an added offset from
    /// the template's own. The template is switched off before the pool is made, so it does not
    /// play in the scene itself.
    /// </summary>
    private static ParticleEffectManager Pooled(string name, bool loop = false, float duration = 0.5f)
    {
        var template = new GameObject(name);
        var first = new GameObject("Sparks", template.Transform);
        first.Transform.LocalPosition = new Vector3(0, 1, 0);
        var system = first.AddComponent<ParticleSystem>();
        system.Loop = loop;
        system.Duration = duration;
        system.StartLifetime = 0.3f;
        system.RateOverTime = 40;
        template.SetActive(false);

        var manager = ParticleEffectManager.Instance;
        manager.CreatePool(template, name, 0, ParticleEffectManager.PoolLimit);
        return manager;
    }

    [Fact]
    public void APoolGivesThirtyInstancesAtMostAndThenTheOneReturnedFirst()
    {
        var manager = Pooled(Spark, loop: true);
        // ToList makes the thirty loans happen here; the lazy query alone would have lent nothing
        // before the null check below.
        var grippers = Enumerable.Range(0, 30).Select(_ => manager.GetObject(Spark, false, null)!).ToList();

        Assert.Null(manager.GetObject(Spark, false, null));
        // The effects are noted before the release, because a released gripper's ParticleEffect is
        // null.
        var (first, second) = (grippers[4].ParticleEffect!, grippers[9].ParticleEffect!);
        grippers[4].Release();
        grippers[9].Release();

        Assert.True(grippers[4].IsAlreadyRelease && grippers[4].ParticleEffect is null && !first.GameObject.ActiveSelf);
        // The instances come back in the order of their release, the fifth gripper's before the
        // tenth's.
        Assert.Same(first, manager.GetObject(Spark, false, null)!.ParticleEffect);
        Assert.Same(second, manager.GetObject(Spark, false, null)!.ParticleEffect);
        Assert.Equal(Spark, first.EffectName);
    }

    [Fact]
    public void AFinishedEffectGoesBackByItselfButALoopingOneStaysUntilReleased()
    {
        var manager = Pooled(Spark, duration: 0.5f);
        Pooled(Glow, loop: true);
        var spark = manager.GetObject(Spark, false, null)!;
        var glow = manager.GetObject(Glow, false, null)!;
        var sparkEffect = spark.ParticleEffect!;

        // Nothing is asked before 0.9 of the duration and the lifetime, 0.72 seconds.
        Assert.Equal(0.72f, sparkEffect.remainingTime, 3);
        // After 0.6 seconds the effect has not yet been asked whether it is done. The further 1.5
        // seconds give its last particles, which live 0.3 seconds, ample time to die.
        EngineLoop.Run(0.6f);
        Assert.True(sparkEffect.GameObject.ActiveSelf);
        EngineLoop.Run(1.5f);

        Assert.False(sparkEffect.GameObject.ActiveSelf);
        Assert.True(spark.IsAlreadyRelease);
        Assert.True(glow.ParticleEffect!.GameObject.ActiveSelf);
        glow.Release();
        // A second release must change nothing: an instance returned twice could be lent to two
        // callers at once.
        glow.Release();
        Assert.True(glow.IsAlreadyRelease);
    }

    [Fact]
    public void AReusedInstanceShowsNoTraceOfItsLastOffsetScaleOrDetail()
    {
        var manager = Pooled(Spark, loop: true);
        var container = new ParticleEffectContainer();
        var holder = new GameObject("Hand");
        holder.Transform.Position = new Vector3(4, 0, 2);

        var held = container.Attach(
            Spark,
            holder.Transform,
            new Vector3(0, 2, 0),
            Vector3.Zero,
            true,
            false,
            false,
            null
        )!;
        var effect = held.ParticleEffect!;
        var system = effect.GetComponentInChildren<ParticleSystem>()!;
        // Scale and detail are each applied twice to show that they start from the template's
        // values and do not build up: the scale is 2 and not 4, the rate 40 * 0.5 = 20 and not 10.
        held.SetScale(2);
        held.SetScale(2);
        held.ApplyLOD(0.5f);
        held.ApplyLOD(0.5f);

        // The holder's place, the offset and the child's own height add up: (4, 0, 2) + (0, 2, 0)
        // + (0, 1, 0).
        Assert.Equal(new Vector3(4, 3, 2), effect.Transform.GetChild(0).Position);
        Assert.Equal(2, system.Transform.LocalScale.X, 3);
        Assert.Equal(20, system.RateOverTime);
        container.Remove(held);

        var again = manager.GetObject(Spark, false, null)!;
        // Getting the same instance again proves that Remove gave it back to the pool; only then
        // do the checks for leftovers mean anything.
        Assert.Same(effect, again.ParticleEffect);
        Assert.Equal(new Vector3(0, 1, 0), effect.Transform.GetChild(0).LocalPosition);
        Assert.Equal((1f, 40f), (system.Transform.LocalScale.X, system.RateOverTime));
        // The instance must leave the holder it was attached to, or it would go on moving with
        // that hand.
        Assert.Same(manager.Transform, effect.Transform.Parent);
        Assert.Empty(container.Effects);
    }

    [Fact]
    public void TheContainerListsOnlyWhatItKeepsAndReleasingAllSparesEffectsAttachedElsewhere()
    {
        var manager = Pooled(Spark, loop: true);
        var container = new ParticleEffectContainer();
        var unit = new GameObject("Unit");
        var kept = container.Attach(Spark, unit.Transform, Vector3.Zero, Vector3.Zero, true, false, false, null)!;
        // Attached to no holder and with false as the fifth argument, this effect is shown but not
        // listed by the container.
        var passing = container.Attach(Spark, null, Vector3.Zero, Vector3.Zero, false, true, false, null)!;
        var loose = manager.GetObject(Spark, false, null)!;

        // This gripper came straight from the manager, so the container is asked to remove
        // something it does not list; its list must stay as it was.
        container.Remove(loose);
        // Takes back the two effects without a holder, but passes over the one attached to the
        // unit, which its container still has to release.
        manager.AllRelease();

        Assert.Equal([kept], container.Effects.Select(entry => entry.Gripper));
        Assert.True(kept.ParticleEffect!.GameObject.ActiveSelf);
        Assert.Null(passing.ParticleEffect);
        Assert.Null(loose.ParticleEffect);
        container.RemoveAll();
        // The second call meets an empty list and must do no harm.
        container.RemoveAll();
        Assert.Empty(container.Effects);
        Assert.True(kept.IsAlreadyRelease);
    }

    /// <summary>
    /// The second argument of GetObject decides: true gives an effect even while IsFx is off, and
    /// false gives null, so callers have to expect null.
    /// </summary>
    [Fact]
    public void EffectsSwitchedOffGiveNothingUnlessTheCallerMustShowIt()
    {
        var manager = Pooled(Spark, loop: true);
        ApplicationManager.Instance.LocalInfo.IsFx = false;

        Assert.Null(manager.GetObject(Spark, false, null));
        Assert.NotNull(manager.GetObject(Spark, true, null));
    }

    /// <summary>
    /// The new actor owns no skills, so the rows for ATTACK1, SKILL2 and the codes 500 and 512 are
    /// left out, and only IDLE, which needs no skill, remains.
    /// </summary>
    [Fact]
    public void AHeroPreloadsOnlyTheSkillClipsOfSkillsItOwns()
    {
        var actor = new ActorData();
        List<AniDataData> rows =
        [
            new() { statecode = (int)estateCode.IDLE },
            new() { statecode = 500 },
            new() { statecode = (int)estateCode.ATTACK1 },
            new() { statecode = (int)estateCode.SKILL2 },
            new() { statecode = 512 },
        ];

        var used = ParticleEffectManager.GetUsedAniList(rows, actor);

        Assert.Equal([(int)estateCode.IDLE], used.Select(row => row.statecode));
    }
}
