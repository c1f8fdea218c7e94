using System.Globalization;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The gift inventory's view: the bag in lines of six, where weapons, armour and accessories can be ticked, the count
/// ticked and the love they bring, and the free love button, dimmed while its countdown runs.
/// </summary>
public sealed class WorldTreeInven : UIBase
{
    private const int LeastSlots = 25;

    public enum WorldTreeInvenItemTab
    {
        None = 0,
        All = 1,
        Weapon = 2,
        Protect = 3,
        Acc = 4,
    }

    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WarpContent = null!;

    [Bind]
    public Label LabelSelectGiftCount = null!;

    /// <summary>The love that a free love gives the tree.</summary>
    [Bind]
    public Label? LabelFreeGiftCount;

    [Bind]
    public GameObject SprFreeGiftDim = null!;

    [Bind]
    public Label lbl_GiftRemainTime = null!;

    [Bind]
    public Label lbl_TotalGift = null!;

    [Bind]
    public GameObject? freeGiveLoveNew;

    /// <summary>The kinds as tabs, all first; each lights while its kind is shown.</summary>
    [Bind]
    public UICommonTabWithMultiText[] Tabs = [];

    /// <summary>The kinds as a sort box, which also drops what was ticked.</summary>
    [Bind]
    public PopupList? SortBox;

    private Routine? cor_RefreshFreeGift;

    private readonly List<ItemUnit> items = [];
    private int capacity;

    public WorldTreeInvenItemTab TabType { get; private set; } = WorldTreeInvenItemTab.All;

    private static WorldTreeStateManager Tree => WorldTreeStateManager.Instance;

    private static readonly int[] KindTexts = [760037, 760038, 760039, 760040];

    public override void OnCreate(UIStateManager? owner)
    {
        base.OnCreate(owner);
        WarpContent.MinIndex = 0;
        WarpContent.OnInitializeItem = OnInitializeItem;
        if (SortBox is { } box)
        {
            var handlers = box.ChangeHandlers;
            box.ChangeHandlers = [];
            box.Items = [.. KindTexts.Select(text => text.ToText(eSTRING_TYPE.UI))];
            box.Value = box.Items[0];
            box.ChangeHandlers = handlers;
        }
    }

    /// <summary>The sort box's choice, told to the screen by the member name of its kind.</summary>
    public void OnSortBoxChange()
    {
        if (SortBox is not { Label: { } caption, SelectedIndex: >= 0 } box)
            return;

        caption.GameObject.Name = ((WorldTreeInvenItemTab)(box.SelectedIndex + 1)).ToString();
        UIStateManager.SendEventMessage("OnSortItemComboClick", caption.GameObject);
    }

    public void OnEnter()
    {
        TabType = WorldTreeInvenItemTab.All;
        RefreshList(isResetPosition: true);
        SetFreeGiftBtn();
        SetRedDot();
    }

    public void OnTabClick(WorldTreeInvenItemTab tab)
    {
        TabType = tab;
        RefreshList(isResetPosition: true);
    }

    private void LightTab()
    {
        for (var at = 0; at < Tabs.Length; at++)
            Tabs[at].SetEnable(at + 1 == (int)TabType);
    }

    public void RefreshList() => RefreshList(isResetPosition: false);

    /// <summary>Every item of the bag, sorted for the tab, which only dims what is not of its kind.</summary>
    public void RefreshList(bool isResetPosition)
    {
        var inventory = VData.Instance.AvatarInvenMng;
        items.Clear();
        items.AddRange(inventory.GetItemList(eINVENTORY.INVEN_ITEM, (InvenItemListPanel.TapStateItem)TabType, false));
        capacity = inventory.GetInvenCount(eINVENTORY.INVEN_ITEM);
        var shown =
            capacity < LeastSlots ? LeastSlots : Math.Min(capacity, inventory.GetInvenMaxCount(eINVENTORY.INVEN_ITEM));
        WarpContent.MaxIndex = Math.Max(
            0,
            (shown + InvenItemLine.SlotCntPerLine - 1) / InvenItemLine.SlotCntPerLine - 1
        );
        if (isResetPosition)
        {
            WarpContent.ResetToStart();
            ScrollView.ResetPosition();
        }

        WarpContent.Refresh();
        LightTab();
        RenewalSelectLabel();
    }

    public void RenewalSelectSlot(ItemSlot itemSlot)
    {
        var isPicked = itemSlot.ItemUt is { } item && Tree.ContainsGiftItem(item);
        itemSlot.spr_Check.GameObject.SetActive(isPicked);
        itemSlot.spr_Round.GameObject.SetActive(isPicked);
    }

    /// <summary>How many pieces are ticked and the love they bring.</summary>
    public void RenewalSelectLabel()
    {
        RenewalSelectItemCount();
        lbl_TotalGift.Text = Tree.GetSelectGiftItemListPoint().ToString(CultureInfo.InvariantCulture);
    }

    public void RenewalSelectItemCount() =>
        LabelSelectGiftCount.Text = $"{Tree.GiftItemList.Count}/{WorldTreeStateManager.MAX_ITEM_GIFT_COUNT}";

    /// <summary>
    /// The free love button with the love it brings, dimmed with the time left while the day's love is given; one
    /// routine keeps the time once a second.
    /// </summary>
    public void SetFreeGiftBtn()
    {
        LabelFreeGiftCount?.Text = GameUtility.GetCommaThreeDigits(BasisType.WorldTreePointBase.GetInt());
        ShowFreeGiftTime();
        StopRoutine(cor_RefreshFreeGift);
        cor_RefreshFreeGift = StartRoutine(RefreshFreeGiftTime());
    }

    public IEnumerator RefreshFreeGiftTime()
    {
        while (true)
        {
            yield return new WaitForSeconds(1);

            ShowFreeGiftTime();
        }
    }

    private void ShowFreeGiftTime()
    {
        var countdown = Tree.TimeSpanGiveLove;
        SprFreeGiftDim.SetActive(!countdown.IsCool);
        lbl_GiftRemainTime.GameObject.SetActive(!countdown.IsCool);
        if (!countdown.IsCool)
            lbl_GiftRemainTime.Text = countdown.GetTimeSpan().ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    public void SetRedDot() =>
        freeGiveLoveNew?.SetActive(RedDotManager.GetActiveRedDot(ServerRedDotType.GUILD_TREE_GIVE_LOVE));

    private void OnInitializeItem(GameObject? row, int wrapIndex, int realIndex)
    {
        if (row == null || row.GetComponent<InvenItemLine>() is not { } line)
            return;

        var slots = line.GetSlots();
        for (var column = 0; column < slots.Length; column++)
        {
            var at = (realIndex * InvenItemLine.SlotCntPerLine) + column;
            var item = at < items.Count && at < capacity ? items[at] : null;
            var mode =
                at >= capacity ? ItemSlot.StateMode.Lock
                : item is null ? ItemSlot.StateMode.Empty
                : IsGiftable(item) ? ItemSlot.StateMode.WorldTreeGift
                : ItemSlot.StateMode.Dim;
            line.Init(column, item, mode, Tab.None, -1);
            RenewalSelectSlot(slots[column]);
        }
    }

    private bool IsGiftable(ItemUnit item) =>
        TabType switch
        {
            WorldTreeInvenItemTab.Weapon => item.IsWeapon,
            WorldTreeInvenItemTab.Protect => item.IsProtect,
            WorldTreeInvenItemTab.Acc => item.IsAccessary,
            _ => item.IsWeapon || item.IsProtect || item.IsAccessary,
        };
}
