namespace Aldmere;

/// <summary>
/// Enters a scenario chapter, and every mode's battle: the loading screen comes up, the previous battle goes, and the
/// battle scene loads behind it before the running state takes over.
/// </summary>
public class DungeonState_Ready : DungeonState_Base
{
    private const float EnteredRatio = 0.1f;

    public SceneLoadState? SceneLoader { get; private set; }

    public override ContentType loadingType => ContentType.Scenario;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetLoading(loadingType, 0);
        SetNextUIState();
        ClearDungeon();
        SceneLoader = Owner.AddSubState<SceneLoadState>(
            [GameConf.DungeonSceneName],
            new KeyValuePair<string, object?>("UseLoading", true)
        );
        GlowStrongPopupManager.Instance.SetDungeonResult(ePOPUP_TYPE.NONE);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        SetLoading(loadingType, EnteredRatio);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (SceneLoader is null)
        {
            SetNextState();
            return;
        }

        if (!SceneLoader.IsActiveScene())
            SceneLoader.SetAfterLoading();
        else if (SceneLoader.IsCompleted)
            RemoveSceneLoader();
    }

    public override void OnExit()
    {
        base.OnExit();
        RemoveSceneLoader();
    }

    public virtual void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(DungeonUI_Ready));

    public virtual void RemoveSceneLoader()
    {
        if (SceneLoader is null)
            return;

        SceneLoader.RemoveStateImmediately();
        SceneLoader = null;
    }

    /// <summary>Asks for the mode's running state.</summary>
    public virtual void SetNextState() => Owner.SetNextState(typeof(DungeonState_Running));

    public void ClearDungeon()
    {
        if (DungeonManager.IsValid())
            DungeonManager.Instance.Clear();
    }
}
