namespace Aldmere;

/// <summary>The player of one tutorial: its current state is a page, and pages change only through it.</summary>
public partial class CutsceneTutorialPlayer : CutscenePlayerBase
{
    public TutorialBaseState? CurTutorialState { get; private set; }

    public TutorialData? CurTable { get; private set; }

    public Type? StartType { get; private set; }

    public bool Started { get; private set; }

    public int tutoTableIdx { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        CurState = null;
        CurTutorialState = null;
        tutoTableIdx = TryGetParam(0, out int index) ? index : 0;
        CurTable = tutoTableIdx > 0 ? TutorialDataManager.Instance.Get(tutoTableIdx) : null;
        CreateFSM();
    }

    public override void Play() => CurState = CurTutorialState = CreateStartState();

    /// <summary>Requests the start page of the row's kind; it becomes current at the next update, unplayed.</summary>
    public TutorialBaseState? CreateStartState()
    {
        StartType = ChooseStartType();
        if (StartType is null || CutsceneFSM is null)
            return null;

        Started = false;
        return CutsceneFSM.SetNextState(StartType, this) as TutorialBaseState;
    }

    /// <summary>Leaves the current page for a page of the given class, which is entered and played at once.</summary>
    public TutorialBaseState? SetNextTutorialState(Type type, params object?[]? nextParams)
    {
        if (!Started && CurTable is not null)
        {
            Started = true;
            TutorialManager.Instance.StartTutorial((eTUTORIAL_TYPE)CurTable.tutorial_type);
        }

        if (CurTutorialState is not null)
        {
            CutsceneFSM?.SetRemoveState(CurTutorialState);
            CurTutorialState = null;
        }

        object?[] parameters = [this, .. nextParams ?? []];
        CurTutorialState = CutsceneFSM?.SetNextStateImmediately(type, parameters) as TutorialBaseState;
        if (CurTutorialState is not null)
        {
            CurTutorialState.Play();
            SetInput(false);
        }

        CurState = CurTutorialState;
        return CurTutorialState;
    }

    /// <summary>Whether the tutorial has moved past its start page.</summary>
    public bool IsStart() => CurTutorialState is not null && CurTutorialState.GetType() != StartType;

    public override bool IsCompletedStop() => IsInnerMachineEmpty();

    /// <summary>Stops the page and leaves the cutscene machine at once.</summary>
    public override void Stop()
    {
        CurState?.Stop();
        Machine?.SetRemoveStateImmediately(this);
    }

    public override void OnEvent(EventMessage msg) => CurState?.OnEvent(msg);
}
