/*
 * Shows one food and turns its buttons into server requests or messages. Init has to run first,
 * because it sets FoodItem, OwnFoodList and FoodTableData, which the click handlers read; a
 * handler that lacks what it needs returns quietly. Eating and selling act on the first entry of
 * OwnFoodList, while storage moves act on FoodItem. Eating may stop at a question whose callback
 * is RequestEatFood, and storage moves in both directions end in Move. Dispose clears the list,
 * after which eating and selling do nothing.
 */
using AldNet.Launcher;
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// A food's details: what buff it gives and for how long, how it is bound and what it sells for, and from the bag
/// the buttons to eat it, sell it or move it between the bag and the storage.
/// </summary>
public sealed partial class FoodDescriptionPopup : Behaviour
{
    /// <summary>No food buff may be stretched past ten hours.</summary>
    public const int MAX_FOOD_BUFF_DURATION = 36000;

    private const int DurationText = 100008080;
    private const int SameFoodCapText = 8338;
    private const int OtherFoodText = 8339;
    private const int StoreText = 50099;
    private const int TakeOutText = 50138;
    private const int BagFullText = 50211;
    private const int NotEnoughRubyText = 52093;
    private const int StorageFullText = 52094;
    private const int MoveSound = 101;
    private const float SoundVolume = 0.8f;
    private const int NoItem = -1;
    private const float SideX = 320;

    [Bind]
    public GameObject? go_popupObg;

    [Bind]
    public GameObject? go_Dim_Full;

    [Bind]
    public GameObject? go_Dim_L;

    [Bind]
    public GameObject? go_Dim_R;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public IconSlot? iconSlot;

    [Bind]
    public Label? LblStat;

    [Bind]
    public Label? LblTime;

    [Bind]
    public Label? LblDesc;

    [Bind]
    public Label? lbl_Price;

    [Bind]
    public GameObject? GoButtons;

    [Bind]
    public Label? lbl_StorTitle;

    [Bind]
    public GameObject? GoEatBtn;

    [Bind]
    public GameObject? GoStorageBtn;

    public List<ItemUnit>? OwnFoodList { get; private set; }

    public FoodBuffData? FoodTableData { get; private set; }

    public InvenPanelManager? InvenPanelMng { get; private set; }

    public ItemUnit? FoodItem { get; private set; }

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    public void Init(ItemUnit? foodItem, InvenPanelManager? invenMng)
    {
        // Cleared ahead of the check, so a call without a usable item leaves no earlier list to
        // eat or sell from.
        OwnFoodList = null;
        if (foodItem?.TableBaseData is not { } row)
            return;

        FoodItem = foodItem;
        var templateId = row.index;
        // Looked up by template, so the first entry need not be the very item shown.
        OwnFoodList = Inventory.GetInvenItemListByTemplateID(ref templateId);
        InvenPanelMng = invenMng;
        iconSlot?.SetIconSlot(IconSlotInfo.GetItemInfo(row, foodItem.Count, makePixel: true, isExchange: true));
        InitBindState(foodItem);
        LblTitle?.Text = row.item_name.ToText();
        LblDesc?.Text = row.description_name.ToText();
        ShowBuff(row);
        // Without a panel the popup is for reading only: the buttons are hidden and InitButtons is
        // not called.
        GameUtility.SetActive(GoButtons, invenMng is not null);
        lbl_Price?.Text = foodItem.SellPrice.ToString("n0");
        if (invenMng is not null)
            InitButtons(invenMng, foodItem);
    }

    public void InitStat(AbilityValue stat)
    {
        if (LblStat is null)
            return;

        // A value of zero shows the title alone, so the line does not end in a plus zero.
        LblStat.Text = stat.Value == 0 ? stat.OptionTitle : $"{stat.OptionTitle} + {stat.OptionValueStr}";
    }

    public void InitPos(eFoodDescPopupAppear objPos, eFoodDescPopupAppear dimPos)
    {
        if (go_popupObg is null)
            return;

        // The dims are all turned off first, so that a second call with another side does not
        // leave two lit.
        GameUtility.SetActive(go_Dim_Full, false);
        GameUtility.SetActive(go_Dim_L, false);
        GameUtility.SetActive(go_Dim_R, false);
        // LEFT places the popup at x = -320 and RIGHT at 320, and other values centre it. The dim
        // is chosen by its own argument, so the two may differ.
        go_popupObg.Transform.LocalPosition = objPos switch
        {
            eFoodDescPopupAppear.LEFT => new Vector3(-SideX, 0, 0),
            eFoodDescPopupAppear.RIGHT => new Vector3(SideX, 0, 0),
            _ => Vector3.Zero,
        };
        var dim = dimPos switch
        {
            eFoodDescPopupAppear.LEFT => go_Dim_L,
            eFoodDescPopupAppear.RIGHT => go_Dim_R,
            _ => go_Dim_Full,
        };
        GameUtility.SetActive(dim, true);
    }

    public void Dispose() => OwnFoodList = null;

    /// <summary>
    /// Sends itself along so that a listening state can tell whether its own popup is meant.
    /// </summary>
    public void OnClickClose() => UIStateManager.SendEventMessage("OnClickCloseItemDescPopup", this);

    /// <summary>Eats one; asks first when the buff of its kind would be replaced or would pass its limit.</summary>
    public void OnClickEatFood()
    {
        if (FoodTableData is not { } food || OwnFoodList is not [var first, ..])
            return;

        var buffs = PeriodBuffManager.Instance;
        // Speed potions never ask, and neither does a kind with no buff running. The dictionary
        // lookup below relies on this test, as it needs an entry for the kind.
        if (food.food_type == eBUFF_GROUP_TYPE.SPEED_POTION || !buffs.IsFoodBuffByType(food.food_type))
        {
            RequestEatFood();
            return;
        }

        var active = buffs.FoodBuffDict[food.food_type];
        var isSameFood = active.ServerData.m_foodID == first.TableBaseData?.food_Effect;
        // Time left and new time are added, and the sum must stay strictly below the limit. With
        // 30000 seconds left, a food of 3600 gives 33600 and is eaten at once; with 32400 left it
        // gives exactly 36000 and the player is asked.
        if (isSameFood && active.GetRemainTime() + food.food_effecttime < MAX_FOOD_BUFF_DURATION)
        {
            RequestEatFood();
            return;
        }

        var question = isSameFood ? SameFoodCapText : OtherFoodText;
        UIManager.Instance.AlertPopupState(question.ToText(eSTRING_TYPE.UI), BUTTONTYPE.YESORNO, RequestEatFood);
    }

    /// <summary>Food is eaten on the game and raid servers only.</summary>
    public void RequestEatFood()
    {
        var network = NetworkManager.Instance;
        if (!network.IsSameServer(ServerMode.ServerMode_Battle) && !network.IsSameServer(ServerMode.ServerMode_Raid))
            return;

        // Tested again because this is also the question's callback, which may run after Dispose
        // has cleared the list. The pattern fails on null as well as on an empty list.
        if (OwnFoodList is not [var first, ..] || first.ItemInfo is not { } record)
            return;

        // The entry and its record are already held in locals, so the request below does not
        // depend on this popup staying open.
        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        network.RequestEatFood(record.m_uniqueID, first.TemplateID).WrapNetworkErrors();
    }

    public void OnClickSellFood()
    {
        if (OwnFoodList is not [var first, ..])
            return;

        // The open popups are removed first; in the other order the removal could take the sell
        // popup with them.
        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        UIStateManager.SendEventMessage("OpenExpandItemSellPopup", first);
    }

    public void OnClickStorage()
    {
        if (FoodItem is not { TableBaseData: { } row } item)
            return;

        // Where the item lies now decides the direction, not the panel's tab.
        if (Inventory.ContainStorageItem(item))
        {
            TakeOut(item, row);
            return;
        }

        if (!Inventory.IsRemainEmptySpace(eINVENTORY.STORAGE_ITEM))
        {
            Alert(StorageFullText);
            return;
        }

        // A balance equal to the cost passes. Taking out has already returned above, so it is not
        // held to the cost.
        if (VData.Instance.UserData.Ruby < row.storage_cost)
        {
            Alert(NotEnoughRubyText);
            return;
        }

        // Stackable food names the first stored entry of its row as the target; otherwise stack is
        // null and Move sends NoItem.
        var stack = row.stack_Bool ? Inventory.GetStorageItemWithTableID(row.index)?.FirstOrDefault() : null;
        Move(eINVENTORY.INVEN_ITEM, item, eINVENTORY.STORAGE_ITEM, stack);
    }

    private static void TakeOut(ItemUnit item, ItemInfoData row)
    {
        if (!Inventory.IsRemainEmptySpace(eINVENTORY.INVEN_ITEM))
        {
            Alert(BagFullText);
            return;
        }

        var stack = row.stack_Bool ? Inventory.GetInvenItemWithTableID(row.index)?.FirstOrDefault() : null;
        Move(eINVENTORY.STORAGE_ITEM, item, eINVENTORY.INVEN_ITEM, stack);
    }

    /// <summary>
    /// Callers have finished their checks by now, so a refused move makes no sound. The last
    /// argument is NoItem because bag and storage moves name no equip slot.
    /// </summary>
    private static void Move(eINVENTORY source, ItemUnit item, eINVENTORY target, ItemUnit? stack)
    {
        SoundManager.Instance.PlaySFX(MoveSound, SoundVolume);
        NetworkManager
            .Instance.RequestItemMove(
                source,
                item.ItemInfo?.m_uniqueID ?? NoItem,
                target,
                stack?.ItemInfo?.m_uniqueID ?? NoItem,
                NoItem
            )
            .WrapNetworkErrors();
    }

    private void ShowBuff(ItemInfoData row)
    {
        // Assigned even when there is no effect, so data from an earlier Init cannot linger, and
        // OnClickEatFood then does nothing.
        FoodTableData = row.food_Effect > 0 ? FoodBuffDataManager.Instance.Get(row.food_Effect) : null;
        if (FoodTableData is not { } food)
            return;

        // Without an ability id above zero, LblStat keeps its text.
        if (food.food_ability > 0)
            InitStat(new AbilityValue(food.food_ability));

        var lasts = TimeSpan.FromSeconds(food.food_effecttime);
        LblTime?.Text =
            DurationText.ToText() + lasts.ToRemainTimeString(TimeFlag.Minute | TimeFlag.Hour | TimeFlag.Day, true);
    }

    private void InitButtons(InvenPanelManager manager, ItemUnit item)
    {
        // The tab shows one of the two buttons and hides the other. On a storage tab the caption
        // then follows the item: TakeOutText if it is stored, StoreText if not.
        var isStorage = manager.GetMode() is Tab.ItemStorage or Tab.CostumeStorage;
        GameUtility.SetActive(GoEatBtn, !isStorage);
        GameUtility.SetActive(GoStorageBtn, isStorage);
        if (isStorage)
            lbl_StorTitle?.Text = (Inventory.ContainStorageItem(item) ? TakeOutText : StoreText).ToText(
                eSTRING_TYPE.UI
            );
    }

    private static void Alert(int text) => UIManager.Instance.AlertPopupState(text.ToText(eSTRING_TYPE.UI));
}
