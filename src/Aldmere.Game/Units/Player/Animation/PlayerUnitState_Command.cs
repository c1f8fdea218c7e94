namespace Aldmere;

/// <summary>
/// The hero's commanded animation: it plays the weaponless or the armed idle and run, and in the town lets an armed
/// hero that idles long enough play one of two idle emotes.
/// </summary>
public class PlayerUnitState_Command : CharUnitState_Command
{
    public const string SkillPanelPlayer = "SkillPanelPlayer";
    private const float LeastIdle = 7;
    private const float MostIdle = 8;
    private const float EitherEmote = 0.5f;

    public PlayerStatus? PcStatus { get; private set; }

    /// <summary>The screen that was current when the state was made.</summary>
    public UIState_Base? popupState { get; private set; }

    public float TownRandIdleLimitTime { get; private set; } = LeastIdle;

    public float TownRandIdleDeltaTime { get; private set; }

    /// <summary>Whether a weapon was in hand at the last town check.</summary>
    public bool hasWeapon { get; private set; }

    public override void Init(FiniteStateMachine<GameUnit> machine)
    {
        base.Init(machine);
        PcStatus = Owner?.Status as PlayerStatus;
        popupState = UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState() : null;
    }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        hasWeapon = true;
        InitState();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        TownIdleStateTimer();
    }

    public override estateCode GetStateName() => FilterNotWeaponStateName(StateName);

    public override bool IsStateName(estateCode code) => code == StateName;

    public void ResetTownIdleTimer()
    {
        TownRandIdleLimitTime = Rng.Range(LeastIdle, MostIdle);
        TownRandIdleDeltaTime = 0;
    }

    /// <summary>The animation that a commanded idle or run becomes with or without a weapon, and in which scene.</summary>
    public estateCode FilterNotWeaponStateName(estateCode state)
    {
        var weapon = HasWeapon();
        if (UIStateManager.IsValid() && UIStateManager.Instance.GetCurState() is OpeningUI_Running)
            return state;

        if (state == estateCode.RUN)
            return weapon ? estateCode.RUN : estateCode.RUN_TOWN;

        if (state != estateCode.IDLE)
            return state;

        if (!IsScene(SCENE_ORDER.CHARACTERCREATE))
        {
            if (Owner?.GameObject.Name == SkillPanelPlayer)
                return estateCode.IDLE;

            if (!weapon)
                return estateCode.IDLE_TOWN;

            return IsScene(SCENE_ORDER.TOWN) ? estateCode.IDLE_TOWN_WEAPON : estateCode.IDLE;
        }

        return weapon ? estateCode.IDLE_SELECT : estateCode.IDLE_TOWN;
    }

    /// <summary>In the town, an armed idle turns into an emote now and then, and back when it has played.</summary>
    public void TownIdleStateTimer()
    {
        if (!UIManager.IsValid() || !IsScene(SCENE_ORDER.TOWN))
            return;

        if (!HasWeapon())
        {
            if (hasWeapon && IsEmote(StateName))
                Command(FilterNotWeaponStateName(estateCode.IDLE));

            hasWeapon = false;
            return;
        }

        if (!hasWeapon)
        {
            hasWeapon = true;
            if (StateName != estateCode.IDLE_TOWN)
                return;

            Command(FilterNotWeaponStateName(estateCode.IDLE));
            ResetTownIdleTimer();
            return;
        }

        if (Owner?.GameObject.Name == SkillPanelPlayer)
            return;

        if (StateName is estateCode.IDLE or estateCode.IDLE_TOWN or estateCode.IDLE_TOWN_WEAPON)
            CountIdle();
        else if (IsEmote(StateName))
            EndEmote();
        else if (TownRandIdleDeltaTime > 0)
            ResetTownIdleTimer();
    }

    private void CountIdle()
    {
        TownRandIdleDeltaTime += Time.DeltaTime;
        if (TownRandIdleDeltaTime < TownRandIdleLimitTime)
            return;

        Command(Rng.Value < EitherEmote ? estateCode.IDLE_TOWN_EMOTION_1 : estateCode.IDLE_TOWN_EMOTION_2);
        ResetTownIdleTimer();
    }

    private void EndEmote()
    {
        if (IsCompletedAnim(true))
            Command(FilterNotWeaponStateName(estateCode.IDLE));
    }

    private void Command(estateCode code)
    {
        SetStateName(code);
        InitState();
    }

    /// <summary>Without an equipment record a hero counts as armed.</summary>
    private bool HasWeapon() =>
        PcStatus?.EquipMng is null || Owner is PlayerUnit hero && hero.IsEquip(eEQUIP_SLOT.WEAPON);

    private static bool IsEmote(estateCode code) =>
        code is estateCode.IDLE_TOWN_EMOTION_1 or estateCode.IDLE_TOWN_EMOTION_2;

    private static bool IsScene(SCENE_ORDER scene) =>
        UIManager.IsValid() && UIManager.Instance.GetCurrentScene == scene;
}
