namespace Aldmere;

/// <summary>
/// A boss turning to its next phase: it plays the phase's clip untouchable, the phase's words go up on the sign board,
/// and after the phase's time it calls the phase's wave. Ready once the clip has played.
/// </summary>
public class CharCtrlState_PhaseChange : CharCtrlState
{
    private const float Hundredth = 0.01f;

    public PhaseGroup PhaseGroup { get; private set; }

    public AniDataData? PhaseAniData { get; private set; }

    /// <summary>The scaled seconds since the phase began.</summary>
    public float SummonTime { get; private set; }

    public bool IsSummonComplete { get; private set; }

    private float ClipSeconds => (PhaseAniData?.ani_time ?? 0) * Hundredth;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsSummonComplete = false;
        SummonTime = 0;
        PhaseGroup = TryGetParam(0, out PhaseGroup phase) ? phase : default;
        PhaseAniData = AniDataDataManager.Instance.Get(PhaseGroup.phaseAniData);
        if (PhaseAniData is { } clip)
            RunStateCommand((estateCode)clip.statecode, false, 0);

        // In a raid the server calls the waves.
        if (DungeonManager.IsDungeon(DungeonType.Raid))
            IsSummonComplete = true;
        else
            Owner?.RemoveAddEvent(typeof(InvincibleEvent), ClipSeconds);

        DisplayPhaseChangeMsg();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsSummonComplete)
        {
            SummonTime += Time.DeltaTime;
            if (SummonTime >= PhaseGroup.phaseSummonTime * Hundredth)
                Summon();
        }

        if (IsAnimationDone(checkLoop: true))
            SetNextState(typeof(CharCtrlState_Ready));
    }

    /// <summary>The phase's words on the sign board, for as long as its clip plays.</summary>
    public virtual void DisplayPhaseChangeMsg()
    {
        var board = new CSignboard
        {
            m_contents = PhaseGroup.phaseMessage.ToText(eSTRING_TYPE.NONE),
            m_languageType = LanguageUtility.GetLocalizedCodename(true),
        };
        SignBoardManager.Instance.AddSignBoard(board, ClipSeconds);
    }

    /// <summary>Calls the phase's wave, once.</summary>
    public virtual void Summon()
    {
        IsSummonComplete = true;
        if (PhaseGroup.phaseSummon < 1)
            return;

        if (MapSpawnGroupDataManager.Instance.Get(PhaseGroup.phaseSummon) is { } group)
            GameStateManager.SendEventMessage("PhaseChangeSummon", group.id);
    }
}
