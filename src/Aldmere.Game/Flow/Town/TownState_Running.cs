namespace Aldmere;

/// <summary>
/// Builds the town in its scene behind the loading screen (maps, interface, the hero, the townsfolk and the other
/// heroes), asks the server for what the town screens need, and runs while the player is in town.
/// </summary>
public sealed partial class TownState_Running : TownState_Base
{
    /// <summary>True while the town's sub-menu view stands.</summary>
    private static readonly Func<bool> isTownManagerValid = TownSubManager.IsValid;

    private readonly List<GameObject> townMonsters = [];

    public LoadingState? Loading { get; private set; }

    public List<DummyNpcState> Npcs { get; } = [];

    public SceneLoadState? SceneLoader { get; private set; }

    /// <summary>The player asked to go back to the character screen.</summary>
    public bool IsNextScene { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Loading = Owner.Loading;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (SceneLoader is { IsLoad: true } && IsNextScene)
            Owner.SetNextState(typeof(CreatePlayerState_Ready), CreatePlayerState_Ready.FromTown);

        CheckCollectButton();
    }

    public override void OnExit()
    {
        base.OnExit();
        RemoveSceneLoader();
        RemoveLoading();
        RemoveNpcs();
        DestroyPoolManager();
        Owner.cor_TownPetRespawn?.Stop();
        Owner.cor_TownPetRespawn = null;
        IsNextScene = false;
        if (TownManager.IsValid())
            TownManager.Instance.Clear();

        DropWaitingTutorial();
    }

    /// <summary>
    /// A town tutorial that the town never offered the screen to goes with the town, so that it waits in no battle;
    /// the town's queue starts it again on the next visit.
    /// </summary>
    private static void DropWaitingTutorial()
    {
        if (!TutorialManager.IsValid())
            return;

        var tutorials = TutorialManager.Instance;
        if (tutorials.CutSceneTutorialPlayer is { } waiting && !waiting.IsStart())
            tutorials.ClearTutorial();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "EndBattleConnectProcessing":
                OnEndBattleConnectProcessing();
                break;
            case "BeginNotiHeroList" or "EndNotiHeroList" or "CompleteTownUnitLoad":
                if (!Owner.IsCompletedLoading())
                    SetLoading(1);
                break;
            case "LoadedTownUnit":
                if (!Owner.IsCompletedLoading())
                    StepLoadingPerUnit();
                break;
            case "GoChacterSelectScene":
                GoCharacterSelectScene();
                break;
        }
    }

    public void RemoveLoading()
    {
        if (Loading is null)
            return;

        Owner.RemoveLoading();
        Loading = null;
    }

    public void RemoveSceneLoader()
    {
        if (SceneLoader is null)
            return;

        SceneLoader.Remove();
        SceneLoader = null;
    }

    public GameObject? GetPoolParent() => Owner != null ? Owner.GameObject : null;

    public void InitPoolManager() => BattlePoolManager.CreateUnder(GetPoolParent());

    public void DestroyPoolManager() => BattlePoolManager.DestroyUnder(GetPoolParent());

    // Each of the other heroes that has loaded moves the screen a share of the way that is left.
    private void StepLoadingPerUnit()
    {
        var target = GetLoadingTargetRatio();
        var waiting = TownUnitLoadmanager.WaitLoadUnitCount;
        var share = waiting == 0 ? 1 : Math.Clamp(1f / waiting, 0, 1);
        SetLoading(target + (1 - target) * share);
    }

    private void GoCharacterSelectScene()
    {
        NetworkManager.Instance.ConnectLobby();
        IsNextScene = true;
        SceneLoader = LoadSceneBehindLoading(GameConf.CharacterCreateSceneName);
        UIManager.Instance.CreateLoadingUIModule(ContentType.Town);
    }
}
