using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>
/// Frames the defeat popup: it zooms the camera in on the fallen hero, and shows the popup once the zoom has ended,
/// with the units' bars hidden until it closes. The back key cannot close it; the battle's screen does. On a defeat
/// that offers to rise again, the key takes the popup's way out, after a question where that way ends the fight.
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

    /// <summary>
    /// The back key on the defeat shown on top: its way out is the give-up, which ends the fight, so the key asks the fight's
    /// own leave question first; yes gives up as the button does, and no, or the key again, leaves the player on the
    /// defeat. The collection dungeon's way out leads back to its map, where the hero rises again, and is taken at once.
    /// A plain failure, whose one button goes on, and a defeat still zooming in are left as they are.
    /// </summary>
    public override void OnBlockClosePopup()
    {
        base.OnBlockClosePopup();
        var isPressedOn = UIStateManager.Instance.IsAnsweringBackKey && Parent?.Popup == this && Popup is null;
        if (!isPressedOn || DefeatPopupObj is not { } view || view.BtnGiveUp?.ActiveInHierarchy != true)
            return;

        if (view.CurDefeat == DefeatType.ReviveCollection)
        {
            view.OnClickGiveUp();
            return;
        }

        UIManager.Instance.AlertPopupState(PausePopupState.GetExitText(), BUTTONTYPE.YESORNO, () => GiveUp(view));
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

    /// <summary>The yes of the leave question, while the defeat that asked it still stands.</summary>
    private void GiveUp(DefeatPopup view)
    {
        if (view != null && view == DefeatPopupObj)
            view.OnClickGiveUp();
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
