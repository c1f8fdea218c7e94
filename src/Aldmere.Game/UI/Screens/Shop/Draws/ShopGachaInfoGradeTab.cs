namespace Aldmere;

/// <summary>
/// One grade of a draw's results: its button, and while it is chosen the list of its cards, or of the items of one
/// rarity, four to a line.
/// </summary>
public sealed class ShopGachaInfoGradeTab : UIBase
{
    private const double PerLine = 0.25;

    [Bind]
    public ScrollView? ScrollViewCardGachaInfoLine;

    [Bind]
    public WrapList? WrapContentCardGachaInfoLine;

    [Bind]
    public GameObject? GoOn;

    [Bind]
    public GameObject? GoOff;

    public List<ItemCardGachaListData> CardGachaList { get; private set; } = [];

    public List<ItemGachaData> ItemGachaRandomList { get; private set; } = [];

    public int TabGradeIndex { get; private set; }

    /// <summary>The grade's chance, in percent.</summary>
    public double Rate { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventListener.AddListener(this, ShopGachaInfoDrag.CardSlotDragStart);
    }

    protected override void OnDisable()
    {
        EventListener.RemoveListener(this);
        base.OnDisable();
    }

    /// <summary>A drag begun on one of the grade's cards scrolls the grade's list.</summary>
    private void DragStartShopGachaInfoCardSlot() => ShopGachaInfoDrag.HandOver(ScrollViewCardGachaInfoLine);

    /// <summary>A card grade; empty card places of every grade's list are dropped.</summary>
    public void InitTab(int tabGrade, List<ItemCardGachaListData> dataList, double rate)
    {
        CardGachaList = dataList;
        Choose(tabGrade, rate);
        foreach (var row in dataList)
            row.card_List.RemoveAll(card => card < 1);
    }

    public void InitTab(int tabGrade, List<ItemGachaData> dataList, double rate)
    {
        ItemGachaRandomList = dataList;
        Choose(tabGrade, rate);
    }

    public void InitSlotLine()
    {
        var cards = CardGachaList.ElementAtOrDefault(TabGradeIndex)?.card_List ?? [];
        Show(
            LinesOf(cards.Count),
            (row, line) => row.GetComponent<ShopGachaInfoCardSlotLine>()?.OnEnter(line, cards, Rate)
        );
    }

    public void InitItemSlotLine()
    {
        var items = ItemGachaRandomList;
        var each = items.Count > 0 ? Rate / items.Count : 0;
        Show(
            LinesOf(items.Count),
            (row, line) => row.GetComponent<ShopGachaInfoItemSlotLine>()?.OnEnterRandomItem(line, items, each)
        );
    }

    public void OnClickTab() => UIStateManager.SendEventMessage("CardTabChange", TabGradeIndex);

    public void OnClickWeaponCosumteEventTab() =>
        UIStateManager.SendEventMessage("WeaponCosumteEventTabChange", TabGradeIndex);

    /// <summary>Shows the tab chosen; its manager then shows the off look on the others.</summary>
    public void SetLook(bool isChosen)
    {
        GameUtility.SetActive(GoOn, isChosen);
        GameUtility.SetActive(GoOff, !isChosen);
    }

    public static int LinesOf(int count) => (int)Math.Ceiling(count * PerLine);

    private void Choose(int tabGrade, double rate)
    {
        TabGradeIndex = tabGrade;
        Rate = rate;
        SetLook(true);
    }

    private void Show(int lines, Action<GameObject, int> fill)
    {
        if (WrapContentCardGachaInfoLine is not { } list)
            return;

        GameUtility.SetActive(ScrollViewCardGachaInfoLine, true);
        list.GameObject.SetActive(true);
        list.MinIndex = 0;
        list.MaxIndex = lines;
        list.OnInitializeItem = (row, _, line) =>
        {
            row.SetActive(line >= 0 && line < lines);
            if (line >= 0 && line < lines)
                fill(row, line);
        };
        WidgetUtility.ResetWrapContent(ScrollViewCardGachaInfoLine, list);
        list.Refresh();
    }
}
