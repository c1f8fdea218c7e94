namespace Aldmere;

/// <summary>
/// Frames the defeat popup: it zooms the camera in on the fallen hero, and shows the popup once the zoom has ended,
/// with the units' bars hidden until it closes. The back key cannot close it; the battle's screen does.
/// </summary>
public sealed class DefeatPopupState : UISubState_Base
{
    public const string Template = "/Common/DefeatPopUp";
    private const float ZoomSeconds = 0.35f;
    private const float ZoomedFov = 30;
    private const float NormalFov = 45;
    private const float HoldForever = -1;

    public DefeatPopup? DefeatPopupObj { get; private set; }

    public CamZoomState? ZoomState { get; private set; }

    public DefeatType DefeatTp { get; private set; }

    public bool IsOpenDefeatPopup { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        DefeatTp = stateParams is [DefeatType type, ..] ? type : DefeatType.Revive;
        IsOpenDefeatPopup = false;
        CreateZoomState();
        SetPossibleClose(false);
        UIStateManager.SendEventMessage("CloseChattingPanel");
    }

    public override void SetOpen(params object?[]? stateParams)
    {
        base.SetOpen(stateParams);
        if (stateParams is [DefeatType type, ..])
            DefeatTp = type;

        DefeatPopupObj?.SetType(DefeatTp);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        UpdateOpenDefeatPopup();
    }

    public override void OnExit()
    {
        base.OnExit();
        if (!GameStateManager.Instance.IsCurMainState(typeof(DungeonState_ResultSucceed)))
        {
            RemoveZoomState();
            if (IsOpenDefeatPopup)
                GameUnitManager.ShowAllUnitHUD(true);
        }

        DestroyDefeatObj();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "NOTI_RevivalLimit":
                OnRevivalLimit(msg);
                break;
            case "UpdateGoodsText":
                DefeatPopupObj?.RefreshMyJam();
                break;
            case "OpenShop":
                GameUtility.SetActive(DefeatPopupObj, false);
                break;
            case "OnExitShopPanelState":
                GameUtility.SetActive(DefeatPopupObj, true);
                break;
        }
    }

    public void CreateZoomState() =>
        ZoomState = CameraStateManager.Instance.AddStateWithRemove<CamZoomState>(ZoomSeconds, ZoomedFov, HoldForever);

    /// <summary>Zooms back out; the zoom then leaves by itself.</summary>
    public void RemoveZoomState()
    {
        ZoomState?.SetParams(ZoomSeconds, NormalFov, 0);
        ZoomState = null;
    }

    public void CreateDefeatObj()
    {
        var view = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template);
        if (view == null)
            return;

        GameUtility.SetInstancingObject(view, UIManager.Instance.PanelVell2);
        DefeatPopupObj = view.GetComponent<DefeatPopup>();
        DefeatPopupObj?.SetType(DefeatTp);
    }

    public void DestroyDefeatObj()
    {
        if (DefeatPopupObj != null)
            ResManager.Destroy(DefeatPopupObj.GameObject);

        DefeatPopupObj = null;
    }

    public void OnRevivalLimit(EventMessage msg) => DefeatPopupObj?.SetTime(msg.Param<int>(0));

    public void OnActiveEffect()
    {
        if (DefeatPopupObj?.TransEffectParent is { } effects)
            effects.GameObject.SetActive(true);
    }

    private void UpdateOpenDefeatPopup()
    {
        if (ZoomState is null || !ZoomState.IsCompleted() || IsOpenDefeatPopup)
            return;

        // The bars over the units would show through the popup's dim, among its words.
        GameUnitManager.ShowAllUnitHUD(false);
        CreateDefeatObj();
        IsOpenDefeatPopup = true;
    }
}
