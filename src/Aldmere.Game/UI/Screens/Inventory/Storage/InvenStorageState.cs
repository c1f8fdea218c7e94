using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// A storage grid shown in the bag's left frame in place of the worn panel beside it. The grid is made on the first
/// entry and kept by the panel manager, so later entries show the same one; closing returns the bag to the tab that
/// wears what the storage holds.
/// </summary>
public abstract class InvenStorageState<TGrid> : UISubState_Base
    where TGrid : Behaviour, IInvenStorageGrid
{
    public GameObject? StateObj { get; private set; }

    public InvenPanelManager? InvenMng { get; private set; }

    public TGrid? StorageMng { get; private set; }

    /// <summary>The grid's template, made on the first entry.</summary>
    protected abstract string GridTemplate { get; }

    /// <summary>The event of the grid's close button.</summary>
    protected abstract string CloseMessage { get; }

    /// <summary>The grid that the panel manager keeps for this storage, or none before the first entry.</summary>
    protected abstract TGrid? KeptGrid(InvenPanelManager manager);

    /// <summary>Hands a newly made grid to the panel manager.</summary>
    protected abstract void KeepGrid(InvenPanelManager manager, TGrid? grid);

    /// <summary>The panel that the grid takes the place of.</summary>
    protected abstract Behaviour? WornPanel(InvenPanelManager manager);

    /// <summary>The tab that closing goes back to from a storage tab; none from any other tab.</summary>
    protected abstract Tab BackTab(Tab shown);

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        InvenMng = GetParam<InvenPanelManager>(0);
        StorageMng = InvenMng is { } manager ? KeptGrid(manager) : null;
        StateObj = StorageMng?.GameObject;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null && InvenMng is { } manager)
        {
            StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, GridTemplate, false, true);
            manager.SetSubPanelParent(StateObj, true);
            StorageMng = StateObj?.GetComponent<TGrid>();
            KeepGrid(manager, StorageMng);
        }

        if (InvenMng is { } shown)
            GameUtility.SetActive(WornPanel(shown)?.GameObject, false);
        GameUtility.SetActive(StateObj, true);
        StorageMng?.Init(true);
    }

    public override void OnExit()
    {
        base.OnExit();
        GameUtility.SetActive(StateObj, false);
        if (InvenMng is not { } manager)
            return;

        var back = BackTab(manager.GetMode());
        if (back != Tab.None)
            manager.Init(back, true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == CloseMessage)
            SelfRemove(false);
    }
}

/// <summary>A storage grid that its state shows or hides; showing it fills it again.</summary>
public interface IInvenStorageGrid
{
    void Init(bool isEnable);
}
