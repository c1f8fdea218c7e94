/*
 * Decides when an automatic hero dodges and which way. ActiveSurviveSkill goes through its
 * refusals in turn, and only when none applies does UseSurviveSkill turn the hero and raise the
 * dodge as a skill input event. Against a far target, rays are cast towards points beside it, and
 * the first unblocked one gives the direction.
 */
namespace Aldmere;

// The automatic dodge of a boss's skill.
public partial class CharCtrlState_Move
{
    private const float FaceBossDistance = 2;
    /// <summary>
    /// The steps multiply a skill distance held in hundredths: 0.008 with a distance of 500 gives 4
    /// units aside, four fifths of the attack's reach.
    /// </summary>
    private const float SwordmanStep = 0.008f;
    private const float ThiefStep = 0.005f;
    private const float DefaultStep = 0.01f;
    private const int ObstacleAndMonsterMask = 9216;
    private const int SurviveSlot = 4;

    private static readonly DungeonType[] DodgingDungeons =
    [
        DungeonType.Scenario,
        DungeonType.ChallengeTower,
        DungeonType.Daily,
    ];

    /// <summary>
    /// An automatic hero in a story, tower or daily dungeon dodges a boss's skill that reaches it, when its dodge is
    /// ready and allowed. Answers whether it dodged.
    /// </summary>
    public bool ActiveSurviveSkill()
    {
        if (Owner is not PlayerUnit { UnitType: GameUnitType.Player, IsAuto: true } hero)
            return false;

        if (hero.AtkTarget.OrNull() is not MonsterUnit boss || !DodgingDungeons.Contains(DungeonManager.DungeonType))
            return false;

        if (!boss.MobStatus.IsBossObject())
            return false;

        // A hero with no cooldown entry for the dodge is refused, just like one whose dodge is
        // still cooling down.
        if (!hero.PcStatus.SkillCoolTimes.TryGetValue(SkillNum.Survive, out var dodge) || !dodge.IsCool)
            return false;

        if (!boss.IsInSkillDistance(checkHitEvent: false) || !AutoSkillManager.IsAllowed(SkillNum.Survive))
            return false;

        UseSurviveSkill();
        return true;
    }

    /// <summary>Faces a near boss, or steps aside past a far one where the way is clear, and dodges.</summary>
    public void UseSurviveSkill()
    {
        if (Owner is not { } owner || owner.AtkTarget.OrNull() is not { } target)
            return;

        if (owner.GetSkillPack(SkillNum.Attack1)?.SkillActive is not { } attack)
            return;

        var from = owner.GetPosition();
        var to = target.GetPosition();
        var dir = Direction(from, to);
        if (owner.GetDistance(to) >= FaceBossDistance)
        {
            var side =
                (Rng.Range(0, 2) == 0 ? 1 : -1) * target.Transform.Right * StepOf(owner) * attack.skill_distance_max;
            // The opposite side is tried when the first is blocked; with both blocked the
            // direction stays towards the target.
            dir = ClearWay(owner, to + side) ?? ClearWay(owner, to - side) ?? dir;
        }

        owner.SetRotation(dir with { Y = 0 });
        owner.AddEvent(typeof(PlayerNormalSkillInputEvent), SurviveSlot);
    }

    private static float StepOf(CharUnit owner) =>
        (owner as PlayerUnit)?.PcStatus.Actor?.pClass switch
        {
            eREQUIREMENT_CLASS.SWORDMAN => SwordmanStep,
            eREQUIREMENT_CLASS.THIEF => ThiefStep,
            _ => DefaultStep,
        };

    private static Vector3? ClearWay(CharUnit owner, Vector3 point)
    {
        // The ray starts one unit above the hero and reaches one unit further than the point,
        // while the direction returned is measured from the hero's own position.
        var origin = owner.GetPosition() + Vector3.UnitY;
        var dir = Direction(origin, point);
        var length = owner.GetDistance(point) + 1;
        return Physics.Raycast(new Ray(origin, dir), length, ObstacleAndMonsterMask)
            ? null
            : Direction(owner.GetPosition(), point);
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        // Points that practically coincide give zero, since so short a difference has no usable
        // direction.
        var diff = to - from;
        return diff.Length() <= 1e-5f ? Vector3.Zero : diff.Normalized;
    }
}
