/*
 * Covers the old scene with the loading screen, clears any battle that is left and waits for the
 * town scene. SetParams starts the screen and records in IsFromDungeon what was cleared, OnEnter
 * queues the scene, and OnUpdate polls it. SceneLoader doubles as the progress mark: while it is
 * set the scene is pending, and once it is null the next update hands over.
 */
namespace Aldmere;

/// <summary>Loads the town scene behind the loading screen, then hands over to the running state.</summary>
public sealed class TownState_Ready : TownState_Base
{
    private const float StartSpeed = 0.035f;
    private const float EnteredRatio = 0.15f;
    private const float SceneLoadedRatio = 0.3f;

    public SceneLoadState? SceneLoader { get; private set; }

    /// <summary>The town is entered from a battle, not from the opening tutorial.</summary>
    public bool IsFromDungeon { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsFromDungeon = false;
        UIStateManager.Instance.SetNextState(typeof(TownUI_Ready));
        SoundManager.Instance.StopBGM();
        StartLoading(0, StartSpeed);
        ClearDungeon();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        SceneLoader = LoadSceneBehindLoading(GameConf.TownSceneName);
        SetLoading(EnteredRatio);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (SceneLoader is { } loader)
        {
            if (!loader.IsActiveScene())
                loader.SetAfterLoading();
            else if (loader.IsCompleted)
                RemoveSceneLoader();

            return;
        }

        // The flag takes index 0 and shifts this state's own parameters up by one, so a screen
        // type given here first is what TownState_Running.LoadTownUI reads at index 1.
        Owner.SetNextState(typeof(TownState_Running), [IsFromDungeon, .. StateParams ?? []]);
    }

    public override void OnExit()
    {
        base.OnExit();
        RemoveSceneLoader();
    }

    public void ClearDungeon()
    {
        if (!DungeonManager.IsValid())
            return;

        IsFromDungeon = DungeonManager.DungeonType != DungeonType.Opening;
        DungeonManager.Instance.Clear();
    }

    public void RemoveSceneLoader()
    {
        if (SceneLoader is not null)
        {
            SceneLoader.Remove();
            SceneLoader = null;
        }

        // Runs even when no loader is left, so OnExit sets the ratio to 0.3 once more.
        SetLoading(SceneLoadedRatio);
    }
}
