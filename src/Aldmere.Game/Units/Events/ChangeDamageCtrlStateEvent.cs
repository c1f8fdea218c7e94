namespace Aldmere;

/// <summary>
/// A hit taken: the HP change, then the reaction, the first that applies of death, phase change, super armour,
/// a timed function and a knock. All of it happens as the event is added; the event then only removes itself.
/// </summary>
public class ChangeDamageCtrlStateEvent : CharEvent
{
    public SkillHitResult1? hitResult { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        hitResult = GetParam<SkillHitResult1>(0);
        SetDamageProcessing();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Remove();
    }

    public override void OnExit()
    {
        hitResult = null;
        base.OnExit();
    }

    public virtual void SetDamageProcessing()
    {
        if (hitResult is not { } hit || Owner is not { } owner)
            return;

        var half = owner.IsHalfInvincible.Value;
        if (!half)
            SetDamageFloating(hit);

        if (hit.IsMiss)
            return;

        if (!owner.IsNetwork() && hit.FinalDamage > 0)
            owner.RemoveEvent(typeof(InvisibleEvent));

        if (!half && owner.Status is { } status)
            status.SetAddHp(-(status.CurHp - OpeningHits.HealthAfter(owner, status, hit)));

        ReportKill(owner);
        SetDamageSound();
        SetDamageEffect(hit);
        SetComboEffect(hit);
        SetHitEffect(hit);
        SetBloodEffect();
        SetDamgeOverDrivePoint();
        var reacted = CheckDied(hit) || IsDestroyableObject() || CheckPhase();
        var isArmoured = !reacted && IsSuperArmor(hit);
        if (!reacted && !isArmoured && !SetSpecialState(hit))
            SetKnockState(hit);

        // A killing knock-down that armour, a stun or a pull took the place of leaves no knock-down to die in.
        DeathRoad.FallIfDead(owner, hit, GetMovingPosition(hit));
        LeaveCutClip(owner, hit, isArmoured);
    }

    /// <summary>
    /// A hit that took the own hero out of the clip it played ends what that clip held its next skill by, as the
    /// server ends it, so that the hero asks for its next skill once the hit itself lets it go.
    /// </summary>
    private static void LeaveCutClip(CharUnit owner, SkillHitResult1 hit, bool isArmoured)
    {
        if (owner is PlayerUnit hero && ClipCut.IsCutBy(hit, hero.IsDied(), isArmoured))
            hero.SkillGate.Cut(PlayerUnit.GateNow);
    }

    /// <summary>
    /// A monster that this hit killed counts for its wave, and in the battles that the client runs itself the server
    /// is told with the monster's record of hits.
    /// </summary>
    public static void ReportKill(GameUnit owner)
    {
        if (owner is not MonsterUnit monster || !monster.IsDied() || monster.MobStatus.TableInfo is not { } row)
            return;

        if ((eGRADE)row.grade == eGRADE.OBJECT)
            return;

        if (!monster.IsNetwork() && (DungeonManager.DungeonType & DungeonManager.KillCheckDungeons) != 0)
        {
            var damages = new SortedSet<MonsterUnit.DamageEvent>(monster.DamageEvents);
            monster.DamageEvents.Clear();
            NetworkManager.Instance.RequestKillCheck(row.id, damages).WrapNetworkErrors();
        }

        SpawnGroupState.CountKilledMonster(monster);
    }

    /// <summary>The cry of the one hit: a hero's by its class, a monster's or a tower's by its row.</summary>
    public void SetDamageSound()
    {
        if (Owner is not { } owner)
            return;

        if (owner.UnitType == GameUnitType.Player && owner.Status is PlayerStatus { Actor: { } actor })
        {
            owner.AddSound(BasisType.AttackedSound.GetInt((int)actor.Class), true, owner.IsAvatar);
            return;
        }

        var monsterKinds = GameUnitType.Monster | GameUnitType.EnemyPlayer | GameUnitType.GuildWarTower;
        if ((owner.UnitType & monsterKinds) != 0 && owner.Status is MonsterStatus { TableInfo: { } row })
            owner.AddSound(row.attacked_sound, true, true);
    }

    /// <summary>The player's own hero, driven here, gains overdrive from being hit; more at random in a knights raid.</summary>
    public void SetDamgeOverDrivePoint()
    {
        if (Owner is PlayerUnit { UnitType: GameUnitType.Player } hero && !hero.IsNetwork())
            hero.DamagedOverDriverPointAdd(DungeonManager.DungeonType == DungeonType.KnightsRaid);
    }

    /// <summary>The hit's numbers over the unit, except over objects that only take hits and the guild war's towers.</summary>
    public void SetDamageFloating(SkillHitResult1 hit)
    {
        if (IsDestroyableObject() || !BattleStatusManager.IsValid() || Owner is not { } owner)
            return;

        if (owner.UnitType == GameUnitType.GuildWarTower)
            return;

        var isMonster = (owner.UnitType & (GameUnitType.Monster | GameUnitType.EnemyPlayer)) != 0;
        DamageFloating.StartDamageDisplay(owner.Transform, hit, isMonster);
    }

    /// <summary>A hit by the player's own hero on a foe that counts adds to the HUD's combo.</summary>
    public void SetComboEffect(SkillHitResult1 hit)
    {
        if (hit.Caster is not PlayerUnit { Status: { } caster } || caster.GetID() != VData.Instance.UserData.HeroIndex)
            return;

        var counted = DungeonManager.IsDungeon(
            DungeonType.Collect | DungeonType.PvP | DungeonType.GuildWar | DungeonType.Scuffles
        )
            ? GameUnitType.Monster | GameUnitType.EnemyPlayer
            : GameUnitType.Monster;
        if (Owner is { } owner && (owner.UnitType & counted) != 0 && GameUIManager.IsValid())
            GameUIManager.Instance!.SetCombo();
    }

    /// <summary>The low-health or the death overlay, for the player's own hero only.</summary>
    public void SetBloodEffect()
    {
        if (Owner is not PlayerUnit { IsAvatar: true } hero || hero.Status is not { } status)
            return;

        if (hero.IsDied())
            BloodEffectManager.Instance.SetBloodDeadEffect();
        else
            BloodEffectManager.Instance.SetBloodDamageEffect(status.GetHpRatio());
    }

    /// <summary>Sparks where the hit landed: the hit row's own reaction effect, else the common one.</summary>
    public void SetDamageEffect(SkillHitResult1 hit)
    {
        if (IsDestroyableObject() || Owner is not { } owner)
            return;

        var effect = hit.HitTableData is { reaction_effect: >= 1 } row
            ? row.reaction_effect
            : BasisType.HitFxId.GetInt();
        owner.AddParticle(FxInfoDataManager.Instance.Get(effect), isAutoRemove: true, false, eEQUIP_SLOT.WEAPON);
    }

    /// <summary>Flashes the unit's rim for a hit that did damage.</summary>
    public void SetHitEffect(SkillHitResult1 hit)
    {
        if (hit.FinalDamage >= 1 && Owner is { } owner)
            HitEffect.FlashHit(owner);
    }

    /// <summary>
    /// The dead fall, unless a knock-down takes them; the knock-down states end in death. A dead unit that the
    /// knock-down does not take after all falls once the reaction is chosen.
    /// </summary>
    public bool CheckDied(SkillHitResult1 hit)
    {
        if (Owner is not { } owner || !owner.IsDied() || hit.ReactionType == eTRIGGER_REACTION_TYPE.KNOCK_DOWN)
            return false;

        owner.AddCtrlStateImmediately(typeof(CharCtrlState_Death), hit, GetMovingPosition(hit));
        return true;
    }

    /// <summary>A destroyable object takes hits without reacting to them.</summary>
    public bool IsDestroyableObject() => Owner?.Status is MonsterStatus status && status.IsDestroyableObject();

    public bool IsNotDisplayDamage() => IsDestroyableObject();

    public static bool IsKnockDownTrigger(eTRIGGER_REACTION_TYPE type) => type == eTRIGGER_REACTION_TYPE.KNOCK_DOWN;

    public static bool IsKnockBackTrigger(eTRIGGER_REACTION_TYPE type) =>
        type is eTRIGGER_REACTION_TYPE.KNOCK_BACK or eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE;

    public static bool IsPullTrigger(eTRIGGER_REACTION_TYPE type) => type == eTRIGGER_REACTION_TYPE.PULL;

    public static bool IsKnockDownState(estateCode code) => code is >= estateCode.KO and <= estateCode.KO_DAMAGE;

    /// <summary>Runs the hit's timed function for its seconds.</summary>
    public void SetFuntionState(SkillHitResult1 hit)
    {
        if (hit.FunctionType > eTRIGGER_FUNCTION_TYPE.NONE)
            Owner?.AddFunction(hit.FunctionType, hit.FunctionValue);
    }

    public virtual Vector3 GetMovingPosition(SkillHitResult1 hit) => Owner?.GetPosition() ?? Vector3.Zero;

    public virtual bool CheckPhase() => false;

    public virtual bool IsSuperArmor(SkillHitResult1 hit) => false;

    /// <summary>A stun or a move block instead of a knock.</summary>
    public bool SetSpecialState(SkillHitResult1 hit)
    {
        switch (hit.FunctionType)
        {
            case eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK:
                Owner?.AddFunction(eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK, hit.FunctionValue);
                return true;
            case eTRIGGER_FUNCTION_TYPE.STUN:
                Owner?.AddCtrlStateImmediately(typeof(CharCtrlState_Stun), hit.FunctionValue);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Knocks the unit back, down or toward the caster; a unit being pulled is left alone.</summary>
    public void SetKnockState(SkillHitResult1 hit)
    {
        if (Owner is not { } owner || owner.GetCurrentCtrlState() is not CharCtrlState current || current.IsPullState())
            return;

        var down = current.IsDownState();
        var destination = GetMovingPosition(hit);
        switch (hit.ReactionType)
        {
            case eTRIGGER_REACTION_TYPE.KNOCK_BACK or eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE:
                var flinch = down ? typeof(CharCtrlState_Down_Damage) : typeof(CharCtrlState_Damage);
                owner.AddCtrlStateImmediately(flinch, hit, destination);
                break;
            case eTRIGGER_REACTION_TYPE.KNOCK_DOWN:
                var fall = down ? typeof(CharCtrlState_Down_Down) : typeof(CharCtrlState_Down);
                owner.AddCtrlStateImmediately(fall, hit, destination);
                break;
            case eTRIGGER_REACTION_TYPE.PULL when !down:
                owner.AddCtrlStateImmediately(typeof(CharCtrlState_Pull), hit);
                break;
        }
    }

    /// <summary>Whether the unit shrugs the knock off: an armoured clip, a flag, or a monster that resists every kind.</summary>
    protected static bool Resists(CharUnit owner) =>
        owner.GetCurrentState()?.IsAniSuperArmor == true
        || owner.IsSuperArmor.Value
        || (
            owner is MonsterUnit { MobStatus.TableInfo: { } row }
            && row.knockback_resist
            && row.knockback_down_resist
            && row.stun_resist
            && row.pull_resist
        );
}
