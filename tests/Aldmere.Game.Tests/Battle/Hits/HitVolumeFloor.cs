using Aldmere.Tests.Units;

namespace Aldmere.Tests.Battle.Hits;

/// <summary>Units on the test floor, and hit volumes built as the pool builds them, for one skill row at a time.</summary>
internal sealed class HitVolumeFloor : TableFixture
{
    public const int Strike = 7;
    public const int Attack = 40;
    private readonly UnitFloor floor = new();

    /// <summary>Hits never miss by the caps; only the caster's own chance decides.</summary>
    public HitVolumeFloor() => LoadCertainHits();

    public override void Dispose()
    {
        base.Dispose();
        floor.Dispose();
    }

    /// <summary>A unit that the volume's triggers can find, with a hit chance that never fails unless told.</summary>
    public static TestUnit Unit(string id, GameUnitType type, Vector3 position, int hp = 100, int hitRate = 10000)
    {
        var unit = UnitFloor.Spawn(id, type, position, hp);
        unit.InitPathFind();
        unit.Ability!.BaseAbility.SetAbility(eOPTION_LIST.ability_hit_rate, hitRate);
        unit.Ability.BaseAbility.SetAbility(eOPTION_LIST.ability_attack_power, Attack);
        return unit;
    }

    public static SkillHitDataData Row(Action<SkillHitDataData>? change = null)
    {
        var row = new SkillHitDataData
        {
            id = Strike,
            hit_type = (int)eHIT_TYPE.HITBOX,
            hit_shape = (int)eHIT_SHAPE.QUADRANGLE,
            target_type = (int)eTAGET_TYPE.ENEMY,
            target_hit_count = 5,
            damage_percent = 10000,
            width = 400,
            length = 400,
            height = 200,
        };
        change?.Invoke(row);
        return row;
    }

    public static SkillPack Pack() => new(new SkillActiveData { id = 70, damage_Percent = 10000 });

    /// <summary>A volume like the pool's: a kinematic body with its trigger as first child, placed on the caster.</summary>
    public static SkillHitInfo1 Volume(CharUnit caster, SkillHitDataData row, float startDelay = 0)
    {
        var root = new GameObject("BoxBlue") { Layer = GameConf.layer_SkillCollider };
        var collider = new GameObject("Collider", root.Transform) { Layer = GameConf.layer_SkillCollider };
        var box = collider.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = row.BoxSize;
        collider.Transform.LocalPosition = new Vector3(0, row.BoxSize.Y / 2, 0);
        root.AddComponent<Rigidbody>();
        root.Transform.Position = caster.GetPosition();
        root.Transform.Rotation = caster.GetRotation();
        var volume = root.AddComponent<SkillHitInfo1>();
        volume.Init(caster, row, Pack(), Vector3.Zero, startDelay, skillUniqNum: 1);
        return volume;
    }
}
