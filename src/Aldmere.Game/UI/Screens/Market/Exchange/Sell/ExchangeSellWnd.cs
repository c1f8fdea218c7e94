using AldNet;

namespace Aldmere;

/// <summary>
/// The sell tab's view: the player's listings, on sale first, then kept, then sold, each by the least time left; how
/// many there are of the slots; and the collect-all button, which looks off while nothing waits to be collected.
/// </summary>
public sealed class ExchangeSellWnd : Behaviour
{
    private const string CountFormat = "{0}/{1}";

    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WrapContent = null!;

    [Bind]
    public GameObject GoEmptySellLabel = null!;

    [Bind]
    public Label LabelSellInvenCount = null!;

    [Bind]
    public GameObject? SprInvenAddDim;

    [Bind]
    public GameObject BtnOff = null!;

    public List<CTradeInventory> TradeInventoryList { get; private set; } = [];

    /// <summary>The listing whose taking back waits for the player's answer.</summary>
    public CTradeInventory? CurrentSellListItem { get; set; }

    /// <summary>The rows that show a listing now, for the journeys.</summary>
    public IEnumerable<ExchangeSellListItem> ShownRows =>
        WrapContent
            .GameObject.GetComponentsInChildren<ExchangeSellListItem>()
            .Where(row => row.GameObject.ActiveInHierarchy);

    /// <summary>Takes the last own-listings reply, without listings of neither an item nor a card, and shows it.</summary>
    public void OnEnter()
    {
        TradeInventoryList =
        [
            .. ExchangeStateManager.Instance.TradeInventoryList.Where(listing =>
                listing.m_itemInfo.m_templateID >= 1 || listing.m_cardInfo.m_templateID >= 1
            ),
        ];
        ReflashList();
    }

    public void ReflashList()
    {
        RenewalInfo();
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = TradeInventoryList.Count - 1;
        WrapContent.OnInitializeItem = OnInitializeItem;
        WrapContent.ResetToStart();
        ScrollView.ResetPosition();
        WrapContent.Refresh();
        SetBtnOff();
    }

    public void RenewalInfo()
    {
        GoEmptySellLabel.SetActive(TradeInventoryList.Count == 0);
        TradeInventoryList.Sort(ExchangeUtill.SellListSorting);
        SetTradeInventoryCount(ExchangeStateManager.Instance.TradeInventoryMaxCount);
    }

    public void SetTradeInventoryCount(int max)
    {
        LabelSellInvenCount.Text = string.Format(CountFormat, TradeInventoryList.Count, max);
        SprInvenAddDim?.SetActive(max >= BasisType.StallMaxSlot.GetInt());
    }

    /// <summary>The collect-all button looks off exactly when every listing is still on sale.</summary>
    public void SetBtnOff() =>
        BtnOff.SetActive(TradeInventoryList.All(listing => listing.m_sellState == (int)eTRADE_STATE.ON_SALE));

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<ExchangeSellListItem>() is not { } row)
            return;

        if (realIndex < 0 || realIndex >= TradeInventoryList.Count)
        {
            go.SetActive(false);
            return;
        }

        go.SetActive(true);
        row.OnEnter(TradeInventoryList[realIndex]);
    }

    /// <summary>
    /// Adds copies of the row under the list, at its origin and named by their number, until there is a row for every
    /// listing, and brings the list back to its start.
    /// </summary>
    public void SellListItemInstance()
    {
        var template = WrapContent.Transform.Children.FirstOrDefault(child =>
            child.GetComponent<ExchangeSellListItem>() is not null
        );
        if (template is null)
            return;

        while (WrapContent.Transform.ChildCount < TradeInventoryList.Count)
        {
            if (GameUtility.Instantiate(template.GameObject, WrapContent.Transform) is not { } row)
                return;

            row.Transform.LocalPosition = Vector3.Zero;
            row.Name = template.Name + WrapContent.Transform.ChildCount;
            row.SetActive(true);
        }

        ScrollView.ResetPosition();
    }

    public void SellListItemCancle() => CurrentSellListItem = null;

    /// <summary>A listing taken back leaves the view as it is until the server's list comes.</summary>
    public void SellListItemReturn() { }

    /// <summary>What a row collects arrives with the server's list; the view waits for it.</summary>
    public void SellListItemReceive() { }
}
