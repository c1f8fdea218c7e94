namespace Aldmere;

public partial class GameUnit
{
    /// <summary>Screen preview heroes that get no overhead display.</summary>
    private static readonly string[] PreviewIds = ["SkillPanelAvatar", "InventoryAvatar", "FriendInformationAvata"];

    public Ability? Ability => Status?.Ability;

    public PassiveAndBuffManager? GetPassiveAndBuffMng => Status?.PassiveAndBuffMng;

    public CardSkillManager? GetCardSkillBuffMng => Status?.CardSkillBuffMng;

    /// <summary>True when the other unit's type is one of this unit's enemies; a missing unit counts as one.</summary>
    public bool IsEnemy(GameUnit? unit) => unit is null || (unit.UnitType & EnemyFlags) != 0;

    public bool IsEnemyOfPlayer() =>
        GameUnitManager.IsValid()
        && GameUnitManager.Instance.Avatar.OrNull() is { } hero
        && (UnitType & hero.EnemyFlags) != 0;

    /// <summary>The object is active and the unit still has HP. Hides the engine's own liveness on purpose.</summary>
    public new virtual bool IsAlive() => base.IsAlive && GameObject.ActiveInHierarchy && !IsDied();

    public virtual bool CanAttack() => IsAlive() && !IsInvincible.Value;

    public virtual bool IsDied() => Status is not null && Status.CurHp < 1;

    /// <summary>The unit is spawning: its control state, current or queued, is the spawn state.</summary>
    public virtual bool IsSpawnState()
    {
        if (CtrlFSM is null)
            return true;

        var spawn = typeof(CharCtrlState_Spawn);
        return spawn.IsInstanceOfType(CtrlFSM.CurrentState) || spawn.IsInstanceOfType(CtrlFSM.NextState);
    }

    public virtual void SetAttackTarget(GameUnit? unit) => AtkTarget = unit;

    public virtual GameUnit? GetAggler() => null;

    public virtual float GetEnemyDetectedRange() => 100;

    public virtual void OnBeAttacked(GameUnit? damager) { }

    public virtual int GetLevel() => 1;

    public virtual void SetRotationToTarget(GameUnit? target, bool smooth) { }

    public virtual bool IsCurrentStateName(estateCode code) => false;

    public virtual void SetTargetingCollider() { }

    public void InitHUD()
    {
        if (Status is null || IsCacheUnit() || PreviewIds.Contains(Status.ID))
            return;

        Status.InitHUD(this);
    }

    /// <summary>The registry clears the id of the units it keeps for reuse.</summary>
    public bool IsCacheUnit() => Status is not null && Status.ID.Length == 0;

    public void ShowHUD(bool show) => Status?.ShowHUD(show);

    public void DestroyHUD() => Status?.DestroyHUD();
}
