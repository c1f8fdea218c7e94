/*
 * Shows one item with the buttons that suit the place it was tapped in. Init keeps the item,
 * CaseOf picks the case from the inventory panel's tab and sets isStored, and SetButtons draws it.
 * OnClickStorage depends on that earlier work: item and isStored give it the direction, and it
 * checks space and price before Move sends the request. Renaming and selling are handed on as
 * event messages.
 */
using AldNet.Launcher;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The naming quill from the bag: its picture and description, and, by the tab it was tapped on, the button to use
/// it, or to store it or take it out, with its price.
/// </summary>
public sealed class NicknameChangePopup : Behaviour
{
    private const int StoreText = 50099;
    private const int TakeOutText = 50138;
    private const int BagFullText = 50211;
    private const int NotEnoughRubyText = 52093;
    private const int StorageFullText = 52094;
    private const int NotInTownText = 151000146;
    private const int RenamedTodayText = 151000147;
    private const int MoveSound = 101;
    private const float SoundVolume = 0.8f;
    private const int NoItem = -1;

    /// <summary>Which buttons the popup shows: none, use, store, or take out.</summary>
    private enum ButtonCase
    {
        None = 0,
        Use = 1,
        Store = 2,
        TakeOut = 3,
    }

    [Bind]
    public Label? title;

    [Bind]
    public ItemSlot? itemSlot;

    [Bind]
    public Label? description;

    [Bind]
    public GameObject? buttons;

    [Bind]
    public GameObject? useButton;

    [Bind]
    public GameObject? sellButton;

    [Bind]
    public GameObject? storageButton;

    [Bind]
    public Label? storageButtonText;

    [Bind]
    public Label? price;

    public InvenPanelManager? invenPanelManager { get; private set; }

    public ItemUnit? item { get; private set; }

    /// <summary>Whether the quill lies in the storage rather than the bag.</summary>
    public bool isStored { get; private set; }

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    public void Init(ItemUnit? quill, InvenPanelManager? invenMng)
    {
        if (quill is null)
            return;

        // The item is kept even when it has no table row; nothing is drawn then, and
        // OnClickStorage returns early on the same check.
        item = quill;
        if (quill.TableBaseData is not { } row)
            return;

        title?.Text = row.item_name.ToText();
        itemSlot?.Init(row, ItemSlot.StateMode.Equip);
        itemSlot?.GetComponent<BoxCollider>()?.Enabled = false;
        description?.Text = row.description_name.ToText();
        // Cleared before CaseOf runs, which sets it only on the storage tab; otherwise a value
        // from an earlier Init could turn the move round.
        isStored = false;
        SetButtons(CaseOf(quill, invenMng), row);
    }

    /// <summary>Opens the new name's popup, in town on the game server and once a server day.</summary>
    public void OnClickUse()
    {
        if (!GameStateManager.IsTownState() || !NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle))
        {
            Alert(NotInTownText, eSTRING_TYPE.NONE);
            return;
        }

        // Dates are compared, not hours passed: after a rename at 23:50 another is allowed at
        // 00:10, while one at 00:10 blocks the rest of that day.
        var lastRename = ServerTime.ApplyTimeZone(VData.Instance.UserData.GetActor().user.LastNameChangedTime);
        if (ServerTime.LocalNow.Date != lastRename.Date)
            UIStateManager.SendEventMessage("OpenNewNicknameInputPopup");
        else
            Alert(RenamedTodayText, eSTRING_TYPE.NONE);
    }

    public void OnClickStorage()
    {
        if (item?.TableBaseData is not { } row)
            return;

        if (isStored)
        {
            if (!Inventory.IsRemainEmptySpace(eINVENTORY.INVEN_ITEM))
            {
                Alert(BagFullText, eSTRING_TYPE.UI);
                return;
            }

            // For a stackable item, the first stack of the same table row in the bag is named as
            // the one to move onto. It is null when the item does not stack or the bag has none.
            var bagStack = row.stack_Bool ? Inventory.GetInvenItemWithTableID(row.index)?.FirstOrDefault() : null;
            Move(eINVENTORY.STORAGE_ITEM, eINVENTORY.INVEN_ITEM, bagStack);
            return;
        }

        if (!Inventory.IsRemainEmptySpace(eINVENTORY.STORAGE_ITEM))
        {
            Alert(StorageFullText, eSTRING_TYPE.UI);
            return;
        }

        // Only storing has a price; the branch above takes items out without one. With a cost of
        // 10, a balance of 10 passes and 9 raises the alert.
        if (VData.Instance.UserData.Ruby < row.storage_cost)
        {
            Alert(NotEnoughRubyText, eSTRING_TYPE.UI);
            return;
        }

        var storedStack = row.stack_Bool ? Inventory.GetStorageItemWithTableID(row.index)?.FirstOrDefault() : null;
        Move(eINVENTORY.INVEN_ITEM, eINVENTORY.STORAGE_ITEM, storedStack);
    }

    public void OnClickSell()
    {
        // The item travels in the message, so this popup can close straight after.
        UIStateManager.SendEventMessage("OpenExpandItemSellPopup", item);
        OnClickClose();
    }

    public void OnClickClose() => UIStateManager.SendSafeSelfRemoveMessage(this);

    /// <summary>
    /// Besides choosing the case, this stores the panel and sets isStored, so it must run before a
    /// storage click. Without a panel there are no buttons, and a tab other than ItemStorage means
    /// use. On that tab, whether the storage contains this very item decides between taking out and
    /// storing.
    /// </summary>
    private ButtonCase CaseOf(ItemUnit quill, InvenPanelManager? invenMng)
    {
        invenPanelManager = invenMng;
        if (invenMng is null)
            return ButtonCase.None;

        if (invenMng.GetMode() != Tab.ItemStorage)
            return ButtonCase.Use;

        isStored = Inventory.ContainStorageItem(quill);
        return isStored ? ButtonCase.TakeOut : ButtonCase.Store;
    }

    private void SetButtons(ButtonCase shown, ItemInfoData row)
    {
        GameUtility.SetActive(buttons, shown != ButtonCase.None);
        if (shown == ButtonCase.None)
            return;

        GameUtility.SetActive(useButton, shown == ButtonCase.Use);
        // Storing and taking out share one button, and only its text tells them apart.
        GameUtility.SetActive(storageButton, shown != ButtonCase.Use);
        storageButtonText?.Text = (shown == ButtonCase.TakeOut ? TakeOutText : StoreText).ToText(eSTRING_TYPE.UI);
        GameUtility.SetActive(price?.GameObject, shown != ButtonCase.TakeOut);
        // In the use case this is what the item sells for, not a charge for renaming. In the take
        // out case the label is filled but hidden.
        price?.Text = (shown == ButtonCase.Use ? row.sell_Price : row.storage_cost).ToString("n0");
    }

    /// <summary>
    /// Sends the request without changing the inventory here. The item and the stack are named by
    /// their unique ids, and NoItem (-1) goes in place of an id that is missing, as when there is
    /// no stack to join.
    /// </summary>
    private void Move(eINVENTORY source, eINVENTORY target, ItemUnit? stack)
    {
        SoundManager.Instance.PlaySFX(MoveSound, SoundVolume);
        NetworkManager
            .Instance.RequestItemMove(
                source,
                item?.ItemInfo?.m_uniqueID ?? NoItem,
                target,
                stack?.ItemInfo?.m_uniqueID ?? NoItem,
                NoItem
            )
            .WrapNetworkErrors();
    }

    private static void Alert(int text, eSTRING_TYPE kind) => UIManager.Instance.AlertPopupState(text.ToText(kind));
}
