using System.Collections;

namespace Aldmere;

/// <summary>
/// A stand-alone scene for a monster's death dissolve: the monster stands frozen in its death pose, and each release
/// of Home plays the dissolve from the start, with the death effect where it begins. Nothing in the game opens it.
/// </summary>
public sealed class DissolveTest : Behaviour
{
    private static readonly Vector3 StandingPlace = new(0, 0.12f, 0);

    /// <summary>The monster row shown.</summary>
    public int MonsterCode { get; set; } = 100100;

    public MonsterUnit? Monster { get; private set; }

    /// <summary>The countdown of the dissolve under way, if any.</summary>
    public CoolTime? DelayTimer { get; private set; }

    public GameObject? DissoveEff { get; private set; }

    public bool IsRunEffect { get; private set; }

    protected override void Awake()
    {
        ApplicationManager.Instance.Init();
        VData.Instance.Init();
        UIStateManager.Instance.SetNextState(typeof(DungeonUI_Running));
        Monster = GameUnitManager.Instance.CreateMonster("Monster", MonsterCode, isNetwork: false, async: false);
        if (Monster == null)
            return;

        if (Camera.Main is { } camera)
            Monster.SetRotationToPos(camera.Transform.Position);

        Monster.SetPosition(StandingPlace);
        StartRoutine(LieDead(Monster));
    }

    /// <summary>A frame later, gives the skin the dissolving material and switches to the death loop.</summary>
    private static IEnumerator LieDead(MonsterUnit monster)
    {
        yield return null;
        var material = ResManager.Load<Material>(
            eResourcePathCategoryTypes.LocalResource,
            MonsterCtrlState_Death_Loop.DissolveMaterialPath,
            isLocalLoad: true
        );
        if (material is not null)
            monster.Skin?.SetMaterial(material);

        monster.AddEvent(typeof(ChangeStateEvent), typeof(CharUnitState_Command), estateCode.DEATH_LOOP, true, 0f);
    }

    protected override void Update()
    {
        if (Monster == null)
            return;

        StepDissolve(Monster);
        if (Monster.IsCurrentStateName(estateCode.DEATH_LOOP))
            Monster.SetTimeScale(0);

        if (Input.GetKeyUp(KeyCode.Home))
        {
            DelayTimer = new CoolTime(MonsterCtrlState_Death_Loop.GetDelayTime());
            IsRunEffect = false;
        }
    }

    private void StepDissolve(MonsterUnit monster)
    {
        if (DelayTimer is null)
            return;

        DelayTimer.TimeUpdate();
        var ratio = DelayTimer.GetRatio();
        var isShowing = MonsterCtrlState_Death_Loop.SetDissolve(monster.Skin, ratio);
        if (isShowing && !IsRunEffect && BattleStatusManager.IsValid())
        {
            DissoveEff = BattleStatusManager.Instance.GetObject(BattleStatusManager.DeathEffectName);
            DissoveEff?.Transform.Position = monster.GetPosition();
            IsRunEffect = true;
        }

        MonsterCtrlState_Death_Loop.SetShadowSmoothDisappear(monster.Skin, ratio);
        if (DelayTimer.IsCool)
            DelayTimer = null;
    }
}
