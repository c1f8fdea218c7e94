/*
 * Decides whether automatic play spends the overdrive now, and returns the skill to use.
 * UseOverDriveSkill first rules out the cases where it cannot be used, then answers at once for a
 * boss or a reserved elite, and leaves the rest to ChooseElite, which may also change the hero's
 * attack target. If another monster stands in the way of the chosen elite, DodgeToward queues a
 * dodge that carries the overdrive as a reservation. IsReservedElite recognizes that reservation
 * when the choice is made again.
 */
namespace Aldmere;

// When automatic play fires the overdrive: at once on a boss, else on an elite among enough enemies, dodging first
// to a clear line when something stands between.
public partial class PlayerCtrlState_SelectSkill
{
    private const float RaisedBy = 1;
    /// <summary>
    /// Turns the skill's greatest distance into the radius of the blocking test: 500 gives 1.
    /// </summary>
    private const float RadiusPerHundredth = 0.002f;
    private const float SideRayLength = 2;
    private const float LowHealth = 0.3f;
    private const float Negligible = 1e-5f;
    private const int MonsterMask = 8192;
    /// <summary>
    /// 9216 is 8192 + 1024, so this mask holds the monster bit and one more.
    /// </summary>
    private const int ObstacleAndMonsterMask = 9216;
    private const int SurviveSlot = 4;
    private const int LeastEnemies = 2;
    private const int CrowdedEnemies = 3;

    /// <summary>Overdrive now, a dodge queued with the overdrive reserved after it, or none.</summary>
    public SkillNum UseOverDriveSkill()
    {
        if (!AutoSkillManager.IsAllowed(SkillNum.OverDrive))
            return SkillNum.None;

        if (OwnerPc is not { } hero || hero.AtkTarget.OrNull() is not MonsterUnit target)
            return SkillNum.None;

        if (!hero.IsFullOverDrivePoint() || hero.GetSkillPack(SkillNum.OverDrive) is null)
            return SkillNum.None;

        // A boss is tested before the sector rule, so that rule does not hold the overdrive back
        // from one.
        if (target.MobStatus.IsBossObject())
            return SkillNum.OverDrive;

        if (DungeonManager.IsDungeon(DungeonType.Scenario) && IsOverDriveHeldBySector())
            return SkillNum.None;

        // The crowd, health and blocking tests were for choosing the elite; a reservation skips
        // them as long as that elite is alive.
        if (GetParamOrDefault<ReservedCharCtrlData>() is { } reserved && IsReservedElite(reserved))
            return SkillNum.OverDrive;

        return ChooseElite(hero, target);
    }

    private static bool IsOverDriveHeldBySector() =>
        DungeonManager.IsValid()
        && DungeonManager.Instance.GetGameProcessor<ChapterSingleState>() is { } chapter
        && !chapter.IsAutoUseOverDriveSkillSector(true);

    private static bool IsReservedElite(ReservedCharCtrlData reserved) =>
        reserved.skill == SkillNum.OverDrive
        && reserved.target.OrNull() is MonsterUnit elite
        && !elite.IsDied()
        && elite.MobStatus.IsEliteObject();

    private SkillNum ChooseElite(PlayerUnit hero, MonsterUnit target)
    {
        var enemies = GameUnitManager.Instance.GetNearestEnemyUnits(hero, PlayerCtrlState_Auto.SearchRange);
        if (enemies is null || enemies.Length < LeastEnemies)
            return SkillNum.None;

        // An elite the hero already attacks is the first choice, even before its distance is
        // tested; the loop can only replace it with a better one.
        MonsterUnit? chosen = target.MobStatus.IsEliteObject() ? target : null;
        var inReach = 0;
        foreach (var unit in enemies)
        {
            if (unit is not MonsterUnit monster || !IsUseSkillDistance(SkillNum.OverDrive, monster))
                continue;

            // Every monster in reach counts toward the crowd, elite or not; those out of reach
            // neither count nor get chosen.
            inReach++;
            if (!monster.MobStatus.IsEliteObject())
                continue;

            if (chosen is null || IsBetterElite(hero, chosen, monster))
                chosen = monster;
        }

        if (chosen is null || inReach < LeastEnemies)
            return SkillNum.None;

        // The way is tested only for a newly chosen elite, not for the target the hero already
        // has.
        if (chosen != target && IsWayBlocked(hero, chosen))
            return DodgeToward(hero, chosen);

        // Four or more monsters in reach justify the overdrive at any health. With two or three
        // the elite needs at least 0.3 of its health, so one at 0.2 does not pass here.
        if (inReach > CrowdedEnemies || chosen.MobStatus.GetHpRatio() >= LowHealth)
        {
            hero.SetAttackTarget(chosen);
            return SkillNum.OverDrive;
        }

        if (target != chosen && target.MobStatus.IsEliteObject() && target.MobStatus.GetHpRatio() > LowHealth)
            return SkillNum.OverDrive;

        return SkillNum.None;
    }

    /// <summary>A healthier elite replaces the chosen one only when it is also nearer.</summary>
    private static bool IsBetterElite(PlayerUnit hero, MonsterUnit chosen, MonsterUnit other) =>
        chosen.MobStatus.GetHpRatio() < other.MobStatus.GetHpRatio()
        && Vector3.Distance(hero.GetPosition(), other.GetPosition())
            < Vector3.Distance(hero.GetPosition(), chosen.GetPosition());

    private static bool IsWayBlocked(PlayerUnit hero, MonsterUnit elite)
    {
        // The cast starts one unit above the hero's position and runs no farther than the elite.
        // Hitting the elite itself does not count as blocked.
        var origin = hero.GetPosition() + (Vector3.UnitY * RaisedBy);
        var toElite = elite.GetPosition() - hero.GetPosition();
        var dir = Flat(toElite);
        var radius = (hero.GetSkillPack(SkillNum.OverDrive)?.SkillActive?.skill_distance_max ?? 0) * RadiusPerHundredth;
        var hit = Physics.SphereCast(new Ray(origin, dir), radius, out var blocking, toElite.Length(), MonsterMask);
        return hit && blocking.Collider?.GameObject != elite.GameObject;
    }

    /// <summary>Queues a dodge beside the elite, with the overdrive reserved for when it lands.</summary>
    private SkillNum DodgeToward(PlayerUnit hero, MonsterUnit elite)
    {
        // Checked before anything is changed, so a dodge that is not available leaves target and
        // facing alone.
        if (!hero.PcStatus.SkillCoolTimes.TryGetValue(SkillNum.Survive, out var dodge) || !dodge.IsCool)
            return SkillNum.None;

        hero.SetAttackTarget(elite);
        // A roll of 0 picks the elite's right side, any other roll its left.
        var side = (Rng.Range(0, 2) == 0 ? 1 : -1) * elite.Transform.Right;
        var aim = AimBeside(elite, side);
        var toAim = aim - hero.GetPosition();
        hero.SetRotation(toAim.Length() <= Negligible ? Vector3.Zero : Flat(toAim));
        // The event is already queued when Survive is returned. The reservation travels in its
        // parameters, which is where UseOverDriveSkill looks for it.
        hero.AddEvent(
            typeof(PlayerNormalSkillInputEvent),
            SurviveSlot,
            null,
            new ReservedCharCtrlData(SkillNum.OverDrive, elite)
        );
        return SkillNum.Survive;
    }

    private static Vector3 AimBeside(MonsterUnit elite, Vector3 side)
    {
        var origin = elite.GetPosition() + (Vector3.UnitY * RaisedBy);
        // A side is free when a ray of 2 units meets nothing, though the aim lies only 1 unit out.
        // If both sides are taken, the hero aims at the elite itself.
        if (!Physics.Raycast(new Ray(origin, side), SideRayLength, ObstacleAndMonsterMask))
            return elite.GetPosition() + side;

        if (!Physics.Raycast(new Ray(origin, -side), SideRayLength, ObstacleAndMonsterMask))
            return elite.GetPosition() - side;

        return elite.GetPosition();
    }

    private static Vector3 Flat(Vector3 v)
    {
        // A vector this short has no usable direction, so it gives zero instead of being
        // normalized.
        if (v.Length() <= Negligible)
            return Vector3.Zero;

        // The height is removed after normalizing, so (3, 4, 0) becomes (0.6, 0.8, 0) and then
        // (0.6, 0, 0).
        var unit = v.Normalized;
        return unit with { Y = 0 };
    }
}
