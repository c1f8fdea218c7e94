namespace Aldmere;

/// <summary>
/// The town's sub panel: what stays on screen while the hero walks (stick, menus, chat lines, banners). It is the
/// main panel's popup, never closed by the player, and the hub of the town's red dots and the screens of its buttons.
/// </summary>
public sealed partial class TownSubState : UISubState_Base
{
    public const string Template = "/Town/Main/TownSubPanel";

    private Dictionary<TownMainButton.ButtonType, TownMainButton>? mainButtonDic;
    private Dictionary<TownSubButton.ButtonType, TownSubButton>? subButtonDic;

    public GameObject? TownSubObj { get; private set; }

    public TownSubManager? TownSubManager { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetPossibleClose(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (TownSubObj == null)
        {
            TownSubObj = ResManager.LoadAndInstantiate(
                eResourcePathCategoryTypes.UI,
                Template,
                isLocalLoad: false,
                isManaged: true
            );
            GameUtility.AddChild(TownSubObj?.Transform, UIManager.Instance.PanelVell1);
            TownSubManager = TownSubObj?.GetComponent<TownSubManager>();
        }

        var application = ApplicationManager.Instance;
        application.rewardMirel = RewardStatus.NoReward;
        application.rewardItem = RewardStatus.NoReward;
        application.rewardAP = RewardStatus.NoReward;
        UIStateManager.SendEventMessage("SetRedDotConnectionRewardPopup", false);
        application.SetRedDotConnectionRewardPopup();
        application.onActiveSubPanel = true;
        RedDotManager.OnActiveSubPanelRefreshRedDot();
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(TownSubObj, true);
        if (global::Aldmere.TownSubManager.IsValid())
        {
            var view = global::Aldmere.TownSubManager.Instance;
            view.MiniChat?.Renewal();
            view.SetCenterChat(view.curCenterChatType);
            view.grid_SuddenAndFirst?.Reposition();
        }

        UIStateManager.SendEventMessage("SetBtnDimAndEventTag");
        ApplicationManager.Instance.onActiveSubPanel = true;
        RedDotManager.OnActiveSubPanelRefreshRedDot();
    }

    // Covered by a screen, the panel hides, but it still hears the town's events and opens screens.
    public override void OnInactive()
    {
        base.OnInactive();
        StayActive();
        GameUtility.SetActive(TownSubObj, false);
        ApplicationManager.Instance.onActiveSubPanel = false;
    }

    public override void OnBlockClosePopup()
    {
        base.OnBlockClosePopup();
        UIManager.Instance.ShowGameQuitPopup();
    }

    public override void SetNextPopup(UISubState_Base? popup)
    {
        base.SetNextPopup(popup);
        RecursiveRemovePopup(typeof(FriendExploreState), isActive: false);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (TownSubObj != null)
        {
            ResManager.Destroy(TownSubManager?.TownSubMenuModule?.GameObject);
            ResManager.Destroy(TownSubManager?.TownSubPanelModule?.GameObject);
            ResManager.Destroy(TownSubObj);
        }

        TownSubObj = null;
        TownSubManager = null;
        mainButtonDic = null;
        subButtonDic = null;
        ApplicationManager.Instance.onActiveSubPanel = false;
    }

    /// <summary>Opens a screen on the town's main screen, provided that every state on the way is active.</summary>
    public UISubState_Base? SetMainParentPopup(Type type, params object?[]? ps) => RecursiveSetParentPopup(2, type, ps);

    public UISubState_Base? SetSingleMainParentPopup(Type type, params object?[]? ps) =>
        RecursiveSetParentSinglePopup(2, type, ps);

    public UISubState_Base? AddMainParentPopup(Type type, params object?[]? ps) => RecursiveAddParentPopup(2, type, ps);

    private Dictionary<TownMainButton.ButtonType, TownMainButton>? MainButtons =>
        mainButtonDic ??= ButtonsOf<TownMainButton, TownMainButton.ButtonType>(button => button.buttonType);

    private Dictionary<TownSubButton.ButtonType, TownSubButton>? SubButtons =>
        subButtonDic ??= ButtonsOf<TownSubButton, TownSubButton.ButtonType>(button => button.buttonType);

    /// <summary>The panel's buttons of a kind by type; none while the panel has none, so that the next use looks again.</summary>
    private Dictionary<TKey, TButton>? ButtonsOf<TButton, TKey>(Func<TButton, TKey> typeOf)
        where TButton : BaseTownButton
        where TKey : notnull
    {
        if (TownSubObj == null)
            return null;

        var buttons = TownSubObj.GetComponentsInChildren<TButton>(true);
        return buttons.Length == 0
            ? null
            : buttons.GroupBy(typeOf).ToDictionary(group => group.Key, group => group.First());
    }
}
