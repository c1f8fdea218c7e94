namespace Aldmere;

/// <summary>
/// Starts a skill that the server decided, or that the client predicts for it: the attack state at once with the
/// skill's traps, then a glide to where the skill ends and the facing it is performed with.
/// </summary>
public class ChangeSkillStateNetEvent : CharEvent
{
    private const float Hundredth = 0.01f;
    private const float ShortestGlide = 0.1f;

    /// <summary>How the server places one use of a skill.</summary>
    public readonly record struct SkillUseParameter(
        int SkillActiveId,
        Vector3 Position,
        Vector3 Rotation,
        Vector3 Velocity,
        Vector3 TargetPosition,
        float CoolTime,
        bool UseCharController
    );

    private bool _useCharacterController = true;
    private SkillUseParameter use;

    public SkillActiveData? SkillTable { get; private set; }

    public AniDataData? AniTable { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SkillTable = null;
        AniTable = null;
        if (!TryGetParam(0, out use) || SkillActiveDataManager.Instance.Get(use.SkillActiveId) is not { } row)
            return;

        var skill = SkillManager.GetSkillNumFromTable(row);
        if (skill == SkillNum.None || Owner is not { } owner)
            return;

        SkillTable = row;
        AniTable = AniDataDataManager.Instance.Get(row.ani_codename);
        if (SkillManager.IsCombo(skill))
            owner.AddCtrlStateImmediately(ComboState(owner), skill);
        else
            owner.AddCtrlStateImmediately(typeof(CharCtrlState_Attack), skill, true, use.CoolTime);

        LayTraps(owner, row);
        _useCharacterController = use.UseCharController;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (SkillTable is { } row && Owner is { } owner)
            SetInterpolation(owner, row);

        Remove();
    }

    public override void OnExit()
    {
        base.OnExit();
        _useCharacterController = true;
    }

    /// <summary>Shows each trap of the skill, and each copy of it, where the skill aims or where the unit stands.</summary>
    private void LayTraps(CharUnit owner, SkillActiveData row)
    {
        var position = row.skill_type == eSKILL_TYPE.TARGET_HIT ? use.TargetPosition : owner.GetPosition();
        foreach (var entry in row.hit_Data)
        {
            if (SkillHitDataDataManager.Instance.Get(entry.hitDataIndex) is not { } hit)
                return;

            if ((eHIT_TYPE)hit.hit_type != eHIT_TYPE.TRAP)
                continue;

            var copies = Math.Max(hit.trap_offset_count, 1);
            for (var copy = 0; copy < copies; copy++)
            {
                var delay = (hit.trap_offset_time * Hundredth * copy) + (entry.hitDataMakeTime * Hundredth);
                var trap = new TrapEffect.TrapSpawnParameter(
                    hit,
                    position,
                    use.Rotation,
                    hit.trap_offset_position * copy,
                    delay
                );
                owner.AddEvent(typeof(TrapEffect), trap);
            }
        }
    }

    /// <summary>The own automatic hero on a server that decides its moves chains its combo by itself.</summary>
    private static Type ComboState(CharUnit owner) =>
        IsOwnNetworkedHero(owner) && owner.IsAuto ? typeof(PlayerCtrlState_AutoCombo) : typeof(CharCtrlState_Combo);

    private void SetInterpolation(CharUnit owner, SkillActiveData row)
    {
        var ownNetworked = IsOwnNetworkedHero(owner);
        if (ownNetworked)
            owner.ResetMove();

        var duration = MathF.Max((row.move_end_time - row.move_start_time) * Hundredth, ShortestGlide);
        var delay = MathF.Max(row.move_start_time * Hundredth, 0);
        owner.SetInterpolation(use.Position, duration, delay, _useCharacterController);
        owner.SetRotation(Quaternion.Euler(use.Rotation));
        if (ownNetworked && owner is PlayerUnit hero)
            hero.NtRunSender?.SetInterpolationTime(duration);
    }

    private static bool IsOwnNetworkedHero(CharUnit owner) =>
        owner.IsAvatar
        && GameUnitManager.IsValid()
        && GameUnitManager.Instance.Avatar.OrNull() is { } avatar
        && avatar.IsHostNetwork();
}
