using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The tab set-up that the grids of items and of costumes share: the strip of tabs, the tab in force, which opens on
/// All the first time, and the grid that keeps its place when it comes from or goes to its storage. Entries that are
/// not of the tab's kind are dimmed, not hidden.
/// </summary>
/// <typeparam name="TTab">The grid's tabs, whose None is 0.</typeparam>
public abstract class InvenTabbedListPanel<TTab> : InvenListPanelBase
    where TTab : struct, Enum
{
    [Bind]
    public UICommonTab[] Tabs = [];

    private GameObject? ChildObj;

    public TTab TapMode { get; private set; }

    /// <summary>The bag's tab when this grid last took a tab of its own.</summary>
    public Tab PrevTapState { get; private set; } = Tab.None;

    /// <summary>The exchange's sell tab shows the bag so: what cannot change hands is marked.</summary>
    public bool IsExchangeMode { get; set; }

    /// <summary>The tab that shows every entry undimmed.</summary>
    protected abstract TTab AllTab { get; }

    /// <summary>The bag's tab of the storage beside this grid.</summary>
    protected abstract Tab StorageTab { get; }

    public TTab GetMode() => TapMode;

    public void Init(InvenPanelManager manager, bool isEnable)
    {
        invenMng = manager;
        ChildObj ??= GameUtility.FindChild(Transform, "PanelObj")?.GameObject ?? GameObject;
        ChildObj.SetActive(isEnable);
        if (!isEnable)
        {
            PrevTapState = Tab.None;
            return;
        }

        InitStateForce(IsTab(TapMode, default) ? AllTab : TapMode, false);
        SetOrderBtnLabel();
    }

    public void InitState(TTab tab, bool upgradeMode)
    {
        if (IsTab(tab, TapMode))
            return;

        InitStateForce(tab, upgradeMode);
    }

    public void InitStateForce(TTab tab, bool upgradeMode)
    {
        TapMode = tab;
        ShowTabName(tab);
        var index = Convert.ToInt32(tab, System.Globalization.CultureInfo.InvariantCulture);
        foreach (var button in Tabs)
            button.SetEnable(index);

        OnClickDropSort(false);
        invenMng?.SetSellMode(false);
        var keepsPlace = invenMng?.GetMode() == StorageTab || PrevTapState == StorageTab;
        RefreshList(!keepsPlace, upgradeMode);
        PrevTapState = invenMng?.GetMode() ?? Tab.None;
    }

    public abstract void RefreshList(bool isResetPosition, bool upgradeMode);

    /// <summary>Writes the tab's name where the grid shows it; most grids do not.</summary>
    protected virtual void ShowTabName(TTab tab) { }

    /// <summary>Whether the entry is of the tab in force, which All always is.</summary>
    protected abstract bool BelongsToTab(ItemUnit entry);

    /// <summary>How one place of the grid shows: locked past the size, empty, dimmed when not of the tab, or as asked.</summary>
    protected ItemSlot.StateMode ModeOf(int index, ItemUnit? entry, InvenItemListInfo info)
    {
        if (index >= info.InvenLength)
            return ItemSlot.StateMode.Lock;

        if (entry is null)
            return ItemSlot.StateMode.Empty;

        return IsTab(TapMode, AllTab) || BelongsToTab(entry) ? info.SlotMode : ItemSlot.StateMode.Dim;
    }

    private static bool IsTab(TTab tab, TTab other) => EqualityComparer<TTab>.Default.Equals(tab, other);
}
