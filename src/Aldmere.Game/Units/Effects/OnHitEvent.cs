namespace Aldmere;

/// <summary>At a hit event of a skill clip, shapes pooled hit volumes from the hit's row and sets them going.</summary>
public class OnHitEvent : CharEvent
{
    private const float CentimetresPerUnit = 0.01f;
    private const float SecondsPerHundredth = 0.01f;

    /// <summary>The height of a bullet's or a trap's volume, in hundredths.</summary>
    private const int RoundVolumeHeight = 100;

    /// <summary>How far a targeted hit looks for an enemy when its caster has no target.</summary>
    private const float TargetSearchRange = 999;

    private const float NegligibleDistance = 0.00001f;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (stateParams is not [AniClipEventData data, ..] || Owner is not { } owner)
            return;

        var pack = owner.GetSkillPack((SkillNum)(data.StateCode - estateCode.ATTACK1));
        if (pack is null || data.Index < 0 || data.Index >= pack.Hits.Count)
            return;

        var row = pack.Hits[data.Index].HitData;
        var uniqNum = 0;
        if (owner is PlayerUnit hero)
        {
            uniqNum = hero.GetActiveSkillUniqNum();
            if (data.StateCode == estateCode.OVERDRIVE && hero.AtkTarget.OrNull() is { } target)
                FaceTarget(hero, target);
        }

        if ((eHIT_TYPE)row.hit_type != eHIT_TYPE.TRAP)
        {
            CreateSkillHitInfo(row, pack, Vector3.Zero, 0, uniqNum);
            return;
        }

        var copies = Math.Max(row.trap_offset_count, 1);
        for (var copy = 0; copy < copies; copy++)
        {
            var offset = row.trap_offset_position * copy;
            var delay = row.trap_offset_time * SecondsPerHundredth * copy;
            CreateSkillHitInfo(row, pack, offset, delay, uniqNum);
        }
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Remove();
    }

    /// <summary>Takes a pooled volume, sizes it for the row, places it and hands it to the hit resolution.</summary>
    public void CreateSkillHitInfo(
        SkillHitDataData hitInfo_Set,
        SkillPack skillPack,
        Vector3 skillOffset,
        float startDelay,
        int skillUniqNum
    )
    {
        // Without a battle's pool, as in a preview of the hero, a swing has nothing to hit.
        if (Owner is not { } owner || !BattlePoolManager.IsValid())
            return;

        var shape = (eHIT_SHAPE)hitInfo_Set.hit_shape;
        if (BattlePoolManager.Instance.GetVolume(PoolName(owner, shape)) is not { } volume)
            return;

        Shape(volume, hitInfo_Set, shape);
        volume.Transform.SetPositionAndRotation(owner.GetPosition(), owner.Transform.Rotation);
        if (skillPack.SkillActive?.skill_type == eSKILL_TYPE.TARGET_HIT)
            volume.Transform.Position = TargetPoint(owner, hitInfo_Set);

        volume.GetOrAddComponent<Rigidbody>();
        volume.SetActive(true);
        volume
            .GetOrAddComponent<SkillHitInfo1>()
            .Init(owner, hitInfo_Set, skillPack, skillOffset, startDelay, skillUniqNum);
    }

    /// <summary>"BoxBlue", "CylinderRed" and their kin: the shape, then the hero's side or the other.</summary>
    public static string PoolName(GameUnit owner, eHIT_SHAPE shape)
    {
        var form = shape == eHIT_SHAPE.CIRCULA ? "Cylinder" : "Box";
        var side = owner.UnitType == GameUnitType.Player ? "Blue" : "Red";
        return form + side;
    }

    private static void Shape(GameObject volume, SkillHitDataData row, eHIT_SHAPE shape)
    {
        if (volume.Transform.ChildCount == 0)
            return;

        var (width, length, height) = (eHIT_TYPE)row.hit_type switch
        {
            eHIT_TYPE.TRAP => (row.trap_radius, row.trap_radius, RoundVolumeHeight),
            eHIT_TYPE.BULLET => (row.bullet_radius, row.bullet_radius, RoundVolumeHeight),
            _ => (row.width, row.length, row.height),
        };
        var size = new Vector3(width, height, length) * CentimetresPerUnit;
        var first = volume.Transform.GetChild(0);
        first.LocalScale = shape == eHIT_SHAPE.CIRCULA ? new Vector3(size.X, size.Y / 2, size.X) : size;
        first.LocalPosition = new Vector3(row.position.X, (size.Y / 2) + row.position.Y, row.position.Z);
    }

    /// <summary>On the ground under the target, else under the nearest enemy, else at the row's own place.</summary>
    private static Vector3 TargetPoint(CharUnit owner, SkillHitDataData row)
    {
        var target = owner.AtkTarget.OrNull();
        if (target is null && GameUnitManager.IsValid())
            target = GameUnitManager.Instance.GetNearestEnemyUnit(owner, TargetSearchRange, includeClocking: true);

        var point = target is null ? row.position : target.GetPosition();
        return new Vector3(point.X, 0, point.Z);
    }

    private static void FaceTarget(PlayerUnit hero, GameUnit target)
    {
        if (!hero.IsTargetingOverDriveSkill())
            return;

        var toTarget = target.GetPosition() - hero.GetPosition();
        var dir = toTarget.Length() <= NegligibleDistance ? Vector3.Zero : toTarget.Normalized;
        hero.SetRotation(new Vector3(dir.X, 0, dir.Z));
    }
}
