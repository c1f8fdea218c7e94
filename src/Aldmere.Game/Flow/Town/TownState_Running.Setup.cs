/*
 * Brings the town up as one coroutine, InitScene, whose yields fix the order: patch, maps,
 * interface and figures, hero list, server requests, and last the lifting of the loading screen.
 * LoadTownUI picks the opening screen from the state's parameters. FinishEntry runs only once the
 * loading screen reports completion, and starts what should go on while the player is in town. The
 * ratios passed to SetLoading mark how far the entry has come.
 */
namespace Aldmere;

// The town's set-up, step by step, with the loading screen's ratio at each.
public sealed partial class TownState_Running
{
    private const float PatchedRatio = 0.5f;
    private const float ObjectsLoadedRatio = 0.7f;

    public override IEnumerator InitScene()
    {
        ImmutableManager.SetTokenAddress("");
        InitPoolManager();
        yield return ResManager.Instance.StartPatch(eAssetBundleLoadSceneType.TOWN, false);

        var town = TownManager.Instance;
        TownManager.FarawayUIRoot(true);
        town.CreateNpcRoot();
        SetLoading(PatchedRatio);
        yield return Owner.StartRoutine(town.LoadRaidMap());
        yield return Owner.StartRoutine(town.LoadMainMap(VData.Instance.UserData.OwnerMidlandCamp));

        UIStateManager.SendEventMessage("SetPrecache");
        UIStateManager.SendEventMessage("SetPrecacheIcon");
        yield return null;

        LoadTownUI();
        // Started but not waited for: CreateAvatar itself waits for TownSubManager before it sets
        // the camera, and yielding on it here would hold back the townsfolk until then.
        Owner.StartRoutine(town.CreateAvatar(true));
        CreateNpcs();
        yield return Owner.StartRoutine(AsyncLoadingRatio(ObjectsLoadedRatio));

        UIStateManager.SendEventMessage("CompletedLoading");
        while (!isTownManagerValid())
            yield return null;

        var heroList = NetworkManager.Instance.InitHeroList();
        while (!heroList.IsCompleted)
            yield return null;

        // Sent only after the hero list call has completed; the replies are not waited for, so the
        // loading screen does not depend on them.
        SendEntryRequests();
        if (TownSubManager.Instance is { } view)
            Owner.StartRoutine(view.InitBannerFrame());
        SetLoading(1);
        yield return Owner.StartRoutine(IsCompletedLoading());

        NetworkManager.Instance.InitConnectionRewardInfo().WrapNetworkErrors();
        UIStateManager.SendEventMessage("OpenReserveState");
        if (UIManager.Instance.GetReserveState is not null)
            yield return null;

        FinishEntry();
    }

    /// <summary>Tells the interface which town screen to open once the scene stands, and with what.</summary>
    public void LoadTownUI()
    {
        var ui = UIManager.Instance;
        // Index 0 holds the flag from TownState_Ready, index 1 the screen to open and index 2 that
        // screen's argument. With [false, typeof(ShopPanelState), tab] the shop opens on that tab,
        // passed on as an int; with no type at index 1 the town opens without a chosen screen.
        if (GetParam<Type>(1) is not { } screen)
        {
            ui.LoadScene(SCENE_ORDER.TOWN, null);
            return;
        }

        if (screen == typeof(ChapterMapState))
        {
            ui.LoadScene(SCENE_ORDER.TOWN, screen, GetParam<int>(2));
            return;
        }

        if (screen == typeof(ShopPanelState))
        {
            ui.LoadScene(SCENE_ORDER.TOWN, screen, (int)GetParam<eDISPLAY_TAB>(2));
            return;
        }

        ui.LoadScene(SCENE_ORDER.TOWN, screen);
        if (screen == typeof(RaidInRoomState))
            GameStateManager.SendEventMessage("CompleteTownUnitLoad");
    }

    /// <summary>Moves the loading screen up to <paramref name="end"/> as the queued loads finish.</summary>
    public IEnumerator AsyncLoadingRatio(float end) => Owner.AsyncLoadingRatio(end, SetLoading);

    public IEnumerator IsCompletedLoading()
    {
        while (!Owner.IsCompletedLoading())
            yield return null;
    }

    // The loading screen goes, and the town's own routines and marks start.
    private void FinishEntry()
    {
        RemoveLoading();
        var view = TownSubManager.IsValid() ? TownSubManager.Instance : null;
        view?.SetCenterChatType(ChatType.FixNoti);
        if (GameStateManager.IsTownState())
        {
            // CheckTownPetRespawnse loops without end, so an earlier routine is stopped first;
            // otherwise two would ask for pets side by side. OnExit stops the one kept here.
            Owner.cor_TownPetRespawn?.Stop();
            Owner.cor_TownPetRespawn = Owner.StartRoutine(CheckTownPetRespawnse());
        }

        UIStateManager.SendEventMessage("SetBtnDimAndEventTag");
        if (RedDotManager.IsInit)
        {
            // Cleared before the update, so the marks are refreshed here again only after
            // something sets the flag anew.
            RedDotManager.IsInit = false;
            RedDotManager.UpdateRedDotJoinLobby();
        }

        // The board's setters refresh its buttons in the town view.
        AppealBoardData.CurrentStep = AppealBoardData.CurrentStep;
        AppealBoardData.ExtendInfo = AppealBoardData.ExtendInfo;
        view?.ShowVipButton(VData.Instance.UserData.ShowVipUI);
    }
}
