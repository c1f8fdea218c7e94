namespace Aldmere;

/// <summary>Shows the shared alert among the popups of a screen.</summary>
/// <remarks>Parameters: 0 the <see cref="AlertPopupParam"/>, 1 whether it goes on the popup layer (false when absent).</remarks>
public class AlertPopupState : HeldViewState
{
    public const string Template = "/Common/AlertPopup/AlertPopupPanel";

    /// <summary>The built-in alert, for use while the bundles are still being patched.</summary>
    public const string BuiltInTemplate = "UI/GlobalAlertPopup";

    private const int PopupLayerDepth = 300;

    public AlertPopupScript? AlertPopup { get; set; }

    private AlertPopupParam? Param => GetParam<AlertPopupParam>(0);

    /// <summary>How a screen answers "OpenAlertPopup": the alert that it shows gives way to the new one.</summary>
    public static UISubState_Base? Replace(UIState screen, EventMessage msg) =>
        screen.CloseAddPopup(typeof(AlertPopupState), typeof(AlertPopupState), msg.Params);

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
        {
            CreateView();
            StandOverThePopups();
        }

        AlertPopup?.OnEnter(Param);
    }

    /// <summary>
    /// A question stands over every popup of the screen that shares its layer, whatever depth their views were given:
    /// one drawn behind the popup that it asks about, as the camp choice's was, would take presses unseen.
    /// </summary>
    private void StandOverThePopups()
    {
        if (StateObj?.Transform.Parent is not { } layer || StateObj.GetComponent<Panel>() is not { } own)
            return;

        var highest = HighestDepth(Owner.GetCurState(), layer, own.Depth - 1);
        var rise = highest + 1 - own.Depth;
        if (rise <= 0)
            return;

        foreach (var panel in StateObj.GetComponentsInChildren<Panel>(includeInactive: true))
            panel.Depth += rise;
    }

    /// <summary>The highest depth of the panels that the shown popups of a state's tree hold under a layer.</summary>
    /// <param name="highest">The depth to beat, returned when no popup holds a higher one.</param>
    private int HighestDepth(UIState? state, Transform layer, int highest)
    {
        if (state is null)
            return highest;

        foreach (var popup in state.PopupFSM.CurrentStates.OfType<UISubState_Base>())
        {
            if (popup == this)
                continue;

            if (popup.UIObj is { ActiveInHierarchy: true } view && view.Transform.IsChildOf(layer))
            {
                foreach (var panel in view.GetComponentsInChildren<Panel>())
                    highest = Math.Max(highest, panel.Depth);
            }

            highest = HighestDepth(popup, layer, highest);
        }

        return highest;
    }

    /// <summary>Whether an OK alert that is closed in any way still delivers its OK.</summary>
    protected virtual bool DeliversOkOnExit => true;

    public override void OnExit()
    {
        var isOkAlert = DeliversOkOnExit && Param?.ButtonType == AlertPopupScript.BUTTONTYPE.OK;
        base.OnExit();
        if (AlertPopup != null && isOkAlert)
            AlertPopup.RunOkCallback();

        AlertPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ClosePopupOk" or "ClosePopupCancel" when IsMine(msg):
                SelfRemove(isActive: false);
                break;
            case "ClosePopup":
                AlertPopup?.RunCancelCallback();
                break;
            case "ProtectClose" when Param?.IsProtectClose == true:
                SelfRemove(isActive: false);
                break;
        }
    }

    private bool IsMine(EventMessage msg) =>
        AlertPopup != null && msg.Params is [var view, ..] && ReferenceEquals(view, AlertPopup);

    protected virtual void CreateView()
    {
        var isPatched = !ResManager.Instance.IsBundleMode || ResManager.Instance.IsPatchComplete;
        StateObj = isPatched
            ? ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)
            : ResManager.LoadAndInstantiate(
                eResourcePathCategoryTypes.LocalResource,
                BuiltInTemplate,
                isLocalLoad: true
            );
        if (StateObj == null)
            return;

        if (GetParam<bool>(1))
            PlaceOnPopupLayer(StateObj);
        else
            GameUtility.SetInstancingObject(StateObj, UIManager.Instance.PanelVell3);

        AlertPopup = StateObj.GetComponent<AlertPopupScript>();
    }

    private static void PlaceOnPopupLayer(GameObject view)
    {
        GameUtility.SetLayer(view, GameConf.layer_Ui2);
        GameUtility.SetInstancingObject(view, UIManager.Instance.PanelVell2, isSameParentLayer: true);
        view.GetComponent<Panel>()?.Depth = PopupLayerDepth;
    }
}
