using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The gift inventory's view: the bag in lines of six, where weapons, armour and accessories can be ticked, the count
/// ticked and the love they bring, and the free love button, dimmed while its countdown runs.
/// </summary>
public sealed class WorldTreeInven : UIBase
{
    private const int LeastSlots = 25;
    private const int HoursMinutesText = 1268;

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

    [Bind]
    public GameObject SprFreeGiftDim = null!;

    [Bind]
    public Label lbl_GiftRemainTime = null!;

    [Bind]
    public Label lbl_TotalGift = null!;

    [Bind]
    public GameObject? freeGiveLoveNew;

    private readonly List<ItemUnit> items = [];
    private int capacity;

    public WorldTreeInvenItemTab TabType { get; private set; } = WorldTreeInvenItemTab.All;

    private static WorldTreeStateManager Tree => WorldTreeStateManager.Instance;

    public override void OnCreate(UIStateManager? owner)
    {
        base.OnCreate(owner);
        WarpContent.MinIndex = 0;
        WarpContent.OnInitializeItem = OnInitializeItem;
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
        RenewalSelectLabel();
    }

    public void RenewalSelectSlot(ItemSlot itemSlot)
    {
        var isPicked = itemSlot.ItemUt is { } item && Tree.ContainsGiftItem(item);
        itemSlot.spr_Check.GameObject.SetActive(isPicked);
        itemSlot.spr_Round.GameObject.SetActive(isPicked);
    }

    public void RenewalSelectLabel()
    {
        LabelSelectGiftCount.Text = $"{Tree.GiftItemList.Count}/{WorldTreeStateManager.MAX_ITEM_GIFT_COUNT}";
        lbl_TotalGift.Text = Tree.GetSelectGiftItemListPoint()
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The free love button, dimmed with the time left while the day's love is given.</summary>
    public void SetFreeGiftBtn()
    {
        var countdown = Tree.TimeSpanGiveLove;
        SprFreeGiftDim.SetActive(!countdown.IsCool);
        var (hours, minutes) = WorldTreeInfoFrame.HoursAndMinutes(countdown.IsCool ? 0 : countdown.RemainingTime);
        lbl_GiftRemainTime.Text = string.Format(
            HoursMinutesText.ToText(eSTRING_TYPE.UI),
            $"{hours:D2}",
            $"{minutes:D2}"
        );
        lbl_GiftRemainTime.GameObject.SetActive(!countdown.IsCool);
    }

    public void SetRedDot() =>
        freeGiveLoveNew?.SetActive(RedDotManager.GetActiveRedDot(ServerRedDotType.GUILD_TREE_GIVE_LOVE));

    protected override void Update()
    {
        base.Update();
        SetFreeGiftBtn();
    }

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
