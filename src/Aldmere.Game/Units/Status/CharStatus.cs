namespace Aldmere;

/// <summary>The status of characters: a moving speed and the combat queries that heroes and monsters answer.</summary>
public partial class CharStatus : GameUnitStatus
{
    public const float DefaultMovingSpeed = 2;
    public const float DefaultAttackRange = 100;

    /// <summary>World units per second.</summary>
    public float MovingSpeed { get; set; }

    public override void InitStatus(GameUnit unit)
    {
        base.InitStatus(unit);
        MovingSpeed = DefaultMovingSpeed;
    }

    public virtual Vector3 GetSpeed() => new(MovingSpeed);

    public override float GetAttackRange() => DefaultAttackRange;

    public virtual string GetAniCtrlName() => "";

    public virtual string GetAniAvatarName() => "";

    public virtual float GetDefPow() => 0;

    public virtual float GetAttPow(GameUnit other, bool counter, float power) => 0;

    public virtual float GetAttAccuracy(GameUnit other) => 0;

    public virtual bool IsCritical(GameUnit other) => false;

    /// <summary>Hiding the display destroys it.</summary>
    public override void ShowHUD(bool show)
    {
        if (!show)
            DestroyHUD();
    }
}
