/*
 * Holds the NFT screen's widgets, the open tab, the select mode and the ticked items. SetTab ends
 * in SetNftState, which sets the buttons and ends in Refresh; Refresh redraws nothing itself but
 * sends an event that NFTState answers with RefreshLists. Row filling then reads the list infos
 * and the open tab stored here, so these must be set before a refresh is sent.
 */
namespace Aldmere;

/// <summary>
/// The NFT screen: the wallet's minted gear and costumes at the left, the bag of the open tab at the right. Items move
/// one by one from their details, or several at once ticked in a list's select mode.
/// </summary>
public sealed partial class NFTPanel : UIBase
{
    [Bind]
    public ScrollView? leftSV;

    [Bind]
    public WrapList? leftWC;

    [Bind]
    public ScrollView? rightSV;

    [Bind]
    public WrapList? rightWC;

    [Bind]
    public UICommonTabMultiNew? tabItem;

    [Bind]
    public UICommonTabMultiNew? tabCostume;

    [Bind]
    public Label? lblEquipCount;

    [Bind]
    public Label? lblCostumeCount;

    [Bind]
    public Button? btnImportSelect;

    [Bind]
    public GameObject? btnImportEquip;

    [Bind]
    public GameObject? btnImportCancel;

    [Bind]
    public Button? btnExportSelect;

    [Bind]
    public GameObject? btnExportEquip;

    [Bind]
    public GameObject? btnExportCancel;

    public InvenItemListInfo? leftListInfo { get; private set; }

    public InvenItemListInfo? rightListInfo { get; private set; }

    public bool isCostume { get; private set; }

    public bool IsCostume => isCostume;

    public eNFT_SELECT_STATE curSelect { get; private set; }

    /// <summary>The ticked items, each once, in the order they were ticked.</summary>
    public List<ItemUnit> selectList { get; } = [];

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    /// <summary>
    /// The tab is stored before SetNftState because the refresh that follows picks the bag by it.
    /// Changing tabs also ends select mode, drops the ticks and scrolls both lists back to their
    /// start.
    /// </summary>
    public void SetTab(bool costume)
    {
        isCostume = costume;
        tabItem?.SetEnable(!costume);
        tabCostume?.SetEnable(costume);
        SetNftState(eNFT_SELECT_STATE.None, true);
    }

    /// <summary>The tab of an item's kind: weapons and armour on the gear tab, everything else on the costumes'.</summary>
    public void SetTab(ItemUnit item)
    {
        // An item without table data leaves the tab, mode and ticks as they are.
        if (item.TableBaseData is not { } row)
            return;

        SetTab(row.exchange_type is not (eEXCHANGE_TYPE.WEAPON or eEXCHANGE_TYPE.ARMOR));
    }

    /// <summary>
    /// Only one side can be in select mode: its select button gives way to the confirm and cancel
    /// buttons, while the other side's stays visible but disabled. Passing true for isRefresh
    /// resets the scroll positions.
    /// </summary>
    public void SetNftState(eNFT_SELECT_STATE state, bool isRefresh)
    {
        curSelect = state;
        btnImportSelect?.GameObject.SetActive(state != eNFT_SELECT_STATE.ImportSelect);
        btnImportSelect?.IsEnabled = state != eNFT_SELECT_STATE.ExportSelect;
        btnImportEquip?.SetActive(state == eNFT_SELECT_STATE.ImportSelect);
        btnImportCancel?.SetActive(state == eNFT_SELECT_STATE.ImportSelect);
        btnExportSelect?.GameObject.SetActive(state != eNFT_SELECT_STATE.ExportSelect);
        btnExportSelect?.IsEnabled = state != eNFT_SELECT_STATE.ImportSelect;
        btnExportEquip?.SetActive(state == eNFT_SELECT_STATE.ExportSelect);
        btnExportCancel?.SetActive(state == eNFT_SELECT_STATE.ExportSelect);
        Refresh(isRefresh);
    }

    public void Refresh(bool isRefresh)
    {
        // Every mode or tab change empties the selection here, so a request that needs the ticks
        // must run first.
        selectList.Clear();
        UIStateManager.SendEventMessage("RefreshItemInvenList", isRefresh, curSelect);
    }

    public void AddSelectItem(ItemUnit item)
    {
        if (!selectList.Contains(item))
            selectList.Add(item);
    }

    public void RemoveSelectItem(ItemUnit item) => selectList.Remove(item);

    public void SetInvenCountLbl()
    {
        lblEquipCount?.GameObject.SetActive(!isCostume);
        lblCostumeCount?.GameObject.SetActive(isCostume);
        var kind = isCostume ? eINVENTORY.INVEN_COSTUME : eINVENTORY.INVEN_ITEM;
        var (count, slots) = (Inventory.GetInvenItemCount(kind), Inventory.GetInvenCount(kind));
        if ((isCostume ? lblCostumeCount : lblEquipCount) is not { } label)
            return;

        label.Text = $"{count}/{slots}";
        // Red needs an exact match: 30/30 is red, 29/30 white.
        label.Color = count == slots ? Color.Red : Color.White;
    }

    public void InitTabFullIcon()
    {
        tabItem?.GoIconArr.SetActive(Inventory.IsItemFull(0));
        tabCostume?.GoIconArr.SetActive(Inventory.IsCostumeFull());
    }
}
