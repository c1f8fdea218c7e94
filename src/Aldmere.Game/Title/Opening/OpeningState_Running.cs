namespace Aldmere;

/// <summary>Runs while the opening's screens patch the game, and lets the title in once the player leaves them.</summary>
public sealed class OpeningState_Running : OpeningState_Base
{
    private const int OpeningFrameRate = 30;
    private const string PoolName = "BattlePoolManager";

    public SceneLoadState? SceneLoader { get; private set; }

    /// <summary>The player has left the opening; the title comes in as soon as it has loaded.</summary>
    public bool IsNextScene { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsNextScene = false;
        Application.TargetFrameRate = OpeningFrameRate;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        InitPoolManager();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (SceneLoader is { IsLoad: true } && IsNextScene)
            RemoveSceneLoader();
    }

    public override void OnExit()
    {
        base.OnExit();
        RemoveSceneLoader();
        ApplicationManager.Instance.SetFrameRate();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "PatchComplete":
                SceneLoader ??= Owner.AddSubState<SceneLoadState>(GameConf.TitleSceneName);
                break;
            case "GoTitleScene":
                IsNextScene = true;
                break;
        }
    }

    public void RemoveSceneLoader()
    {
        if (SceneLoader is null)
            return;

        Owner.RemoveSubState(SceneLoader);
        SceneLoader = null;
    }

    public GameObject GetPoolParent() => Owner.GameObject;

    /// <summary>Makes the battle pools once; later states find them under the game state machine.</summary>
    public void InitPoolManager()
    {
        var parent = GetPoolParent();
        if (parent.GetComponentInChildren<BattlePoolManager>(includeInactive: true) != null)
            return;

        var pool = new GameObject(PoolName);
        GameUtility.AddChild(pool, parent);
        pool.AddComponent<BattlePoolManager>();
    }

    public void DestroyPoolManager()
    {
        if (GetPoolParent().GetComponentInChildren<BattlePoolManager>(includeInactive: true) is not { } pool)
            return;

        foreach (var volume in pool.GetComponentsInChildren<SkillHitInfo1>(includeInactive: true))
            volume.StopHitColliderCheck();

        EngineObject.Destroy(pool.GameObject);
    }
}
