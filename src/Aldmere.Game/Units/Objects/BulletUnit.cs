namespace Aldmere;

/// <summary>
/// A projectile that the server announced: the bullet's effect shown as a unit, moved by its movement event, and
/// ended with an explosion or a fizzle when the server says so.
/// </summary>
public class BulletUnit : GameUnit
{
    /// <summary>The destroy reason of a bullet that struck; any other ran out.</summary>
    public const int ExplodedReason = 1;

    public SkillHitDataData? TableInfo { get; private set; }

    public override void SetType()
    {
        UnitType = GameUnitType.Bullet;
        EnemyFlags = GameUnitType.None;
    }

    public void SetBulletInfo(string id, SkillHitDataData tableInfo)
    {
        Status = new GameUnitStatus();
        Status.InitStatus(this);
        Status.SetID(id);
        TableInfo = tableInfo;
    }

    /// <summary>Shows where the bullet ended, in less detail the farther it lies from the player's hero.</summary>
    public void CreateDestroyEffect(int reason)
    {
        if (TableInfo is not { } row)
            return;

        var name = reason == ExplodedReason ? row.bullet_explode_effect : row.bullet_remove_effect;
        var position = GetPosition();
        var rotation = Transform.Rotation;
        if (FxDetail.At(position) is not { } ratio || string.IsNullOrEmpty(name) || !ParticleEffectManager.IsValid())
            return;

        var gripper = ParticleEffectManager.Instance.GetObject(name, isGameOptionIgnore: false, Place);
        Place(gripper);

        void Place(ParticleEffectGripper? held)
        {
            if (held?.ParticleEffect.OrNull() is not { } effect)
                return;

            effect.Transform.SetPositionAndRotation(position, rotation);
            if (ratio < 1)
                held.ApplyLOD(ratio);
        }
    }
}
